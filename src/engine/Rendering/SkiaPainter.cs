using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine.Rendering;

/// <summary>Lets a sprite paint its pixels with Skia.</summary>
internal static class SkiaPainter
{
    public static void Paint(Span<ByteColor> pixels, int width, int height, Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        draw(canvas);
        MemoryMarshal.Cast<byte, ByteColor>(bitmap.GetPixelSpan()).CopyTo(pixels);
    }
}
