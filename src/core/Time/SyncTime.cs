/*
 * Forwards each read to the TimeController singleton and keeps no state; Now stands still until
 * IsSynced turns true.
 */
namespace Core.Time;

/// <summary>A static shorthand for the <see cref="TimeController"/>.</summary>
[Obsolete("Use TimeController.Instance", DiagnosticId = "LL0001")]
public static class SyncTime
{
    public static DateTime Now => TimeController.Instance.Now;

    public static bool IsSynced => TimeController.Instance.IsSynchronized;

    public static Signal<DateTime> OnSync => TimeController.Instance.OnSynchronized;
}
