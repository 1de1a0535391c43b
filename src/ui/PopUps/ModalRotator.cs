/*
 * Keeps a horizontal angle and a speed for a model, and writes the angle to the model whenever
 * Rotation is set. A drag moves the angle directly and leaves a speed behind. OnLateFrame then
 * carries the angle on at that speed and reduces it until the model rests.
 */
using Engine.Interaction;

namespace UI.PopUps;

/// <summary>Turns a model about the vertical axis as the player drags across it, and lets it spin on afterwards.</summary>
public sealed class ModalRotator : SceneComponent, IDragHandler
{
    public const float RotationSpeedMax = 360f;

    private const float HalfTurn = 180f;
    private const float RestSpeed = 5f;

    public required SceneObject modalY;
    public float rotationSpeedMultiplier = 1f;
    public float rotationSpeedReducedMultiplier = 5f;

    private Vector2 rotation;
    private Vector2 rotationSpeed;

    /// <summary>In degrees; only x turns the model.</summary>
    public Vector2 Rotation
    {
        get => rotation;
        set
        {
            // The setters keep the angle in range and the model in step, so change the property
            // and not the field.
            rotation = new Vector2(Wrap(value.X), Wrap(value.Y));
            modalY.Transform.WorldRotation = Rotations.Euler(0f, -rotation.X, 0f);
        }
    }

    /// <summary>In degrees per second; both components take the x that is set.</summary>
    public Vector2 RotationSpeed
    {
        get => rotationSpeed;
        set => rotationSpeed = new Vector2(Math.Clamp(value.X, -RotationSpeedMax, RotationSpeedMax));
    }

    public void OnDrag(PointerEvent pointer)
    {
        Rotation += rotationSpeedMultiplier * pointer.Delta;
        // Dividing by the frame time turns a drag per frame into a speed per second. The lower
        // bound avoids a division by zero, and the setter clamps the result.
        RotationSpeed = pointer.Delta * Scalar.GoldenMinor / Math.Max(Clock.SmoothDeltaTime, Scalar.Epsilon);
    }

    protected override void OnCreated() => Rotation = modalY.Transform.WorldRotation.ToEuler().AsVector2();

    protected override void OnLateFrame()
    {
        Coast(RotationSpeed.X);
        Coast(RotationSpeed.Y);
    }

    /// <summary>
    /// Without this, a model that is shown again would go on with its old spin.
    /// </summary>
    protected override void OnDisabled() => RotationSpeed = Vector2.Zero;

    /// <summary>
    /// Brings an angle into the half turn on either side of zero: 190 becomes 370, wraps to 10 and
    /// ends as -170.
    /// </summary>
    private static float Wrap(float degrees) => Scalar.Wrap(degrees + HalfTurn, 2f * HalfTurn) - HalfTurn;

    private void Coast(float speed)
    {
        if (MathF.Abs(speed) <= Scalar.Epsilon)
            return;
        Rotation += rotationSpeedMultiplier * Clock.DeltaTime * RotationSpeed;
        // Multiplying alone would only bring the speed near zero, so below RestSpeed it is cut to
        // zero.
        RotationSpeed *= MathF.Abs(speed) < RestSpeed
            ? 0f
            : 1f - Clock.SmoothDeltaTime * Scalar.GoldenMinor * rotationSpeedReducedMultiplier;
    }
}
