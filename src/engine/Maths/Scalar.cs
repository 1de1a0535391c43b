namespace Engine.Maths;

public static class Scalar
{
    /// <summary>2^-12: the zero of prices, durations, progress and alpha throughout the game.</summary>
    public const float Epsilon = 0.000244140625f;

    /// <summary>The longer share of a golden split of 1.</summary>
    public const float GoldenMajor = 0.618034f;

    /// <summary>The shorter share of a golden split of 1.</summary>
    public const float GoldenMinor = 0.381966f;

    public const float GoldenRatio = 1.618034f;

    public static float Clamp01(float value) => Math.Clamp(value, 0f, 1f);

    /// <summary>Where <paramref name="value"/> lies between the two ends, within 0..1; 0 when they are equal.</summary>
    public static float InverseLerp(float from, float to, float value) => from == to ? 0f : Clamp01((value - from) / (to - from));

    /// <summary>An S-curve from 0 to 1 over t in 0..1.</summary>
    public static float SmoothStep(float t)
    {
        t = Clamp01(t);
        return t * t * (3f - 2f * t);
    }

    /// <summary>The remainder within [0, length), also for negative values.</summary>
    public static float Wrap(float value, float length) => value - MathF.Floor(value / length) * length;

    /// <summary>The share of the remaining way to cover in one frame, for a chase that feels the same at any frame rate.</summary>
    public static float Approach(float rate, float deltaTime) => 1f - MathF.Exp(-rate * deltaTime);

    /// <summary>One frame of a critically damped spring: it nears its goal in about the given time and never passes it.</summary>
    public static float Glide(float current, float goal, ref float velocity, float smoothTime, float deltaTime)
    {
        var omega = 2f / MathF.Max(0.0001f, smoothTime);
        var x = omega * deltaTime;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var offset = current - goal;
        var drift = (velocity + omega * offset) * deltaTime;
        var result = goal + (offset + drift) * decay;
        var hasPassed = goal > current == result > goal;
        velocity = hasPassed ? 0f : (velocity - omega * drift) * decay;
        return hasPassed ? goal : result;
    }
}
