using Engine.Text;

namespace Brimlock.Localization;

/// <summary>A localized text that insists on a plain 3D label.</summary>
[Obsolete("Use LocalizeText")]
public sealed class LocalizeTextMesh : LocalizeText
{
    protected override void OnCreated() => SceneObject.Require<PlainWorldLabel>();
}
