using Engine.Text;

namespace Brimlock.Consent;

/// <summary>Puts a consent text on its label in the device's language; without one, the template's English stays.</summary>
public sealed class BrimlockConsentSimpleLocalizer : SceneComponent
{
    public MessageCode id;
    public bool Uppercase;

    public static IReadOnlyDictionary<DeviceLanguage, string[]> localizations => ConsentTexts.ByLanguage;

    protected override void OnEnabled()
    {
        if (localizations.GetValueOrDefault(App.Language)?.ElementAtOrDefault((int)id) is { } text)
            SceneObject.Require<Label>().Text = Uppercase ? text.ToUpperInvariant() : text;
    }
}
