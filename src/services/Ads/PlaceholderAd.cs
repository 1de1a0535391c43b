/*
 * Plays an ad's life without a network. Load sets isLoaded on the main thread, then raises Loaded
 * on a service thread. Show uses up that load and opens the clip, whose end is reported through
 * ReportEnd.
 */
using Brimlock.Outside;

namespace Services.Ads;

/// <summary>An ad that loads in a moment, shows the <see cref="PlaceholderClip"/> and earns no money.</summary>
internal sealed class PlaceholderAd(ServiceThread thread, bool isRewarded) : IMediatedAd
{
    private const double LoadSeconds = 0.25;

    private volatile bool isLoaded;
    private volatile bool isDestroyed;

    public event Action<AdPayment>? Paid;

    public event Action? Loaded;

    public event Action? FailedToLoad
    {
        add { }
        remove { }
    }

    public event Action? EarnedReward;

    public event Action? Closed;

    public bool IsLoaded => isLoaded && !isDestroyed;

    public string PartnerClassName => nameof(PlaceholderAd);

    public void Load(AdQuery query) => thread.ReportAfter(LoadSeconds, () => Loaded?.Invoke(), before: () => isLoaded = true);

    public void Show()
    {
        if (!IsLoaded)
            return;
        // Cleared before the clip opens, so a second Show does nothing until another Load.
        isLoaded = false;
        PlaceholderClip.Open(isRewarded, wasWatched => thread.ReportAfter(0, () => ReportEnd(wasWatched)));
    }

    public void Destroy() => isDestroyed = true;

    /// <summary>
    /// Closed comes last, after any reward. Closing early loses the reward, but Paid is still
    /// raised, with 0.
    /// </summary>
    private void ReportEnd(bool wasWatched)
    {
        if (isRewarded && wasWatched)
            EarnedReward?.Invoke();
        Paid?.Invoke(new AdPayment(0, "USD", "Precise"));
        Closed?.Invoke();
    }
}
