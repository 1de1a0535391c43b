using Brimlock.Helpers.Singletons;

namespace Core.Utilities;

/// <summary>Relays the application's visibility and its end to those that are not components.</summary>
public sealed class JustBehaviour : SingletonBehaviour<JustBehaviour>
{
    /// <summary>Focus and pause both raise it, so the same value can come twice in a row.</summary>
    public Signal<bool> OnApplicationVisible { get; } = new();

    public Signal OnApplicationDie { get; } = new();

    protected override void OnFocusChanged(bool focused) => OnApplicationVisible.Raise(focused);

    protected override void OnPauseChanged(bool paused) => OnApplicationVisible.Raise(!paused);

    protected override void OnQuit()
    {
        base.OnQuit();
        OnApplicationDie.Raise();
    }
}
