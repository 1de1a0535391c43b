using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>Turns the system's requests to end into a flag, so that the game can quit in its own time.</summary>
internal sealed partial class QuitSignals : IDisposable
{
    private const int Interrupt = 2;
    private const nint DefaultAction = 0;

    private readonly PosixSignalRegistration[] registrations;
    private volatile bool hasArrived;

    public QuitSignals()
    {
        // A script starts its background jobs with SIGINT ignored, and the runtime would leave it so.
        if (!OperatingSystem.IsWindows())
            SetAction(Interrupt, DefaultAction);
        registrations = Array.ConvertAll(
            [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP],
            signal => PosixSignalRegistration.Create(signal, context => context.Cancel = hasArrived = true));
    }

    public bool HasArrived => hasArrived;

    public void Dispose() => Array.ForEach(registrations, registration => registration.Dispose());

    [LibraryImport("libc", EntryPoint = "signal")]
    private static partial nint SetAction(int signal, nint action);
}
