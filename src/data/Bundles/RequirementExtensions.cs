namespace Data.Bundles;

/// <summary>What holds for every kind of requirement.</summary>
public static class RequirementExtensions
{
    public static bool IsSatisfied(this IRequirement requirement) => requirement.Progress >= requirement.ProgressMax;
}
