using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>The C library's heap, where the GL driver keeps the pictures that it draws into.</summary>
internal static partial class NativeHeap
{
    private const int MapThreshold = -3;

    /// <summary>Larger blocks than this are mapped on their own, so that each goes back to the system when it is freed.</summary>
    private const int LargeBlock = 1 << 20;

    /// <summary>
    /// Gives each large block back to the system when it is freed. Left to itself, the C library raises the size that
    /// it maps on its own to that of the first large block freed, and keeps the ones after that in its heap: the
    /// pictures made anew at a resize, or kept under what moves for a while, would then go on costing memory when gone.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            // Refused, it leaves the heap as it was, which only costs memory.
            _ = SetOption(MapThreshold, LargeBlock);
        }
        catch (EntryPointNotFoundException)
        {
            // A C library without the option keeps its own ways.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
