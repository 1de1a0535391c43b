/*
 * Mirrors the saved filament amount on a spool model. StartAsync hooks SetFill to the amount and,
 * if the renderer has a material, SetWork to the active print. Each change of the amount also
 * restarts the spin, which OnFrame lets die away.
 */
using Core.Initialization;
using Core.Progress;
using Data.Bundles;
using Data.Printer;
using Engine.Interaction;
using Engine.Rendering;

namespace Game.Printer;

/// <summary>The spool: it shows the filament left in the print's colour, spins as it is used, and a tap fills it up.</summary>
public sealed class FilamentView : SceneComponent, IClickHandler
{
    public required SceneObject emptyIndicator;
    public Renderer? filamentRenderer;
    public Transform? rotatePlace;

    /// <summary>Degrees per second about each axis.</summary>
    public Vector3 rotationSpeed;
    public required Transform fillPlace;
    public Vector3 scaleEmpty;
    public Vector3 scaleFull;

    private PrinterSlot? printer;
    private float torque;

    public void SetFill(float ratio)
    {
        fillPlace.LocalScale = Vector3.Lerp(scaleEmpty, scaleFull, Scalar.Clamp01(ratio));
        emptyIndicator.IsActive = ratio < Scalar.Epsilon;
        torque = 1f;
    }

    /// <summary>
    /// With no work, or one whose item is unknown, the spool keeps its last colour.
    /// </summary>
    public void SetWork(PrinterSlot.Work? work)
    {
        if (work != null && BundlesInfo.Instance.TryGet(work.SolidName, out BundleItem? item))
            filamentRenderer?.Material?.Color = item.CutColor;
    }

    /// <summary>
    /// Writes to the saved amount only; the view follows through the listener on it. Before
    /// StartAsync has found the slot, a tap does nothing.
    /// </summary>
    public void OnClick(PointerEvent pointer) => printer?.Filament.Value = 1f;

    protected override void OnFirstFrame() => StartAsync().Forget();

    protected override void OnFrame()
    {
        if (rotatePlace != null && torque > Scalar.Epsilon)
            rotatePlace.LocalEuler += rotationSpeed * torque * Clock.DeltaTime;
        // Fades the spin roughly exponentially: at 0.02 s a frame, about 0.36 of it is left after
        // one second without a change in the amount.
        torque *= 1f - Clock.DeltaTime;
    }

    private async Task StartAsync()
    {
        printer = (await this.GetAsync<Progress>()).Get<PrinterSlot>();
        this.Listen(printer.Filament.OnChanged, SetFill, printer.Filament.Value);
        if (filamentRenderer?.SharedMaterial != null)
            this.Listen<PrinterSlot.Work?>((await this.GetAsync<PrinterController>()).ActiveWork.OnChanged, SetWork);
    }
}
