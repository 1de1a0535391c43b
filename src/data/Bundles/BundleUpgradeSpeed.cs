/*
 * Divides the item's print time by the rate: 1.25 turns 10 seconds into 8 and is shown as a 25%
 * gain.
 */
namespace Data.Bundles;

/// <summary>Makes the item print faster.</summary>
public sealed class BundleUpgradeSpeed : BundleUpgrade
{
    public float speedRate;

    public override string ValueText => GainText(speedRate);

    public override void Apply(BundleItem item) => item.Duration /= speedRate;
}
