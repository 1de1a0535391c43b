namespace Engine.Text;

/// <summary>A UI label that reads the tags b, color, size, style and sprite.</summary>
public sealed class RichLabel() : Label(readsTags: true);
