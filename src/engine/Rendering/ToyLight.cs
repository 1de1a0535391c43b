using System.Runtime.CompilerServices;

namespace Engine.Rendering;

/// <summary>The light on icons: a warm key from the upper left, a cool sky, a warm floor and a glossy highlight.</summary>
internal static class ToyLight
{
    private static Vector3 ToKey => new(-0.48f, 0.62f, -0.62f);

    /// <summary>Halfway between the key light and the viewer, who looks along +z.</summary>
    private static Vector3 ToGlint => new(-0.2666f, 0.3443f, -0.9f);

    private static Vector3 Key => new(0.4f, 0.39f, 0.32f);

    private static Vector3 Sky => new(0.72f, 0.74f, 0.8f);

    private static Vector3 Floor => new(0.72f, 0.66f, 0.7f);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 Shade(Vector3 color, Vector3 normal)
    {
        normal = Vector3.Normalize(normal);
        var key = float.MaxNative(Vector3.Dot(normal, ToKey) * 0.85f + 0.15f, 0f);
        var light = Vector3.Lerp(Floor, Sky, normal.Y * 0.5f + 0.5f) + Key * key;
        // Surfaces darken as they turn away, which keeps pale things apart from a white card.
        var grazing = 1f - MathF.Abs(normal.Z);
        var lit = color * light * (1f - 0.2f * grazing * grazing * grazing);
        var glint = float.MaxNative(Vector3.Dot(normal, ToGlint) - 0.93f, 0f) / 0.07f;
        return Vector3.Lerp(lit, Vector3.One, 0.42f * glint * glint * glint);
    }
}
