/*
 * Evaluate blends within the first segment whose end reaches t; beyond the last stop its colour
 * holds.
 */
namespace Engine.Maths;

/// <summary>Colours at ascending positions in 0..1, blended linearly between them.</summary>
public sealed class ColorGradient(params (float At, Color Color)[] stops)
{
    public ColorGradient(Color from, Color to) : this((0f, from), (1f, to))
    {
    }

    public Color Evaluate(float t)
    {
        for (var i = 1; i < stops.Length; i++)
        {
            // InverseLerp clamps, so a t before the first stop gives the first colour.
            if (t <= stops[i].At)
                return Color.Lerp(stops[i - 1].Color, stops[i].Color, Scalar.InverseLerp(stops[i - 1].At, stops[i].At, t));
        }
        return stops[^1].Color;
    }
}
