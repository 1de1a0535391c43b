namespace Engine.Maths;

/// <summary>The run's random source; a host can seed it to replay a game.</summary>
public static class Rng
{
    private const int FloatSteps = 1 << 24;

    private static Random Source => AppRun.Current.Random;

    /// <summary>From <paramref name="min"/> up to but not including <paramref name="max"/>; min when there is no room.</summary>
    public static int Range(int min, int max) => max <= min ? min : Source.Next(min, max);

    /// <summary>From <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static float Range(float min, float max) => float.Lerp(min, max, Source.Next(FloatSteps + 1) / (float)FloatSteps);

    public static Vector2 InsideUnitCircle()
    {
        var (sin, cos) = MathF.SinCos(Range(0f, MathF.Tau));
        return new Vector2(cos, sin) * MathF.Sqrt(Range(0f, 1f));
    }
}
