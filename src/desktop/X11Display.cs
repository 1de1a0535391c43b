using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// Proof that there is an X display, got before the game touches any save. It stays connected, since an X server
/// restarts when its last client leaves.
/// </summary>
internal sealed partial class X11Display(nint handle) : IDisposable
{
    public const string Library = "libX11.so.6";

    /// <summary>Null on a system that does not use X.</summary>
    public static X11Display? Connect()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        if (!NativeLibrary.TryLoad(Library, out _))
            throw new StartException($"No window can be opened: {Library} is not installed.");
        if (XOpenDisplay(0) is not 0 and var handle)
            return new X11Display(handle);

        throw new StartException(Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } name
            ? $"No window can be opened: the display '{name}' does not answer."
            : "No window can be opened: there is no display (DISPLAY is not set).");
    }

    public void Dispose() => XCloseDisplay(handle);

    [LibraryImport(Library)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(Library)]
    private static partial void XCloseDisplay(nint display);
}
