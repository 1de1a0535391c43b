namespace Brimlock.Localization.Example;

/// <summary>Lets a control in a scene switch between English and Russian.</summary>
public sealed class Example : SceneComponent
{
    public void ToggleLanguage() =>
        Localizator.SetLanguage(Localizator.Language == DeviceLanguage.Russian ? DeviceLanguage.English : DeviceLanguage.Russian);
}
