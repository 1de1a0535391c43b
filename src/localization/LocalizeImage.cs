using Engine.Rendering;
using Engine.UI;

namespace Brimlock.Localization;

/// <summary>Picks the sprite of its object's image by the current language.</summary>
public sealed class LocalizeImage : SceneComponent
{
    /// <summary>Parallel to <see cref="mSpritesInternal"/>.</summary>
    public DeviceLanguage[] mLanguagesInternal = [];
    public Sprite?[] mSpritesInternal = [];
    public Sprite? mDefaultSprite;

    private Image? mImage;

    /// <summary>Shown for a language that is not listed.</summary>
    public Sprite? DefaultSprite
    {
        get => mDefaultSprite;
        set => mDefaultSprite = value;
    }

    public IReadOnlyList<Sprite?> Sprites => mSpritesInternal;

    public IReadOnlyList<DeviceLanguage> Languages => mLanguagesInternal;

    public void UpdateImage()
    {
        if (IsDestroyed || (mImage ??= SceneObject.Get<Image>()) is not { } image)
            return;
        var index = HasTranslations(Localizator.Language);
        image.Sprite = index >= 0 ? mSpritesInternal[index] : mDefaultSprite;
    }

    /// <summary>The position of the language's first entry, or -1.</summary>
    public int HasTranslations(DeviceLanguage language) => Array.IndexOf(CheckLanguages(), language);

    public void AddLanguage(DeviceLanguage lang, Sprite? sprite)
    {
        mLanguagesInternal = [.. CheckLanguages(), lang];
        mSpritesInternal = [.. mSpritesInternal, sprite];
    }

    /// <summary>Adds Russian, or else the first language that is not listed yet, without a sprite.</summary>
    public void AddLanguage() => AddLanguage(
        HasTranslations(DeviceLanguage.Russian) < 0 ? DeviceLanguage.Russian : (DeviceLanguage)GetNotLocalizedLanguages()[0],
        null);

    public void RemoveLanguage(DeviceLanguage language)
    {
        var kept = CheckLanguages().Zip(mSpritesInternal).Where(entry => entry.First != language).ToArray();
        mLanguagesInternal = Array.ConvertAll(kept, entry => entry.First);
        mSpritesInternal = Array.ConvertAll(kept, entry => entry.Second);
    }

    public int[] GetNotLocalizedLanguages() =>
        [.. Enum.GetValues<DeviceLanguage>().Except(CheckLanguages()).Select(language => (int)language)];

    protected override void OnEnabled()
    {
        Localizator.OnLanguageChanged.AddListener(UpdateImage);
        UpdateImage();
    }

    protected override void OnDisabled() => Localizator.OnLanguageChanged.RemoveListener(UpdateImage);

    private DeviceLanguage[] CheckLanguages() => mLanguagesInternal ??= [];
}
