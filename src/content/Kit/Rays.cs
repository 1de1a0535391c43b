using Engine.UI;

namespace Content.Kit;

/// <summary>Soft beams that fan out from the middle of the rect and slowly wheel around it.</summary>
public sealed class Rays : Graphic
{
    private const int Count = 12;
    private const float DegreesPerSecond = 12f;
    private const float BrightestAt = 0.62f;
    private const float HalfWidth = 0.4f;

    protected override void Fill(VertexStream stream)
    {
        var (center, radius) = (UIRect.Rect.Center, UIRect.Size.Y / 2f);
        var clear = Color with { A = 0f };
        for (var ray = 0; ray < Count; ray++)
        {
            var core = stream.VertexCount;
            stream.AddVertex(At(ray, BrightestAt), Color);
            stream.AddVertex(center, Color);
            stream.AddVertex(At(ray - HalfWidth, BrightestAt), clear);
            stream.AddVertex(At(ray - HalfWidth / 2f, 1f), clear);
            stream.AddVertex(At(ray + HalfWidth / 2f, 1f), clear);
            stream.AddVertex(At(ray + HalfWidth, BrightestAt), clear);
            var rim = stream.VertexCount - core - 1;
            for (var i = 0; i < rim; i++)
                stream.AddTriangle(core, core + 1 + i, core + 1 + (i + 1) % rim);
        }

        Vector2 At(float ray, float reach)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * ray / Count);
            return center + new Vector2(sin, cos) * radius * reach;
        }
    }

    protected override void OnFrame() => Transform.LocalRotation =
        Quaternion.Normalize(Transform.LocalRotation * Rotations.Euler(0f, 0f, -DegreesPerSecond * Clock.DeltaTime));
}
