using Engine.Text;

namespace Content.Kit;

/// <summary>A kind of text. It stays on one line, shrinking to fit, unless it is made <see cref="Wrapping"/>.</summary>
public sealed record TextLook(float Size, Color Color, bool IsBold = false)
{
    private const float SmallestShare = 0.6f;

    public TextAlignment Alignment { get; init; } = TextAlignment.Left;

    public bool Wraps { get; init; }

    public TextLook Centered => this with { Alignment = TextAlignment.Center };

    public TextLook RightAligned => this with { Alignment = TextAlignment.Right };

    public TextLook Wrapping => this with { Wraps = true };

    public TextLook In(Color color) => this with { Color = color };

    public RichLabel ApplyTo(RichLabel label)
    {
        (label.Size, label.MinSize, label.Color, label.IsBold) = (Size, Size * SmallestShare, Color, IsBold);
        (label.Alignment, label.Wraps) = (Alignment, Wraps);
        return label;
    }
}
