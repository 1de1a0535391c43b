using System.Runtime.InteropServices;

namespace Engine.Storage;

/// <summary>
/// File operations that never leave the player with less than they had. They block: call them from a worker job.
/// Nothing here opens what is not a plain file: a link is never followed, and a named pipe or a device never waited on.
/// </summary>
public static partial class SafeFile
{
    public const string StagedSuffix = ".tmp";

    private const int CurrentFolder = -100;
    private const int NoFollow = 0x100;
    private const uint TypeOnly = 0x1;
    private const int StatusSize = 256;
    private const int ModeOffset = 28;
    private const int TypeMask = 0xF000;
    private const int PlainType = 0x8000;
    private const int FolderType = 0x4000;
    private const int EmptyPath = 0x1000;
    private const int ReadOnly = 0;
    private const int NoSuchEntry = 2;
    private const int NoSuchFolder = 20;

    /// <summary>
    /// Replaces a file's content. It is flushed and then renamed into place, so a crash leaves the old content. Whatever
    /// stands at the file's place or the staged file's and is no plain file is moved aside first (<see cref="ClearPlace"/>).
    /// </summary>
    public static void Replace(string path, ReadOnlySpan<byte> content, Action<string>? warn = null)
    {
        ClearPlace(path, warn);
        Stage(path, content, warn);
        PutInPlace(path);
    }

    /// <summary>The first half of <see cref="Replace"/>: the new content is on the disk, beside the file.</summary>
    public static void Stage(string path, ReadOnlySpan<byte> content, Action<string>? warn = null)
    {
        var staged = path + StagedSuffix;
        ClearPlace(staged, warn);
        // A plain file there is an older stage of this code's own. The new one is made anew, which opens nothing that
        // stands at its place, so not even what got there meanwhile is written through.
        File.Delete(staged);
        using var file = File.OpenHandle(staged, FileMode.CreateNew, FileAccess.Write);
        try
        {
            RandomAccess.Write(file, content, 0);
            RandomAccess.FlushToDisk(file);
        }
        catch
        {
            // What a full disk took of it goes back.
            file.Dispose();
            File.Delete(staged);
            throw;
        }
    }

    /// <summary>The second half of <see cref="Replace"/>. A rename, which replaces what stands there and follows no link.</summary>
    public static void PutInPlace(string path) => File.Move(path + StagedSuffix, path, overwrite: true);

    /// <summary>Moves what stands at a path and is no plain file aside (<see cref="MoveAsideUnlessFile"/>), and warns of it.</summary>
    public static void ClearPlace(string path, Action<string>? warn = null)
    {
        if (MoveAsideUnlessFile(path) is { } aside)
            (warn ?? Log.Warning)($"{path} is no file and is kept as {aside}");
    }

    /// <summary>
    /// Moves what stands at a path and cannot be read as a file aside, and warns of it. A link that leads to a plain file
    /// stays: reading through it touches nothing, and the next write puts a plain file in its place.
    /// </summary>
    public static void ClearPlaceForReading(string path, Action<string>? warn = null)
    {
        if (Path.Exists(path) && !IsReadableFile(path))
            (warn ?? Log.Warning)($"{path} is no file and is kept as {MoveAside(path)}");
    }

    /// <summary>A file's text, and whether that tells all of it: bytes that are no UTF-8 come out as a stand-in character.</summary>
    public static (string Text, bool IsWhole) ReadText(string path)
    {
        RefuseUnlessFile(path);
        var text = File.ReadAllText(path);
        return (text, !text.Contains('\uFFFD'));
    }

    /// <summary>A file's bytes. Anything else at the path, such as a pipe or a device, is refused unopened.</summary>
    public static byte[] ReadAllBytes(string path)
    {
        RefuseUnlessFile(path);
        return File.ReadAllBytes(path);
    }

    /// <summary>
    /// Moves what stands at a path and is no plain file, such as a folder, a link of any kind, a named pipe or a device, to a
    /// free name beside it, and gives that name. Null when the path is free or holds a plain file.
    /// </summary>
    public static string? MoveAsideUnlessFile(string path) => !Path.Exists(path) || IsPlainFile(path) ? null : MoveAside(path);

