namespace Engine.Maths;

/// <summary>A colour packed as vertices and textures store it.</summary>
public readonly record struct ByteColor(byte R, byte G, byte B, byte A)
{
    public static implicit operator ByteColor(Color color) => new(Pack(color.R), Pack(color.G), Pack(color.B), Pack(color.A));

    public Color ToColor() => new(R / 255f, G / 255f, B / 255f, A / 255f);

    private static byte Pack(float channel) => (byte)(Scalar.Clamp01(channel) * 255f + 0.5f);
}
