namespace Engine.Storage;

/// <summary>File operations that never leave the player with less than they had. They block: call them from a worker job.</summary>
public static class SafeFile
{
    /// <summary>Replaces a file's content. It is flushed and then renamed into place, so a crash leaves the old content.</summary>
    public static void Replace(string path, ReadOnlySpan<byte> content)
    {
        var temporary = path + ".tmp";
        using (var file = File.OpenHandle(temporary, FileMode.Create, FileAccess.Write))
        {
            RandomAccess.Write(file, content, 0);
            RandomAccess.FlushToDisk(file);
        }
        File.Move(temporary, path, overwrite: true);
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
