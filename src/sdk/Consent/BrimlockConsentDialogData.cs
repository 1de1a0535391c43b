using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Brimlock.Consent;

/// <summary>The stored consent record.</summary>
public sealed class BrimlockConsentDialogData
{
    /// <param name="answer">The native part's answer: 1 for allowed, above that for refused, 0 or below for none.</param>
    public BrimlockConsentDialogData(int answer)
    {
        if (answer >= 1)
            (AskState, UnderLaw, ShowPersonalized) = (AskState.PersonalizationAnswered, true, answer == 1);
    }

    public AskState AskState { get; set; }

    public bool ShowPersonalized { get; set; }

    public bool UnderLaw { get; set; }

    public int UserAge { get; set; }

    public string? Country { get; set; }

    /// <summary>Null for a text that is no JSON object; a missing or mistyped member keeps its default.</summary>
    public static BrimlockConsentDialogData? FromJson(string json) => PlainJson.ParseObject(json) is not { } members
        ? null
        : new BrimlockConsentDialogData(0)
        {
            AskState = (AskState)Integer(members.GetValueOrDefault(nameof(AskState))),
            ShowPersonalized = members.GetValueOrDefault(nameof(ShowPersonalized)) is true,
            UnderLaw = members.GetValueOrDefault(nameof(UnderLaw)) is true,
            UserAge = Integer(members.GetValueOrDefault(nameof(UserAge))),
            Country = members.GetValueOrDefault(nameof(Country)) is string { Length: > 0 } country ? country : null,
        };

    public string ToJson() => new JObject
    {
        [nameof(AskState)] = (int)AskState,
        [nameof(ShowPersonalized)] = ShowPersonalized,
        [nameof(UnderLaw)] = UnderLaw,
        [nameof(UserAge)] = UserAge,
        [nameof(Country)] = Country ?? "",
    }.ToString(Formatting.None);

    private static int Integer(object? value) => value is long number and >= int.MinValue and <= int.MaxValue ? (int)number : 0;
}
