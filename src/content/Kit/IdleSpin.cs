using Engine.Interaction;
using UI.PopUps;

namespace Content.Kit;

/// <summary>Turns a model gently by itself, until the player takes it over.</summary>
public sealed class IdleSpin(ModalRotator rotator) : SceneComponent, IDragHandler
{
    private const float DegreesPerSecond = 36f;

    public void OnDrag(PointerEvent pointer) => Enabled = false;

    protected override void OnFrame() => rotator.Rotation += Vector2.UnitX * DegreesPerSecond * Clock.DeltaTime;
}
