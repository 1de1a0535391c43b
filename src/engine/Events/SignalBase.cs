namespace Engine.Events;

/// <summary>
/// A multicast event whose arguments need not be known. A raise calls the listeners that were attached when it
/// began, in order; a listener's failure reaches whoever raised it.
/// </summary>
public abstract class SignalBase
{
    // Replaced on every change and never written in place, so a raise walks it without copying.
    private protected Attachment[] attachments = [];

    private protected enum Shape
    {
        NoArguments,
        Typed,
        OneUntyped,
        TwoUntyped,
    }

    public int ListenerCount => attachments.Length;

    /// <summary>Attaches a reaction that ignores the event's arguments.</summary>
    public void AddReaction(Action reaction) => Attach(reaction, Shape.NoArguments);

    /// <summary>Attaches a reaction that receives the first argument, untyped.</summary>
    public void AddReaction(Action<object?> reaction) => Attach(reaction, Shape.OneUntyped);

    /// <summary>Attaches a reaction that receives the first two arguments, untyped.</summary>
    public void AddReaction(Action<object?, object?> reaction) => Attach(reaction, Shape.TwoUntyped);

    /// <summary>Attaches a reaction as part of a template: <see cref="RemoveAllListeners"/> leaves it in place.</summary>
    public void Wire(Action reaction) => Attach(reaction, Shape.NoArguments, wired: true);

    /// <summary>Detaches every attachment with the same target object and the same function.</summary>
    public void RemoveReaction(Delegate reaction) => Keep(attachment => !attachment.Reaction.Equals(reaction));

    /// <summary>Detaches every attachment whose reaction matches.</summary>
    public void RemoveReactions(Predicate<Delegate> match) => Keep(attachment => !match(attachment.Reaction));

    /// <summary>Detaches everything that was not wired by a template.</summary>
    public void RemoveAllListeners() => Keep(attachment => attachment.IsWired);

    /// <summary>Attaches a reaction until the returned subscription is disposed.</summary>
    public Subscription Subscribe(Action reaction) => Hold(Attach(reaction, Shape.NoArguments));

    private protected Subscription Hold(Attachment attachment) => new(() => Keep(other => other != attachment));

    private protected Attachment Attach(Delegate reaction, Shape shape, bool wired = false)
    {
        ArgumentNullException.ThrowIfNull(reaction);
        var attachment = new Attachment(reaction, shape, wired);
        attachments = [.. attachments, attachment];
        return attachment;
    }

    private void Keep(Predicate<Attachment> keep) => attachments = Array.FindAll(attachments, keep);

    private protected sealed class Attachment(Delegate reaction, Shape shape, bool wired)
    {
        public Delegate Reaction => reaction;
        public bool IsTyped => shape == Shape.Typed;
        public bool IsWired => wired;

        // Generic, so that the arguments are boxed only for a reaction that asks for them.
        public void CallUntyped<T1, T2>(T1 first, T2 second)
        {
            if (shape == Shape.NoArguments)
                ((Action)reaction)();
            else if (shape == Shape.OneUntyped)
                ((Action<object?>)reaction)(first);
            else
                ((Action<object?, object?>)reaction)(first, second);
        }
    }
}
