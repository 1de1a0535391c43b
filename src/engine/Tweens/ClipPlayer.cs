namespace Engine.Tweens;

/// <summary>Plays one of its clips at a time, on game time.</summary>
public class ClipPlayer(params Clip[] clips) : SceneComponent
{
    private Clip? playing;
    private float elapsed;

    public IReadOnlyList<Clip> Clips => clips;

    /// <summary>The clip that is running, until its end has been posed.</summary>
    public Clip? Playing => playing;

    /// <summary>Raised when a clip starts from its beginning.</summary>
    public Signal<Clip> OnStarted { get; } = new();

    /// <summary>Raised once a clip has been posed at its end; a looping clip has none.</summary>
    public Signal<Clip> OnFinished { get; } = new();

    /// <summary>The clip that starts whenever the player is enabled, if any.</summary>
    public string? AutoPlay { get; init; }

    /// <summary>Starts a clip from its beginning; an unknown name plays nothing.</summary>
    public void Play(string name)
    {
        if (Array.Find(clips, clip => clip.Name == name) is not { } clip)
            return;
        (playing, elapsed) = (clip, 0f);
        clip.Pose(0f);
        OnStarted.Raise(clip);
    }

    protected override void OnEnabled()
    {
        if (AutoPlay != null)
            Play(AutoPlay);
    }

    protected override void OnLateFrame()
    {
        if (playing is not { } clip)
            return;

        elapsed += Clock.DeltaTime;
        if (clip.Loops)
            elapsed %= clip.Length;
        else if (elapsed >= clip.Length)
            playing = null;
        clip.Pose(playing == null ? 1f : elapsed / clip.Length);
        if (playing == null)
            OnFinished.Raise(clip);
    }
}
