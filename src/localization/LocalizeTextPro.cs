using Engine.Text;

namespace Brimlock.Localization;

/// <summary>A localized text that insists on a rich UI label.</summary>
[Obsolete("Use LocalizeText")]
public sealed class LocalizeTextPro : LocalizeText
{
    protected override void OnCreated() => SceneObject.Require<RichLabel>();
}
