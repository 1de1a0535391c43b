using System.Diagnostics.CodeAnalysis;
using Engine.UI;

namespace Engine.Text;

/// <summary>Text in a UI rect. It starts centred and wrapping, in the style sheet's size and colour.</summary>
public abstract class Label : Graphic, ILayoutSource
{
    private readonly TextBlock block;

    private protected Label(bool readsTags)
    {
        var sheet = TextStyleSheet.Current;
        block = new TextBlock(readsTags, sheet.defaultSize);
        Color = sheet.defaultColor;
    }

    [AllowNull]
    public string Text
    {
        get => Settings.Text;
        set => Settings = Settings with { Text = value ?? "" };
    }

    /// <summary>The em, in canvas units.</summary>
    public float Size
    {
        get => Settings.Size;
        set => Settings = Settings with { Size = value };
    }

    /// <summary>When set, a text that does not fit its rect shrinks, down to this size.</summary>
    public float? MinSize
    {
        get => Settings.MinSize;
        set => Settings = Settings with { MinSize = value };
    }

    public bool IsBold
    {
        get => Settings.IsBold;
        set => Settings = Settings with { IsBold = value };
    }

    public bool Wraps
    {
        get => Settings.Wraps;
        set => Settings = Settings with { Wraps = value };
    }

    public TextAlignment Alignment
    {
        get => Settings.Alignment;
        set => Settings = Settings with { Alignment = value };
    }

    /// <summary>Leaves the text's inline sprites out.</summary>
    public bool HidesSprites
    {
        get => Settings.HidesSprites;
        set => Settings = Settings with { HidesSprites = value };
    }

    /// <summary>The characters that a reader sees, without tags and sprites.</summary>
    public string ShownText => block.ShownText;

    /// <summary>The size after shrinking to fit.</summary>
    public float ShownSize => block.Fit(UIRect.Size).Size;

    /// <summary>The text sticks out of its rect, or a word had to be split, even at the smallest size.</summary>
    public bool Overflows => !block.Fit(UIRect.Size).Fits;

    public float PreferredWidth => block.PreferredWidth;

    public override bool SnapsToPixels => true;

    private TextSettings Settings
    {
        get => block.Settings;
        set
        {
            if (!block.Apply(value))
                return;
            MarkDirty();
            if (IsAttached && Transform is UIRect rect)
                Layouts.MarkDirty(rect);
        }
    }

    public float PreferredHeight(float width) => block.PreferredHeight(width);

    protected override void Fill(VertexStream stream) => block.Fill(stream, UIRect.Rect, PixelsPerUnit, Color);
}
