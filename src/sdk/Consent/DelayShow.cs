namespace Brimlock.Consent;

/// <summary>Holds some objects back for a while each time it is enabled.</summary>
public sealed class DelayShow : SceneComponent
{
    public SceneObject[] delayShown = [];
    public float Delay;

    private Routine? pending;

    public void Show() => SetShown(true);

    protected override void OnEnabled()
    {
        SetShown(false);
        pending?.Stop();
        pending = this.CallAfter(Delay, Show);
    }

    private void SetShown(bool shown)
    {
        foreach (var sceneObject in delayShown)
            sceneObject.IsActive = shown;
    }
}
