using System.Runtime.InteropServices;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>All canvases of a frame as plain data: triangles in screen pixels on the atlas texture, back to front.</summary>
public sealed class CanvasDrawList
{
    private const int MaxAtlasRestarts = 4;

    private readonly List<GraphicVertex> vertices = [];
    private readonly List<CanvasBatch> batches = [];
    private float pixelsPerUnit;

    /// <summary>Three per triangle.</summary>
    public ReadOnlySpan<GraphicVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<CanvasBatch> Batches => CollectionsMarshal.AsSpan(batches);

    public void Build()
    {
        Atlas.Current.HoldPainting();
        // An atlas that starts over half-way voids what was gathered before it.
        for (int attempt = 0, generation = -1; generation != Atlas.Current.Generation && attempt < MaxAtlasRestarts; attempt++)
        {
            generation = Atlas.Current.Generation;
            vertices.Clear();
            batches.Clear();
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
        foreach (ref var vertex in CollectionsMarshal.AsSpan(vertices)[start..])
        {
            vertex.Position = Vector3.Transform(vertex.Position, toScreen);
            if (isRecoloured)
                vertex.Color = Drain(vertex.Color.ToColor(), greyness) * tint;
        }

        if (graphic is ModelView model)
            batches.Add(new CanvasBatch(clip, start, vertices.Count - start, model, tint * model.Color));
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
