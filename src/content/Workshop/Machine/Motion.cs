namespace Content.Workshop.Machine;

/// <summary>Poses its object once a frame, after the printer has moved.</summary>
internal sealed class Motion(Action<Transform> pose) : SceneComponent
{
    /// <summary>Turns about the forward axis.</summary>
    public static Motion Spin(float degreesPerSecond) => new(place => place.LocalRotation =
        Quaternion.Normalize(place.LocalRotation * Rotations.Euler(0f, 0f, degreesPerSecond * Clock.DeltaTime)));

    /// <summary>Swells by a share of its size and shrinks again.</summary>
    public static Motion Throb(float share, float seconds)
    {
        var phase = 0f;
        return new Motion(place =>
        {
            phase = Scalar.Wrap(phase + Clock.DeltaTime / seconds, 1f);
            place.LocalScale = new Vector3(1f + share * float.SinPi(2f * phase));
        });
    }

    protected override void OnLateFrame() => pose(Transform);
}
