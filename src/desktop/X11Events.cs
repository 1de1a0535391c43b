using System.Runtime.InteropServices;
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
    private const int UnmapNotify = 18;
    private const int MapNotify = 19;
    private const byte LeftButton = 1;

    // Places in an event as the X protocol sends it; the top bit of the type marks one made by another client.
    private const int TypeMask = 0x7F;
    private const int ButtonOffset = 1;
    private const int XOffset = 24;
    private const int YOffset = 26;

    // Xlib's hooks carry no state of the caller's.
    private static readonly X11Events Listener = new();

    private readonly Dictionary<int, nint> decoders = [];
    private readonly Queue<InputEvent> buttons = [];

    /// <summary>True while the window is off the screen: minimised, or on another workspace.</summary>
    public bool IsUnmapped { get; private set; }

    /// <summary>Null when the open window is not an X window.</summary>
    public static X11Events? Attach()
    {
        if (!OperatingSystem.IsLinux() || GetCurrentDisplay() is not (not 0 and var display))
            return null;
        foreach (var type in (int[])[ButtonPress, ButtonRelease, UnmapNotify, MapNotify])
            Listener.decoders[type] = XESetWireToEvent(display, type, &Decode);
        return Listener;
    }

    /// <summary>The oldest press or release, positioned in window pixels from the top left corner.</summary>
    public bool TryTakeButton(out InputEvent button) => buttons.TryDequeue(out button);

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

    private void Note(int type, byte* wire)
    {
        if (type is UnmapNotify or MapNotify)
        {
            IsUnmapped = type == UnmapNotify;
        }
        else if (wire[ButtonOffset] == LeftButton)
        {
            var position = new Vector2(*(short*)(wire + XOffset), *(short*)(wire + YOffset));
            buttons.Enqueue(type == ButtonPress ? InputEvent.Press(position) : InputEvent.Release(position));
        }
    }
}
