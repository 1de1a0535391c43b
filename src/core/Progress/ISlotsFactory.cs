namespace Core.Progress;

/// <summary>Makes save slots, by class or by unified type name. An unregistered type gives null.</summary>
public interface ISlotsFactory
{
    void Register<TSlot>(Func<string, TSlot> creator) where TSlot : Slot;

    TSlot? Create<TSlot>(string? name) where TSlot : Slot;

    Slot? Create(string slotTypeName, string? name);
}
