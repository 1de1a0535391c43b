namespace Data.Bundles;

/// <summary>The level at which the item stops holding back the next one of its collection.</summary>
public sealed class BundleOpenNext : BundleUpgrade
{
    public override string ValueText => "";

    public override void Apply(BundleItem item) => item.VacantizeNext = true;
}
