using Content.Screens;
using Desktop.Drawing;

namespace Bench.Speed;

/// <summary>Times and weighs a late game, and holds it against an empty window on the same screen.</summary>
internal sealed class SpeedSuite(string game, Report report)
{
    public const int Width = 540;
    public const int Height = 960;

    public const double FrameMilliseconds = 1000.0 / 60;
    private const int Rounds = 5;
    private const int SteadyFrames = 1200;
    private const int MenuOpenings = 1000;

    /// <summary>Enough for the garbage to pile up as high as it does in a day's play.</summary>
    private const int MemoryTours = 20;

    private static readonly string Size = $"{Width}x{Height}";
    private static readonly Vector2 WideScreen = new(1920, 1080);
    private static readonly string WideSize = $"{WideScreen.X}x{WideScreen.Y}";
    private static readonly string ThisProgram = Environment.ProcessPath!;

    /// <summary>Long enough for a start-up's work, its hurried frames and the collection after them to be over.</summary>
    private static readonly TimeSpan Settling = 3.Seconds();

    private static readonly TimeSpan LoadSpan = 10.Seconds();

    private readonly Dictionary<string, Patch> openTabs = OpenTabs();
    private readonly Patch widePrinterTab = WidePrinterTab();

    public static void Run(string game, Report report)
    {
        var suite = new SpeedSuite(game, report);
        var rounds = Enumerable.Range(0, Rounds).Select(_ => suite.PlayRound()).ToList();
        suite.ReportEmptyWindow(rounds);
        suite.ReportStart(rounds);
        suite.ReportFrames(rounds);
        suite.ReportLoad(rounds);
        suite.MeasureMemoryAndRest(rounds);
        suite.MeasureHeadlessFrames();
        suite.MeasureGrowth();
    }

    /// <summary>How each menu's tab looks once that menu is in front.</summary>
    private static Dictionary<string, Patch> OpenTabs()
    {
        using var twin = LateGame.Start();
        return LateGame.MenuTour.ToDictionary(menu => menu, menu =>
        {
            twin.Tap(LateGame.TabOf(menu));
            return Patch.Of(LateGame.TabOf(menu));
        });
    }

    /// <summary>How the printer's tab looks in a wide window, where it stands elsewhere.</summary>
    private static Patch WidePrinterTab()
    {
        using var twin = LateGame.Start(isPrinting: false, WideScreen);
        return Patch.Of(LateGame.TabOf(Menus.Printer));
    }

    /// <summary>
    /// The empty window and then the game, each once, on a screen of their own. Most of an empty frame is the hand-over
    /// of the picture to the screen's server: a few hundred microseconds that shift with where the threads and the server
    /// happen to run, and with what else the machine is doing. So each ratio is taken within one round, and each round
    /// has a new server, and the verdict goes by the median round.
    /// </summary>
    private Round PlayRound()
    {
        // The headless games that make the saves run first, so that they precede the empty window as much as the game.
        using var forStart = LateGame.Save();
        using var forFrames = LateGame.Save();
        using var forWholeFrames = LateGame.Save();
        // A new player's printer screen, as one who leaves the game open to print sees it.
        using var forIdle = NewGame.Save(isPrinting: false);
        using var forPrinting = NewGame.Save(isPrinting: true);
        using var forWideIdle = NewGame.Save(isPrinting: false);
        using var screen = new VirtualScreen(Size);
        using var wideScreen = new VirtualScreen(WideSize);
        var empty = RunEmptyWindow(screen);
        var start = TimeStart(screen, forStart);
        // Drawn as every game that the bench starts draws, so that whatever turns off the drawing by regions shows here.
        var observed = Observe(screen, forFrames);
        var observedWhole = Observe(screen, forWholeFrames, $"{Drawing.Variable}={Drawing.WholeValue}");
        var emptyCores = PacedEmptyCores(screen, Size);
        var idleCores = GameCores(screen, forIdle, Size, openTabs[Menus.Printer], isPrinting: false);
        var printingCores = GameCores(screen, forPrinting, Size, openTabs[Menus.Printer], isPrinting: true);
        var wideEmptyCores = PacedEmptyCores(wideScreen, WideSize);
        var wideIdleCores = GameCores(wideScreen, forWideIdle, WideSize, widePrinterTab, isPrinting: false);
        return new Round(
            empty, start, observed, observedWhole, new Load(emptyCores, idleCores, printingCores, wideEmptyCores, wideIdleCores));
    }

