using Engine.Rendering;
using Engine.UI;
using Rlgl = Raylib_cs.Rlgl;

namespace Desktop.Drawing;

/// <summary>
/// Draws a frame, the main camera's picture and the canvases over it, into a picture that is kept from frame to frame.
/// Only the pixels that can have changed since the frame before are drawn again.
/// </summary>
internal sealed class Painter : IDisposable
{
    /// <summary>Beyond this share of the screen, one pass over it all costs less than a pass for each rectangle.</summary>
    private const float WholeShare = 0.6f;

    /// <summary>The differing frames that the log tells of, so that a fault does not flood it.</summary>
    private const int ToldDifferences = 3;

    /// <summary>
    /// The largest share of the screen over which the still solids are kept drawn, for what moves over much of the
    /// screen is seldom steady, and the layer costs memory for each pixel.
    /// </summary>
    private const float LayerShare = 0.35f;

    /// <summary>Room around what moves, so that the layer need not grow at every step that takes it further.</summary>
    private const float LayerMargin = 16f;

    /// <summary>How long the layer is kept with nothing moving in the scene, before its memory is given back.</summary>
    private const int LayerIdleFrames = 120;

    private readonly FlatBrush brush = new();
    private readonly ScenePainter scenePainter;
    private readonly SceneDrawList scene = new();
    private readonly List<SceneDrawList> models = [];
    private readonly CanvasDrawList canvases = new();
    private readonly StreamBuffer<GraphicVertex> canvasVertices = new(positionOffset: 0, uvOffset: 16, colorOffset: 12);
    private readonly Drawing drawing;
    private readonly DamageTracker tracker;
    private readonly Region region = new();
    private readonly Region whole = new();
    private readonly List<Rect> unshown = [];
    private readonly List<Rect> stillDamage = [];

    // The still damage within the layer, joined: as a view changes, a frame can tell of dozens of overlapping pieces.
    private readonly Region stillRegion = new();
    private readonly Region shown = new();
    private bool isShown;
    private KeptPicture? picture;
    private KeptPicture? wholePicture;
    private StillLayer? layer;
    private int framesWithoutMoving;
    private int framesUntilLayer;
    private byte[] drawnPixels = [];
    private byte[] wholePixels = [];
    private Rect? sceneClip;

