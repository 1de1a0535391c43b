namespace Engine.Text;

/// <summary>What a tag changes; whatever is null stays as it is around the tag.</summary>
public readonly record struct TextStyle
{
    /// <summary>The size as a multiple of the label's own.</summary>
    public float? Scale { get; init; }

    public bool? IsBold { get; init; }

    public Color? Color { get; init; }

    /// <summary>Stands in front of the styled text.</summary>
    public InlineSprite? Icon { get; init; }

    internal TextStyle Within(TextStyle outer) =>
        new() { Scale = Scale ?? outer.Scale, IsBold = IsBold ?? outer.IsBold, Color = Color ?? outer.Color };
}
