using Brimlock.Localization;

namespace Data.Bundles;

/// <summary>What an item gains at a level-up. The class name is also the upgrade's text key and inline sprite.</summary>
public abstract class BundleUpgrade
{
    /// <summary>Prints needed since the previous level-up.</summary>
    public int stepsForUpgrade;

    public int StepsForUpgrade => stepsForUpgrade;

    public string IconTeg => $"<sprite name=\"{GetType().Name}\">";

    public string TypeText => Localizator.Get(GetType().Name);

    public abstract string ValueText { get; }

    public abstract void Apply(BundleItem item);

    public string GetDescription() => $"{IconTeg} {ValueText} {TypeText}";

    protected string GainText(float rate) => $"{IconTeg}+{rate - 1f:P0}";
}
