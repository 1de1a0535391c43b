namespace Content.Modelling;

/// <summary>A corner of a solid's triangles.</summary>
internal readonly record struct Vertex(Vector3 Position, Vector3 Normal, ByteColor Color)
{
    public Vertex(Vector3 position, Vector3 normal)
        : this(position, normal, new ByteColor(255, 255, 255, 255))
    {
    }

    /// <summary>The position as seen from the front.</summary>
    public Vector2 Flat => new(Position.X, Position.Y);

    public Vertex Towards(Vertex other, float t) =>
        new(Vector3.Lerp(Position, other.Position, t), Vector3.Normalize(Vector3.Lerp(Normal, other.Normal, t)), Color);
}
