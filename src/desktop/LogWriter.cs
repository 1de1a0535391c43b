using System.Globalization;
using System.Text;
using Engine.Storage;

namespace Desktop;

/// <summary>
/// Writes the log to a file, and what goes wrong also to standard output. A full file replaces the one older file, which
/// bounds both. What stands at either file's place and is no plain file is moved aside, and a plain file written.
/// </summary>
internal sealed class LogWriter(string folder, TextWriter output)
{
    public const int MaxFileBytes = 512 << 10;

    private readonly string path = Path.Combine(folder, "game.log");
    private readonly string olderPath = Path.Combine(folder, "game.old.log");
    private readonly Lock gate = new();
    private readonly List<string> movedAside = [];
    private bool isPlaceClear;

    public void Write(LogEntry entry)
    {
        var line = entry.ToString();
        lock (gate)
        {
            // Information comes every second or two, too often for a terminal: the file keeps it, unless it cannot.
            var isKept = TryAppend(line);
            if (entry.Level != LogLevel.Info || !isKept)
                TryShow(line);
        }
    }

    private bool TryAppend(string line)
    {
        try
        {
            // The place is looked at when the file is first opened and after it is full; the opening itself refuses
            // whatever comes there meanwhile, and the next line looks again.
            if (!isPlaceClear)
                ClearPlace(path);
            isPlaceClear = true;
            var time = DateTime.Now;
            var bytes = Encoding.UTF8.GetBytes(Stamped(time, line));
            var file = SafeFile.OpenToAppend(path);
            try
            {
                var length = RandomAccess.GetLength(file);
                if (length + bytes.Length > MaxFileBytes)
                {
                    file.Dispose();
                    ClearPlace(olderPath);
                    File.Move(path, olderPath, overwrite: true);
                    ClearPlace(path);
                    file = SafeFile.OpenToAppend(path);
                    length = 0;
                }
                length += TellMovedAside(file, time, length);
                RandomAccess.Write(file, bytes.AsSpan(0, Math.Min(bytes.Length, MaxFileBytes)), length);
            }
            finally
            {
                file.Dispose();
            }
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            isPlaceClear = false;
            TellMovedAside(null, default, 0);
            return false;
        }
    }

    private static string Stamped(DateTime time, string line) =>
        string.Create(CultureInfo.InvariantCulture, $"{time:yyyy-MM-dd HH:mm:ss.fff} {line}\n");

    /// <summary>Moves aside what stands at a place and is no plain file. The warning waits: the log is in the midst of writing.</summary>
    private void ClearPlace(string place) => SafeFile.ClearPlace(place, movedAside.Add);

    /// <summary>Warns of what was moved aside, on the terminal and in the file when it is open, and gives the bytes written.</summary>
    private int TellMovedAside(Microsoft.Win32.SafeHandles.SafeFileHandle? file, DateTime time, long length)
    {
        var written = 0;
        foreach (var warning in movedAside)
        {
            var line = new LogEntry(LogLevel.Warning, warning).ToString();
            TryShow(line);
            if (file == null)
                continue;
            var bytes = Encoding.UTF8.GetBytes(Stamped(time, line));
            RandomAccess.Write(file, bytes, length + written);
            written += bytes.Length;
        }
        movedAside.Clear();
        return written;
    }

    private void TryShow(string line)
    {
        try
        {
            output.WriteLine(line);
        }
        catch (IOException)
        {
            // There is nowhere left to report it, and the game must go on.
        }
    }
}
