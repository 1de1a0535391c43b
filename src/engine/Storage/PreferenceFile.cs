/*
 * Holds integers and texts in memory, loaded once from a JSON object in the data folder, and
 * writes them back whole on a worker. Set only marks a change; SaveIfDue starts a write when none
 * is under way, and SaveLastAsync waits for that one and then writes what is left. The lock on the
 * dictionary lets a snapshot be taken while other threads read or set.
 */
using System.Text;
using Newtonsoft.Json;

namespace Engine.Storage;

internal sealed class PreferenceFile
{
    public const string FileName = "preferences.json";

    private const double RetrySeconds = 5;

    private readonly string path = Path.Combine(App.DataFolder, FileName);
    private readonly Dictionary<string, object> values = [];
    private Task writing = Task.CompletedTask;
    private double retryAt;
    private bool isDirty;
    /// <summary>
    /// True when the file holds something that the loaded values do not tell, so a copy must be
    /// kept before the first overwrite.
    /// </summary>
    private bool holdsUnreadBytes;

    public PreferenceFile()
    {
        try
        {
            // What is no file is not even opened: a named pipe would be waited on for ever. A link to a file is read
            // through, and the first write puts a plain file in its place.
            SafeFile.ClearPlaceForReading(path, Warn);
            if (!File.Exists(path))
                return;
            var (text, isWhole) = SafeFile.ReadText(path);
            holdsUnreadBytes = !isWhole;
            Read(text);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            // Entries read before the failure stay in use.
            holdsUnreadBytes = true;
            Log.Warning($"Preferences: {FileName} cannot be read: {exception.Message}");
        }
    }

    public object? Get(string key)
    {
        lock (values)
            return values.GetValueOrDefault(key);
    }

    public void Set(string key, object value)
    {
        lock (values)
        {
            // Boxed values compare by content, so setting 3 over 3 causes no write, while a new
            // key or "3" over 3 does. An earlier unsaved change stays marked.
            isDirty |= !Equals(values.GetValueOrDefault(key), value);
            values[key] = value;
        }
    }

    public void SaveIfDue()
    {
        if (isDirty && writing.IsCompleted && Clock.RealTime >= retryAt)
            writing = WriteAsync();
    }

    public async Task SaveLastAsync()
    {
        await writing;
        // This ignores the retry delay, since no later frame may come.
        if (isDirty)
            await WriteAsync();
    }

    private static void Warn(string message) => Log.Warning($"Preferences: {message}");

    private void Read(string text)
    {
        // Without this setting a text that looks like a date would come back as a date and be
        // refused below.
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        if (!reader.Read() || reader.TokenType != JsonToken.StartObject)
            throw new JsonException("It holds no object.");

        while (reader.Read() && reader is { TokenType: JsonToken.PropertyName, Value: string key } && reader.Read())
        {
            // The reader gives integers as long. 3000000000 exceeds int and is refused, as are
            // null, fractions, booleans and nested values.
            values[key] = reader.Value switch
            {
                string value => value,
                long value and >= int.MinValue and <= int.MaxValue => (int)value,
                _ => throw new JsonException($"'{key}' is neither an integer nor a text."),
            };
        }
        if (reader.TokenType != JsonToken.EndObject || reader.Read())
            throw new JsonException("It does not end with its object.");
    }

    private async Task WriteAsync()
    {
        Dictionary<string, object> snapshot;
        // The flag is cleared together with the copy, so a Set during the write marks the values
        // dirty again.
        lock (values)
            (snapshot, isDirty) = (new(values), false);

        try
        {
            await Worker.Run(() => Write(snapshot));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            (isDirty, retryAt) = (true, Clock.RealTime + RetrySeconds);
            Log.Warning($"Preferences: {FileName} cannot be written: {exception.Message}");
        }
    }

    private void Write(Dictionary<string, object> snapshot)
    {
        // Should keeping the old bytes throw, the flag stays set and nothing is overwritten; the
        // retry starts here again.
        if (holdsUnreadBytes && File.Exists(path))
            SafeFile.KeepUnreadable(path);
        holdsUnreadBytes = false;
        SafeFile.Replace(path, Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(snapshot, Formatting.Indented)), Warn);
    }
}