    public Painter(Drawing drawing)
    {
        this.drawing = drawing;
        tracker = new DamageTracker(drawing.OverlooksColour);
        scenePainter = new ScenePainter(brush);
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.AlphaPremultiply);
        Rlgl.ClearColor(243, 244, 251, 255);
    }

    /// <summary>The share of the screen that the last frame drew again: 0 when it drew nothing, 1 when it drew it all.</summary>
    public float DrawnShare { get; private set; }

    /// <summary>Gathers the canvases, which paints the glyphs and icons that are new.</summary>
    public void Prepare() => canvases.Build();

    /// <summary>Draws what has changed into the kept picture.</summary>
    /// <returns>Whether the picture has changed, and so is worth showing again.</returns>
    public bool Paint()
    {
        try
        {
            return PaintChanges();
        }
        catch (Exception exception)
        {
            // Whatever was drawn half-way is drawn again in full.
            tracker.DamageAll();
            Log.Exception(exception);
            return true;
        }
    }

    /// <summary>Puts the kept picture into the window's back buffer, for the window to present.</summary>
    /// <param name="isBackBufferKept">Whether the back buffer still holds the picture as it was last shown.</param>
    /// <returns>Where the back buffer has changed; null for all of it.</returns>
    public IReadOnlyList<Rect>? Show(bool isBackBufferKept)
    {
        if (picture == null)
            return null;
        shown.Clear();
        foreach (var rectangle in unshown)
            shown.Add(rectangle);
        unshown.Clear();
        if (!isBackBufferKept || !isShown)
        {
            isShown = true;
            picture.Show();
            return null;
        }
        picture.Show(shown.Rectangles);
        return shown.Rectangles;
    }

    public void Dispose()
    {
        layer?.Dispose();
        picture?.Dispose();
        wholePicture?.Dispose();
    }

    /// <summary>Limits drawing to a rectangle of the screen, from its bottom left corner, in the upside-down kept picture.</summary>
    public static void ClipTo(Rect clip)
    {
        var (min, max) = (Vector2.Round(clip.Min), Vector2.Round(clip.Max));
        var (width, height) = ((int)Math.Max(max.X - min.X, 0f), (int)Math.Max(max.Y - min.Y, 0f));
        Rlgl.Scissor((int)min.X, (int)Screen.Size.Y - (int)min.Y - height, width, height);
    }

    private bool PaintChanges()
    {
        DrawnShare = 0f;
        if (Screen.Size.X < 1f || Screen.Size.Y < 1f)
            return false;
        if (Fit(picture) is var fitted && fitted != picture)
        {
            DropLayer();
            (picture, isShown) = (fitted, false);
        }

        Collect();
        region.Clear();
        stillDamage.Clear();
        tracker.End(region, stillDamage);
        FitLayer();
        var screen = Screen.Size.X * Screen.Size.Y;
        if (drawing.Mode == DrawingMode.Whole || region.Area > WholeShare * screen)
        {
            region.Clear();
            region.Add(Screen.Bounds);
        }
        if (region.IsEmpty && drawing.Mode != DrawingMode.Checked)
            return false;

        DrawnShare = region.Area / screen;
        canvasVertices.Upload(canvases.Vertices);
        Draw(picture, region);
        if (drawing.Mode == DrawingMode.Checked)
            Check();
        return !region.IsEmpty;
    }

    /// <summary>The kept picture, made anew when the screen has changed its size.</summary>
    private static KeptPicture Fit(KeptPicture? kept)
    {
        var (width, height) = ((int)Screen.Size.X, (int)Screen.Size.Y);
        if (kept is { } same && same.Width == width && same.Height == height)
            return same;
        kept?.Dispose();
        return new KeptPicture(width, height);
    }

    /// <summary>
    /// Keeps the still solids drawn where solids move in the main scene, and brings that layer up to date: where it has
    /// to change, the picture is drawn again too, since the layer is made from what is drawn there.
    /// </summary>
    private void FitLayer()
    {
        // Where the still solids differ, so may the picture, whether or not they are kept: one that sets off or comes to
        // rest is drawn in another place in the order, which shows where it meets another at the very same depth. The
        // pixel beside each is for what drawing the still solids there lets through, which a later pass draws over.
        foreach (var changed in stillDamage)
            region.Add(changed.Grow(1f));
        // While the view changes, as a menu opens, nothing kept would hold for the next frame.
        if (drawing.Mode == DrawingMode.Whole || !KeptPicture.CanCopy || sceneClip is not { } clip || tracker.IsAnew)
        {
            DropLayer();
            return;
        }
        var moving = tracker.MovingArea.Intersect(clip);
        if (moving.IsEmpty)
        {
            if (++framesWithoutMoving > LayerIdleFrames)
                DropLayer();
        }
        else if (layer == null || layer.Area.Union(moving) != layer.Area)
        {
            framesWithoutMoving = 0;
            var wanted = moving.Grow(LayerMargin);
            var area = Region.Snapped((layer == null ? wanted : layer.Area.Union(wanted)).Intersect(clip).Intersect(Screen.Bounds));
            DropLayer();
            if (framesUntilLayer > 0 || area.Width * area.Height > LayerShare * Screen.Size.X * Screen.Size.Y)
            {
                // What moves over so much is not worth keeping anything under for a while.
                framesUntilLayer = framesUntilLayer > 0 ? framesUntilLayer - 1 : LayerIdleFrames;
                return;
            }
            layer = new StillLayer(picture!, area);
            stillDamage.Add(area);
            region.Add(area);
        }
        else
        {
            framesWithoutMoving = 0;
        }

        if (layer == null)
            return;
        stillRegion.Clear();
        foreach (var changed in stillDamage)
            stillRegion.Add(changed.Intersect(layer.Area));
    }

    private void DropLayer()
    {
        layer?.Dispose();
        (layer, framesWithoutMoving) = (null, 0);
    }

    /// <summary>Gathers what each viewer sees, and tells the tracker all that the frame draws, in drawing order.</summary>
    private void Collect()
    {
        tracker.Begin();
        sceneClip = null;
        if (Camera.Main is { } camera)
        {
            scene.Collect(camera);
            sceneClip = new Rect(Vector2.UnitY * camera.CoveredHeight, Screen.Size);
            tracker.Add(camera, scene, Color.White, sceneClip.Value, keepsStill: true);
        }

        var modelCount = 0;
        foreach (ref readonly var piece in canvases.Pieces)
        {
            tracker.Add(piece, canvases.Vertices);
            if (piece.Graphic is not ModelView model)
                continue;
            if (models.Count == modelCount)
                models.Add(new SceneDrawList());
            var list = models[modelCount++];
            list.Collect(model);
            tracker.Add(model, list, piece.Tint, piece.Clip);
        }
    }

    private void Draw(KeptPicture into, Region where)
    {
        into.Bind();
        Rlgl.EnableScissorTest();
        foreach (var rectangle in where.Rectangles)
        {
            into.KeepMargins(rectangle);
            var kept = into == picture && layer != null ? layer.Area.Intersect(rectangle) : default;
            if (kept.IsEmpty)
            {
                PaintScene(rectangle);
            }
            else
            {
                // What a pass lets through beside it within the rectangle must be drawn over by a pass that comes after:
                // the layer puts right what the bands below and to the right of the kept part let through into it, and
                // the bands to its left and above it draw over what the pass over the kept part lets through. Beside the
                // rectangle, the margins are put back.
                PaintBand(rectangle with { Max = rectangle.Max with { Y = kept.Min.Y } });
                PaintBand(new Rect(kept.Max.X, kept.Min.Y, rectangle.Max.X, kept.Max.Y));
                PaintOverStill(into, layer!, rectangle, kept);
                PaintBand(new Rect(rectangle.Min.X, kept.Min.Y, kept.Min.X, kept.Max.Y));
                PaintBand(rectangle with { Min = rectangle.Min with { Y = kept.Max.Y } });
            }
            PaintCanvases(rectangle);
            into.RestoreMargins(rectangle);
        }
        into.Resolve(where.Rectangles);
        if (into == picture)
            unshown.AddRange(where.Rectangles);
    }

    private void PaintBand(Rect band)
    {
        if (!band.IsEmpty)
            PaintScene(band);
    }

    private void PaintScene(Rect within)
    {
        ClipTo(within);
        Gl.Clear(Gl.ColorBuffer | Gl.DepthBuffer | Gl.StencilBuffer);
        if (sceneClip is { } clip)
            scenePainter.Paint(scene, Color.White, clip, within, tracker.Moving);
    }

    /// <summary>
    /// Draws the still solids anew where they have changed and keeps them, puts them back from the layer, and then draws
    /// what moves over them: every way of drawing takes the still solids first, so this draws what a pass over them all
    /// would, sample for sample.
    /// </summary>
    /// <param name="kept">The part of the rectangle that is put back from the layer.</param>
    private void PaintOverStill(KeptPicture into, StillLayer still, Rect rectangle, Rect kept)
    {
        var clip = sceneClip!.Value;
        foreach (var changed in stillRegion.Rectangles)
        {
            var part = changed.Intersect(still.Area).Intersect(rectangle);
            if (part.IsEmpty)
                continue;
            ClipTo(part);
            Gl.Clear(Gl.ColorBuffer | Gl.DepthBuffer | Gl.StencilBuffer);
            scenePainter.Paint(scene, Color.White, clip, part, tracker.Moving, ScenePainter.Items.Still);
            still.Keep(into, part);
        }
        // Also puts right what those passes let through beside them.
        still.Restore(into, kept);
        scenePainter.Paint(scene, Color.White, clip, kept, tracker.Moving, ScenePainter.Items.Moving);
    }

    private void PaintCanvases(Rect within)
    {
        var toClip = Matrix4x4.CreateScale(new Vector3(new Vector2(2f) / Screen.Size, 0f)) * Matrix4x4.CreateTranslation(-1f, -1f, 0f)
            * KeptPicture.UpsideDown;
        var modelCount = 0;
        foreach (var batch in canvases.Batches)
        {
            var model = batch.Model != null ? models[modelCount++] : null;
            var clip = batch.Clip.Intersect(within);
            if (clip.IsEmpty)
                continue;
            ClipTo(clip);
            Rlgl.DisableDepthTest();
            Rlgl.DisableBackfaceCulling();
            Rlgl.EnableColorBlend();
            brush.Use(toClip, Color.White, Atlas.Current.Texture);
            canvasVertices.Draw(batch.Start, batch.Count);
            if (model != null)
            {
                Gl.Clear(Gl.DepthBuffer | Gl.StencilBuffer);
                scenePainter.Paint(model, batch.ModelTint, batch.Clip, within);
            }
        }
    }

    /// <summary>Draws the whole frame beside the kept picture, and compares the two pixel for pixel.</summary>
    private void Check()
    {
        wholePicture = Fit(wholePicture);
        whole.Clear();
        whole.Add(Screen.Bounds);
        Draw(wholePicture, whole);
        var length = picture!.Width * picture.Height * 4;
        if (drawnPixels.Length != length)
            (drawnPixels, wholePixels) = (new byte[length], new byte[length]);
        picture.Read(drawnPixels);
        wholePicture.Read(wholePixels);
        drawing.FramesChecked++;
        var first = drawnPixels.AsSpan().CommonPrefixLength(wholePixels);
        if (first == length)
            return;

        drawing.FramesDiffering++;
        var (pixel, width) = (first / 4, picture.Width);
        var (x, y) = (pixel % width, pixel / width);
        var difference = $"at {x},{y} from the top left, {Hex(drawnPixels, pixel)} where the whole frame has {Hex(wholePixels, pixel)}";
        drawing.FirstDifference ??= difference;
        if (drawing.FramesDiffering <= ToldDifferences)
            Log.Warning($"The frame drawn by regions differs from the one drawn whole {difference}");

        static string Hex(byte[] pixels, int pixel) => Convert.ToHexString(pixels, pixel * 4, 4);
    }
}
