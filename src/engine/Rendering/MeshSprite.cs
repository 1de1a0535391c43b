using System.Runtime.CompilerServices;

namespace Engine.Rendering;

/// <summary>A picture of a mesh's front (its -z side), lit like a toy in a shop window and fitted to the pixels.</summary>
public sealed class MeshSprite(Mesh mesh) : Sprite(mesh.Name, new Vector2(NaturalSize))
{
    private const float NaturalSize = 256f;

    /// <summary>The share of the width and height that the mesh may take.</summary>
    private const float Fill = 0.94f;

    /// <summary>Degrees that the viewer has stepped round to the right.</summary>
    public float Yaw { get; init; } = 28f;

    /// <summary>Degrees that the viewer looks down by.</summary>
    public float Pitch { get; init; } = 18f;

    /// <summary>What lies below this height is not fitted and runs off the lower edge, as in a portrait.</summary>
    public float CropHeight { get; init; } = float.NegativeInfinity;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Paint(Span<ByteColor> pixels, int width, int height)
    {
        var geometry = mesh.Geometry;
        var view = Matrix4x4.CreateRotationY(float.DegreesToRadians(Yaw))
            * Matrix4x4.CreateRotationX(float.DegreesToRadians(-Pitch));
        var toPixels = view * Fit(geometry, view, width, height);
        var corners = new IconRaster.Corner[geometry.Positions.Length];
        for (var i = 0; i < corners.Length; i++)
        {
            var color = geometry.Colors?[i].ToColor() ?? Color.White;
            corners[i] = new IconRaster.Corner(
                Vector3.Transform(geometry.Positions[i], toPixels),
                Vector3.TransformNormal(geometry.Normals[i], view),
                new Vector3(color.R, color.G, color.B));
        }

        using var raster = new IconRaster(width, height);
        var indices = geometry.Indices;
        for (var i = 0; i < indices.Length; i += 3)
            raster.Draw(corners[indices[i]], corners[indices[i + 1]], corners[indices[i + 2]]);
        raster.Resolve(pixels);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Matrix4x4 Fit(Geometry geometry, Matrix4x4 view, int width, int height)
    {
        var (min, max) = (Vector3.PositiveInfinity, Vector3.NegativeInfinity);
        foreach (var point in geometry.Positions)
        {
            if (point.Y >= CropHeight && Vector3.Transform(point, view) is var turned)
                (min, max) = (Vector3.MinNative(min, turned), Vector3.MaxNative(max, turned));
        }
        var seen = Bounds.Between(min, max);
        var scale = Fill * MathF.Min(width / seen.Size.X, height / seen.Size.Y);
        return Matrix4x4.CreateTranslation(-seen.Center)
            * Matrix4x4.CreateScale(scale, -scale, scale)
            * Matrix4x4.CreateTranslation(width / 2f, height / 2f, 0f);
    }
}
