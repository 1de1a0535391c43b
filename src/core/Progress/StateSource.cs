namespace Core.Progress;

/// <summary>Where a state is kept.</summary>
public enum StateSource
{
    Local,
    Remote,
}
