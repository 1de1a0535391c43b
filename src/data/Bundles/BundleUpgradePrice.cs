namespace Data.Bundles;

/// <summary>Makes the item sell for more.</summary>
public sealed class BundleUpgradePrice : BundleUpgrade
{
    public float priceRate;

    public override string ValueText => GainText(priceRate);

    public override void Apply(BundleItem item) => item.Price *= priceRate;
}
