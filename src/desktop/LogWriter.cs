using System.Globalization;
using System.Text;

namespace Desktop;

/// <summary>Writes the log to standard output and to a file. A full file replaces the one older file, which bounds both.</summary>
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
            try
            {
                output.WriteLine(line);
                Append(string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {line}\n"));
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // There is nowhere left to report it, and the game must go on.
            }
        }
    }

    private void Append(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        if (new FileInfo(path) is { Exists: true } file && file.Length + bytes.Length > MaxFileBytes)
            file.MoveTo(olderPath, overwrite: true);
        File.AppendAllBytes(path, bytes.AsSpan(0, Math.Min(bytes.Length, MaxFileBytes)));
    }
}
