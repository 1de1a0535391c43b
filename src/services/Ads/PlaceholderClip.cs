using System.Globalization;
using Engine.Text;
using Engine.UI;

namespace Services.Ads;

/// <summary>What plays where an ad would: a countdown over the whole window that closes itself when it has run out.</summary>
public sealed class PlaceholderClip : SceneComponent
{
    public const int Seconds = 5;

    public required Label countdown;
    public required Slider progress;

    /// <summary>Says what closing early costs; an interstitial hides it.</summary>
    public required SceneObject rewardHint;

    /// <summary>The picture, which appears one of these at a time.</summary>
    public required SceneObject[] layers;

    private Action<bool>? onEnded;
    private double startedAt;
    private int shownSeconds;

    /// <param name="onEnded">Called once, with whether the clip was watched to its end.</param>
    public static void Open(bool isRewarded, Action<bool> onEnded)
    {
        var template = ResourceStore.Load<Template<PlaceholderClip>>(ContentCatalog.PathOf(typeof(PlaceholderClip)))
            ?? throw new InvalidOperationException("The placeholder clip has no template.");
        var clip = template.Instantiate();
        clip.SceneObject.KeepAcrossScenes();
        clip.rewardHint.IsActive = isRewarded;
        clip.onEnded = onEnded;
    }

    public void Close() => End(wasWatched: false);

    protected override void OnCreated()
    {
        startedAt = Clock.RealTime;
        Present(0);
    }

    protected override void OnFrame()
    {
        var elapsed = (float)(Clock.RealTime - startedAt);
        if (elapsed >= Seconds)
            End(wasWatched: true);
        else
            Present(elapsed);
    }

    private void Present(float elapsed)
    {
        var share = elapsed / Seconds;
        progress.Value = share;
        for (var i = 0; i < layers.Length; i++)
            layers[i].IsActive = i <= share * layers.Length;

        var secondsLeft = Seconds - (int)elapsed;
        if (secondsLeft != shownSeconds)
            countdown.Text = (shownSeconds = secondsLeft).ToString(CultureInfo.InvariantCulture);
    }

    private void End(bool wasWatched)
    {
        if (SceneObject.IsDoomed)
            return;
        SceneObject.Destroy();
        onEnded?.Invoke(wasWatched);
    }
}
