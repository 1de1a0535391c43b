namespace Engine.Interaction;

/// <summary>What the player does. The host sends events, and the next frame hands them out.</summary>
public static class Input
{
    /// <summary>True during the frame in which the back key went down, unless a <see cref="BackKeyTrap"/> took it.</summary>
    public static bool IsBackPressed => State.IsBackPressed;

    public static PointerEvent Pointer => State.Router.Pointer;

    private static Shared State => PerRun<Shared>.Value;

    public static void Send(InputEvent input) => State.Pending.Enqueue(input);

    internal static void Dispatch()
    {
        var state = State;
        state.IsBackPressed = false;
        while (state.Pending.TryDequeue(out var input))
        {
            if (input.Kind == InputKind.Back)
                state.IsBackPressed = !BackKeyTrap.TryCatch();
            else
                state.Router.Route(input);

            // What a click or the back key opens and closes must be on screen before the next event is aimed at it.
            if (input.Kind is InputKind.Release or InputKind.Back)
                break;
        }
        state.Router.RefreshHoverIfDue();
    }

    private sealed class Shared
    {
        public Queue<InputEvent> Pending { get; } = [];
        public PointerRouter Router { get; } = new();
        public bool IsBackPressed { get; set; }
    }
}
