/*
 * Runs a drawing callback on a temporary bitmap, scaled so that drawingSize fills width by height,
 * and copies the result out.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine.Rendering;

/// <summary>Lets a sprite paint its pixels with Skia.</summary>
internal static class SkiaPainter
{
    public static void Paint(Span<ByteColor> pixels, int width, int height, Vector2 drawingSize, Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(width / drawingSize.X, height / drawingSize.Y);
        draw(canvas);
        // The bitmap's format must match ByteColor's layout, and pixels must hold at least width *
        // height entries.
        MemoryMarshal.Cast<byte, ByteColor>(bitmap.GetPixelSpan()).CopyTo(pixels);
    }
}
