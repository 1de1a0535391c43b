using Engine.Interaction;
using UI.PopUps;

namespace Content.Kit;

/// <summary>Turns a model to and fro, its face always showing, until the player takes it over.</summary>
public sealed class IdleSway(ModalRotator rotator) : SceneComponent, IDragHandler
{
    private const float Degrees = 32f;
    private const float PeriodSeconds = 6f;

    private float age;

    public void OnDrag(PointerEvent pointer) => Enabled = false;

    protected override void OnFrame()
    {
        age += Clock.DeltaTime;
        rotator.Rotation = Vector2.UnitX * -Degrees * MathF.Cos(MathF.Tau * age / PeriodSeconds);
    }
}
