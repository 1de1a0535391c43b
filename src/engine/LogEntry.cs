namespace Engine;

public readonly record struct LogEntry(LogLevel Level, string Message)
{
    /// <summary>The entry as one line, its level first.</summary>
    public override string ToString() => $"{Level.ToString().ToLowerInvariant()} {Message.ReplaceLineEndings(" | ")}";
}
