using System.Runtime.InteropServices;
using Desktop.Drawing;
using Engine.Interaction;

namespace Desktop;

/// <summary>
/// Listens in on the window's X connection. Raylib keeps only each button's latest state, so it loses a click that
/// begins and ends within one frame, as a tap on a touchpad does.
/// </summary>
internal sealed unsafe partial class X11Events
{
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;
    private const int Expose = 12;
    private const int UnmapNotify = 18;
    private const int MapNotify = 19;
    private const byte LeftButton = 1;
    private const string CopySubBuffer = "GLX_MESA_copy_sub_buffer";

    // Places in an event as the X protocol sends it; the top bit of the type marks one made by another client.
    private const int TypeMask = 0x7F;
    private const int ButtonOffset = 1;
    private const int XOffset = 24;
    private const int YOffset = 26;

    // Xlib's hooks carry no state of the caller's.
    private static readonly X11Events Listener = new();

    private readonly Dictionary<int, nint> decoders = [];
    private readonly Queue<InputEvent> buttons = [];
    private delegate* unmanaged<nint, nint, int, int, int, int, void> copySubBuffer;

    /// <summary>True while the window is off the screen: minimised, or on another workspace.</summary>
    public bool IsUnmapped { get; private set; }

    /// <summary>
    /// True once the server has lost some of the window's pixels, as when it was covered or off the screen, until
    /// <see cref="TakeExposure"/>.
    /// </summary>
    public bool IsExposed { get; private set; }

    /// <summary>Null when the open window is not an X window.</summary>
    public static X11Events? Attach()
    {
        if (!OperatingSystem.IsLinux() || GetCurrentDisplay() is not (not 0 and var display))
            return null;
        foreach (var type in (int[])[ButtonPress, ButtonRelease, Expose, UnmapNotify, MapNotify])
            Listener.decoders[type] = XESetWireToEvent(display, type, &Decode);
        var extensions = Marshal.PtrToStringUTF8(QueryExtensionsString(display, DefaultScreen(display)))?.Split(' ') ?? [];
        if (extensions.Contains(CopySubBuffer) && Gl.TryFunction("glXCopySubBufferMESA", out var copy))
            Listener.copySubBuffer = (delegate* unmanaged<nint, nint, int, int, int, int, void>)copy;
        return Listener;
    }

    /// <summary>The oldest press or release, positioned in window pixels from the top left corner.</summary>
    public bool TryTakeButton(out InputEvent button) => buttons.TryDequeue(out button);

    /// <summary>Whether the window has to be shown again, since the last call.</summary>
    public bool TakeExposure()
    {
        var wasExposed = IsExposed;
        IsExposed = false;
        return wasExposed;
    }

    /// <summary>
    /// Whether a part of the back buffer can be presented alone, which leaves the back buffer as it is: then a frame need
    /// only bring the back buffer up to date where it has changed.
    /// </summary>
    public bool PresentsParts => copySubBuffer != null;

    /// <summary>Shows a rectangle of the back buffer, in pixels from the bottom left corner.</summary>
    public void Present(int x, int y, int width, int height)
    {
        if (copySubBuffer != null)
            copySubBuffer(GetCurrentDisplay(), GetCurrentDrawable(), x, y, width, height);
    }

    [UnmanagedCallersOnly]
    private static int Decode(nint display, nint decoded, byte* wire)
    {
        var type = *wire & TypeMask;
        Listener.Note(type, wire);
        return ((delegate* unmanaged<nint, nint, byte*, int>)Listener.decoders[type])(display, decoded, wire);
    }

    [LibraryImport(X11Display.Library)]
    private static partial nint XESetWireToEvent(nint display, int type, delegate* unmanaged<nint, nint, byte*, int> decoder);

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetCurrentDisplay")]
    private static partial nint GetCurrentDisplay();

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetCurrentDrawable")]
    private static partial nint GetCurrentDrawable();

    [LibraryImport("libGL.so.1", EntryPoint = "glXQueryExtensionsString")]
    private static partial nint QueryExtensionsString(nint display, int screen);

    [LibraryImport(X11Display.Library, EntryPoint = "XDefaultScreen")]
    private static partial int DefaultScreen(nint display);

    private void Note(int type, byte* wire)
    {
        if (type is UnmapNotify or MapNotify)
        {
            IsUnmapped = type == UnmapNotify;
            IsExposed |= type == MapNotify;
        }
        else if (type == Expose)
        {
            IsExposed = true;
        }
        else if (wire[ButtonOffset] == LeftButton)
        {
            var position = new Vector2(*(short*)(wire + XOffset), *(short*)(wire + YOffset));
            buttons.Enqueue(type == ButtonPress ? InputEvent.Press(position) : InputEvent.Release(position));
        }
    }
}
