/*
 * Shows one message with a title and a button label. Instance finds or instantiates the box on
 * demand and keeps it for the run until Hide destroys it.
 */
using Engine.Text;

namespace Brimlock.Consent;

/// <summary>The SDK's message box.</summary>
public sealed class BrimlockDialog : SceneComponent
{
    public const string TemplatePath = "GDPR/BrimlockDialog";

    public required Label header;
    public required Label text;
    public required Label button;

    public static BrimlockDialog Instance =>
        State.Instance.IsAlive() ? State.Instance : State.Instance = KeptObject.FindOrInstantiate<BrimlockDialog>(TemplatePath);

    private static Shared State => PerRun<Shared>.Value;

    public void Show(string title, string message, string buttonText)
    {
        (header.Text, text.Text, button.Text) = (title, message, buttonText);
        SceneObject.IsActive = true;
    }

    /// <summary>
    /// The reference is dropped here, so the next use of Instance gets another box instead of the
    /// destroyed one.
    /// </summary>
    public void Hide()
    {
        SceneObject.IsActive = false;
        State.Instance = null;
        SceneObject.Destroy();
    }

    private sealed class Shared
    {
        public BrimlockDialog? Instance { get; set; }
    }
}
