namespace Core.Ads;

/// <summary>Names the placement of rewarded videos while it is enabled, and for one frame longer.</summary>
public sealed class AdsContext : SceneComponent
{
    /// <summary>The object's name when blank.</summary>
    public string? place;

    private AdsController.Context? context;

    protected override void OnEnabled()
    {
        context?.Dispose();
        context = AdsController.Instance.RetainContext(string.IsNullOrWhiteSpace(place) ? Name : place);
    }

    protected override void OnDisabled() => ReleaseAsync().Forget();

    private async Task ReleaseAsync()
    {
        await Wait.NextFrame();
        // Enabled again meanwhile: the context it holds now is a new one.
        if (IsRunning)
            return;
        context?.Dispose();
        context = null;
    }
}
