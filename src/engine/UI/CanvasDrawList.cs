using System.Runtime.InteropServices;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>All canvases of a frame as plain data: triangles in screen pixels on the atlas texture, back to front.</summary>
public sealed class CanvasDrawList
{
    private const int MaxAtlasRestarts = 4;

    private readonly List<GraphicVertex> vertices = [];
    private readonly List<CanvasBatch> batches = [];
    private readonly List<CanvasPiece> pieces = [];
    private float pixelsPerUnit;

    /// <summary>Three per triangle.</summary>
    public ReadOnlySpan<GraphicVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<CanvasBatch> Batches => CollectionsMarshal.AsSpan(batches);

    /// <summary>One for each graphic, where <see cref="Batches"/> joins graphics that share a clip.</summary>
    public ReadOnlySpan<CanvasPiece> Pieces => CollectionsMarshal.AsSpan(pieces);

    public void Build()
    {
        Atlas.Current.HoldPainting();
        // An atlas that starts over half-way voids what was gathered before it.
        for (int attempt = 0, generation = -1; generation != Atlas.Current.Generation && attempt < MaxAtlasRestarts; attempt++)
        {
            generation = Atlas.Current.Generation;
            vertices.Clear();
            batches.Clear();
            pieces.Clear();
            foreach (var canvas in Canvas.Shown)
            {
                pixelsPerUnit = canvas.ScaleFactor;
                Gather(canvas.UIRect, Screen.Bounds, Color.White, 0f);
            }
        }
        Atlas.Current.PaintHeld();
    }

    private void Gather(UIRect rect, Rect clip, Color tint, float greyness)
    {
        (tint, greyness) = (tint * rect.Tint, Math.Max(greyness, rect.Greyness));
        if (rect.SceneObject.Get<ClipMask>() != null)
            clip = clip.Intersect(rect.ScreenRect);
        if (clip.IsEmpty || tint.A < Scalar.Epsilon)
            return;

        if (rect.SceneObject.Get<Graphic>() is { IsRunning: true, Color.A: > 0f } graphic && rect.ScreenRect.Grow(1f).Overlaps(clip))
            Add(graphic, clip, tint, greyness);
        foreach (var child in rect.Children)
        {
            if (child is UIRect { SceneObject.IsActive: true } childRect && child.SceneObject.Get<Canvas>() == null)
                Gather(childRect, clip, tint, greyness);
        }
    }

    private void Add(Graphic graphic, Rect clip, Color tint, float greyness)
    {
        var start = vertices.Count;
        try
        {
            graphic.StreamAt(pixelsPerUnit).ReadTriangles(vertices);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        var toScreen = graphic.Transform.LocalToWorld;
        if (graphic.SnapsToPixels)
            toScreen.Translation = Vector3.Round(toScreen.Translation);
        var isRecoloured = tint != Color.White || greyness > 0f;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (ref var vertex in CollectionsMarshal.AsSpan(vertices)[start..])
        {
            vertex.Position = Vector3.Transform(vertex.Position, toScreen);
            (min, max) = (Vector2.Min(min, vertex.Position.AsVector2()), Vector2.Max(max, vertex.Position.AsVector2()));
            if (isRecoloured)
                vertex.Color = Drain(vertex.Color.ToColor(), greyness) * tint;
        }

        // A pixel is touched by a sample inside it, so a pixel's breadth around the triangles holds all that they touch;
        // the clip is taken to whole pixels when drawn, so it too gets a pixel's breadth.
        var footprint = vertices.Count > start ? new Rect(min, max).Grow(1f).Intersect(clip.Grow(1f)) : default;
        var modelTint = graphic is ModelView ? tint * graphic.Color : default;
        pieces.Add(new CanvasPiece(graphic, clip, start, vertices.Count - start, footprint, modelTint));
        if (graphic is ModelView model)
            batches.Add(new CanvasBatch(clip, start, vertices.Count - start, model, modelTint));
        else if (batches is [.., { Model: null } last] && last.Clip == clip)
            batches[^1] = batches[^1] with { Count = vertices.Count - batches[^1].Start };
        else
            batches.Add(new CanvasBatch(clip, start, vertices.Count - start));
    }

    private static Color Drain(Color color, float greyness)
    {
        // A light, cool grey, so that dark and bright colours drain to the same pale look.
        var grey = 0.58f + 0.42f * (0.3f * color.R + 0.59f * color.G + 0.11f * color.B);
        return Color.Lerp(color, new Color(grey * grey, grey * grey * 1.02f, grey * grey * 1.14f, color.A), greyness);
    }
}
