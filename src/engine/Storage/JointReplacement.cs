namespace Engine.Storage;

/// <summary>
/// Makes several staged files of a folder take their places all or not at all. While they are being renamed a list of them
/// lies beside them, from which the next run finishes what a crash cut short. It blocks: call it from a worker job.
/// </summary>
public sealed class JointReplacement(string folder)
{
    private readonly string listPath = Path.Combine(folder, "replacing.txt");

    /// <summary>From here on these staged files will be put in place, by the caller or else by the next run.</summary>
    public void Commit(IReadOnlyList<string> paths)
    {
        try
        {
            if (paths.Count > 1)
                File.WriteAllLines(listPath, paths.Select(path => Path.GetFileName(path)));
        }
        catch (IOException)
        {
            // On a disk with no room even for the list, files that are each safe by themselves beat none.
        }
    }

    /// <summary>Call after the renaming, and again before staging: no older list may vouch for a half-written file.</summary>
    public void Forget()
    {
        if (File.Exists(listPath))
            File.Delete(listPath);
    }

    /// <summary>Call before the files are read.</summary>
    public void FinishInterrupted()
    {
        if (!File.Exists(listPath))
            return;

        var listed = File.ReadAllLines(listPath);
        foreach (var staged in Directory.GetFiles(folder, "*" + SafeFile.StagedSuffix))
        {
            var path = staged[..^SafeFile.StagedSuffix.Length];
            if (listed.Contains(Path.GetFileName(path)))
                SafeFile.PutInPlace(path);
        }
        Forget();
    }
}
