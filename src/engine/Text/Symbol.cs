using Engine.Rendering;

namespace Engine.Text;

/// <summary>A character or an inline sprite, with the look that the tags around it gave it.</summary>
/// <param name="Code">The code point; <see cref="Inserted"/> for what the tags put in.</param>
/// <param name="Advance">In ems of the label's size.</param>
/// <param name="Color">Null for the label's own.</param>
internal readonly record struct Symbol(
    int Code, float Advance, float Scale, Color? Color = null, Glyph? Glyph = null, Sprite? Sprite = null)
{
    public const int Inserted = -1;

    /// <summary>The height of an inline sprite, in ems.</summary>
    public const float SpriteHeight = 1.1f;

    /// <summary>Draws nothing, and so takes no room at the end of a line.</summary>
    public bool IsBlank => Glyph == null && Sprite == null;

    // Chinese and Japanese are written without spaces and may break anywhere.
    public bool AllowsBreakAfter => Code is ' ' or '\t' or '-' or (>= 0x3000 and <= 0x9FFF);
}
