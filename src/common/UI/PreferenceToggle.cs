/*
 * Loads a toggle's state from the preferences when it is created and stores each later change
 * under the prefixed key.
 */
using Engine.Storage;
using Engine.UI;

namespace Common.UI;

/// <summary>Keeps the state of the toggle on its object over restarts.</summary>
public sealed class PreferenceToggle : SceneComponent
{
    private const string keyPrefix = "Toggle_";

    public string key = "";

    public void Set(bool isOn) => Preferences.Set(keyPrefix + key, isOn ? 1 : 0);

    protected override void OnCreated()
    {
        // Without a toggle or a usable key, the whole object is destroyed, not just this
        // component.
        if (SceneObject.Get<Toggle>() is not { } toggle || string.IsNullOrWhiteSpace(key))
        {
            SceneObject.Destroy();
            return;
        }

        // Set before listening, so that loading does not write the value back. With nothing
        // stored, the toggle keeps its own state.
        toggle.IsOn = Preferences.GetInt(keyPrefix + key, toggle.IsOn ? 1 : 0) != 0;
        this.Listen(toggle.OnValueChanged, Set);
    }
}
