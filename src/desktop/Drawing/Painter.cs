using Engine.Rendering;
using Engine.UI;
using Rlgl = Raylib_cs.Rlgl;

namespace Desktop.Drawing;

/// <summary>Draws a frame: the main camera's picture, and the canvases over it.</summary>
internal sealed class Painter
{
    private readonly FlatBrush brush = new();
    private readonly ScenePainter scenePainter;
    private readonly SceneDrawList scene = new();
    private readonly CanvasDrawList canvases = new();
    private readonly StreamBuffer<GraphicVertex> canvasVertices = new(positionOffset: 0, uvOffset: 16, colorOffset: 12);

    public Painter()
    {
        scenePainter = new ScenePainter(brush);
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.AlphaPremultiply);
        Rlgl.ClearColor(243, 244, 251, 255);
    }

    /// <summary>Gathers the canvases, which paints the glyphs and icons that are new.</summary>
    public void Prepare() => canvases.Build();

    public void Paint()
    {
        Rlgl.Viewport(0, 0, (int)Screen.Size.X, (int)Screen.Size.Y);
        Rlgl.DisableScissorTest();
        Gl.Clear(Gl.ColorBuffer | Gl.DepthBuffer | Gl.StencilBuffer);
        Rlgl.EnableScissorTest();
        if (Camera.Main is { } camera)
        {
            scene.Collect(camera);
            scenePainter.Paint(scene, Color.White, new Rect(Vector2.UnitY * camera.CoveredHeight, Screen.Size));
        }
        PaintCanvases();
    }

    public static void ClipTo(Rect clip)
    {
        var (min, max) = (Vector2.Round(clip.Min), Vector2.Round(clip.Max));
        Rlgl.Scissor((int)min.X, (int)min.Y, (int)Math.Max(max.X - min.X, 0f), (int)Math.Max(max.Y - min.Y, 0f));
    }

    private void PaintCanvases()
    {
        var toClip = Matrix4x4.CreateScale(new Vector3(new Vector2(2f) / Screen.Size, 0f)) * Matrix4x4.CreateTranslation(-1f, -1f, 0f);
        canvasVertices.Upload(canvases.Vertices);
        foreach (var batch in canvases.Batches)
        {
            ClipTo(batch.Clip);
            Rlgl.DisableDepthTest();
            Rlgl.DisableBackfaceCulling();
            Rlgl.EnableColorBlend();
            brush.Use(toClip, Color.White, Atlas.Current.Texture);
            canvasVertices.Draw(batch.Start, batch.Count);
            if (batch.Model is { } model)
            {
                Gl.Clear(Gl.DepthBuffer | Gl.StencilBuffer);
                scene.Collect(model);
                scenePainter.Paint(scene, batch.ModelTint, batch.Clip);
            }
        }
    }
}
