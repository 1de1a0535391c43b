using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Bench.Durability;

/// <summary>
/// What no play can put into a save, whatever came in: numbers that are none, moments no clock shows (the smallest moment
/// stands for none, and a clock that has never heard the time from its server counts from it), debts.
/// </summary>
internal static partial class Absurdities
{
    // The headless clock starts in 2030; a real one in this century.
    private static readonly DateTime Earliest = new(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    private static readonly DateTime Latest = new(2100, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    // Nothing that the game times lasts a year.
    private static readonly DateTime LatestUnsynchronized = new(2, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private static readonly string[] NonNumbers = ["NaN", "Infinity", "-Infinity"];

    // Each of these is between its bounds in any play.
    private static readonly Dictionary<string, (double Min, double Max)> Ranges = new()
    {
        ["moneySoft"] = (0, double.MaxValue),
        ["moneyHard"] = (0, int.MaxValue),
        ["amount"] = (0, double.MaxValue),
        ["filament"] = (0, 1000),
        // A print's share of its whole, or an order goal's: that one goes on past 1, as far as a count can.
        ["progress"] = (0, 1e9),
        ["levelStep"] = (0, int.MaxValue),
        ["step"] = (0, int.MaxValue),
        ["qualityTier"] = (0, int.MaxValue),
        ["sessionNumber"] = (1, int.MaxValue),
    };

    /// <summary>Each absurd value as its file and its path in the file.</summary>
    public static IEnumerable<string> In(SaveFiles saves) => saves.SelectMany(file => In(file.Key, file.Value));

    private static IEnumerable<string> In(string name, byte[] content)
    {
        JObject document;
        try
        {
            using var reader = new JsonTextReader(new StringReader(Encoding.UTF8.GetString(content).TrimStart('\uFEFF')))
            {
                DateParseHandling = DateParseHandling.None,
                FloatParseHandling = FloatParseHandling.Double,
            };
            document = JObject.Load(reader);
        }
        catch (JsonException failure)
        {
            return [$"{name} is not JSON: {failure.Message}"];
        }

        // The preference store keeps the consent record as a text of JSON; other texts there are merely texts.
        var inner = document.Properties()
            .Select(member => (member.Name, Text: member.Value is JValue { Type: JTokenType.String } text ? (string)text! : ""))
            .Where(member => member.Text.StartsWith('{') && IsJson(member.Text))
            .SelectMany(member => In($"{name} {member.Name}", Encoding.UTF8.GetBytes(member.Text)));
        return document.Descendants().OfType<JValue>()
            .Select(value => Why(value) is { } why ? $"{name} {value.Path}: {why}" : null)
            .OfType<string>()
            .Concat(inner);
    }

    private static bool IsJson(string text)
    {
        try
        {
            JObject.Parse(text);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static string? Why(JValue value)
    {
        var member = (value.Parent as JProperty)?.Name;
        if (value.Type == JTokenType.Float && !double.IsFinite((double)value))
            return $"{value} is no number";
        if (value.Type == JTokenType.String && NonNumbers.Contains((string)value!))
            return $"{value} is no number";
        if (value.Type == JTokenType.String && Moment().IsMatch((string)value!)
            && DateTime.TryParse((string)value!, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var moment)
            && moment >= LatestUnsynchronized && (moment.ToUniversalTime() < Earliest || moment.ToUniversalTime() > Latest))
        {
            return $"{value} is a moment that no clock shows";
        }
        if (member != null && Ranges.TryGetValue(member, out var range) && value.Type is JTokenType.Integer or JTokenType.Float
            && ((double)value < range.Min || (double)value > range.Max))
        {
            return $"{value} is out of {range.Min}..{range.Max}";
        }
        return null;
    }

    [GeneratedRegex(@"^\d{4}-\d\d-\d\dT")]
    private static partial Regex Moment();
}
