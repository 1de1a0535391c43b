namespace Engine.Interaction;

/// <summary>The pointer as handlers see it. One object is reused for all events, so do not keep it.</summary>
public sealed class PointerEvent
{
    /// <summary>Screen pixels, y up; off the screen until the pointer first moves.</summary>
    public Vector2 Position { get; internal set; } = new(-1f);

    /// <summary>The movement since the last event, in pixels.</summary>
    public Vector2 Delta { get; internal set; }

    public float Notches { get; internal set; }

    public bool IsHeld { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>Set by a handler to tell later ones that it has dealt with the event.</summary>
    public bool IsUsed { get; set; }
}
