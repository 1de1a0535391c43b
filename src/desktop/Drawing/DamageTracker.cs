using System.Runtime.InteropServices;
using Engine.Rendering;
using Engine.UI;

namespace Desktop.Drawing;

/// <summary>
/// Tells where a frame differs from the one before, by comparing the pieces of their draw lists in drawing order.
/// </summary>
/// <remarks>
/// A pixel's colour follows from the pieces that can touch it, in the order in which they are drawn. So the two
/// frames' pieces are paired in order, by what each draws; a pair that looks the same draws the same pixels, and every
/// other piece, of either frame, damages the pixels that it can touch. A pixel outside all damage meets the same pieces
/// in the same order in both frames, and so keeps its colour.
/// </remarks>
internal sealed class DamageTracker(bool overlooksColour = false)
{
    private static readonly object LayerHead = new();

    /// <summary>
    /// How long a solid must look the same before it is kept drawn: longer than the pauses of what moves in steps, so
    /// that it is not taken in and out of the kept picture over and over.
    /// </summary>
    private const int StillFrames = 30;

    private const int Cells = 32;

    private HashSet<(object, object?)> keysBefore = [];
    private HashSet<(object, object?)> keysNow = [];
    private List<Piece> before = [];
    private List<Piece> now = [];
    private List<GraphicVertex> graphicsBefore = [];
    private List<GraphicVertex> graphicsNow = [];
    private List<FlatVertex> flatBefore = [];
    private List<FlatVertex> flatNow = [];
    private (Vector2 Size, Texture Atlas, int Generation) frameBefore;
    private bool isWholeNext = true;

    // The solids of the list whose still ones are kept, each by what it draws and how many such came before it.
    private Dictionary<(object, object?, int), int> stillKindBefore = [];
    private Dictionary<(object, object?, int), int> stillKindNow = [];
    private readonly Dictionary<(object, object?), int> occurrences = [];
    private readonly List<bool> moving = [];
    private (object? Viewer, Matrix4x4 View, Matrix4x4 Projection, Color Tint, Rect Clip) stillViewBefore;
    private (object? Viewer, Matrix4x4 View, Matrix4x4 Projection, Color Tint, Rect Clip) stillViewNow;
    private int frame;

    /// <summary>Makes the next frame damage the whole picture, as after a change that no piece tells of.</summary>
    public void DamageAll() => isWholeNext = true;

    /// <summary>Starts the next frame's list of pieces.</summary>
    public void Begin()
    {
        (before, now) = (now, before);
        (graphicsBefore, graphicsNow) = (graphicsNow, graphicsBefore);
        (flatBefore, flatNow) = (flatNow, flatBefore);
        (keysBefore, keysNow) = (keysNow, keysBefore);
        now.Clear();
        graphicsNow.Clear();
        flatNow.Clear();
        keysNow.Clear();
        (stillKindBefore, stillKindNow) = (stillKindNow, stillKindBefore);
        stillKindNow.Clear();
        stillViewBefore = stillViewNow;
        stillViewNow = default;
        moving.Clear();
        MovingArea = default;
        frame++;
    }

    /// <summary>
    /// For each solid of the list whose still pieces are kept, in drawing order, whether it has changed lately: the rest
    /// stand as they stood, and so can be kept drawn from frame to frame.
    /// </summary>
    public ReadOnlySpan<bool> Moving => CollectionsMarshal.AsSpan(moving);

    /// <summary>Where the solids that have changed lately can touch the screen.</summary>
    public Rect MovingArea { get; private set; }

    /// <summary>Whether nothing that the last frame drew of the kept list's still solids holds, as when its view changed.</summary>
    public bool IsAnew { get; private set; }

    /// <summary>A 3D draw list, drawn in a tint within a clip.</summary>
    /// <param name="layer">What the list is seen by: the same for the same viewer in every frame.</param>
    /// <param name="keepsStill">Whether the list's still solids are kept drawn: for one list only, the main camera's.</param>
    public void Add(object layer, SceneDrawList list, Color tint, Rect clip, bool keepsStill = false)
    {
        var head = now.Count;
        var (view, projection) = list.Viewpoint;
        now.Add(new Piece(layer, LayerHead, default, view, projection, new Look(tint, Clip: clip), 0, 0, default));
        var footprints = default(Rect);
        var toClip = view * projection;
        if (keepsStill)
            stillViewNow = (layer, view, projection, tint, clip);
        foreach (ref readonly var item in list.Opaque)
        {
            footprints = footprints.Union(Add(item, clip, toClip));
            if (keepsStill)
                CollectionsMarshal.AsSpan(now)[^1].IsStillKind = true;
        }
        foreach (ref readonly var item in list.Transparent)
            footprints = footprints.Union(Add(item, clip, toClip));
        // A change of viewpoint or tint recolours all that the list draws, wherever its pieces are.
        CollectionsMarshal.AsSpan(now)[head] = now[head] with { Footprint = footprints };
    }

