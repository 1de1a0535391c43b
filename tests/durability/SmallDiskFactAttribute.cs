using Bench.Durability;

namespace Tests.DurabilityTests;

/// <summary>A test on a real, small file system, which is skipped, and says why, where none can be mounted.</summary>
internal sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute() => Skip = SmallDisk.CanBeMade ? null : SmallDiskTheoryAttribute.Refusal;
}
