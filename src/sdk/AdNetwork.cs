/*
 * Keys that ad queues list and NetworksFactory turns into network wrappers.
 */
namespace Brimlock;

public enum AdNetwork
{
    BrimlockAds,
    Admob,
    EngineAds,
    Vungle,
    Adcolony,
    Tapjoy,
    Facebook,
    Applovin,
    Chartboost,
    None,
    IronSource,
    AppNext,
    Mopub,
    Dummy,
}
