using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Interaction;
using Raylib_cs;

namespace Desktop;

/// <summary>The program's one window, and the source of its input.</summary>
internal sealed unsafe class Window : IDisposable
{
    public const string Title = "Little Layers";
    public const int SmallestSide = 100;

    public static readonly Vector2 UsualSize = new(540, 960);

    // The share of a small screen to take, which leaves room for a title bar and a task bar.
    private const float ScreenShare = 0.9f;

    private static readonly Vector2 Outside = new(-1f);

    // Raylib's log callback carries no state of the caller's.
    private static Action<LogEntry>? writeLog;
    private static bool isOpen;

    private readonly X11Events? x11;
    private Vector2 lastPointer;
    private bool wasPointerInside;
    private Vector2 keptSize;

    public Window(Vector2? size, Action<LogEntry> log)
    {
        writeLog = log;
        try
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }
        catch (DllNotFoundException)
        {
            throw new StartException("The window library cannot be loaded on this system.");
        }
        Raylib.SetTraceLogCallback(&OnLibraryLog);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow((int)(size ?? UsualSize).X, (int)(size ?? UsualSize).Y, Title);
        isOpen = true;
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(SmallestSide, SmallestSide);
        if (size == null)
            FitScreen();
        x11 = X11Events.Attach();
    }

    public bool IsCloseRequested => Raylib.WindowShouldClose();

    public bool IsFocused => Raylib.IsWindowFocused();

    public bool IsHidden => Raylib.IsWindowMinimized() || x11 is { IsUnmapped: true };

    /// <summary>Tells the run the window's size and what the player has done since the last call.</summary>
    public void SendEvents()
    {
        Raylib.PollInputEvents();
        Screen.Size = new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        var pointer = ToScreen(Raylib.GetMousePosition());
        SendButtons(pointer);
        SendMove(pointer);
        if (Raylib.GetMouseWheelMoveV().Y is not 0f and var notches)
            Input.Send(InputEvent.Wheel(pointer, notches));
        for (int key; (key = Raylib.GetKeyPressed()) != 0;)
        {
            if (key == (int)KeyboardKey.Escape)
                Input.Send(InputEvent.Back);
        }
    }

    /// <summary>
    /// Whether what the window shows may have been lost since the last call, so that it has to be presented again though
    /// nothing in it has changed. Where that cannot be told, it is always so.
    /// </summary>
    public bool TakeExposure() => x11?.TakeExposure() ?? true;

    /// <summary>Whether the back buffer keeps what it holds when it is presented, so that it need only be drawn where it changed.</summary>
    public bool KeepsBackBuffer => x11 is { PresentsParts: true };

    /// <summary>
    /// Where the back buffer is kept, it learns a new size of the window only from a swap, which leaves what it holds
    /// unknown; this swaps when the size has changed since, and tells whether it did.
    /// </summary>
    public bool TakeResize()
    {
        if (!KeepsBackBuffer || Screen.Size == keptSize)
            return false;
        keptSize = Screen.Size;
        Raylib.SwapScreenBuffer();
        return true;
    }

    /// <summary>Shows the back buffer: all of it, or where it is new, which only a back buffer that is kept can be.</summary>
    /// <param name="region">Rectangles of whole pixels from the bottom left corner.</param>
    public void Present(IReadOnlyList<Rect>? region = null)
    {
        if (!KeepsBackBuffer)
        {
            Raylib.SwapScreenBuffer();
            return;
        }
        foreach (var part in region ?? [Screen.Bounds])
            x11!.Present((int)part.Min.X, (int)part.Min.Y, (int)part.Width, (int)part.Height);
    }

    public void Dispose() => Raylib.CloseWindow();

    private static Vector2 ToScreen(Vector2 inWindow)
    {
        var share = (inWindow + new Vector2(0.5f)) / new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        return new Vector2(share.X, 1f - share.Y) * Screen.Size;
    }

    private static void FitScreen()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var screen = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var scale = Math.Min(screen.X / UsualSize.X, screen.Y / UsualSize.Y);
        if (scale is <= 0f or >= 1f)
            return;

        var size = UsualSize * scale * ScreenShare;
        var corner = Raylib.GetMonitorPosition(monitor) + (screen - size) / 2f;
        Raylib.SetWindowSize((int)size.X, (int)size.Y);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLibraryLog(int level, sbyte* format, sbyte* arguments)
    {
        var message = Logging.GetLogMessage((nint)format, (nint)arguments);
        // After this warning Raylib goes on without a window and crashes, and no exception can pass through it.
        if (!isOpen && message.StartsWith("GLFW: Failed to", StringComparison.Ordinal) && !message.Contains("monitor"))
            Environment.Exit(new StartException($"No window with OpenGL 3.3 can be opened ({message}).").Report());
        if (isOpen)
            writeLog?.Invoke(new LogEntry(LogLevel.Warning, $"Window: {message}"));
    }

    private void SendButtons(Vector2 pointer)
    {
        if (x11 == null)
        {
            if (Raylib.IsMouseButtonPressed(MouseButton.Left))
                Input.Send(InputEvent.Press(pointer));
            if (Raylib.IsMouseButtonReleased(MouseButton.Left))
                Input.Send(InputEvent.Release(pointer));
            return;
        }

        while (x11.TryTakeButton(out var button))
        {
            var position = ToScreen(button.Position);
            // The way there comes first, so that a drag that fits into one frame is still a drag.
            Input.Send(InputEvent.Move(position));
            Input.Send(button with { Position = position });
            lastPointer = position;
        }
    }

    private void SendMove(Vector2 pointer)
    {
        // Raylib learns that the pointer is inside only by its entering, so only a leaving can be believed.
        var isInside = Raylib.IsCursorOnScreen() || Raylib.IsMouseButtonDown(MouseButton.Left);
        if (wasPointerInside && !isInside)
            Input.Send(InputEvent.Move(Outside));
        else if (pointer != lastPointer && Raylib.GetMouseDelta() != Vector2.Zero)
            Input.Send(InputEvent.Move(pointer));
        (lastPointer, wasPointerInside) = (pointer, isInside);
    }
}
