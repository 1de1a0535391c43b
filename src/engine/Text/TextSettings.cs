namespace Engine.Text;

/// <summary>Everything that decides a text's layout, apart from its box.</summary>
internal readonly record struct TextSettings(
    string Text,
    float Size,
    bool IsBold = false,
    bool Wraps = true,
    float? MinSize = null,
    TextAlignment Alignment = TextAlignment.Center,
    bool HidesSprites = false);
