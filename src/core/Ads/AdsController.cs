using Brimlock;
using Brimlock.Helpers.Singletons;
using Core.Initialization;
using Core.Reactive;

namespace Core.Ads;

/// <summary>The game's one entry to rewarded videos. The context on top of its stack names a video's placement.</summary>
public sealed class AdsController : SingletonBehaviour<AdsController>, IInit<Progress.Progress>
{
    private readonly Stack<Context> contexts = new();

    /// <summary>While true, a requested video counts as watched at once.</summary>
    public ReactiveValue<bool> IsRewardedVideoBypass { get; } = new();

    /// <summary>Raised after each completed watch, with its placement.</summary>
    public Signal<string> OnRewardedVideoSuccess { get; } = new();

    public Signal OnRewardedVideoAvailabled { get; } = new();

    public bool IsRewardedVideoAvailable => BrimlockLocator.getPlugin().IsRewardedVideoLoaded;

    private Context? Top => contexts.TryPeek(out var top) ? top : null;

    public void Init(Progress.Progress progress) =>
        BrimlockLocator.getPlugin().OnRewardedAdsLoaded += OnRewardedVideoAvailabled.Raise;

    /// <param name="onSuccess">Called when the reward is earned.</param>
    /// <param name="onFail">Called when there is no video, and whenever one closes, rewarded or not.</param>
    public void ShowRewardedVideo(Action? onSuccess, Action? onFail = null)
    {
        var place = Top?.Place ?? "Unknown";
        if (IsRewardedVideoBypass.Value)
            onSuccess?.Invoke();
        else if (IsRewardedVideoAvailable)
            BrimlockLocator.getPlugin().ShowRewardedVideoAd(Complete, onFail);
        else
            onFail?.Invoke();

        void Complete()
        {
            onSuccess?.Invoke();
            OnRewardedVideoSuccess.Raise(place);
        }
    }

    public Context RetainContext(string? place)
    {
        var context = new Context(this, place);
        contexts.Push(context);
        return context;
    }

    public void ReleaseContext(Context context)
    {
        if (Top == context)
            contexts.Pop();
        else
            Log.Error($"Top context is '{Top?.Place}' while removing {context.Place}");
    }

    /// <summary>A placement that holds until it is disposed.</summary>
    public sealed class Context(AdsController owner, string? place) : IDisposable
    {
        public AdsController Owner => owner;

        public string? Place => place;

        public void Dispose() => owner.ReleaseContext(this);
    }
}
