namespace Engine.Text;

/// <summary>A UI label that shows its text as it stands.</summary>
public sealed class PlainLabel() : Label(readsTags: false);
