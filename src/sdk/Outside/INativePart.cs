namespace Brimlock.Outside;

/// <summary>The phone's side of the SDK, "com.brimlock.sdk.BrimApplication". It supplies the current activity itself.</summary>
public interface INativePart
{
    /// <summary>The device's Android API level; null where there is none.</summary>
    int? ApiLevel { get; }

    /// <summary>The SDK always passes the empty text and false for the first two.</summary>
    bool Init(string reservedText, bool reservedFlag, bool isPersonalized, string? country);

    /// <param name="texts">The event's name, then up to four parameters.</param>
    void LogEvent(params string?[] texts);

    string? GetUser();

    string? GetReferrer();

    /// <summary>Its own saved answer: 1 for allowed, above that for refused, 0 or below for none.</summary>
    int IsAllowedPersonalization();

    /// <summary>The SIM card's country code.</summary>
    string? GetCountry();
}
