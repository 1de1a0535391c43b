namespace Engine.UI;

/// <summary>A handle that covers a share of its track. It shows a position or a progress, and takes no input.</summary>
public sealed class ScrollBar : Control
{
    public UIRect? Handle { get; init; }

    public Axis Axis { get; init; }

    /// <summary>The share of the track that the handle covers.</summary>
    public float Size
    {
        get;
        set
        {
            field = Scalar.Clamp01(value);
            PlaceHandle();
        }
    }

    /// <summary>The handle's position, from 0 at the left or bottom to 1.</summary>
    public float Value
    {
        get;
        set
        {
            field = Scalar.Clamp01(value);
            PlaceHandle();
        }
    }

    protected override void OnEnabled() => PlaceHandle();

    private void PlaceHandle()
    {
        if (Handle != null)
            Span(Handle, Axis, Value * (1f - Size), Value * (1f - Size) + Size);
    }
}
