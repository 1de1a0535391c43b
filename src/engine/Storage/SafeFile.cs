namespace Engine.Storage;

/// <summary>File operations that never leave the player with less than they had. They block: call them from a worker job.</summary>
public static class SafeFile
{
    public const string StagedSuffix = ".tmp";

    /// <summary>Replaces a file's content. It is flushed and then renamed into place, so a crash leaves the old content.</summary>
    public static void Replace(string path, ReadOnlySpan<byte> content)
    {
        Stage(path, content);
        PutInPlace(path);
    }

    /// <summary>
    /// The first half of <see cref="Replace"/>: the new content is on the disk, beside the file. Gives the name that
    /// what stood in the staged file's place and was no file is kept as, if anything did
    /// (<see cref="MoveAsideUnlessFile"/>).
    /// </summary>
    public static string? Stage(string path, ReadOnlySpan<byte> content)
    {
        // A staged file is this code's own and is overwritten. A folder in its place would refuse the write, and a link
        // that leads nowhere would take it elsewhere.
        var aside = MoveAsideUnlessFile(path + StagedSuffix);
        using var file = File.OpenHandle(path + StagedSuffix, FileMode.Create, FileAccess.Write);
        RandomAccess.Write(file, content, 0);
        RandomAccess.FlushToDisk(file);
        return aside;
    }

    /// <summary>The second half of <see cref="Replace"/>.</summary>
    public static void PutInPlace(string path) => File.Move(path + StagedSuffix, path, overwrite: true);

    /// <summary>A file's text, and whether that tells all of it: bytes that are no UTF-8 come out as a stand-in character.</summary>
    public static (string Text, bool IsWhole) ReadText(string path)
    {
        var text = File.ReadAllText(path);
        return (text, !text.Contains('\uFFFD'));
    }

    /// <summary>
    /// Moves what stands at a path and is no file, such as a folder or a link that leads nowhere, to a free name beside it,
    /// and gives that name. Null when the path is free or holds a file. Nothing is read, copied or deleted.
    /// </summary>
    public static string? MoveAsideUnlessFile(string path)
    {
        if (!Path.Exists(path) || IsFile(path))
            return null;
        for (var number = 1; ; number++)
        {
            var aside = $"{path}.unreadable-{number}";
            if (Path.Exists(aside))
                continue;
            // A rename, which takes a folder with all it holds and a link as the link it is.
            Directory.Move(path, aside);
            return aside;
        }
    }

    /// <summary>Copies a file that could not be understood to a free name beside it, and gives that name.</summary>
    public static string KeepUnreadable(string path)
    {
        var content = File.ReadAllBytes(path);
        for (var number = 1; ; number++)
        {
            var copy = $"{path}.unreadable-{number}";
            if (!Path.Exists(copy))
                Replace(copy, content);
            else if (!File.Exists(copy) || !content.AsSpan().SequenceEqual(File.ReadAllBytes(copy)))
                continue;
            return copy;
        }
    }

    // A link is a file when it leads, perhaps by way of other links, to one.
    private static bool IsFile(string path)
    {
        var entry = new FileInfo(path);
        if (entry.LinkTarget == null)
            return entry.Exists;
        try
        {
            return entry.ResolveLinkTarget(returnFinalTarget: true) is { Exists: true };
        }
        catch (IOException)
        {
            // Links that lead round in a circle.
            return false;
        }
    }
}
