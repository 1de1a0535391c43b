using Content.Kit;
using Content.Models;
using Core.Progress;
using Data.Printer;
using Engine.Physics;
using Engine.Rendering;
using Game.Printer;
using static Content.Modelling.Palette;
using static Content.Workshop.Machine.Rigging;

namespace Content.Workshop.Machine;

/// <summary>The printer: its fixed base, its print volume, and the skins that its properties wear.</summary>
public static class PrinterModel
{
    /// <summary>The distance between the layer lines of a print, in its mesh's units.</summary>
    public const float LayerLines = 0.03f;

    /// <summary>How far the work on the bed has come; 0 when there is none.</summary>
    internal static float PrintedShare => ActiveWork is { IsComplete: false } work ? work.Progress : 0f;

    internal static bool IsPrinting => PrintedShare > 0f && Progress.Instance.Get<PrinterSlot>().Filament.Value > 0f;

    private static PrinterSlot.Work? ActiveWork =>
        PrinterController.IsInstanced ? PrinterController.Instance.ActiveWork.Value : null;

    public static SceneObject Build()
    {
        var area = new WorkArea { dimensions = Plan.PrintSize * Details.Unit };
        // A new head aims for where its nozzle is when it is made on the root mount point, and that shall be its home.
        var root = Mount(PrinterProperty.Invalid).At(FrameParts.RootPosition);
        var bed = new SceneObject(nameof(WorkArea), PrintShadow()).At(Plan.Bed).Also(new PathGrain(area)).Also(area);
        return new SceneObject("Printer", FrameParts.Base(), root, bed)
            .Also(new ItemWarmUp())
            .Also(new PrinterView
            {
                rootSkinPlace = root.Require<SkinPlace>(),
                bladeTemplate = new(CuttingPlane),
                solidTemplate = new(Print),
            });
    }

    public static PrinterSkins Skins() => new()
    {
        skinTemplates =
        {
            [PrinterProperty.WorkSize] = Tiers(FrameParts.Frame),
            [PrinterProperty.WorkSpeed] = Tiers(HeadParts.Gantry),
            [PrinterProperty.WorkPrice] = Tiers(HeadParts.Head),
            [PrinterProperty.Cooler] = Tiers(HeadParts.Cooler),
            [PrinterProperty.FilamentSize] = Tiers(SpoolParts.Spool),
            [PrinterProperty.FilamentAutoChange] = Tiers(SpoolParts.Spares),
            [PrinterProperty.WorksCount] = Tiers(ElectronicParts.Memory),
            [PrinterProperty.Display] = Tiers(ElectronicParts.Display),
            [PrinterProperty.WiFi] = Tiers(ElectronicParts.Antenna),
            [PrinterProperty.Backlight] = Tiers(ElectronicParts.Backlight),
            [PrinterProperty.Case] = Tiers(FrameParts.Case),
        },
    };

    private static SortedList<int, Template> Tiers(Func<Tier, SceneObject> part) => new(Enumerable.Range(0, Tier.Count).ToDictionary(
        level => level,
        Template (level) => new Template<SkinPart>(() =>
            part(new Tier(level)).Named($"{part.Method.Name}{level}").Add<SkinPart>())));

    /// <summary>The blade only carries the cut's place and colour. It is mirrored in x while a layer grows leftwards.</summary>
    private static Blade CuttingPlane()
    {
        var plane = new SceneObject(nameof(Blade));
        Renderer.AddTo(plane, Mesh.Patch, Material.Unlit(Color.White)).Enabled = false;
        return plane.With(new Blade { primaryAxis = Blade.Axis.Z, secondaryAxis = Blade.Axis.X, secondaryFlipped = true });
    }

    /// <summary>The print's shadow on the bed deepens with its first layers, and fades when it is gone.</summary>
    private static SceneObject PrintShadow()
    {
        var shadow = Material.Shadow(0f);
        return Pool(shadow, Plan.PrintSize.X * 0.9f, Plan.PrintSize.Z).At(4, 0, 2).Also(new Motion(_ =>
        {
            var opacity = float.Lerp(shadow.Color.A, Math.Min(PrintedShare, 0.3f), Scalar.Approach(3f, Clock.DeltaTime));
            shadow.Color = shadow.Color with { A = opacity };
        }));
    }

    private static SolidView Print()
    {
        var cut = new Cut();
        var solid = new SceneObject(nameof(SolidView)) { Layer = Layers.Named(WorkArea.SolidLayer) };
        Renderer.AddTo(solid, null, null);
        return solid.Also(new MeshCollider()).Also(new Carving(cut)).With(new SolidView
        {
            carvableMaterials = [new Material { Cut = cut, LayerLines = LayerLines }],
            abandonColor = Steel,
            unlatchAngle = 9f,
            ejectPosition = new Vector3(0f, -4f, -2.8f),
            ejectDuration = 1.3f,
        });
    }
}
