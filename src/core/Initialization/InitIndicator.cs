/*
 * Keeps the set of services that have reported ready in the current run, compared by reference.
 */
namespace Core.Initialization;

/// <summary>The run's record of which services are ready.</summary>
public static class InitIndicator
{
    private static Ready Initialized => PerRun<Ready>.Value;

    public static void SetInitialized(this IInitIndicator indicator)
    {
        if (Initialized.Add(indicator))
            Log.Info($"{indicator.GetType().FullName} is initialized");
        else
            Log.Warning($"{indicator.GetType().FullName} is initialized again");
        // The service is in the set by now, so a listener asking the extension IsInitialized gets
        // true; a repeated report raises the signal again.
        indicator.OnInitialized.Raise();
    }

    public static bool IsInitialized(this IInitIndicator indicator) => Initialized.Contains(indicator);

    private sealed class Ready() : HashSet<IInitIndicator>(ReferenceEqualityComparer.Instance);
}
