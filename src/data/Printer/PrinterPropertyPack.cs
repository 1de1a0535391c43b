/*
 * Pairs a property with a step count for JSON. Renaming either read-only property also renames its
 * key, because nameof supplies it.
 */
using Newtonsoft.Json;

namespace Data.Printer;

/// <summary>A number of upgrade steps for one property.</summary>
[JsonObject(MemberSerialization.OptIn)]
public struct PrinterPropertyPack
{
    [JsonProperty(nameof(Count))] public int count;
    [JsonProperty(nameof(Upgrade))] public PrinterProperty upgrade;

    public readonly int Count => count;

    public readonly PrinterProperty Upgrade => upgrade;

    public override readonly string ToString() => $" X {count}";
}