    private void ReportEmptyWindow(List<Round> rounds)
    {
        Figure("empty_start_s", rounds.Select(round => round.Empty.StartSeconds));
        Figure("empty_frame_ms", rounds.Select(round => round.Empty.FrameMilliseconds));
        Figure("empty_memory_mb", rounds.Select(round => round.Empty.Megabytes));
    }

    private static Baseline RunEmptyWindow(VirtualScreen screen)
    {
        using var window = new Launch(screen, ThisProgram, EmptyWindow.Mode);
        window.WaitFor(new Patch(Width / 2, Height / 2, Color.Hex(EmptyWindow.Rgb)));
        var start = window.Seconds;
        window.Program.WaitForLine(EmptyWindow.Frame);
        return new Baseline(start, Samples.PrintedBy(window.Program)[EmptyWindow.Frame].Single(), window.ResidentMegabytes);
    }

    private void ReportStart(List<Round> rounds)
    {
        Figure("start_s", rounds.Select(round => round.StartSeconds));
        Figure(
            "start_ratio", rounds.Select(round => round.StartSeconds / round.Empty.StartSeconds), Bars.StartRatio, Goals.StartRatio);
    }

    /// <summary>Until the printer screen has been seen and clicked; the click must then prove to have been taken.</summary>
    private double TimeStart(VirtualScreen screen, TempFolder folder)
    {
        using var window = Play(screen, folder);
        window.WaitFor(openTabs[Menus.Printer]);
        window.Click(openTabs[Menus.Bundles]);
        var seconds = window.Seconds;
        window.WaitFor(openTabs[Menus.Bundles]);
        return seconds;
    }

    private void ReportFrames(List<Round> rounds)
    {
        var runs = rounds.Select(round => round.Observed).ToList();
        Figure("frame_ms", rounds.Select(round => round.FrameMilliseconds));
        Figure(
            "frame_ratio",
            rounds.Select(round => round.FrameMilliseconds / round.Empty.FrameMilliseconds),
            Bars.FrameRatio,
            Goals.FrameRatio);
        Figure("whole_frame_ms", rounds.Select(round => round.WholeFrameMilliseconds));
        Figure(
            "whole_frame_ratio",
            rounds.Select(round => round.FrameMilliseconds / round.WholeFrameMilliseconds),
            Bars.WholeFrameRatio,
            Goals.WholeFrameRatio);
        // What the frame could cost at best, beside what it costs: the share of the window that it draws again.
        Figure("drawn_share", rounds.Select(round => round.Observed[ObservedGame.Drawn].Single()), Bars.DrawnShare);
        foreach (var menu in LateGame.MenuTour)
        {
            var name = $"menu_{menu.ToLowerInvariant()}";
            Judged($"{name}_first_ms", First(ObservedGame.Opening(menu)).Median(), Bars.MenuFirstMilliseconds, Goals.MenuMilliseconds);
            Judged($"{name}_again_ms", Later(ObservedGame.Opening(menu)).Median(), Bars.MenuAgainMilliseconds, Goals.MenuMilliseconds);
            report.Figure($"{name}_first_with_drawing_ms", First(ObservedGame.OpeningDrawn(menu)).Median());
        }
        report.Figure("menu_first_worst_ms", LateGame.MenuTour.Select(ObservedGame.Opening).SelectMany(First).Max());
        report.Figure("menu_again_worst_ms", LateGame.MenuTour.Select(ObservedGame.Opening).SelectMany(Later).Max());
        Judged(
            "bake_slowest_item_ms", runs.Select(run => run[ObservedGame.Bake].Max()).Median(), Bars.BakeMilliseconds, Goals.BakeMilliseconds);

        IEnumerable<double> First(string sample) => runs.Select(run => run[sample].First());

        IEnumerable<double> Later(string sample) => runs.SelectMany(run => run[sample].Skip(1));
    }

