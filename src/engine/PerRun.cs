namespace Engine;

/// <summary>
/// The state behind a static face: one <typeparamref name="T"/> per run, made at first use. Mutable statics go
/// here, so that a fresh run in the same process starts with nothing left over.
/// </summary>
public static class PerRun<T> where T : class, new()
{
    private static readonly int Slot = AppRun.ReserveSlot();

    public static T Value => AppRun.Current.State<T>(Slot);
}
