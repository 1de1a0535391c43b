/*
 * Holds one interstitial adapter per network and tries them in queue order. The constructor
 * fetches and initialises the adapters, Load starts them, and Show stops at the first network that
 * is ready, handing it the close handler directly.
 */
namespace Brimlock.Ads;

/// <summary>Shows an interstitial from the first network of its queue that has one.</summary>
public sealed class BrimlockInterstitialWrapper
{
    private readonly Dictionary<AdNetwork, INetworkInterstitial> networkWrappers = [];
    private readonly AdNetwork[] networksQueue;

    public BrimlockInterstitialWrapper(IReadOnlyList<AdNetwork> networks)
    {
        // A network listed twice is initialised once; the repeat stays in networksQueue, where it
        // only costs another look.
        foreach (var network in networks.Distinct())
        {
            networkWrappers[network] = NetworksFactory.GetWrapperFor(network).GetInterstitial();
            networkWrappers[network].OnInitInterstitial();
        }
        networksQueue = [.. networks];
    }

    public bool IsLoaded => SettingsSDK.GetAdsNetworksQueue(AdTypes.Interstitial) is { } queue
        && queue.Exists(network => NetworksFactory.GetWrapperFor(network).GetInterstitial().IsInterstitialReady());

    public void Load()
    {
        foreach (var adapter in networkWrappers.Values)
            adapter.OnBeginLoadInterstitial();
    }

    public void Show(Action? onClose)
    {
        if (!IsLoaded)
            return;
        foreach (var network in networksQueue)
        {
            if (TryShowNetwork(network, onClose))
                return;
        }
    }

    /// <summary>
    /// False sends Show on to the next network in the queue.
    /// </summary>
    private bool TryShowNetwork(AdNetwork network, Action? onClose)
    {
        if (!networkWrappers.TryGetValue(network, out var adapter) || !adapter.IsInterstitialReady())
            return false;
        Log.Info($"Show {network} interstitial");
        adapter.ShowInterstitial(onClose);
        return true;
    }
}
