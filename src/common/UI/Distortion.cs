using System.Runtime.InteropServices;
using Engine.UI;

namespace Common.UI;

/// <summary>Moves the four corners of a graphic's rect and bends the graphic with them, from its next rebuild on.</summary>
public sealed class Distortion : TriangleListEffect
{
    public Vector2 offsetLeftBottom;
    public Vector2 offsetLeftTop;
    public Vector2 offsetRightBottom;
    public Vector2 offsetRightTop;

    public Vector2 OffsetLeftBottom { get => offsetLeftBottom; set => offsetLeftBottom = value; }

    public Vector2 OffsetLeftTop { get => offsetLeftTop; set => offsetLeftTop = value; }

    public Vector2 OffsetRightBottom { get => offsetRightBottom; set => offsetRightBottom = value; }

    public Vector2 OffsetRightTop { get => offsetRightTop; set => offsetRightTop = value; }

    // A vertex has no place within a rect that has no area.
    protected override bool HasEffect => !UIRect.Rect.IsEmpty;

    protected override void Rework(List<GraphicVertex> verts)
    {
        var rect = UIRect.Rect;
        foreach (ref var vertex in CollectionsMarshal.AsSpan(verts))
        {
            var position = vertex.Position.AsVector2();
            var share = (position - rect.Min) / rect.Size;
            var left = Vector2.Lerp(offsetLeftBottom, offsetLeftTop, share.Y);
            var right = Vector2.Lerp(offsetRightBottom, offsetRightTop, share.Y);
            vertex.Position = new Vector3(position + Vector2.Lerp(left, right, share.X), 0f);
        }
    }
}
