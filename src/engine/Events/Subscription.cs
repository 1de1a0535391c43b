namespace Engine.Events;

/// <summary>Something to undo, at most once.</summary>
public sealed class Subscription(Action undo) : IDisposable
{
    private Action? undo = undo;

    public void Dispose()
    {
        var pending = undo;
        undo = null;
        pending?.Invoke();
    }
}
