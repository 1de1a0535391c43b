namespace Core.Utilities;

/// <summary>Turns an open-ended count of steps into a progress that nears 1 and reaches it only at the finish.</summary>
public sealed class InfiniteProgressReporter : IProgress<float>
{
    private int step;
    private float stepProgress;

    public Signal<float> OnChanged { get; } = new();

    public void Start() => Set(0, 0f);

    public void NextStep() => Set(int.CreateSaturating(step + 1L), 0f);

    public void SetStepProgress(float progress) => Set(step, Scalar.Clamp01(progress));

    public void Report(float value) => SetStepProgress(value);

    public void Finish() => Set(int.MaxValue, 1f);

    private void Set(int steps, float fraction)
    {
        (step, stepProgress) = (steps, fraction);
        var x = stepProgress + step;
        OnChanged.Raise(1f - 1f / (x + (MathF.Sqrt(x) + 1f)));
    }
}