    /// <summary>One graphic of the canvases, with its triangles.</summary>
    public void Add(in CanvasPiece piece, ReadOnlySpan<GraphicVertex> vertices)
    {
        var start = graphicsNow.Count;
        graphicsNow.AddRange(vertices.Slice(piece.Start, piece.Count));
        now.Add(new Piece(piece.Graphic, null, piece.Footprint, default, default, new Look(piece.Tint, Clip: piece.Clip), start, piece.Count, default));
    }

    /// <summary>
    /// Ends the frame, and adds to the region the pixels in which it can differ from the last one. The whole screen is
    /// damaged after a resize, when the atlas has started over or grown, and after <see cref="DamageAll"/>.
    /// </summary>
    /// <remarks>
    /// New glyphs and icons need no more: the atlas paints them into room of their own, past a gutter, and never paints
    /// over a place that it has given, so only the pieces that draw the new ones look different.
    /// </remarks>
    /// <param name="stillDamage">Gets where the still solids, drawn alone, differ from the last frame's.</param>
    public void End(Region region, List<Rect> stillDamage)
    {
        // Kept for the next frame to compare with, whether or not this one is damaged whole.
        foreach (var piece in now)
            keysNow.Add(piece.Key);
        var screen = (Screen.Size, Atlas.Current.Texture, Atlas.Current.Generation);
        var isWhole = isWholeNext || screen != frameBefore;
        (isWholeNext, frameBefore) = (false, screen);
        IsAnew = isWhole || stillViewNow != stillViewBefore;
        SettleStill(stillDamage);
        if (isWhole)
        {
            region.Add(Screen.Bounds);
            return;
        }

        int old = 0, fresh = 0;
        while (old < before.Count && fresh < now.Count)
        {
            var (was, @is) = (before[old], now[fresh]);
            if (was.Key == @is.Key)
            {
                if (IsOnlyRecut(was, @is, out var changed))
                    region.Add(SceneDrawList.FootprintOf(changed, @is.Projection).Intersect(@is.Footprint));
                else if (!LooksSame(was, @is))
                    Damage(region, was, @is);
                (old, fresh) = (old + 1, fresh + 1);
            }
            else if (!keysNow.Contains(was.Key))
            {
                region.Add(was.Footprint);
                old++;
            }
            else if (!keysBefore.Contains(@is.Key))
            {
                region.Add(@is.Footprint);
                fresh++;
            }
            else
            {
                // The same pieces in another order: each pair stands for any of them.
                Damage(region, was, @is);
                (old, fresh) = (old + 1, fresh + 1);
            }
        }
        for (; old < before.Count; old++)
            region.Add(before[old].Footprint);
        for (; fresh < now.Count; fresh++)
            region.Add(now[fresh].Footprint);
    }

    /// <summary>
    /// Finds which solids of the kept list have changed lately, each by its own piece of the last frame, whatever came
    /// and went around it, and where the still ones drawn alone differ: where one has come to rest or set off, has gone,
    /// or has only been cut further.
    /// </summary>
    private void SettleStill(List<Rect> stillDamage)
    {
        if (IsAnew)
            stillDamage.Add(Screen.Bounds);
        occurrences.Clear();
        var lastKept = -1;
        var pieces = CollectionsMarshal.AsSpan(now);
        for (var index = 0; index < pieces.Length; index++)
        {
            ref var piece = ref pieces[index];
            if (!piece.IsStillKind)
                continue;
            var (shape, part) = piece.Key;
            ref var count = ref CollectionsMarshal.GetValueRefOrAddDefault(occurrences, piece.Key, out _);
            var name = (shape, part, count++);
            stillKindNow[name] = index;
            // After a change of view every solid is drawn again anyway, and counts as still until it is seen to move:
            // were they all moving, the layer would grow over all the scene, only to keep nothing.
            (piece.StillSince, piece.IsMoving) = IsAnew ? (frame - StillFrames, false) : (frame, true);
            if (!IsAnew && stillKindBefore.Remove(name, out var was))
                Settle(ref piece, before[was], was, ref lastKept, stillDamage);
            moving.Add(piece.IsMoving);
            if (piece.IsMoving)
                MovingArea = MovingArea.Union(piece.Footprint);
        }
        // Anew, nothing was paired, and the whole picture is damaged already.
        if (IsAnew)
            return;
        foreach (var gone in stillKindBefore.Values)
        {
            if (!before[gone].IsMoving)
                stillDamage.Add(before[gone].Footprint);
        }
    }

