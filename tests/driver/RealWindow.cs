using System.Globalization;

namespace Driver;

/// <summary>
/// The real program in a real window, on a screen and a data folder of its own that last over restarts. Spots in the
/// window are fractions from its top left corner.
/// </summary>
public sealed class RealWindow : IDisposable
{
    public const string Game = "LittleLayers";

    private const int SearchSteps = 10;
    private const float SearchStep = 0.005f;

    private readonly string[] command;

    /// <param name="program">The name of an executable beside the running assembly, or the full path of one.</param>
    /// <param name="dataFolder">Takes the place of <see cref="Folder"/>, for a game that starts from given files.</param>
    /// <param name="launcher">A command that turns itself into the program, which is added to its arguments.</param>
    public RealWindow(
        string program = Game,
        string[]? options = null,
        string screenSize = "1280x1024",
        string? dataFolder = null,
        string[]? launcher = null)
    {
        DataFolder = dataFolder ?? Folder.Path;
        command = [.. launcher ?? [], PathOf(program), "--data-dir", DataFolder, .. options ?? []];
        Screen = new VirtualScreen(screenSize);
        Program = StartCopy();
    }

    public VirtualScreen Screen { get; }

    public TempFolder Folder { get; } = new();

    public RunningProgram Program { get; private set; }

    public string DataFolder { get; }

    private string LogFile => Path.Combine(DataFolder, "game.log");

    /// <summary>The X window, for xdotool commands. Waits until it is on the screen.</summary>
    public string Id => WindowId ??= FindWindow();

    /// <summary>In screen pixels, y down.</summary>
    public Rect Frame
    {
        get
        {
            var values = Screen.Do($"getwindowgeometry --shell {Id}")
                .Select(line => line.Split('='))
                .ToDictionary(pair => pair[0], pair => float.Parse(pair[1], CultureInfo.InvariantCulture));
            return new Rect(values["X"], values["Y"], values["X"] + values["WIDTH"], values["Y"] + values["HEIGHT"]);
        }
    }

    private string? WindowId { get; set; }

    /// <summary>Where the log stood when the program last started.</summary>
    private long LogStart { get; set; }

    public static string PathOf(string program) => Path.Combine(AppContext.BaseDirectory, program);

    /// <summary>Another process on the same screen and data folder.</summary>
    public RunningProgram StartCopy()
    {
        LogStart = File.Exists(LogFile) ? new FileInfo(LogFile).Length : 0;
        return new(command[0], command[1..], Screen.Display);
    }

    /// <summary>Waits for a line that the program has logged since it started. The terminal shows only the complaints.</summary>
    public void WaitForLog(string text) =>
        Program.WaitUntil(() => LoggedSinceStart().Contains(text, StringComparison.Ordinal), $"'{text}' in the log");

    /// <summary>Kills the program if it still runs, and starts it again.</summary>
    public void Restart()
    {
        Program.Dispose();
        (Program, WindowId) = (StartCopy(), null);
    }

    /// <summary>Clicks as fast as a machine can: several presses and releases fall into one frame.</summary>
    public void Click(Vector2 spot, int times = 1)
    {
        var (x, y) = OnScreen(Frame, spot);
        Screen.Do($"mousemove {x} {y} click --repeat {times} --delay 0 1");
    }

    public void PressKey(string key) => Screen.Do($"windowfocus {Id} key {key}");

    public Color Pixel(Vector2 spot) => Pixel(Frame, spot);

    /// <summary>Waits until a patch of a colour stands still at a spot, or a little above or below it; gives its middle.</summary>
    /// <param name="tolerance">The most that a channel may be off, out of 1.</param>
    public Vector2 WaitForColor(Vector2 spot, Color color, float tolerance = 0.02f)
    {
        float? middle = null;
        Program.WaitUntil(
            () =>
            {
                var (frame, before) = (Frame, middle);
                var matches = Enumerable.Range(-SearchSteps, 2 * SearchSteps + 1)
                    .Select(step => spot.Y + step * SearchStep)
                    .Where(y => y is > 0f and < 1f && Differ(Pixel(frame, spot with { Y = y }), color) <= tolerance)
                    .ToList();
                middle = matches.Count > 2 ? matches[matches.Count / 2] : null;
                return middle != null && middle == before;
            },
            $"{color} at {spot}");
        return spot with { Y = middle ?? spot.Y };
    }

    public void Dispose()
    {
        Program.Dispose();
        Screen.Dispose();
        Folder.Dispose();
    }

    /// <summary>How far apart two colours are: the most that one channel is off, out of 1.</summary>
    public static float Differ(Color a, Color b) => Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));

    private static (int X, int Y) OnScreen(Rect frame, Vector2 spot)
    {
        var point = frame.Min + frame.Size * spot;
        return ((int)point.X, (int)point.Y);
    }

    /// <summary>The pixel that the screen shows at a spot of the window, whose frame has been looked up once for many spots.</summary>
    public Color Pixel(Rect frame, Vector2 spot)
    {
        var (x, y) = OnScreen(frame, spot);
        return Screen.Pixel(x, y);
    }

    private string LoggedSinceStart()
    {
        if (!File.Exists(LogFile))
            return "";
        using var file = new FileStream(LogFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        // A log that has grown full since has started again from nothing.
        file.Position = file.Length >= LogStart ? LogStart : 0;
        using var reader = new StreamReader(file);
        return reader.ReadToEnd();
    }

    private string FindWindow()
    {
        IReadOnlyList<string> found = [];
        Program.WaitUntil(
            () =>
            {
                using var search = new RunningProgram("xdotool", ["search", "--onlyvisible", "--name", "^Little Layers$"], Screen.Display);
                search.WaitForExit();
                return (found = search.Output).Count > 0;
            },
            "the window");
        return found[0];
    }
}
