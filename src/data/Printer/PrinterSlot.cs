using System.Runtime.Serialization;
using Core.Progress;
using Core.Reactive;
using Data.Bundles;
using Newtonsoft.Json;

namespace Data.Printer;

/// <summary>What the player owns of the printer: the print queue, the property levels and the filament on the spool.</summary>
public sealed partial class PrinterSlot : Slot
{
    // An overfull spool loads as it is, up to where the time it lasts would no longer fit into a time span.
    private const float MaxSavedFilament = 1000f;

    // Every saved work, in order. Those of items that the game does not know are kept for a build that knows them again.
    [JsonProperty] private readonly List<Work> works = [];
    [JsonProperty] private readonly Dictionary<PrinterProperty, PrinterPropertyState> properties = [];

    // Kept in the file format, though nothing uses it.
    [JsonProperty] internal int sumProperties;

    [JsonProperty] private readonly ReactiveValue<float> filament = new(Scalar.Clamp01);

    // The works that take part: they hold the memory's places, print and are collected.
    private readonly List<Work> known = [];

    public PrinterSlot() => Reinit(default);

    public Signal<PrinterPropertyState> OnPropertyChanged { get; } = new();

    public Signal<IReadOnlyList<Work>> OnWorksChanged { get; } = new();

    public Signal<Work> OnWorkAdded { get; } = new();

    public Signal<Work> OnWorkCompleted { get; } = new();

    public Signal<Work> OnPopUpShowed { get; } = new();

    public Signal<Work> OnWorkRewarded { get; } = new();

    public Signal<Work> OnWorkRemoved { get; } = new();

    public Signal<PrinterPropertyState, int> OnStepChanged { get; } = new();

    /// <summary>The queue, without the saved works of items that the game does not know.</summary>
    public IReadOnlyList<Work> Works => known;

    public IReadOnlyCollection<PrinterPropertyState> Properties => properties.Values;

    /// <summary>The share of a full spool that is left.</summary>
    public ReactiveValue<float> Filament => filament;

    /// <summary>The state of a property, made when it is missing.</summary>
    public PrinterPropertyState this[PrinterProperty property] =>
        properties.GetValueOrDefault(property) ?? (properties[property] = new PrinterPropertyState(this, property));

    public Work AddWork(string bundleItemName)
    {
        var work = new Work(this, bundleItemName);
        works.Add(work);
        known.Add(work);
        SetDirty();
        OnWorkAdded.Raise(work);
        OnWorksChanged.Raise(known);
        return work;
    }

    public void RemoveWork(Work work)
    {
        if (!known.Remove(work))
        {
            Log.Warning($"Removing of {nameof(Work)} {work} which is not presented");
            return;
        }
        works.Remove(work);
        SetDirty();
        OnWorkRemoved.Raise(work);
        OnWorksChanged.Raise(known);
    }

    [OnDeserialized]
    private void Reinit(StreamingContext context)
    {
        works.RemoveAll(work => work.SolidName is null);
        foreach (var work in works)
            work.Reinit(this);
        known.Clear();
        known.AddRange(works.Where(IsKnown));

        foreach (var (property, state) in properties)
            state.Reinit(this, property);
        foreach (var property in PrinterProperties.All.Except(properties.Keys).ToArray())
            properties.Add(property, new PrinterPropertyState(this, property));

        if (filament.Value is < 0f or > MaxSavedFilament)
            filament.Value = Scalar.Clamp01(filament.Value);
    }

    private static bool IsKnown(Work work)
    {
        if (BundlesInfo.Instance.TryGet(work.SolidName, out BundleItem? _))
            return true;
        Log.Warning(
            $"{nameof(PrinterSlot)}: the saved print of '{work.SolidName}' is of no known item; it is kept and holds no place");
        return false;
    }
}
