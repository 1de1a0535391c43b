namespace Brimlock.Ads;

/// <summary>An ad network's adapter. The dummy network stands in for a side that it lacks.</summary>
public abstract class NetworkSingleton
{
    public INetworkInterstitial GetInterstitial() => this as INetworkInterstitial ?? NetworksFactory.GetDummy();

    public INetworkRewarded GetRewarded() => this as INetworkRewarded ?? NetworksFactory.GetDummy();
}
