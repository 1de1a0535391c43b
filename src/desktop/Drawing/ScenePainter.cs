using Engine.Rendering;
using Rlgl = Raylib_cs.Rlgl;

namespace Desktop.Drawing;

/// <summary>Draws a 3D draw list.</summary>
internal sealed class ScenePainter(FlatBrush brush)
{
    public enum Items
    {
        All,

        /// <summary>The opaque items that stand still, alone.</summary>
        Still,

        /// <summary>The opaque items that move, and then all the transparent ones, over the still ones.</summary>
        Moving,
    }

    /// <summary>Draws the cut face a little nearer than it is, so that the surfaces buried under it leave no seams.</summary>
    private const float CutFaceDistance = 0.996f;

    private static readonly Vector4 Uncut = new(0f, 1e6f, 0f, 0f);

    private readonly ShaderProgram lit = new("lit.glsl");
    private readonly ShaderProgram printed = new("lit.glsl", "PRINTED");
    private readonly GpuCache<Geometry, GpuMesh> meshes = new(geometry => new GpuMesh(geometry));
    private readonly StreamBuffer<FlatVertex> stream = new(positionOffset: 0, uvOffset: 12, colorOffset: 20);
    private readonly DynamicMesh scratch = new();
    private Viewpoint viewpoint;
    private Color tint;
    private Rect clip;
    private Rect reach;

    /// <summary>Draws the list over what is there, within the clip and the part of the picture being drawn.</summary>
    /// <param name="moving">For each opaque item, whether it is one of those that move; none move if it is empty.</param>
    /// <param name="which">Which of the items to draw.</param>
    public void Paint(SceneDrawList list, Color tint, Rect clip, Rect within, ReadOnlySpan<bool> moving = default, Items which = Items.All)
    {
        clip = clip.Intersect(within);
        if (clip.IsEmpty)
            return;
        Painter.ClipTo(this.clip = clip);
        // The scissor takes the clip to whole pixels, which can reach half a pixel beyond it.
        reach = clip.Grow(1f);
        PaintOpaque(list, tint, moving, which);
        if (which != Items.Still)
            PaintTransparent(list);
    }

    // The world is left-handed, so an outward face runs clockwise on the screen, unless its object is mirrored; the
    // kept picture is upside down, which mirrors every object.
    private static void ShowFaces(in Matrix4x4 localToWorld, bool outward)
    {
        Rlgl.EnableBackfaceCulling();
        Gl.FrontFace(localToWorld.GetDeterminant() > 0f == outward ? Gl.CounterClockwise : Gl.Clockwise);
    }

    private void PaintOpaque(SceneDrawList list, Color color, ReadOnlySpan<bool> moving, Items which)
    {
        (viewpoint, tint) = (list.Viewpoint, color);
        Rlgl.EnableDepthTest();
        if (tint.A < 1f)
            Rlgl.EnableColorBlend();
        else
            Rlgl.DisableColorBlend();
        // The still ones always come first, as they do when they are kept: where two solids meet at the very same depth,
        // the one drawn last shows, so the order must not depend on the way of drawing.
        if (which is Items.All or Items.Still)
            PaintOpaque(list.Opaque, moving, isMoving: false);
        if (which != Items.Still && !moving.IsEmpty)
            PaintOpaque(list.Opaque, moving, isMoving: true);
    }

    private void PaintOpaque(ReadOnlySpan<DrawItem> opaque, ReadOnlySpan<bool> moving, bool isMoving)
    {
        for (var index = 0; index < opaque.Length; index++)
        {
            ref readonly var item = ref opaque[index];
            if ((!moving.IsEmpty && moving[index]) == isMoving && item.Footprint.Overlaps(reach))
                Paint(item);
        }
    }

    private void PaintTransparent(SceneDrawList list)
    {
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        foreach (ref readonly var item in list.Transparent)
        {
            if (item.Footprint.Overlaps(reach))
                Paint(item);
        }
        Rlgl.EnableDepthMask();
    }

    private void Paint(in DrawItem item)
    {
        var material = item.Material;
        var toView = item.LocalToWorld * viewpoint.View;
        if (material.Shading == Shading.Lit && item.Geometry != null)
            UseLit(item, toView);
        else
            brush.Use(toView * viewpoint.Projection * KeptPicture.UpsideDown, material.Color * tint, material.MainTexture, material.Shading == Shading.Blob);

        if (item.Dynamic != null)
            PaintBothSides(item.Dynamic);
        if (item.Geometry == null)
            return;

        var mesh = meshes.Of(item.Geometry);
        var toClip = toView * viewpoint.Projection;
        ShowFaces(item.LocalToWorld, outward: true);
        if (material is not { Shading: Shading.Lit, Cut: { } cut })
        {
            mesh.Draw(toClip, reach);
            return;
        }

        // The cut is no triangle's edge, so the shader smooths it through its alpha.
        Gl.Enable(Gl.AlphaToCoverage);
        mesh.Draw(toClip, reach);
        var solid = item.Geometry.Bounds.Transformed(item.LocalToWorld);
        var aroundCutFace = AroundCutFace(cut, solid);
        Painter.ClipTo(aroundCutFace);
        MarkOpening(mesh, item.LocalToWorld, toClip, aroundCutFace.Grow(1f));
        Gl.Disable(Gl.AlphaToCoverage);
        PaintCutFace(cut, solid, material.Color);
        Painter.ClipTo(clip);
    }

