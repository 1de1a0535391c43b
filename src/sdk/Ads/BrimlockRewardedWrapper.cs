/*
 * Offers rewarded videos from several networks in queue order. The constructor gives each network
 * its handlers, Load starts them, and Show keeps the caller's callbacks and tries the queue.
 * Complete and close reports may come on other threads, so they only queue those callbacks for
 * OnUpdate to run.
 */
namespace Brimlock.Ads;

/// <summary>Shows a video from the first network of its queue that has one, and brings its reports to the main thread.</summary>
public sealed class BrimlockRewardedWrapper
{
    // A network that never reports back must not block later shows for good.
    private const double ShowingPatienceSeconds = 10;

    private readonly Dictionary<AdNetwork, INetworkRewarded> networkWrappers = [];
    private readonly Queue<Action> callbacks = new();
    private readonly AdNetwork[] networksQueue;
    private Action? onComplete;
    private Action? onClose;
    private volatile bool isShowing;
    private double lastTimeVideoStarted;

    public BrimlockRewardedWrapper(IReadOnlyList<AdNetwork> networks, Action onLoaded)
    {
        foreach (var network in networks.Distinct())
        {
            networkWrappers[network] = NetworksFactory.GetWrapperFor(network).GetRewarded();
            networkWrappers[network].OnInitRewarded(TryEnqueueCallback, OnClose, onLoaded);
        }
        networksQueue = [.. networks];
    }

    // Screens may ask every frame, hence the plain loop.
    public bool IsLoaded
    {
        get
        {
            foreach (var adapter in networkWrappers.Values)
            {
                if (adapter.IsRewardedReady())
                    return true;
            }
            return false;
        }
    }

    public bool IsShowing
    {
        get => isShowing;
        set
        {
            isShowing = value;
            if (value)
                lastTimeVideoStarted = Clock.RealTime;
        }
    }

    public void Load()
    {
        foreach (var adapter in networkWrappers.Values)
            adapter.OnBeginLoadRewarded();
    }

    public void Show(Action? onComplete, Action? onClose)
    {
        if (isShowing)
        {
            Log.Info("Already showing!");
            return;
        }

        (this.onComplete, this.onClose) = (onComplete, onClose);
        // Any stops at the first network that shows, so queue order is priority, and the flag
        // stays false when none has a video.
        if (networksQueue.Any(TryShowNetwork))
            IsShowing = true;
    }

    public void OnUpdate()
    {
        // Only the flag is dropped; the callbacks stay, so a report after the limit is still
        // queued.
        if (isShowing && Clock.RealTime - lastTimeVideoStarted > ShowingPatienceSeconds)
            isShowing = false;

        lock (callbacks)
        {
            // Guard keeps one failing callback from stopping the rest. The lock can be re-entered
            // by its own thread, so a callback may itself queue another, which this loop then
            // runs.
            while (callbacks.TryDequeue(out var callback))
                Log.Guard(callback);
        }
    }

    private bool TryShowNetwork(AdNetwork network)
    {
        if (!networkWrappers.TryGetValue(network, out var adapter) || !adapter.IsRewardedReady())
            return false;
        adapter.ShowRewarded();
        return true;
    }

    private void TryEnqueueCallback() => TryEnqueueCallback(onComplete);

    private void OnClose() => TryEnqueueCallback(onClose);

    private void TryEnqueueCallback(Action? action)
    {
        if (action == null)
            return;
        // Shared with OnUpdate, since the queue is filled and drained on different threads.
        lock (callbacks)
        {
            if (onComplete != null)
                callbacks.Enqueue(action);
            isShowing = false;
        }
    }
}
