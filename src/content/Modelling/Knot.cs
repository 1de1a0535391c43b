namespace Content.Modelling;

/// <summary>
/// A point of a profile or an outline. A smooth curve runs through <c>(x, y)</c>; <c>(x, y, rounding)</c> is a corner,
/// rounded off over that distance, and sharp with 0.
/// </summary>
public readonly record struct Knot(Vector2 Position, float? Rounding = null)
{
    public bool IsCorner => Rounding.HasValue;

    public static implicit operator Knot((float X, float Y) point) => new(new Vector2(point.X, point.Y));

    public static implicit operator Knot((float X, float Y, float Rounding) corner) =>
        new(new Vector2(corner.X, corner.Y), corner.Rounding);
}
