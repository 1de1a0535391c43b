using System.Globalization;
using System.Runtime.Serialization;
using Core.Reactive;
using Newtonsoft.Json;

namespace Core.Progress;

/// <summary>
/// One JSON document of the player's progress, made of the members that the subclass marks as saved. A change of any
/// observable that a non-public field initialiser made marks it dirty; other changes call <see cref="SetDirty"/>.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public abstract class Slot
{
    private byte dirtyBits;
    private JsonSerializerSettings? jsonSettings;

    // What could not be written, and when: the same content fails the same way, and is reported only once.
    private int? unwritableRevision;
    private string? reportedFailure;

    protected Slot(string? name = null)
    {
        Name = UnifyName(GetType(), name);
        ReactiveUtility.ListenAllChangesRecursively(this, SetDirty, listen: true);
    }

    public int Version { get; set; }

    public string Name { get; internal set; }

    /// <summary>Grows with every change, which tells a writer whether the text it took is still current.</summary>
    internal int Revision { get; private set; }

    protected virtual JsonSerializerSettings JsonSettings => jsonSettings ??= new JsonSerializerSettings
    {
        ObjectCreationHandling = ObjectCreationHandling.Reuse,
        NullValueHandling = NullValueHandling.Ignore,
        TypeNameHandling = TypeNameHandling.Auto,
        SerializationBinder = new SavedTypeBinder(GetType().Assembly),
        Converters = [new ReactiveConverter()],
    };

    public static string UnifyTypeName(string slotTypeName) => slotTypeName.Replace(nameof(Slot), "", StringComparison.Ordinal);

    public static string UnifyName(string slotTypeName, string? name) =>
        string.IsNullOrWhiteSpace(name) ? UnifyTypeName(slotTypeName) : name;

    public static string UnifyName(Type slotType, string? name) => UnifyName(slotType.Name, name);

    /// <summary>Marks the slot as changed for every distributor.</summary>
    public void SetDirty()
    {
        dirtyBits = byte.MaxValue;
        Revision++;
    }

    public void UnsetDirty(int bitIndex) => dirtyBits &= (byte)~(1 << bitIndex);

    public bool IsDirty(int bitIndex) => (dirtyBits & (1 << bitIndex)) != 0;

    public override string ToString() => Serialize() ?? "{}";

    /// <summary>Fills the slot with all that can be read; false when some of the text could not be used.</summary>
    public bool Deserialize(string data)
    {
        var reader = new SlotReader(JsonSettings);
        reader.Fill(this, data);
        if (reader.Failure is { } failure)
            LogFailure(failure, "deserializing", failure.Message);
        return reader.IsWhole;
    }

    /// <summary>The slot's JSON text; null when it cannot be written. A failure is logged once, until it changes.</summary>
    internal string? Serialize()
    {
        if (unwritableRevision == Revision)
            return null;

        var text = new StringWriter(CultureInfo.InvariantCulture);
        using var writer = new JsonTextWriter(text);
        try
        {
            JsonSerializer.CreateDefault(JsonSettings).Serialize(writer, this);
            (unwritableRevision, reportedFailure) = (null, null);
            return text.ToString();
        }
        catch (Exception failure)
        {
            unwritableRevision = Revision;
            // The writer stands where the failure struck, which names the value that could not be written.
            var message = writer.Path is { Length: > 0 } path ? $"{failure.Message} Path '{path}'." : failure.Message;
            if (message != reportedFailure)
                LogFailure(failure, "serializing", message);
            reportedFailure = message;
            return null;
        }
    }

    // Detaching first leaves exactly one reaction on each observable, whether it was there before the load or not.
    [OnDeserialized]
    private void Reinit(StreamingContext context)
    {
        ReactiveUtility.ListenAllChangesRecursively(this, SetDirty, listen: false);
        ReactiveUtility.ListenAllChangesRecursively(this, SetDirty, listen: true);
    }

    private void LogFailure(Exception failure, string activity, string message)
    {
        var summary = $"Exception '{failure.GetType().FullName}' occurred while {activity} {Name}: {message}";
        Log.Write(LogLevel.Exception, $"{summary}, detruncated callstack:");
        var frames = failure.StackTrace?.Split(" at ", StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        foreach (var frame in frames ?? [])
            Log.Error($"detruncated at {frame}");
        Log.Error("detruncated end.");
    }
}
