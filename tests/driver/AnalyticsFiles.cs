using Newtonsoft.Json.Linq;
using Services.Analytics;

namespace Driver;

/// <summary>Reads back what the analytics stand-ins have written.</summary>
public static class AnalyticsFiles
{
    /// <summary>Plays on until what is waiting has been written, then gives the arguments of each call of one kind.</summary>
    /// <param name="service">"amplitude", "appsflyer", "facebook", "firebase" or "brimlock".</param>
    public static List<JToken> Sent(this TestApp app, string service, string call = "event")
    {
        app.Host.Advance(Journal.BatchSeconds + 4 * app.Host.FrameTime);
        var path = Path.Combine(app.Settings.DataFolder, Journal.Folder, service + ".jsonl");
        var lines = File.Exists(path) ? File.ReadAllLines(path) : [];
        return [.. lines.Select(JObject.Parse).Where(line => (string?)line["call"] == call).Select(line => line["args"] ?? line)];
    }

    public static List<string?> EventNames(this TestApp app, string service) =>
        [.. app.Sent(service).Select(args => (string?)args["name"])];
}
