/*
 * Adds listeners for zero, one and two arguments to the attachment list kept in SignalBase. Each
 * listener is stored with its shape, and Raise walks the array, calling typed listeners through a
 * direct cast and the others through CallUntyped. A listener that throws ends the raise, so those
 * after it are not called.
 */
namespace Engine.Events;

/// <summary>An event without arguments.</summary>
public class Signal : SignalBase
{
    public void AddListener(Action listener) => AddReaction(listener);

    public void RemoveListener(Action listener) => RemoveReaction(listener);

    public void Raise()
    {
        // Reactions that take one or two untyped arguments still run here and receive null for
        // each.
        foreach (var attachment in attachments)
            attachment.CallUntyped<object?, object?>(null, null);
    }
}

/// <summary>An event with one argument.</summary>
public class Signal<T> : SignalBase
{
    public void AddListener(Action<T> listener) => Attach(listener, Shape.Typed);

    public void RemoveListener(Action<T> listener) => RemoveReaction(listener);

    /// <inheritdoc cref="SignalBase.Subscribe"/>
    public Subscription Subscribe(Action<T> listener) => Hold(Attach(listener, Shape.Typed));

    public void Raise(T argument)
    {
        foreach (var attachment in attachments)
        {
            // The cast holds because only AddListener and Subscribe of this class attach with the
            // Typed shape, and both take an Action<T>.
            if (attachment.IsTyped)
                ((Action<T>)attachment.Reaction)(argument);
            else
                attachment.CallUntyped<T, object?>(argument, null);
        }
    }
}

/// <summary>An event with two arguments.</summary>
public class Signal<T1, T2> : SignalBase
{
    public void AddListener(Action<T1, T2> listener) => Attach(listener, Shape.Typed);

    public void RemoveListener(Action<T1, T2> listener) => RemoveReaction(listener);

    /// <inheritdoc cref="SignalBase.Subscribe"/>
    public Subscription Subscribe(Action<T1, T2> listener) => Hold(Attach(listener, Shape.Typed));

    public void Raise(T1 first, T2 second)
    {
        foreach (var attachment in attachments)
        {
            // Of the untyped shapes, a one-argument reaction gets only the first value, and one
            // without arguments gets neither.
            if (attachment.IsTyped)
                ((Action<T1, T2>)attachment.Reaction)(first, second);
            else
                attachment.CallUntyped(first, second);
        }
    }
}
