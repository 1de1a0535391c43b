using Core.Initialization;
using Core.Progress;
using Core.Reactive;
using Data.Printer;

namespace Game.Printer;

/// <summary>The printer on screen: one exchangeable part for each property, each hung on a mount point of another.</summary>
public sealed class PrinterView : SceneComponent
{
    public required SkinPlace rootSkinPlace;
    public required Template<Blade> bladeTemplate;
    public required Template<SolidView> solidTemplate;

    private readonly Dictionary<PrinterProperty, SkinPart> skinParts = [];
    private readonly Dictionary<PrinterProperty, SkinPlace> skinPlaces = [];
    private PrinterSlot? printer;

    public Template<Blade> BladeTemplate => bladeTemplate;

    public Template<SolidView> SolidTemplate => solidTemplate;

    public Signal OnPacked { get; } = new();

    /// <summary>The current print head.</summary>
    public ReactiveValue<Extruder?> Extruder { get; } = new();

    public void PropertyChanged(PrinterSlot.PrinterPropertyState state)
    {
        var skin = PrinterSkins.Instance.Resolve(state.Property, PrinterBalance.Instance.GetQualityLevel(state.Level));
        if (skin is not Template<SkinPart> template || !UnuseSkinPart(state.Property, template, out var old))
            return;

        if (old != null)
        {
            // The parts that hang under the old one would be destroyed with it.
            PackSkinPartsToPlaces(false);
            old.SceneObject.Destroy();
        }
        UseSkinPart(state.Property, template);
        PackSkinPartsToPlaces(true);
    }

    /// <summary>Releases the mount points of a property's part; false when that part is of this template already.</summary>
    public bool UnuseSkinPart(PrinterProperty property, Template<SkinPart> newTemplate, out SkinPart? oldSkinPart)
    {
        if (!skinParts.TryGetValue(property, out oldSkinPart))
            return true;
        if (oldSkinPart.IsInstantiatedWith(newTemplate))
            return false;

        foreach (var place in oldSkinPart.SubPlaces)
        {
            if (skinPlaces.GetValueOrDefault(place.Property) == place)
                skinPlaces.Remove(place.Property);
        }
        return true;
    }

    public void UseSkinPart(PrinterProperty property, Template<SkinPart> template)
    {
        var part = template.Instantiate(rootSkinPlace.Transform);
        part.Init(template);
        foreach (var place in part.SubPlaces)
            skinPlaces[place.Property] = place;
        skinParts[property] = part;
    }

    /// <summary>Hangs every part on its own mount point, or else all of them on the root one.</summary>
    public void PackSkinPartsToPlaces(bool pack)
    {
        foreach (var (property, part) in skinParts)
            part.Transform.SetParent((pack ? skinPlaces.GetValueOrDefault(property, rootSkinPlace) : rootSkinPlace).Transform);
        if (!pack)
            return;

        foreach (var place in skinPlaces.Values)
            place.UpdateParent();
        OnPacked.Raise();
    }

    protected override void OnFirstFrame() => StartAsync().Forget();

    private async Task StartAsync()
    {
        printer = (await this.GetAsync<Progress>()).Get<PrinterSlot>();
        this.ListenEach(printer.OnPropertyChanged, PropertyChanged, printer.Properties);
    }
}
