namespace Brimlock.Ads;

/// <summary>Hands out the single adapter of each ad network.</summary>
public static class NetworksFactory
{
    public static NetworkSingleton GetWrapperFor(AdNetwork network) => network switch
    {
        AdNetwork.Admob => PerRun<AdmobNetwork>.Value,
        AdNetwork.BrimlockAds => PerRun<BrimlockNetwork>.Value,
        _ => GetDummy(),
    };

    public static DummyNetwork GetDummy() => PerRun<DummyNetwork>.Value;
}
