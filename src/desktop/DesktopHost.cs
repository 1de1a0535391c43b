using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using Core.Progress;
using Desktop.Drawing;
using Engine.Hosting;
using Engine.UI;

namespace Desktop;

/// <summary>Runs the game in a window, in real time, until it is closed or told to end.</summary>
public sealed class DesktopHost
{
    private const double FocusedFrameSeconds = 1.0 / 60;
    private const double UnfocusedFrameSeconds = 1.0 / 30;
    private const double HiddenFrameSeconds = 1.0 / 8;

    // A start-up goes one step per frame, so at first several frames run for each one that is drawn.
    private const double HurrySeconds = 2;
    private const int HurriedFrames = 24;

    private readonly RealClock clock = new();
    private readonly QuitSignals signals;
    private readonly Action<FrameCost>? observer;
    private volatile bool isWindowPending = true;
    private bool isFocused = true;
    private bool wasHidden;

    private DesktopHost(QuitSignals signals, Action<FrameCost>? observer) => (this.signals, this.observer) = (signals, observer);

    private static DeviceLanguage Language => SystemLocale.LanguageOf(CultureInfo.CurrentUICulture);

    /// <summary>The whole program, from its arguments to its exit code.</summary>
    /// <param name="observer">Called inside the run after each frame that is drawn, for the benchmark.</param>
    public static int Run(string[] args, Func<ContentCatalog> content, Action<FrameCost>? observer = null) =>
        Run(args, content, observer, Drawing.Drawing.FromEnvironment());

    /// <param name="drawing">The way of drawing, which <see cref="Drawing.Drawing.FromEnvironment"/> gives a player.</param>
    internal static int Run(string[] args, Func<ContentCatalog> content, Action<FrameCost>? observer, Drawing.Drawing drawing)
    {
        try
        {
            return CommandLine.Run(args, options => Run(options, content, observer, drawing));
        }
        catch (StartException failure)
        {
            return failure.Report();
        }
    }

    private static void Run(Options options, Func<ContentCatalog> content, Action<FrameCost>? observer, Drawing.Drawing drawing)
    {
        NativeHeap.ReturnLargeBlocks();
        using var signals = new QuitSignals();
        var host = new DesktopHost(signals, observer);
        using var folder = new DataFolder(options.DataFolder);
        using var display = X11Display.Connect();
        var log = new LogWriter(folder.Path, Console.Out);
        folder.Warnings.ForEach(warning => log.Write(new LogEntry(LogLevel.Warning, warning)));

        new Thread(SaveRehearsal.Run) { IsBackground = true }.Start();
        using var rehearsal = new Rehearsal(content, options.Size ?? Window.UsualSize, Language);
        var starting = Task.Factory.StartNew(() => host.Start(content(), options, folder, log), TaskCreationOptions.LongRunning);
        using var window = new Window(options.Size, log.Write);
        using var painter = new Painter(drawing);
        host.isWindowPending = false;
        host.Play(starting.GetAwaiter().GetResult(), window, painter, rehearsal);
    }

    private static async Task<bool> OpenInBrowser(Uri page)
    {
        Process? opener;
        try
        {
            opener = Process.Start(new ProcessStartInfo(page.AbsoluteUri) { UseShellExecute = true });
        }
        catch (Win32Exception)
        {
            Log.Warning($"No browser is installed to open {page.AbsoluteUri}");
            return false;
        }
        if (opener == null)
            return true;

        using (opener)
        {
            // The opener hands the page to a browser and ends, or ends in failure when it finds none that starts.
            await opener.WaitForExitAsync();
            if (opener.ExitCode == 0)
                return true;
        }
        Log.Warning($"No browser could open {page.AbsoluteUri}");
        return false;
    }

    /// <summary>Opening a window takes a quarter of a second, which the game spends on its own start-up.</summary>
    private FrameLoop Start(ContentCatalog content, Options options, DataFolder folder, LogWriter log)
    {
        var loop = new FrameLoop(content, new HostSettings
        {
            DataFolder = folder.Path,
            ApiServer = options.ApiServer,
            Cheats = options.Cheats,
            Language = Language,
            Region = SystemLocale.RegionOf(CultureInfo.CurrentCulture),
            ScreenSize = options.Size ?? Window.UsualSize,
            WallClock = clock,
            WriteLog = log.Write,
            OpenWebPage = OpenInBrowser,
        });
        var unseen = new CanvasDrawList();
        while (isWindowPending)
        {
            loop.Frame(clock.Seconds);
            // Paints the glyphs and icons that the first picture will need.
            unseen.Build();
            Thread.Sleep(1);
        }
        return loop;
    }

    private void Play(FrameLoop loop, Window window, Painter painter, Rehearsal rehearsal)
    {
        loop.MakeCurrent();
        try
        {
            var hurryUntil = clock.Seconds + HurrySeconds;
            while (!IsOver() && clock.Seconds < hurryUntil)
                Next(HurriedFrames);
            // Hands the start-up's garbage back to the system: play allocates too little to ever bring that about.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            while (!IsOver())
                Next(frames: 1);
        }
        finally
        {
            loop.Quit();
        }

        void Next(int frames)
        {
            rehearsal.HandOver();
            Turn(loop, window, painter, frames);
        }

        bool IsOver() => signals.HasArrived || window.IsCloseRequested || App.IsQuitRequested;
    }

    /// <summary>
    /// Takes the input, runs up to so many frames, draws what the last has changed, and sleeps for the time that is left.
    /// A frame that changes nothing is not presented, unless the window has lost what it showed.
    /// </summary>
    private void Turn(FrameLoop loop, Window window, Painter painter, int frames)
    {
        var start = clock.Seconds;
        window.SendEvents();
        if (window.IsFocused != isFocused)
            loop.SetFocused(isFocused = !isFocused);

        do
            loop.Frame(clock.Seconds);
        while (--frames > 0 && clock.Seconds < start + UnfocusedFrameSeconds);

        if (!window.IsHidden)
        {
            Log.Guard(painter.Prepare);
            var prepared = clock.Seconds;
            var painted = painter.Paint();
            var isExposed = window.TakeExposure() | wasHidden;
            if (painted | isExposed)
            {
                var isResized = window.TakeResize();
                var changed = painter.Show(window.KeepsBackBuffer && !isResized);
                window.Present(isExposed || isResized ? null : changed);
            }
            observer?.Invoke(new FrameCost(prepared - start, clock.Seconds - start, painter.DrawnShare));
        }
        wasHidden = window.IsHidden;
        var length = window.IsHidden ? HiddenFrameSeconds : isFocused ? FocusedFrameSeconds : UnfocusedFrameSeconds;
        Thread.Sleep(TimeSpan.FromSeconds(Math.Max(0, start + length - clock.Seconds)));
    }
}
