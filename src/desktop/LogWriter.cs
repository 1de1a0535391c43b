using System.Globalization;
using System.Text;

namespace Desktop;

/// <summary>
/// Writes the log to a file, and what goes wrong also to standard output. A full file replaces the one older file, which
/// bounds both.
/// </summary>
internal sealed class LogWriter(string folder, TextWriter output)
{
    public const int MaxFileBytes = 512 << 10;

    private readonly string path = Path.Combine(folder, "game.log");
    private readonly string olderPath = Path.Combine(folder, "game.old.log");
    private readonly Lock gate = new();

    public void Write(LogEntry entry)
    {
        var line = entry.ToString();
        lock (gate)
        {
            // Information comes every second or two, too often for a terminal: the file keeps it, unless it cannot.
            var isKept = TryAppend(string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {line}\n"));
            if (entry.Level != LogLevel.Info || !isKept)
                TryShow(line);
        }
    }

    private bool TryAppend(string text)
    {
        try
        {
            var bytes = Encoding.UTF8.GetBytes(text);
            if (new FileInfo(path) is { Exists: true } file && file.Length + bytes.Length > MaxFileBytes)
                file.MoveTo(olderPath, overwrite: true);
            File.AppendAllBytes(path, bytes.AsSpan(0, Math.Min(bytes.Length, MaxFileBytes)));
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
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
