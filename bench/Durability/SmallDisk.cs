namespace Bench.Durability;

/// <summary>
/// A real file system of one megabyte. It is mounted in the namespace of a process of its own, so it needs no
/// administrator and cannot be left behind.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    private readonly TempFolder mountPoint = new();
    private readonly RunningProgram owner;

    public SmallDisk()
    {
        owner = Mount(mountPoint, andThen: "echo mounted && exec sleep 1h");
        owner.WaitForLine("mounted");
        Path = $"/proc/{owner.Process.Id}/root{mountPoint.Path}";
    }

    /// <summary>Containers and some distributions allow no such namespace.</summary>
    public static bool CanBeMade
    {
        get
        {
            using var folder = new TempFolder();
            using var attempt = Mount(folder, andThen: "true");
            return attempt.WaitForExit() == 0;
        }
    }

    public string Path { get; }

    private string Filler => System.IO.Path.Combine(Path, "filler");

    /// <param name="pagesLeft">Room for so many small files is left.</param>
    public void Fill(int pagesLeft = 0)
    {
        var spare = System.IO.Path.Combine(Path, "spare");
        File.WriteAllBytes(spare, new byte[pagesLeft * Environment.SystemPageSize]);
        using (var filler = new FileStream(Filler, FileMode.Append, FileAccess.Write, FileShare.None, bufferSize: 0))
        {
            try
            {
                while (true)
                    filler.Write(new byte[Environment.SystemPageSize]);
            }
            catch (IOException)
            {
                // Full.
            }
        }
        File.Delete(spare);
    }

    public void Free() => File.Delete(Filler);

    public void Dispose()
    {
        owner.Dispose();
        mountPoint.Dispose();
    }

    private static RunningProgram Mount(TempFolder folder, string andThen) => new(
        "env",
        ["unshare", "--map-root-user", "--mount", "sh", "-c", $"mount -t tmpfs -o size=1m small \"$0\" && {andThen}", folder.Path]);
}
