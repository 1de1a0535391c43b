using Brimlock.Localization;
using Engine.Text;

namespace UI.Quests;

/// <summary>A row with a localized name and its value.</summary>
public sealed class QuestPropertyView : SceneComponent
{
    public required LocalizeText key;
    public required Label value;

    public SceneObject NameObject => key.SceneObject;

    public void Init(string keyId, string? value)
    {
        key.ID = keyId;
        this.value.Text = value ?? "";
    }
}
