/*
 * Builds the beams as a fan of triangles around the centre, and wheels them by turning the
 * transform in each frame, which leaves their vertices as they are.
 */
using Engine.UI;

namespace Content.Kit;

/// <summary>Fading beams that slowly wheel around the middle of the rect.</summary>
public sealed class Rays : Graphic
{
    private const int Count = 12;
    private const float DegreesPerSecond = 12f;
    private const float FadesFrom = 0.4f;
    /// <summary>
    /// Of the 30 degrees that each beam has to itself it fills 15, and the rest is a gap.
    /// </summary>
    private const float BeamShare = 0.5f;

    protected override void Fill(VertexStream stream)
    {
        var (center, radius) = (UIRect.Rect.Center, UIRect.Size.Y / 2f);
        for (var ray = 0; ray < Count; ray++)
        {
            // Triangles index into the whole stream, so each beam counts its five vertices from
            // here; the centre is the fifth.
            var first = stream.VertexCount;
            stream.AddVertex(At(ray, FadesFrom), Color);
            stream.AddVertex(At(ray + BeamShare, FadesFrom), Color);
            stream.AddVertex(At(ray + BeamShare, 1f), Color with { A = 0f });
            stream.AddVertex(At(ray, 1f), Color with { A = 0f });
            stream.AddVertex(center, Color);
            stream.AddTriangle(first + 4, first + 1, first);
            stream.AddTriangle(first, first + 1, first + 2);
            stream.AddTriangle(first, first + 2, first + 3);
        }

        Vector2 At(float ray, float reach)
        {
            // Sine goes to X and cosine to Y, so beam 0 points up and beam 3 to the right.
            var (sin, cos) = MathF.SinCos(MathF.Tau * ray / Count);
            return center + new Vector2(sin, cos) * radius * reach;
        }
    }

    /// <summary>
    /// Normalizing keeps rounding errors from building up over many small turns.
    /// </summary>
    protected override void OnFrame() => Transform.LocalRotation =
        Quaternion.Normalize(Transform.LocalRotation * Rotations.Euler(0f, 0f, -DegreesPerSecond * Clock.DeltaTime));
}
