namespace Engine;

/// <summary>The run's log. Safe to call from worker jobs; on threads of no run, write to <see cref="ForAnyThread"/>.</summary>
public static class Log
{
    /// <summary>This run's log, to take on one of its threads and write to from any.</summary>
    public static RunLog ForAnyThread => AppRun.Current.RunLog;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception) => Write(LogLevel.Exception, exception.ToString());

    public static void Write(LogLevel level, string message) => AppRun.Current.RunLog.Write(level, message);

    /// <summary>Runs a piece of work whose failure must end nothing but itself.</summary>
    public static void Guard(Action work)
    {
        try
        {
            work();
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }
}
