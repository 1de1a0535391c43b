namespace Engine.UI;

/// <summary>Where content goes in the room it has; the start is the left or the top.</summary>
public enum Align
{
    Start,
    Center,
    End,

    /// <summary>Across a row or column: fill the room, unless the child has a size of its own, which is then centred.</summary>
    Stretch,
}