    /// <summary>The pixels in which the cut face can show; only those need the stencil's two passes.</summary>
    private Rect AroundCutFace(Cut cut, Bounds solid) =>
        SceneDrawList.FootprintOf(DamageTracker.LayerOf(cut, solid), viewpoint.View * viewpoint.Projection).Intersect(clip);

    private void PaintBothSides(DynamicMesh mesh)
    {
        Rlgl.DisableBackfaceCulling();
        stream.Draw(mesh.Vertices);
    }

    private void UseLit(in DrawItem item, in Matrix4x4 toView)
    {
        var material = item.Material;
        var shader = (material.Cut != null || material.LayerLines > 0f ? printed : lit).Use();
        Matrix4x4.Invert(toView, out var fromView);
        shader.Set("toView", toView);
        shader.Set("normalToView", Matrix4x4.Transpose(fromView));
        shader.Set("projection", viewpoint.Projection * KeptPicture.UpsideDown);
        shader.Set("tint", material.Color * tint);
        shader.Set("finish", new Vector4(
            material.Gloss,
            material.Glow,
            material.LayerLines > 0f ? 1f / material.LayerLines : 0f,
            2f / (viewpoint.Projection.M22 * Screen.Size.Y)));
        if (shader != printed)
            return;

        shader.Set("toWorld", item.LocalToWorld);
        shader.Set("cut", material.Cut is { } cut
            ? new Vector4(cut.Position.X, cut.Position.Y, cut.LayerHeight, cut.SweepsLeft ? -1f : 1f)
            : Uncut);
    }

    /// <summary>
    /// Leaves the stencil above zero where the eye looks into the solid through the cut: there it meets more inner
    /// faces than outer ones. Unlike painting the inner faces, this also holds for a mesh of overlapping pieces.
    /// </summary>
    private static void MarkOpening(GpuMesh mesh, in Matrix4x4 localToWorld, in Matrix4x4 toClip, Rect within)
    {
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.DisableDepthTest();
        Gl.Enable(Gl.StencilTest);
        Gl.StencilFunc(Gl.Always, 0, ~0);
        foreach (var outward in (ReadOnlySpan<bool>)[false, true])
        {
            ShowFaces(localToWorld, outward);
            Gl.StencilOp(Gl.Keep, Gl.Keep, outward ? Gl.Decrement : Gl.Increment);
            mesh.Draw(toClip, within);
        }
        Rlgl.EnableDepthTest();
        Rlgl.ColorMask(true, true, true, true);
    }

    /// <summary>Draws the step that the cut forms, from the top down, wiping the stencil as it goes.</summary>
    private void PaintCutFace(Cut cut, Bounds solid, Color color)
    {
        var (min, max) = (solid.Min - solid.Extents * 0.01f, solid.Max + solid.Extents * 0.01f);
        var (x, top, floor) = (Math.Clamp(cut.Position.X, min.X, max.X), cut.Position.Y, cut.Position.Y - cut.LayerHeight);
        var (behind, ahead) = cut.SweepsLeft ? (max.X, min.X) : (min.X, max.X);
        scratch.Clear();
        AddStrips(behind, x, top, cut.Color.Lighter(0.3f));
        AddStrip(new(x, top), new(x, floor), cut.Color.Darker(0.1f));
        AddStrips(x, ahead, floor, cut.Color.Lighter(0.12f));

        Gl.StencilFunc(Gl.NotEqual, 0, ~0);
        Gl.StencilOp(Gl.Zero, Gl.Zero, Gl.Zero);
        brush.Use(viewpoint.View * Matrix4x4.CreateScale(CutFaceDistance) * viewpoint.Projection * KeptPicture.UpsideDown, color * tint);
        PaintBothSides(scratch);
        Gl.Disable(Gl.StencilTest);

        // Split where the cells of the solid begin, so that the cut moves only the strips of the cells it crosses.
        void AddStrips(float from, float to, float y, ByteColor shade)
        {
            var edge = from;
            foreach (var line in DamageTracker.CellLines(from, to, solid))
            {
                AddStrip(new(edge, y), new(line, y), shade);
                edge = line;
            }
            AddStrip(new(edge, y), new(to, y), shade);
        }

        void AddStrip(Vector2 from, Vector2 to, ByteColor shade) => scratch.AddQuad(
            new(new(from, min.Z), default, shade),
            new(new(from, max.Z), default, shade),
            new(new(to, max.Z), default, shade),
            new(new(to, min.Z), default, shade));
    }
}
