using System.Text;

namespace Engine.Storage;

/// <summary>
/// Makes several staged files of a folder take their places all or not at all. While they are being renamed a list of them
/// lies beside them, from which the next pass or the next run finishes what a failure or a crash cut short. It blocks: call
/// it from a worker job.
/// </summary>
/// <param name="readsWhole">Whether a staged file's bytes are all that was written, and not what a torn write left.</param>
public sealed class JointReplacement(string folder, Func<byte[], bool> readsWhole)
{
    private readonly string listPath = Path.Combine(folder, "replacing.txt");

    /// <summary>
    /// From here on these staged files will be put in place, by the caller or else by the next pass or run. Fails unless the
    /// list of them, and the files themselves, are on the disk for good.
    /// </summary>
    public void Commit(IReadOnlyList<string> paths, Action<string>? warn = null)
    {
        if (paths.Count < 2)
            return;
        SafeFile.FlushFolder(folder);
        SafeFile.Replace(listPath, Encoding.UTF8.GetBytes(string.Concat(paths.Select(path => Path.GetFileName(path) + "\n"))), warn);
        SafeFile.FlushFolder(folder);
    }

    /// <summary>Call once the files are in place.</summary>
    public void Forget() => File.Delete(listPath);

    /// <summary>
    /// Puts in place what a list names and a crash or a failed rename left staged. Call before the files are read, and
    /// before any new ones are staged, which would take the place of those that the list vouches for.
    /// </summary>
    public void FinishInterrupted(Action<string>? warn = null)
    {
        warn ??= Log.Warning;
        SafeFile.ClearPlace(listPath, warn);
        if (!File.Exists(listPath))
            return;

        var listed = Listed();
        var left = listed.Where(path => Path.Exists(path + SafeFile.StagedSuffix)).ToList();
        var torn = left.Where(path => !ReadsWhole(path + SafeFile.StagedSuffix)).ToList();
        foreach (var path in torn)
            warn($"{path}{SafeFile.StagedSuffix} was not wholly read and is kept as {SafeFile.MoveAside(path + SafeFile.StagedSuffix)}");

        // Files that were saved together agree with each other, so they go in place all or none. Only when some are in
        // place already do the others follow, since that is as near to all as can be.
        var isNoneInPlace = left.Count == listed.Count;
        foreach (var path in left.Except(torn))
        {
            if (torn.Count > 0 && isNoneInPlace)
                File.Delete(path + SafeFile.StagedSuffix);
            else
                SafeFile.PutInPlace(path);
        }
        Forget();
    }

    /// <summary>The paths of the files that the list names; a name that would lead out of the folder is no name of its.</summary>
    private List<string> Listed()
    {
        var (text, _) = SafeFile.ReadText(listPath);
        return [.. text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(name => name == Path.GetFileName(name) && name is not ("." or ".."))
            .Distinct()
            .Select(name => Path.Combine(folder, name))];
    }

    private bool ReadsWhole(string staged)
    {
        try
        {
            return SafeFile.IsPlainFile(staged) && readsWhole(SafeFile.ReadAllBytes(staged));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
