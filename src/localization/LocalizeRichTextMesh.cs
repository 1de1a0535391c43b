using Engine.Text;

namespace Brimlock.Localization;

/// <summary>A localized text that insists on a rich 3D label.</summary>
[Obsolete("Use LocalizeText")]
public sealed class LocalizeRichTextMesh : LocalizeText
{
    protected override void OnCreated() => SceneObject.Require<RichWorldLabel>();
}
