/*
 * Builds the triangles of a sprite or plain rectangle for the stream that Graphic caches. Fill
 * works out the area and its place in the atlas, then adds one quad, or hands over to FillSector
 * when only part is shown. Setters go through Change, so only a differing value causes a rebuild.
 */
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A sprite fitted into its rect and tinted with the colour; without a sprite, the plain rect.</summary>
public sealed class Image : Graphic
{
    private const int Octants = 8;

    public Sprite? Sprite
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>How much is shown, from 0 to 1, as a sector that opens clockwise from the top.</summary>
    public float FillAmount
    {
        get;
        set => Change(ref field, Scalar.Clamp01(value));
    } = 1f;

    public override bool SnapsToPixels => Sprite != null;

    protected override void Fill(VertexStream stream)
    {
        var (rect, uv) = (UIRect.Rect, default(Rect));
        if (rect.IsEmpty)
            return;

        if (Sprite != null)
        {
            // The smaller ratio keeps the sprite's proportions: a 50 by 50 sprite in a 200 by 100
            // rect gets 4 and 2, and is shown at 100 by 100 in the centre.
            var fit = rect.Size / Sprite.Size;
            rect = Snap(Rect.Around(rect.Center, Sprite.Size * Math.Min(fit.X, fit.Y)));
            // Snap has already made the size whole pixels; rounding again stops the int casts from
            // turning 99.999 into 99.
            var pixels = Vector2.Round(rect.Size * PixelsPerUnit);
            uv = Atlas.Current.Place(Sprite, (int)pixels.X, (int)pixels.Y);
        }

        if (FillAmount >= 1f)
            stream.AddQuad(rect, uv, Color);
        else
            FillSector(stream, rect, uv);
    }

    private void FillSector(VertexStream stream, Rect rect, Rect uv)
    {
        stream.AddVertex(rect.Center, Color, uv.Center);
        // Rim points at every eighth of a turn include the corners, so the outline follows the
        // rectangle. An amount of 0.3 gives i from 0 to 3, with the last angle cut to 0.3 of a
        // turn; 0 gives no triangle.
        for (var i = 0; i <= MathF.Ceiling(FillAmount * Octants); i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * Math.Min((float)i / Octants, FillAmount));
            // Dividing by the larger component pushes the direction out to the edge of a unit
            // square: 45 degrees gives (0.5, 0.5), a corner.
            var toEdge = new Vector2(sin, cos) / (2f * Math.Max(MathF.Abs(sin), MathF.Abs(cos)));
            stream.AddVertex(rect.Center + rect.Size * toEdge, Color, uv.Center + uv.Size * toEdge);
            // The centre is vertex 0 of the empty stream, so rim point i is vertex i + 1 and this
            // joins the previous rim point to the new one.
            if (i > 0)
                stream.AddTriangle(0, i, i + 1);
        }
    }
}
