namespace Content.Modelling;

/// <summary>A point that a sweep runs through and its thickness there, written <c>(x, y, z, radius)</c>.</summary>
public readonly record struct PathPoint(Vector3 Position, float Radius)
{
    public static implicit operator PathPoint((float X, float Y, float Z, float Radius) point) =>
        new(new Vector3(point.X, point.Y, point.Z), point.Radius);
}
