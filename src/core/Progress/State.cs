using System.Collections;

namespace Core.Progress;

/// <summary>One loaded set of slots, by name. A slot that was not loaded is made at its first use.</summary>
public sealed class State(ISlotsFactory slotsFactory, StateSource source, DateTime changeTime)
    : IEnumerable<KeyValuePair<string, Slot>>
{
    private readonly Dictionary<string, Slot> slots = [];

    public DateTime ChangeTime { get; set; } = changeTime;

    public StateSource Source { get; set; } = source;

    public TSlot? Get<TSlot>(string? name = null) where TSlot : Slot
    {
        var key = string.IsNullOrWhiteSpace(name) ? DefaultName<TSlot>.Value : name;
        if (slots.TryGetValue(key, out var slot))
            return slot as TSlot;

        var created = slotsFactory.Create<TSlot>(key);
        if (created == null)
            Log.Error($"Slot ({typeof(TSlot).FullName}){key} cannot be created");
        else
            slots[key] = created;
        return created;
    }

    /// <summary>Fills the named slot, making it first if need be; false when some of the text could not be used.</summary>
    public bool Deserialize(string slotTypeName, string slotName, string slotData)
    {
        if ((slots.GetValueOrDefault(slotName) ?? slotsFactory.Create(slotTypeName, slotName)) is not { } slot)
        {
            Log.Error($"Slot ({slotTypeName}){slotName} cannot be deserialized");
            return false;
        }
        slots[slotName] = slot;
        return slot.Deserialize(slotData);
    }

    public IEnumerator<KeyValuePair<string, Slot>> GetEnumerator() => slots.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    // Slots are asked for every frame, and unifying a name allocates.
    private static class DefaultName<TSlot>
    {
        public static readonly string Value = Slot.UnifyName(typeof(TSlot), null);
    }
}
