namespace Data.Bundles;

/// <summary>An unlock condition, met when its progress reaches the maximum.</summary>
public interface IRequirement
{
    string LocalizationId { get; }

    int Progress { get; }

    int ProgressMax { get; }

    string ProgressFormatted { get; }
}
