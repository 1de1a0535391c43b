using Engine.Rendering;

namespace Engine.Text;

/// <summary>A picture that stands in a line of text.</summary>
/// <param name="IsTinted">It takes the text's colour, as a white symbol should.</param>
public readonly record struct InlineSprite(Sprite Sprite, bool IsTinted = false);
