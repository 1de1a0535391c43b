using System.Text;
using Engine.Storage;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Services.Analytics;

/// <summary>
/// A file of JSON lines under analytics/ in the data folder, one per call that a stand-in was given. It is written in
/// batches off the main thread, and forgets its oldest lines when it is full. Safe to append to from any thread.
/// </summary>
public sealed class Journal
{
    public const string Folder = "analytics";
    public const int MaxBytes = 512 << 10;
    public const double BatchSeconds = 2;

    private const byte LineEnd = (byte)'\n';

    private readonly ServiceThread thread = new();
    private readonly List<Entry> pending = [];
    private readonly Lock fileLock = new();
    private readonly TimeProvider clock = Clock.Device;
    private readonly string folder = Path.Combine(App.DataFolder, Folder);
    private readonly string path;
    private bool isFailing;

    public Journal(string service)
    {
        path = Path.Combine(folder, service + ".jsonl");
        App.AddFinalStep(() => Worker.Run(WritePending));
    }

    /// <summary>A copy that the caller's later changes cannot reach while it waits to be written.</summary>
    public static Dictionary<string, T>? Copy<T>(IReadOnlyDictionary<string, T>? values) => values?.ToDictionary();

    public void Append(string call, object? args = null)
    {
        lock (pending)
        {
            if (pending.Count == 0)
                thread.WorkAfter(BatchSeconds, WritePending);
            pending.Add(new Entry(clock.GetUtcNow().UtcDateTime, call, args));
        }
    }

    private static byte[] Encode(Entry[] entries)
    {
        var settings = new JsonSerializerSettings { Converters = [new StringEnumConverter()] };
        var lines = entries.Select(entry => JsonConvert.SerializeObject(entry, settings) + '\n');
        return Encoding.UTF8.GetBytes(string.Concat(lines));
    }

    private static ReadOnlySpan<byte> NewestLines(byte[] content)
    {
        var tail = content.AsSpan(Math.Max(0, content.Length - MaxBytes / 2));
        return tail[(tail.IndexOf(LineEnd) + 1)..];
    }

    private void WritePending()
    {
        lock (fileLock)
        {
            if (TakePending() is not { Length: > 0 } entries)
                return;
            try
            {
                Write(Encode(entries));
                isFailing = false;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                if (!isFailing)
                    Log.Warning($"Analytics: {Path.GetFileName(path)} cannot be written: {exception.Message}");
                isFailing = true;
            }
        }
    }

    private Entry[] TakePending()
    {
        lock (pending)
        {
            var entries = pending.ToArray();
            pending.Clear();
            return entries;
        }
    }

    private void Write(byte[] lines)
    {
        // A link there would lead the journal out of the data folder. A plain file there is left for its owner.
        if (Path.Exists(folder) && !SafeFile.IsPlainFolder(folder) && !SafeFile.IsPlainFile(folder))
            Warn($"{folder} is no folder and is kept as {SafeFile.MoveAside(folder)}");
        Directory.CreateDirectory(folder);
        SafeFile.ClearPlace(path, Warn);
        long length;
        using (var file = SafeFile.OpenToAppend(path))
        {
            length = RandomAccess.GetLength(file);
            if (length + lines.Length <= MaxBytes)
            {
                RandomAccess.Write(file, lines, length);
                return;
            }
        }
        SafeFile.Replace(path, NewestLines(length == 0 ? lines : [.. SafeFile.ReadAllBytes(path), .. lines]));
    }

    private static void Warn(string warning) => Log.Warning($"Analytics: {warning}");

    private sealed record Entry(
        [property: JsonProperty("time")] DateTime Time,
        [property: JsonProperty("call")] string Call,
        [property: JsonProperty("args", NullValueHandling = NullValueHandling.Ignore)] object? Args);
}
