namespace Engine.Interaction;

/// <summary>While it runs, keeps the back key from everything else. Of several, the one enabled last gets the key.</summary>
public sealed class BackKeyTrap : SceneComponent
{
    public Action? OnCaught { get; init; }

    private static List<BackKeyTrap> Running => PerRun<List<BackKeyTrap>>.Value;

    internal static bool TryCatch()
    {
        if (Running is not [.., var trap])
            return false;
        if (trap.OnCaught != null)
            Log.Guard(trap.OnCaught);
        return true;
    }

    protected override void OnEnabled() => Running.Add(this);

    protected override void OnDisabled() => Running.Remove(this);
}
