namespace Content.Kit;

/// <summary>Makes a piece swell and sink while it is enabled, to draw the eye. All pulses beat together.</summary>
public sealed class Pulse(float swell) : SceneComponent
{
    private const double Period = 1.1;

    protected override void OnLateFrame() =>
        Transform.LocalScale = new Vector3(1f + swell * (float)Math.Sin(Math.Tau * Clock.GameTime / Period));

    protected override void OnDisabled() => Transform.LocalScale = Vector3.One;
}
