namespace Core.Progress;

/// <summary>Brings progress of an older version up to date.</summary>
public abstract class VersionMigrator
{
    public abstract int FromVersion { get; }
}
