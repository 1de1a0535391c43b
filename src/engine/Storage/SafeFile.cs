namespace Engine.Storage;

/// <summary>File operations that never leave the player with less than they had. They block: call them from a worker job.</summary>
public static class SafeFile
{
    internal const string StagedSuffix = ".tmp";

    /// <summary>Replaces a file's content. It is flushed and then renamed into place, so a crash leaves the old content.</summary>
    public static void Replace(string path, ReadOnlySpan<byte> content)
    {
        Stage(path, content);
        PutInPlace(path);
    }

    /// <summary>The first half of <see cref="Replace"/>: the new content is on the disk, beside the file.</summary>
    public static void Stage(string path, ReadOnlySpan<byte> content)
    {
        using var file = File.OpenHandle(path + StagedSuffix, FileMode.Create, FileAccess.Write);
        RandomAccess.Write(file, content, 0);
        RandomAccess.FlushToDisk(file);
    }

    /// <summary>The second half of <see cref="Replace"/>.</summary>
    public static void PutInPlace(string path) => File.Move(path + StagedSuffix, path, overwrite: true);

    /// <summary>A file's text, and whether that tells all of it: bytes that are no UTF-8 come out as a stand-in character.</summary>
    public static (string Text, bool IsWhole) ReadText(string path)
    {
        var text = File.ReadAllText(path);
        return (text, !text.Contains('\uFFFD'));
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
}
