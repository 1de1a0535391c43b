/*
 * Draws a burst of paper scraps as a pure function of age, with no state per scrap. OnFrame
 * advances the age, asks for a redraw and switches the component off at the end; Fill works out
 * each scrap's place, turn and opacity afresh, and AddScrap writes it as a quad.
 */
using Engine.UI;

namespace Content.Kit;

/// <summary>One burst of paper from the middle of the rect, which flutters down and fades.</summary>
public sealed class Confetti : Graphic
{
    private const int Count = 56;
    private const float Delay = 0.15f;
    private const float Seconds = 1.7f;
    private const float FadeSeconds = 0.5f;
    private const float NearestReach = 240f;
    private const float FarthestReach = 640f;
    private const float AirDrag = 5f;
    private const float Gravity = 300f;
    private const float FastestSpin = 14f;
    private static readonly Vector2 HalfScrap = new(15f, 9f);
    private static readonly Color[] Colors = [Theme.Coin, Theme.Heat, Theme.Gem, Theme.Confirm, Theme.Action, Theme.Alert];

    /// <summary>
    /// Starts below zero, so nothing is drawn for the first 0.15 seconds.
    /// </summary>
    private float age = -Delay;

    protected override void OnFrame()
    {
        age += Clock.DeltaTime;
        MarkDirty();
        Enabled = age < Seconds;
    }

    protected override void Fill(VertexStream stream)
    {
        if (age <= 0f)
            return;

        // Stays at 1 until age 1.2, then falls evenly: 0.5 at 1.45 and 0 at 1.7.
        var opacity = Scalar.Clamp01((Seconds - age) / FadeSeconds);
        // Drag makes scraps shoot out and then slow: about 63% of the reach is covered after 0.2
        // seconds.
        var flown = 1f - MathF.Exp(-AirDrag * age);
        var origin = UIRect.Rect.Center - Vector2.UnitY * Gravity * age * age / 2f;
        for (var scrap = 0; scrap < Count; scrap++)
        {
            // Irrational steps scatter evenly, and leave the game's random numbers alone.
            var (sin, cos) = MathF.SinCos(MathF.Tau * scrap * Scalar.GoldenMinor);
            var reach = float.Lerp(NearestReach, FarthestReach, (float)scrap / Count);
            // The remainder lies between 0 and 1, so scraps turn either way at up to 7 radians a
            // second.
            var spin = scrap + age * FastestSpin * (scrap * MathF.E % 1f - 0.5f);
            var color = Colors[scrap % Colors.Length] with { A = opacity };
            AddScrap(stream, origin + new Vector2(sin, cos) * reach * flown, spin, color);
        }
    }

    private static void AddScrap(VertexStream stream, Vector2 center, float spin, Color color)
    {
        var (sin, cos) = MathF.SinCos(spin);
        var along = new Vector2(cos, sin) * HalfScrap.X;
        // Scaling one side by a cosine at another pace makes the flat quad seem to tumble.
        var across = new Vector2(-sin, cos) * HalfScrap.Y * MathF.Cos(spin * Scalar.GoldenRatio);
        var first = stream.VertexCount;
        stream.AddVertex(center - along - across, color);
        stream.AddVertex(center - along + across, color);
        stream.AddVertex(center + along + across, color);
        stream.AddVertex(center + along - across, color);
        // Indices count from this scrap's first vertex, because the stream already holds the
        // earlier scraps.
        stream.AddTriangle(first, first + 1, first + 2);
        stream.AddTriangle(first, first + 2, first + 3);
    }
}