    private void Settle(ref Piece piece, in Piece was, int wasIndex, ref int lastKept, List<Rect> stillDamage)
    {
        var isRecut = IsOnlyRecut(was, piece, out var changed);
        if (isRecut || LooksSame(was, piece))
            piece.StillSince = was.StillSince;
        var isMoving = piece.IsMoving = frame - piece.StillSince < StillFrames;
        if (isMoving != was.IsMoving)
            stillDamage.Add(isMoving ? was.Footprint : piece.Footprint);
        else if (!isMoving && isRecut)
            stillDamage.Add(SceneDrawList.FootprintOf(changed, piece.Projection).Intersect(piece.Footprint));
        if (isMoving || was.IsMoving)
            return;
        // Still solids whose order has changed may draw their common pixels otherwise: seldom, so all is drawn again.
        if (wasIndex < lastKept)
            stillDamage.Add(Screen.Bounds);
        lastKept = wasIndex;
    }

    /// <summary>The lines between cells strictly between two places along x, in order from the first.</summary>
    public static CellLineWalk CellLines(float from, float to, Bounds solid) => new(from, to, solid);

    /// <summary>The cell of a solid's width that a place along x falls in, or the nearest one.</summary>
    public static (float Lo, float Hi) CellAround(float x, Bounds solid)
    {
        var cell = (solid.Max.X - solid.Min.X) / Cells;
        var index = MathF.Floor((Math.Clamp(x, solid.Min.X, solid.Max.X) - solid.Min.X) / cell);
        var lo = solid.Min.X + index * cell;
        return (lo, lo + cell);
    }

    /// <summary>Walks the lines between a solid's cells from one place along x towards another, without a heap.</summary>
    public ref struct CellLineWalk
    {
        private readonly float to;
        private readonly float start;
        private readonly float cell;
        private readonly int step;
        private int index;
        private int left;

        public CellLineWalk(float from, float to, Bounds solid)
        {
            (this.to, start, cell) = (to, solid.Min.X, (solid.Max.X - solid.Min.X) / Cells);
            step = cell > 0f ? Math.Sign(to - from) : 0;
            index = step > 0 ? (int)MathF.Floor((from - start) / cell) + 1 : (int)MathF.Ceiling((from - start) / cell) - 1;
            // However far apart the two places lie, the lines are no more than the cells.
            left = Cells + 3;
            Current = 0f;
        }

        public float Current { get; private set; }

        public readonly CellLineWalk GetEnumerator() => this;

        public bool MoveNext()
        {
            if (step == 0 || left-- == 0)
                return false;
            var line = start + index * cell;
            if ((line - to) * step >= 0f)
                return false;
            (Current, index) = (line, index + step);
            return true;
        }
    }

    /// <summary>The layer in the making across a solid's box, where the cut face lies.</summary>
    public static Bounds LayerOf(Cut cut, Bounds solid) => Bounds.Between(
        solid.Min with { Y = cut.Position.Y - cut.LayerHeight },
        solid.Max with { Y = cut.Position.Y });

    /// <summary>The part of a box between two heights, or the nearest face when they miss it.</summary>
    private static Bounds Slab(Bounds box, float floor, float top)
    {
        var (min, max) = (box.Min, box.Max);
        floor = Math.Clamp(floor, min.Y, max.Y);
        top = Math.Clamp(top, floor, max.Y);
        return Bounds.Between(min with { Y = floor }, max with { Y = top });
    }

    /// <summary>
    /// A solid whose cut alone has moved changes only between its old and its new cut. Its own pixels change only where
    /// it is cut, and the cut face shows only where the eye meets the stepped cut inside the solid, which lies there too.
    /// </summary>
    private static bool IsOnlyRecut(in Piece was, in Piece @is, out Bounds changed)
    {
        changed = default;
        if (was.Look.Cut is not { } before || @is.Look.Cut is not { } now
            || was.Footprint != @is.Footprint || was.Transform != @is.Transform || was.Projection != @is.Projection
            || was.Look with { Cut = null } != @is.Look with { Cut = null })
        {
            return false;
        }
        var floor = Math.Min(before.Position.Y - before.LayerHeight, now.Position.Y - now.LayerHeight);
        changed = Slab(@is.World, floor, Math.Max(before.Position.Y, now.Position.Y));
        // Along one layer, only the cells of the solid that the cut has crossed change, since the cut face is split
        // where the cells begin.
        if (before with { Position = default } == now with { Position = default } && before.Position.Y == now.Position.Y)
        {
            var box = @is.World;
            var (a, b) = (CellAround(before.Position.X, box), CellAround(now.Position.X, box));
            var inside = before.Position.X >= box.Min.X && before.Position.X <= box.Max.X && now.Position.X >= box.Min.X && now.Position.X <= box.Max.X;
            if (inside)
                changed = Bounds.Between(changed.Min with { X = Math.Min(a.Lo, b.Lo) }, changed.Max with { X = Math.Max(a.Hi, b.Hi) });
        }
        return true;
    }

