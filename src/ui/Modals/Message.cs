/*
 * Creates a note from its template, if wanted at a random offset, and returns it so that calls to
 * AddText can be chained.
 */
using Core.UI.Modals;
using Engine.Text;
using Engine.UI;

namespace UI.Modals;

/// <summary>A passing note of a few lines.</summary>
public sealed class Message : CanvasModal<Message>
{
    public required UIRect content;
    public float randomizeMax = 100f;

    public static Message? Show(bool randomizePosition)
    {
        var message = Instantiate(null);
        // The offset scales with randomizeMax: at 100, a random point (0.5, -0.2) moves the
        // content to (50, -20).
        if (randomizePosition && message != null)
            message.content.AnchoredPosition = Rng.InsideUnitCircle() * message.randomizeMax;
        return message;
    }

    public Message AddText(string text)
    {
        AddContent<RichLabel>().Text = text;
        return this;
    }

    public T AddContent<T>() where T : SceneComponent, new() => SceneObject.UI(typeof(T).Name).Spawn(content).Add<T>();
}
