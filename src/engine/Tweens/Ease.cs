/*
 * Maps linear progress to eased progress with pure functions, where the Out curves for quad and
 * expo are their In curves turned half round.
 */
namespace Engine.Tweens;

/// <summary>Curves from (0, 0) to (1, 1) that shape a tween's progress.</summary>
public static class Ease
{
    private const float Overshoot = 1.70158f;

    public static float Linear(float t) => t;

    public static float InSine(float t) => 1f - MathF.Cos(t * MathF.PI / 2f);

    public static float OutSine(float t) => MathF.Sin(t * MathF.PI / 2f);

    public static float InQuad(float t) => t * t;

    public static float OutQuad(float t) => 1f - InQuad(1f - t);

    public static float InOutQuad(float t) => InOut(InQuad, t);

    public static float InOutQuart(float t) => InOut(static x => x * x * x * x, t);

    /// <summary>
    /// The power alone would give about 0.001 at t = 0, so the start is pinned to exactly 0.
    /// </summary>
    public static float InExpo(float t) => t <= 0f ? 0f : MathF.Pow(2f, 10f * (t - 1f));

    public static float OutExpo(float t) => 1f - InExpo(1f - t);

    public static float InOutExpo(float t) => InOut(InExpo, t);

    /// <summary>
    /// Rises past 1, to about 1.1 near t = 0.58, before settling, so whatever it drives must accept
    /// progress above 1.
    /// </summary>
    public static float OutBack(float t) => 1f + (t - 1f) * (t - 1f) * ((Overshoot + 1f) * (t - 1f) + Overshoot);

    /// <summary>
    /// Plays the curve at half size, then mirrored: for InQuad, 0.25 gives 0.125 and 0.75 gives
    /// 0.875.
    /// </summary>
    private static float InOut(Func<float, float> easeIn, float t) => t < 0.5f ? easeIn(2f * t) / 2f : 1f - easeIn(2f - 2f * t) / 2f;
}
