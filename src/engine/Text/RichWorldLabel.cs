namespace Engine.Text;

/// <summary>A 3D label that reads the same tags as <see cref="RichLabel"/>.</summary>
public sealed class RichWorldLabel() : WorldLabel(readsTags: true);
