using Engine.Rendering;

namespace Content.Modelling;

/// <summary>
/// One or more closed pieces with smooth normals and vertex colours. A solid never changes: each step gives a new one.
/// Start from <see cref="Shapes"/>. Turning and scaling are about the origin, and angles are degrees.
/// </summary>
public sealed class Solid
{
    private readonly Vertex[] vertices;
    private readonly int[] indices;

    internal Solid(Vertex[] vertices, int[] indices) => (this.vertices, this.indices) = (vertices, indices);

    public Bounds Bounds => Bounds.Of(Array.ConvertAll(vertices, vertex => vertex.Position));

    public static Solid operator +(Solid first, Solid second) => Merge([first, second]);

    public Solid Move(float x, float y, float z) => Move(new Vector3(x, y, z));

    public Solid Move(Vector3 offset) => With(vertex => vertex with { Position = vertex.Position + offset });

    /// <summary>Moves up or down until the lowest point is at the height.</summary>
    public Solid On(float height) => Move(0f, height - Bounds.Min.Y, 0f);

    /// <summary>Turns about z (x towards y), then x (y towards z), then y (z towards x).</summary>
    public Solid Turn(float x = 0f, float y = 0f, float z = 0f)
    {
        var matrix = Matrix4x4.CreateFromQuaternion(Rotations.Euler(x, y, z));
        return With(vertex =>
            new Vertex(Vector3.Transform(vertex.Position, matrix), Vector3.TransformNormal(vertex.Normal, matrix), vertex.Color));
    }

    /// <summary>Lays an upright solid down with its top to the front, which is -z.</summary>
    public Solid FaceFront() => Turn(x: -90f);

    public Solid Scale(float factor) => Scale(factor, factor, factor);

    public Solid Scale(float x, float y, float z)
    {
        var factors = new Vector3(x, y, z);
        var scaled = With(vertex =>
            new Vertex(vertex.Position * factors, Vector3.Normalize(vertex.Normal / factors), vertex.Color));
        // A mirror image winds the other way round.
        return x * y * z < 0f ? new Solid(scaled.vertices, [.. indices.Reverse()]) : scaled;
    }

    /// <summary>Swaps left and right.</summary>
    public Solid Mirror() => Scale(-1f, 1f, 1f);

    /// <summary>This and its image across x = 0.</summary>
    public Solid LeftAndRight() => this + Mirror();

    /// <summary>This and its image across z = 0.</summary>
    public Solid FrontAndBack() => this + Scale(1f, 1f, -1f);

    /// <summary>Copies spread evenly around the y axis.</summary>
    public Solid Around(int count) => Merge([.. Enumerable.Range(0, count).Select(i => Turn(y: 360f * i / count))]);

    /// <summary>Copies in a line, each one step on from the last.</summary>
    public Solid Row(int count, float x = 0f, float y = 0f, float z = 0f) =>
        Merge([.. Enumerable.Range(0, count).Select(i => Move(x * i, y * i, z * i))]);

    /// <summary>Turns each level about the y axis in proportion to its height.</summary>
    public Solid Twist(float degreesPerUnit) =>
        Warp(point => Vector3.Transform(point, Rotations.Euler(0f, degreesPerUnit * point.Y, 0f)));

    /// <summary>Presses ribs into a solid that stands around the y axis.</summary>
    /// <param name="depth">The ribs' height as a share of the radius.</param>
    public Solid Flute(int ribs, float depth) => Warp(point =>
    {
        var swell = 1f + depth * MathF.Cos(ribs * MathF.Atan2(point.Z, point.X));
        return point * new Vector3(swell, 1f, swell);
    });