    /// <summary>Moves what stands at a path to a free name beside it, and gives that name. Nothing is read, copied or deleted.</summary>
    public static string MoveAside(string path)
    {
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

    /// <summary>Keeps a file that could not be understood at a free name beside it, and gives that name.</summary>
    public static string KeepUnreadable(string path)
    {
        if (MoveAsideUnlessFile(path) is { } aside)
            return aside;
        var content = ReadAllBytes(path);
        for (var number = 1; ; number++)
        {
            var copy = $"{path}.unreadable-{number}";
            if (!Path.Exists(copy))
                Replace(copy, content);
            else if (!IsPlainFile(copy) || !content.AsSpan().SequenceEqual(File.ReadAllBytes(copy)))
                continue;
            return copy;
        }
    }

    /// <summary>Whether a plain file stands at the path itself: not a link, not even one to a file.</summary>
    public static bool IsPlainFile(string path)
    {
        if (OperatingSystem.IsLinux() && TypeOf(path) is { } type)
            return type == PlainType;
        // Elsewhere a pipe or a device looks like a file, but they are not found in a data folder there.
        return new FileInfo(path) is { Exists: true, LinkTarget: null };
    }

    /// <summary>Whether a plain file stands at the path, or a link that leads, perhaps by way of other links, to one.</summary>
    public static bool IsReadableFile(string path)
    {
        if (IsPlainFile(path))
            return true;
        try
        {
            return new FileInfo(path).ResolveLinkTarget(returnFinalTarget: true) is { } target && IsPlainFile(target.FullName);
        }
        catch (IOException)
        {
            // Links that lead round in a circle.
            return false;
        }
    }

    /// <summary>
    /// Makes the names of the files that were made, renamed or removed in a folder last through a power cut, as flushing
    /// makes their contents. Where the system cannot, the order of its journal has to do.
    /// </summary>
    public static void FlushFolder(string folder)
    {
        if (!OperatingSystem.IsLinux() || !Directory.Exists(folder))
            return;
        var handle = OpenFile(folder, ReadOnly, 0);
        if (handle < 0)
            return;
        // Best effort: some file systems cannot flush a folder, and saving must not stop for that.
        _ = FlushHandle(handle);
        _ = CloseHandle(handle);
    }

    private static void RefuseUnlessFile(string path)
    {
        if (Path.Exists(path) && !IsReadableFile(path))
            throw new IOException($"{path} is no file.");
    }

    /// <summary>The kind of entry at the path, not following a link; null when the system cannot tell.</summary>
    private static int? TypeOf(string path)
    {
        Span<byte> status = stackalloc byte[StatusSize];
        try
        {
            if (Status(CurrentFolder, path, NoFollow, TypeOnly, ref MemoryMarshal.GetReference(status)) == 0)
                return MemoryMarshal.Read<ushort>(status[ModeOffset..]) & TypeMask;
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
        return Marshal.GetLastPInvokeError() is NoSuchEntry or NoSuchFolder ? 0 : null;
    }

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Status(int folder, string path, int flags, uint mask, ref byte status);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int FlushHandle(int handle);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int CloseHandle(int handle);

    /// <summary>
    /// Opens a plain file to write at its end, making it when it is missing. On Linux a link is refused, not followed, and a
    /// named pipe is neither waited on nor written; elsewhere the place is looked at first. What is refused throws, and
    /// stays where it is for <see cref="ClearPlace"/>.
    /// </summary>
    public static Microsoft.Win32.SafeHandles.SafeFileHandle OpenToAppend(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            if (Path.Exists(path) && !IsPlainFile(path))
                throw new IOException($"{path} is no file.");
            return File.OpenHandle(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        }
        // To write, made when missing, at the end, never a terminal to the process, never waited on, closed for children.
        const int Flags = 0x1 | 0x40 | 0x400 | 0x100 | 0x800 | 0x80000;
        var noFollow = RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x8000 : 0x20000;
        var handle = OpenFile(path, Flags | noFollow, 0x1B6);
        if (handle < 0)
            throw new IOException($"{path} cannot be opened: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
        var file = new Microsoft.Win32.SafeHandles.SafeFileHandle(handle, ownsHandle: true);
        Span<byte> status = stackalloc byte[StatusSize];
        if (Status(handle, "", EmptyPath, TypeOnly, ref MemoryMarshal.GetReference(status)) != 0
            || (MemoryMarshal.Read<ushort>(status[ModeOffset..]) & TypeMask) != PlainType)
        {
            file.Dispose();
            throw new IOException($"{path} is no file.");
        }
        return file;
    }

    /// <summary>Whether a folder stands at the path itself: not a link, not even one to a folder.</summary>
    public static bool IsPlainFolder(string path) =>
        OperatingSystem.IsLinux() && TypeOf(path) is { } type ? type == FolderType : new DirectoryInfo(path) is { Exists: true, LinkTarget: null };

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenFile(string path, int flags, int mode);
}