    /// <param name="environment">For <c>env</c>, which sets the environment so and then becomes the game.</param>
    private static ILookup<string, double> Observe(VirtualScreen screen, TempFolder folder, params string[] environment)
    {
        using var window = new Launch(
            screen, "env", [.. environment, ThisProgram, ObservedGame.Mode, "--data-dir", folder.Path, "--size", Size]);
        return window.Program.WaitForExit() == 0
            ? Samples.PrintedBy(window.Program)
            : throw new InvalidOperationException(string.Join('\n', window.Program.Errors));
    }

    private void ReportLoad(List<Round> rounds)
    {
        var loads = rounds.Select(round => round.Load).ToList();
        Figure("empty_paced_cores", loads.Select(load => load.Empty));
        Figure("idle_cores", loads.Select(load => load.Idle));
        Figure("idle_ratio", loads.Select(load => load.Idle / load.Empty), Bars.IdleRatio, Goals.IdleRatio);
        Figure("printing_cores", loads.Select(load => load.Printing));
        Figure("printing_ratio", loads.Select(load => load.Printing / load.Empty), Bars.PrintingRatio, Goals.PrintingRatio);
        Figure("wide_empty_paced_cores", loads.Select(load => load.WideEmpty));
        Figure("wide_idle_cores", loads.Select(load => load.WideIdle));
        Figure("wide_idle_ratio", loads.Select(load => load.WideIdle / load.WideEmpty), Bars.WideIdleRatio, Goals.WideIdleRatio);
    }

    private static double PacedEmptyCores(VirtualScreen screen, string size)
    {
        using var window = new Launch(screen, ThisProgram, EmptyWindow.PacedMode, size);
        window.WaitFor(new Patch(Width / 2, Height / 2, Color.Hex(EmptyWindow.Rgb)));
        Thread.Sleep(Settling);
        return Cores(window);
    }

    /// <summary>The game on its printer screen, which must neither be covered meanwhile nor print unless it should.</summary>
    private double GameCores(VirtualScreen screen, TempFolder folder, string size, Patch printerTab, bool isPrinting)
    {
        using var window = new Launch(screen, game, "--data-dir", folder.Path, "--size", size);
        window.WaitFor(printerTab);
        Thread.Sleep(Settling);
        var saved = File.ReadAllText(folder.File("Printer.slot"));
        var cores = Cores(window);
        if (!window.Shows(printerTab))
            throw new InvalidOperationException($"Something has covered the printer screen at {size}.");
        return File.ReadAllText(folder.File("Printer.slot")) != saved == isPrinting
            ? cores
            : throw new InvalidOperationException($"The game has {(isPrinting ? "not printed" : "printed")} at {size}.");
    }

    /// <summary>The processor time of the whole process, all its threads, for each second.</summary>
    private static double Cores(Launch window)
    {
        var (used, since) = (window.ProcessorTime, window.Seconds);
        Thread.Sleep(LoadSpan);
        return (window.ProcessorTime - used).TotalSeconds / (window.Seconds - since);
    }

