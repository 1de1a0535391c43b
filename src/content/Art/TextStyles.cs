/*
 * Registers one style sheet, through which texts reach icons and emphasis by name. The catalogue
 * receives a factory rather than a finished sheet, so the icons are looked up when that factory
 * runs. Both helpers go through Icons.Get, whose cache makes the "Coin" in a style and the "Coin"
 * in a sprite group one sprite.
 */
using Engine.Text;

namespace Content.Art;

/// <summary>The styles and sprites that texts can name. Styles keep the label's colour, to read on a button too.</summary>
public static class TextStyles
{
    public static void Register(ContentCatalog content) => content.AddAsset(() =>
        new TextStyleSheet { defaultSize = Theme.Strong.Size, defaultColor = Theme.Paper }
            .AddStyle("Soft", new() { Icon = Picture("Coin") })
            .AddStyle("Hard", new() { Icon = Picture("Gem") })
            .AddStyle("Ads", new() { Icon = Symbol("Video") })
            .AddStyle("Token", new() { Icon = Picture("Token") })
            .AddStyle("Free", new() { IsBold = true })
            .AddStyle("Title 2", new() { IsBold = true, Scale = 1.2f })
            .AddStyle("Text 2", new() { IsBold = false, Scale = 0.95f })
            .AddSprites("Money", Picture("Coin"), Picture("Gem"), Picture("Token"), Symbol("Video"))
            .AddSprites("Upgrades", Symbol("BundleUpgradeSpeed"), Symbol("BundleUpgradePrice"), Symbol("BundleOpenNext"))
            .AddSprites("Emoji", Picture("smile_0"), Picture("smile_1"), Picture("smile_2"), Picture("smile_3"))
            .AddSprites("OrderInfo", Symbol("Count"))
            .AddSprites("other", Symbol("Time"), Symbol("Spool")));

    private static InlineSprite Picture(string name) => new(Icons.Get(name));

    /// <summary>
    /// Tinting suits the white symbols only; a coloured picture passed here would be marked for
    /// tinting as well.
    /// </summary>
    private static InlineSprite Symbol(string name) => new(Icons.Get(name), IsTinted: true);
}
