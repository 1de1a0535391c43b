/*
 * Maps a network to its adapter, each held through PerRun, and falls back to the dummy for a
 * network without a case, so GetWrapperFor gives callers an adapter instead of null.
 */
namespace Brimlock.Ads;

/// <summary>Hands out the single adapter of each ad network.</summary>
public static class NetworksFactory
{
    private static DummyNetwork instanceDummyNetwork => PerRun<DummyNetwork>.Value;

    private static BrimlockNetwork instanceBrimlockAds => PerRun<BrimlockNetwork>.Value;

    private static AdmobNetwork instanceAdmobNetwork => PerRun<AdmobNetwork>.Value;

    public static NetworkSingleton GetWrapperFor(AdNetwork network) => network switch
    {
        AdNetwork.Admob => instanceAdmobNetwork,
        AdNetwork.BrimlockAds => instanceBrimlockAds,
        _ => GetDummy(),
    };

    public static DummyNetwork GetDummy() => instanceDummyNetwork;
}
