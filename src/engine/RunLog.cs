namespace Engine;

/// <summary>
/// One run's log as a thing to hold. <see cref="Log"/> finds the run from the calling thread, which it cannot on a thread
/// that belongs to no run, such as those that outside services call back on; code that runs there writes to this.
/// </summary>
public sealed class RunLog
{
    private readonly Action<LogEntry> write;

    internal RunLog(Action<LogEntry> write) => this.write = write;

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Exception(Exception exception) => Write(LogLevel.Exception, exception.ToString());

    public void Write(LogLevel level, string message) => write(new LogEntry(level, message));
}
