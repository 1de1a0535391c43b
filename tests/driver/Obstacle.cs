namespace Driver;

/// <summary>
/// Something that stands where the game writes a file and is no plain file. A link leads out of the data folder, to a file
/// or a folder that the game must never touch.
/// </summary>
public sealed class Obstacle : IDisposable
{
    public static readonly string[] Kinds = ["folder", "dangling link", "link to a folder", "link to a file", "named pipe"];

    private readonly TempFolder elsewhere = new();

    public Obstacle(string path, string kind)
    {
        Kind = kind;
        File.WriteAllText(elsewhere.File("mine.txt"), "mine");
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(elsewhere.File("folder")).FullName, "mine.txt"), "mine");
        switch (kind)
        {
            case "folder":
                File.WriteAllText(Path.Combine(Directory.CreateDirectory(path).FullName, "mine.txt"), "mine");
                break;
            case "dangling link":
                File.CreateSymbolicLink(path, elsewhere.File("nowhere"));
                break;
            case "link to a folder":
                Directory.CreateSymbolicLink(path, elsewhere.File("folder"));
                break;
            case "link to a file":
                File.CreateSymbolicLink(path, elsewhere.File("mine.txt"));
                break;
            case "named pipe":
                RunningProgram.RunTool("mkfifo", [path]);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, "No such obstacle.");
        }
        LinkTarget = new FileInfo(path).LinkTarget;
    }

    public string Kind { get; }

    public string? LinkTarget { get; }

    /// <summary>Nothing that a link leads to has been written, made or removed.</summary>
    public bool IsUntouchedOutside =>
        File.ReadAllText(elsewhere.File("mine.txt")) == "mine"
        && File.ReadAllText(elsewhere.File(Path.Combine("folder", "mine.txt"))) == "mine"
        && Directory.GetFileSystemEntries(elsewhere.File("folder")).Length == 1
        && !Path.Exists(elsewhere.File("nowhere"));

    /// <summary>Whether the very thing stands at this place now, as it was made.</summary>
    public bool StandsAt(string place) => Kind switch
    {
        "folder" => new FileInfo(place).LinkTarget == null && File.ReadAllText(Path.Combine(place, "mine.txt")) == "mine",
        "named pipe" => RunningProgram.RunTool("stat", ["-c", "%F", place]) is ["fifo"],
        _ => new FileInfo(place).LinkTarget is { } target && target == LinkTarget,
    };

    /// <summary>Runs what would wait for ever if it opened a named pipe, and fails instead of waiting.</summary>
    public static void EndsInTime(Action action)
    {
        var running = Task.Run(action);
        if (!running.Wait(10.Seconds()))
            throw new TimeoutException("It waits, as if it had opened a named pipe.");
    }

    public void Dispose() => elsewhere.Dispose();
}
