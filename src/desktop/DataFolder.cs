using Engine.Storage;

namespace Desktop;

/// <summary>The data folder, held against other copies of the program. The system lets go of it when the process dies.</summary>
internal sealed class DataFolder : IDisposable
{
    private const string LockFileName = "running.lock";

    private readonly FileStream? claim;

    public DataFolder(string path)
    {
        try
        {
            Path = Directory.CreateDirectory(path).FullName;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartException($"The data folder '{path}' cannot be made: {exception.Message}");
        }

        var lockFile = System.IO.Path.Combine(Path, LockFileName);
        try
        {
            // Opening a named pipe would wait for ever, and a link would lead out of the folder.
            SafeFile.ClearPlace(lockFile, Warnings.Add);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Warnings.Add($"{lockFile} is no file and cannot be moved aside, so the data folder is not held: {exception.Message}");
            return;
        }
        try
        {
            claim = new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException) when (File.Exists(lockFile))
        {
            throw new StartException($"{Window.Title} is already running on the data folder '{Path}'.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A full or read-only disk is no reason not to play; saving resumes when it can.
        }
    }

    public string Path { get; }

    /// <summary>What was amiss in claiming the folder, to be logged once there is a log.</summary>
    public List<string> Warnings { get; } = [];

    public void Dispose() => claim?.Dispose();
}
