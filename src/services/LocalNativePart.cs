using Brimlock.Outside;
using Services.Analytics;

namespace Services;

/// <summary>The native part of a device that is no phone. The maker's channel goes to analytics/brimlock.jsonl.</summary>
public class LocalNativePart : INativePart
{
    private readonly Journal journal = new("brimlock");

    public virtual int? ApiLevel => null;

    public bool Init(string reservedText, bool reservedFlag, bool isPersonalized, string? country)
    {
        journal.Append("init", new { isPersonalized, country });
        return true;
    }

    public void LogEvent(params string?[] texts) => journal.Append("event", new { name = texts[0], properties = texts[1..] });

    public string? GetUser() => null;

    public string? GetReferrer() => null;

    public virtual int IsAllowedPersonalization() => 0;

    public virtual string? GetCountry() => null;
}
