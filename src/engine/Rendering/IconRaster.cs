/*
 * Paints a mesh's triangles into pixels, with a depth buffer deciding what hides what. The
 * constructor empties the samples, each Draw overwrites those where its triangle is the nearest so
 * far, and Resolve, called after the last Draw, turns them into pixels. MeshSprite.Paint runs
 * these steps with corners already turned and scaled to pixels. The sample arrays are rented, so
 * nothing may be called after Dispose.
 */
using System.Buffers;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Engine.Rendering;

/// <summary>
/// Draws lit triangles on the CPU. Each pixel has four samples, one in each lane of a vector, and is shaded once per triangle.
/// The loops are compiled optimised at once, because icons are painted at start-up, before they could warm up.
/// </summary>
internal sealed class IconRaster : IDisposable
{
    private static readonly Vector128<float> SampleX = Vector128.Create(0.375f, 0.875f, 0.125f, 0.625f);
    private static readonly Vector128<float> SampleY = Vector128.Create(0.125f, 0.375f, 0.625f, 0.875f);

    private readonly int width;
    private readonly int height;
    private readonly Vector128<float>[] depths;
    private readonly Vector128<uint>[] colors;

    public IconRaster(int width, int height)
    {
        (this.width, this.height) = (width, height);
        depths = ArrayPool<Vector128<float>>.Shared.Rent(width * height);
        colors = ArrayPool<Vector128<uint>>.Shared.Rent(width * height);
        // Rented arrays may be longer than asked for and hold old contents, hence the reset and
        // the bound of width * height instead of Length. MaxValue lets the first triangle win.
        for (var i = 0; i < width * height; i++)
            depths[i] = Vector128.Create(float.MaxValue);
        Array.Clear(colors, 0, width * height);
    }

    /// <param name="Position">In pixels, with y down and z away from the viewer.</param>
    /// <param name="Normal">With y up.</param>
    public readonly record struct Corner(Vector3 Position, Vector3 Normal, Vector3 Color);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Draw(in Corner a, in Corner b, in Corner c)
    {
        var (origin, toB, toC) = (a.Position, b.Position - a.Position, c.Position - a.Position);
        // Twice the signed area on screen. With y down it is positive when a, b, c run clockwise,
        // as outward sides facing the viewer do; back faces, zero areas and NaN are dropped.
        var area = toB.X * toC.Y - toB.Y * toC.X;
        if (area is not > 0f)
            return;

        var min = Vector3.Max(Vector3.Min(origin, Vector3.Min(b.Position, c.Position)), Vector3.Zero);
        var max = Vector3.Min(Vector3.Max(origin, Vector3.Max(b.Position, c.Position)), new Vector3(width - 1, height - 1, 0f));
        // How the shares of b and c change per pixel right and down. For toB (4, 0) and toC (0, 4)
        // the area is 16 and slopeB (0.25, 0), so b's share reaches 1 four pixels to the right.
        var (slopeB, slopeC) = (new Vector2(toC.Y, -toC.X) / area, new Vector2(-toB.Y, toB.X) / area);
        for (var y = (int)min.Y; y <= max.Y; y++)
        {
            var down = SampleY + Vector128.Create(y - origin.Y);
            for (var x = (int)min.X; x <= max.X; x++)
            {
                var right = SampleX + Vector128.Create(x - origin.X);
                var (shareB, shareC) = (right * slopeB.X + down * slopeB.Y, right * slopeC.X + down * slopeC.Y);
                var least = Vector128.MinNative(Vector128.MinNative(shareB, shareC), Vector128<float>.One - shareB - shareC);
                var depth = Vector128.Create(origin.Z) + shareB * toB.Z + shareC * toC.Z;
                var pixel = y * width + x;
                // A little slack, so that rounding leaves no sample between two neighbouring triangles.
                var hits = Vector128.GreaterThan(least, Vector128.Create(-Scalar.Epsilon))
                    & Vector128.LessThan(depth, depths[pixel]);
                var lanes = hits.ExtractMostSignificantBits();
                if (lanes == 0)
                    continue;

                // Shading at the first sample that was hit, not at the pixel's centre, avoids
                // extrapolating colours and normals beyond the triangle's edge.
                var lane = BitOperations.TrailingZeroCount(lanes);
                var (u, v) = (shareB[lane], shareC[lane]);
                var lit = ToyLight.Shade(Blend(a.Color, b.Color, c.Color, u, v), Blend(a.Normal, b.Normal, c.Normal, u, v));
                depths[pixel] = Vector128.ConditionalSelect(hits, depth, depths[pixel]);
                colors[pixel] = Vector128.ConditionalSelect(hits.AsUInt32(), Vector128.Create(Pack(lit)), colors[pixel]);
            }
        }
    }

    /// <summary>Averages the samples; the empty ones are all zero, which premultiplies the alpha.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Resolve(Span<ByteColor> pixels)
    {
        const uint EvenBytes = 0x00FF00FF;
        var packed = MemoryMarshal.Cast<ByteColor, uint>(pixels);
        for (var i = 0; i < width * height; i++)
        {
            // Taking every other byte leaves each sum 16 bits, so 4 * 255 = 1020 cannot carry into
            // its neighbour. After the division by four, the mask drops bits that slid down from
            // the sum above. Two samples of 255 and two empty ones give 510 >> 2 = 127.
            var even = Vector128.Sum(colors[i] & Vector128.Create(EvenBytes));
            var odd = Vector128.Sum(colors[i] >> 8 & Vector128.Create(EvenBytes));
            packed[i] = (even >> 2 & EvenBytes) | (odd >> 2 & EvenBytes) << 8;
        }
    }

    public void Dispose()
    {
        ArrayPool<Vector128<float>>.Shared.Return(depths);
        ArrayPool<Vector128<uint>>.Shared.Return(colors);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector3 Blend(Vector3 a, Vector3 b, Vector3 c, float u, float v) => a + (b - a) * u + (c - a) * v;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Pack(Vector3 color)
    {
        var opaque = Vector4.MinNative(new Vector4(color, 1f), Vector4.One);
        // The conversion truncates, so 0.5 becomes 127. Red ends up in the lowest byte and alpha
        // in the highest.
        var channels = Vector128.ConvertToInt32Native(opaque.AsVector128() * 255f);
        return (uint)(channels[0] | channels[1] << 8 | channels[2] << 16 | channels[3] << 24);
    }
}