    /// <summary>Bends space by any smooth function that does not mirror it; the normals follow.</summary>
    public Solid Warp(Func<Vector3, Vector3> bend)
    {
        var step = Bounds.Size.Length() * 0.001f;
        return With(vertex =>
        {
            var (position, normal) = (vertex.Position, vertex.Normal);
            var aside = MathF.Abs(normal.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
            var across = Vector3.Normalize(Vector3.Cross(normal, aside)) * step;
            var bent = bend(position);
            var facing = Vector3.Cross(bend(position + across) - bent, bend(position + Vector3.Cross(normal, across)) - bent);
            return new Vertex(bent, Vector3.Normalize(facing), vertex.Color);
        });
    }

    public Solid Paint(Color color)
    {
        ByteColor packed = color;
        return With(vertex => vertex with { Color = packed });
    }

    /// <summary>Blends colours across the surface.</summary>
    public Solid Paint(Func<Vector3, Color> colorAt) => With(vertex => vertex with { Color = colorAt(vertex.Position) });

    /// <summary>Paints where <paramref name="region"/> is negative, splitting triangles so that the border is crisp.</summary>
    public Solid Paint(Color color, Func<Vector3, float> region) => new Stencil(vertices, color, region).Apply(indices);

    /// <summary>Multiplies the colours with the light that falls on a normal, for a solid that is drawn unlit.</summary>
    public Solid Lit(Func<Vector3, Color> lightOn) => With(vertex => vertex with { Color = vertex.Color.ToColor() * lightOn(vertex.Normal) });

    public Solid PaintAbove(float height, Color color) => Paint(color, point => height - point.Y);

    public Solid PaintBelow(float height, Color color) => Paint(color, point => point.Y - height);

    public Solid PaintBand(float from, float to, Color color) =>
        PaintStripe(color, point => point.Y - (from + to) / 2f, to - from);

    /// <summary>Paints a stripe along where <paramref name="offset"/> is zero, however coarse the triangles.</summary>
    public Solid PaintStripe(Color color, Func<Vector3, float> offset, float width) =>
        new Stencil(vertices, null, offset).Apply(indices).Paint(color, point => MathF.Abs(offset(point)) - width / 2f);

    /// <summary>Sticks a detail that faces -z at the origin onto the front of another solid, flush with it.</summary>
    public Solid Onto(Solid surface, float x, float y)
    {
        var spot = surface.Front(new Vector2(x, y));
        var angles = Rotations.LookAlong(-spot.Normal).ToEuler();
        return Turn(angles.X, angles.Y).Move(spot.Position);
    }

    /// <summary>The point of the surface that is seen from the front at (x, y).</summary>
    public Vector3 FrontAt(float x, float y) => Front(new Vector2(x, y)).Position;

    public Geometry ToGeometry() => new(
        Array.ConvertAll(vertices, vertex => vertex.Position),
        Array.ConvertAll(vertices, vertex => vertex.Normal),
        indices,
        Array.ConvertAll(vertices, vertex => vertex.Color));

    /// <summary>A mesh that is modelled when it is first needed.</summary>
    public static Mesh Mesh(string name, Func<Solid> model) => new(name, () => model().ToGeometry());

    internal static Solid Merge(Solid[] solids)
    {
        var vertices = new Vertex[solids.Sum(solid => solid.vertices.Length)];
        var indices = new int[solids.Sum(solid => solid.indices.Length)];
        var (vertexCount, indexCount) = (0, 0);
        foreach (var solid in solids)
        {
            foreach (var index in solid.indices)
                indices[indexCount++] = vertexCount + index;
            solid.vertices.CopyTo(vertices, vertexCount);
            vertexCount += solid.vertices.Length;
        }

        return new Solid(vertices, indices);
    }

    private Vertex Front(Vector2 point)
    {
        Vertex? nearest = null;
        for (var i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]]);
            if (Polygon.Shares(a.Flat, b.Flat, c.Flat, point) is not { } shares)
                continue;

            var position = a.Position * shares.X + b.Position * shares.Y + c.Position * shares.Z;
            if (nearest is not { } other || position.Z < other.Position.Z)
                nearest = new Vertex(position, a.Normal * shares.X + b.Normal * shares.Y + c.Normal * shares.Z);
        }

        return nearest ?? throw new ArgumentOutOfRangeException(nameof(point), point, "The solid is not in front of this point.");
    }

    private Solid With(Converter<Vertex, Vertex> change) => new(Array.ConvertAll(vertices, change), indices);
}
