namespace Brimlock.Ads;

/// <summary>Banners are a declared kind of ad that no network serves.</summary>
public sealed class BrimlockBannerWrapper;
