/*
 * Works out each pixel's cover from how far its centre lies from the edge, so the shape is smooth
 * at any size.
 */
using Engine.Rendering;

namespace Content.Kit;

/// <summary>A white disc with a smooth edge, or a ring when it has a hole.</summary>
public sealed class DiscSprite(float holeShare) : Sprite("Disc", Vector2.One)
{
    public static readonly DiscSprite Solid = new(0f);
    public static readonly DiscSprite Ring = new(0.72f);

    public override void Paint(Span<ByteColor> pixels, int width, int height)
    {
        var radius = width / 2f;
        for (var i = 0; i < pixels.Length; i++)
        {
            var distance = float.Hypot(i % width + 0.5f - radius, i / width + 0.5f - radius);
            // Pixels inwards from the nearest edge, negative outside the shape: with a radius of
            // 50 the ring's hole reaches 36, so a distance of 40 gives 4.
            var inside = holeShare > 0f ? Math.Min(radius - distance, distance - radius * holeShare) : radius - distance;
            var cover = Scalar.Clamp01(inside + 0.5f);
            pixels[i] = new Color(cover, cover, cover, cover);
        }
    }
}
