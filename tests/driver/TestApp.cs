using Engine.Hosting;

namespace Driver;

/// <summary>Any content on the headless host, with a data folder and a wall clock that last over restarts.</summary>
public class TestApp : IDisposable
{
    private readonly ContentCatalog content;

    /// <param name="content">Empty when left out: a bare run, for trying pieces on their own.</param>
    /// <param name="configure">Adjusts the settings; it may also put files into their data folder before the start.</param>
    public TestApp(ContentCatalog? content = null, Func<HostSettings, HostSettings>? configure = null)
    {
        this.content = content ?? new ContentCatalog();
        var defaults = new HostSettings { DataFolder = Folder.Path, WallClock = WallClock };
        Settings = configure?.Invoke(defaults) ?? defaults;
        Host = new HeadlessHost(this.content, Settings);
    }

    public TempFolder Folder { get; } = new();

    public VirtualClock WallClock { get; } = new();

    /// <summary>A change takes effect at the next restart.</summary>
    public HostSettings Settings { get; set; }

    public HeadlessHost Host { get; private set; }

    /// <summary>The warnings, errors and exceptions that this run has logged.</summary>
    public IReadOnlyList<LogEntry> Problems => [.. Host.Log.Where(entry => entry.Level != LogLevel.Info)];

    public IReadOnlyList<string> Logged(LogLevel level) =>
        [.. Host.Log.Where(entry => entry.Level == level).Select(entry => entry.Message)];

    /// <summary>Quits (unless the run was killed), lets time pass, and starts a new run on the same folder.</summary>
    public virtual void Restart(TimeSpan away = default, Action? meanwhile = null)
    {
        Host.Dispose();
        meanwhile?.Invoke();
        WallClock.Advance(away);
        Host = new HeadlessHost(content, Settings) { FrameTime = Host.FrameTime };
    }

    public void Dispose()
    {
        Host.Dispose();
        Folder.Dispose();
        GC.SuppressFinalize(this);
    }
}
