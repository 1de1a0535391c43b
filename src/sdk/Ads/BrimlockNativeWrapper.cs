namespace Brimlock.Ads;

/// <summary>Native ads are a declared kind of ad that no network serves.</summary>
public sealed class BrimlockNativeWrapper;
