namespace Brimlock.Consent;

/// <summary>The countries whose players must be asked before anything is collected.</summary>
public static class PrivacyLaw
{
    /// <summary>The EU writes Greece and the United Kingdom as EL and UK; SIM cards and systems report GR and GB.</summary>
    public static IReadOnlyList<string> Countries { get; } =
    [
        "BE", "BG", "CZ", "DK", "DE", "EE", "IE", "EL", "ES", "FR", "HR", "IT", "CY", "LV", "LT",
        "LU", "HU", "MT", "NL", "AT", "PL", "PT", "RO", "SI", "SK", "FI", "SE", "UK", "GR", "GB",
    ];

    public static bool Covers(string country) => Countries.Contains(country.Trim().ToUpperInvariant());
}
