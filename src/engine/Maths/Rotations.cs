namespace Engine.Maths;

/// <summary>Rotations in the world's frame: x right, y up, z forward. Angles are degrees.</summary>
public static class Rotations
{
    /// <summary>Turns about z, then x, then y.</summary>
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(y), float.DegreesToRadians(x), float.DegreesToRadians(z));

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    public static Vector3 ToEuler(this Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var pitch = MathF.Asin(Math.Clamp(-m.M32, -1f, 1f));
        // Looking straight up or down, yaw and roll turn about the same axis.
        var radians = MathF.Abs(m.M32) > 0.99999f
            ? new Vector3(pitch, MathF.Atan2(-m.M13, m.M11), 0f)
            : new Vector3(pitch, MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22));
        return Vector3.RadiansToDegrees(radians);
    }

    /// <summary>The rotation whose forward axis points along <paramref name="direction"/>, with no roll.</summary>
    public static Quaternion LookAlong(Vector3 direction) => Quaternion.CreateFromYawPitchRoll(
        MathF.Atan2(direction.X, direction.Z),
        MathF.Atan2(-direction.Y, float.Hypot(direction.X, direction.Z)),
        0f);
}
