/*
 * Draws one reward as a tile whose background, effect and caption depend on the kind of reward.
 * AddTiles first has RewardLines merge equal things, then fills one tile for each line. Tiles only
 * display; nothing is granted here.
 */
using Brimlock.Localization;
using Common.UI;
using Data;
using Engine.UI;

namespace UI.Rewards;

/// <summary>The tile of one reward.</summary>
public sealed class RewardView : SceneComponent
{
    public LocalizeText? title;
    public Image? image;
    public required RoundedRect backhgroundIcon;
    public Color currecncybackgroundColor;
    public required SceneObject currencyEffect;
    public Color itemBackgroundColor;

    /// <summary>Says in words what the picture shows.</summary>
    public LocalizeText? caption;

    /// <summary>Adds a tile for everything that a reward comes down to, one for each thing.</summary>
    public static void AddTiles(RewardBase reward, Template<RewardView> template, Transform parent)
    {
        // Two leaves of 5 and 7 parts for the same upgrade become one tile of 12.
        foreach (var entry in RewardLines.Of(reward.RewardList))
            template.Instantiate(parent).Init(entry);
    }

    public void Init(RewardBase reward)
    {
        currencyEffect.IsActive = reward is RewardCurrency;
        // Other kinds of reward keep the colour that the template came with.
        backhgroundIcon.Color = reward switch
        {
            RewardCurrency => currecncybackgroundColor,
            RewardPrinterProperty => itemBackgroundColor,
            _ => backhgroundIcon.Color,
        };
        title?.ID = reward.Value ?? "";
        image?.Sprite = reward.Sprite;
        if (reward is RewardPrinterProperty)
            caption?.SetArgument(0, reward.Key);
        // Currencies are captioned by tariff, parts share one text that takes the reward's key as
        // its argument, and other kinds use their key as the text's ID.
        caption?.ID = reward switch
        {
            RewardCurrency money => $"Reward_{money.Reward.Tariff}",
            RewardPrinterProperty => "Reward_Parts",
            _ => reward.Key,
        };
    }
}
