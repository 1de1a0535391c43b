using Services;

namespace Driver;

/// <summary>A native part with a saved consent answer, and with a SIM card or an API level if a test wants them.</summary>
public sealed class TestDevice(StartingConsent consent, string? simCountry = null, int? apiLevel = null) : LocalNativePart
{
    public override int? ApiLevel => apiLevel;

    public override int IsAllowedPersonalization() => (int)consent;

    public override string? GetCountry() => simCountry;
}