    private void MeasureMemoryAndRest(List<Round> rounds)
    {
        using var folder = LateGame.Save();
        using var screen = new VirtualScreen(Size);
        using var window = Play(screen, folder);
        window.WaitFor(openTabs[Menus.Printer]);
        Thread.Sleep(3.Seconds());
        var megabytes = window.ResidentMegabytes;
        foreach (var menu in Enumerable.Repeat(LateGame.MenuTour, MemoryTours).SelectMany(tour => tour))
        {
            window.Click(openTabs[menu]);
            window.WaitFor(openTabs[menu]);
            Thread.Sleep(300);
            megabytes = Math.Max(megabytes, window.ResidentMegabytes);
        }
        report.Figure("memory_mb", megabytes);
        Figure("memory_ratio", rounds.Select(round => megabytes / round.Empty.Megabytes), Bars.MemoryRatio, Goals.MemoryRatio);

        // Without a window manager, this is all that minimising comes to.
        screen.Do($"search --name ^Little.Layers$ windowunmap --sync");
        Thread.Sleep(2.Seconds());
        var (used, since, saved) = (window.ProcessorTime, window.Seconds, File.ReadAllText(folder.File("Printer.slot")));
        Thread.Sleep(20.Seconds());
        var share = (window.ProcessorTime - used).TotalSeconds / (window.Seconds - since);
        var hasPrinted = File.ReadAllText(folder.File("Printer.slot")) != saved;
        report.Figure("minimised_processor_percent", hasPrinted ? share * 100 : double.NaN, atMost: Bars.MinimisedProcessorPercent);
    }

    private void MeasureHeadlessFrames()
    {
        var milliseconds = SteadyPrinting.Times(SteadyFrames).Average();
        report.Figure("headless_frame_ms", milliseconds);
        report.Figure("headless_frames_per_60hz_frame", FrameMilliseconds / milliseconds, atLeast: Bars.HeadlessFramesPer60HzFrame);

        var allocations = SteadyPrinting.Allocations(SteadyFrames);
        report.Figure("allocation_per_frame_bytes", allocations.Average(), atMost: Bars.AllocationPerFrameBytes);
        report.Figure("allocation_worst_frame_bytes", allocations.Max());
    }

    private void MeasureGrowth()
    {
        using var play = new LongPlay();
        // The first hour fills the caches and the row of gifts.
        var before = play.Play(1.Hours(), menuOpenings: 80);
        var heap = GC.GetTotalMemory(forceFullCollection: true);
        var after = play.Play(12.Hours(), MenuOpenings);
        // These count what a leak leaves behind, not time: a scene object or a listener more is one, and a record kept for
        // each print would outgrow the room that the save has for more digits in the money and the counters.
        report.Figure("growth_prints_sold", play.PrintsSold, atLeast: 1);
        report.Figure("growth_heap_kb", (GC.GetTotalMemory(forceFullCollection: true) - heap) / 1024.0, atMost: Bars.GrowthHeapKilobytes);
        report.Figure("growth_objects", after.Objects - before.Objects, atMost: Bars.GrowthObjects);
        report.Figure("growth_scene_objects", after.SceneObjects - before.SceneObjects, atMost: 0);
        report.Figure("growth_listeners", after.Listeners - before.Listeners, atMost: 0);
        report.Figure("growth_save_bytes", after.SaveBytes - before.SaveBytes, atMost: LongPlay.SaveSlack);
    }

    private Launch Play(VirtualScreen screen, TempFolder folder) => new(screen, game, "--data-dir", folder.Path, "--size", Size);

    /// <summary>Judges the median round, and shows how far apart the rounds lay.</summary>
    private void Figure(string name, IEnumerable<double> rounds, double bar = double.PositiveInfinity, double? goal = null)
    {
        var values = rounds.ToList();
        Judged(name, values.Median(), bar, goal);
        report.Figure($"{name}_min", values.Min());
        report.Figure($"{name}_max", values.Max());
    }

    private void Judged(string name, double value, double bar, double? goal)
    {
        report.Figure(name, value, atMost: bar);
        if (goal is { } atMost)
            report.Goal(name, value, atMost);
    }

    private sealed record Baseline(double StartSeconds, double FrameMilliseconds, double Megabytes);

    /// <summary>Shares of a core, each over the same span of a window that has settled.</summary>
    private sealed record Load(double Empty, double Idle, double Printing, double WideEmpty, double WideIdle);

    private sealed record Round(
        Baseline Empty, double StartSeconds, ILookup<string, double> Observed, ILookup<string, double> ObservedWhole, Load Load)
    {
        public double FrameMilliseconds => Observed[ObservedGame.Frame].Single();

        public double WholeFrameMilliseconds => ObservedWhole[ObservedGame.Frame].Single();
    }
}