    private static void Damage(Region region, in Piece was, in Piece @is)
    {
        region.Add(was.Footprint);
        region.Add(@is.Footprint);
    }

    private Rect Add(in DrawItem item, Rect clip, in Matrix4x4 toClip)
    {
        var footprint = item.Footprint.Intersect(clip);
        var (start, count) = (flatNow.Count, 0);
        if (item.Dynamic is { } mesh)
        {
            flatNow.AddRange(mesh.Vertices);
            count = mesh.Vertices.Length;
        }
        var shape = (object?)item.Geometry ?? item.Dynamic!;
        var world = item is { Geometry: { } geometry, Material.Cut: not null } ? geometry.Bounds.Transformed(item.LocalToWorld) : default;
        now.Add(new Piece(shape, item.Material, footprint, item.LocalToWorld, toClip, Look.Of(item.Material), start, count, world));
        return footprint;
    }

    private bool LooksSame(in Piece was, in Piece @is)
    {
        if (was.Footprint != @is.Footprint || was.Transform != @is.Transform || was.Projection != @is.Projection
            || was.Look != @is.Look || was.Count != @is.Count)
        {
            return false;
        }
        if (was.Count == 0)
            return true;
        if (was.Key.Item1 is DynamicMesh)
        {
            return MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(flatBefore).Slice(was.Start, was.Count))
                .SequenceEqual(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(flatNow).Slice(@is.Start, @is.Count)));
        }

        var a = CollectionsMarshal.AsSpan(graphicsBefore).Slice(was.Start, was.Count);
        var b = CollectionsMarshal.AsSpan(graphicsNow).Slice(@is.Start, @is.Count);
        if (!overlooksColour)
            return MemoryMarshal.AsBytes(a).SequenceEqual(MemoryMarshal.AsBytes(b));
        for (var i = 0; i < a.Length; i++)
        {
            if (a[i].Position != b[i].Position || a[i].Uv != b[i].Uv)
                return false;
        }
        return true;
    }

    /// <summary>
    /// One thing that a frame draws. <see cref="Key"/> names what it is, so that it can be found in the next frame
    /// even when others have come or gone before it; the rest says how it looks.
    /// </summary>
    /// <param name="Projection">For a shape, its layer's whole way from the world to the clip space.</param>
    /// <param name="Start">Where its vertices begin in the copy of their kind; the vertices of a fixed shape are not copied.</param>
    /// <param name="World">For a cut solid, its box in the world.</param>
    private record struct Piece(
        object Shape,
        object? Part,
        Rect Footprint,
        Matrix4x4 Transform,
        Matrix4x4 Projection,
        Look Look,
        int Start,
        int Count,
        Bounds World)
    {
        public readonly (object, object?) Key => (Shape, Part);

        /// <summary>Whether it belongs to the list whose still solids are kept.</summary>
        public bool IsStillKind { get; set; }

        /// <summary>The frame since which it has looked the same.</summary>
        public int StillSince { get; set; }

        /// <summary>Whether it has changed within the last few frames, and so is not kept drawn.</summary>
        public bool IsMoving { get; set; }
    }

    /// <summary>What a material or a layer was like when it was drawn, since materials change in place.</summary>
    private readonly record struct Look(
        Color Tint,
        Shading Shading = default,
        float Gloss = 0f,
        float Glow = 0f,
        float LayerLines = 0f,
        Texture? Texture = null,
        int TextureVersion = 0,
        (Vector3 Position, float LayerHeight, bool SweepsLeft, Color Color)? Cut = null,
        Rect Clip = default)
    {
        public static Look Of(Material material) => new(
            material.Color,
            material.Shading,
            material.Gloss,
            material.Glow,
            material.LayerLines,
            material.MainTexture,
            material.MainTexture?.Version ?? 0,
            material.Cut is { } cut ? (cut.Position, cut.LayerHeight, cut.SweepsLeft, cut.Color) : null);
    }
}
