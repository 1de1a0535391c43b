namespace Engine.UI;

/// <summary>A rect's wishes towards the layout group above it. What it leaves open follows from its content.</summary>
public readonly record struct Sizing
{
    public float? Width { get; init; }

    public float? Height { get; init; }

    /// <summary>The rect's share of the room that its row or column has left over.</summary>
    public float Grow { get; init; }

    /// <summary>The group passes the rect by, and it stays on its own anchors.</summary>
    public bool Floats { get; init; }

    public float? Along(Axis axis) => axis == Axis.Horizontal ? Width : Height;
}
