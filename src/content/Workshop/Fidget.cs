using Content.Models;

namespace Content.Workshop;

/// <summary>Keeps a waiting figure alive: it sways, looks about, and waves now and then.</summary>
/// <param name="phase">From 0 to 1; figures with different phases take turns to wave.</param>
public sealed class Fidget(Transform body, Transform head, Transform arm, float phase) : SceneComponent
{
    private const double Cycle = 12;
    private const float WaveSeconds = 2.2f;
    private const float RaiseSeconds = 0.35f;

    protected override void OnFrame()
    {
        var time = (float)((Clock.GameTime + phase * Cycle) % Cycle);
        var raised = Scalar.SmoothStep(Scalar.Clamp01(Math.Min(time, WaveSeconds - time) / RaiseSeconds));
        body.LocalEuler = new Vector3(0f, 3f * Swing(2), 1.5f * Swing(3));
        body.LocalScale = new Vector3(1f, 1f + 0.008f * Swing(5), 1f);
        head.LocalEuler = new Vector3(2f * Swing(4), 9f * Swing(1), 2f * Swing(3) + 6f * raised);
        arm.LocalEuler = Vector3.UnitZ * float.Lerp(3f * Swing(3), CustomerModel.WaveAngle + 14f * Swing(26), raised);

        // A whole number of swings in a cycle, so that nothing jumps when it starts over.
        float Swing(int perCycle) => float.SinPi((float)(2 * perCycle * time / Cycle));
    }
}
