namespace Engine.Interaction;

/// <summary>One thing the player did. Positions are screen pixels, y up.</summary>
public readonly record struct InputEvent(InputKind Kind, Vector2 Position, float Notches = 0f)
{
    public static InputEvent Back => new(InputKind.Back, default);

    public static InputEvent Move(Vector2 position) => new(InputKind.Move, position);

    public static InputEvent Press(Vector2 position) => new(InputKind.Press, position);

    public static InputEvent Release(Vector2 position) => new(InputKind.Release, position);

    /// <summary>Positive notches turn the wheel away from the player.</summary>
    public static InputEvent Wheel(Vector2 position, float notches) => new(InputKind.Wheel, position, notches);
}
