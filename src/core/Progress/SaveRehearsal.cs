using Core.Reactive;
using Newtonsoft.Json;

namespace Core.Progress;

/// <summary>The JSON library's first use takes several frames; a dry run on another thread takes that off the main one.</summary>
public static class SaveRehearsal
{
    /// <summary>Needs no run and touches no file.</summary>
    public static void Run() => new PropSlot().Deserialize(new PropSlot { records = { new PropRecord() } }.ToString());

    private sealed class PropSlot : Slot
    {
        [JsonProperty] internal readonly ReactiveList<PropRecord> records = [];
        [JsonProperty] internal readonly ReactiveDictionary<string, PropRecord> named = new() { ["name"] = new PropRecord() };
    }

    private sealed class PropRecord : ReactiveRecord<PropRecord>
    {
        [JsonProperty] internal readonly ReactiveValue<int> count = new();
        [JsonProperty] internal readonly ReactiveValue<double> amount = new();
        [JsonProperty] internal readonly ReactiveValue<DateTime> time = new();
    }
}
