using Bench.Durability;

namespace Tests.DurabilityTests;

/// <summary>As <see cref="SmallDiskFactAttribute"/>, for a table of cases.</summary>
internal sealed class SmallDiskTheoryAttribute : TheoryAttribute
{
    public const string Refusal = "This system lets no small file system be mounted.";

    public SmallDiskTheoryAttribute() => Skip = SmallDisk.CanBeMade ? null : Refusal;
}
