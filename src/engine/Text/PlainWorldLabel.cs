namespace Engine.Text;

/// <summary>A 3D label that shows its text as it stands.</summary>
public sealed class PlainWorldLabel() : WorldLabel(readsTags: false);
