/*
 * Keeps the solid, the blade and the head in step with the printer's active work. The owner and
 * the blade arrive at creation, the work only after the first frame, once StartAsync has the
 * controller. SetWork then ejects the old solid, follows the new work, and builds its solid and
 * path; from there on, progress moves the cursor and completion ejects the solid.
 */
using Brimlock.Helpers.Extensions;
using Core.Initialization;
using Data.Bundles;
using Data.Printer;

namespace Game.Printer;

/// <summary>The print volume. It holds the active work's solid, and leads the blade and the head along a path through it.</summary>
public sealed partial class WorkArea : PrinterSubView
{
    public const string SolidLayer = "CarveSolid";

    /// <summary>The volume stands on the local origin.</summary>
    public Vector3 dimensions = Vector3.One;

    /// <summary>The number of columns (X) and of layers (Y).</summary>
    public (int X, int Y) slicesCount = (1, 1);

    private int solidMask;
    private PrinterView? owner;
    private Blade? blade;
    private Extruder? extruder;
    private PrinterSlot.Work? work;
    private SolidView? solidView;
    private Subscription? progressSubscription;
    private Subscription? completionSubscription;

    public Bounds LocalBounds => new(Vector3.UnitY * dimensions.Y / 2f, dimensions);

    /// <summary>
    /// The depth divides by the mean of both counts: dimensions of 1 with 4 columns and 2 layers
    /// give 0.25, 0.5 and about 0.33. Neither count may be zero.
    /// </summary>
    public Vector3 SliceSize => dimensions / new Vector3(slicesCount.X, slicesCount.Y, (slicesCount.X + slicesCount.Y) / 2f);

    public void SetWork(PrinterSlot.Work? work)
    {
        // Has to come before Follow, because the old work decides whether its solid drops out or
        // shrinks away.
        EjectWork();
        Follow(work);
        if (work == null || owner == null || !BundlesInfo.Instance.TryGet(work.SolidName, out BundleItem? item))
        {
            slices.Clear();
            return;
        }

        solidView = owner.SolidTemplate.Instantiate(Transform);
        solidView.SceneObject.SetNamePostfix(item.Name);
        solidView.SetSolid(item, LocalBounds);
        // The casts look for the solid's collider, so the solid must be fitted into the volume
        // first.
        BakeSlices();
        blade?.SetSolid(item);
        blade?.SetPosition(Transform.ToWorldPoint(-SliceSize), SliceSize);
        // A work resumed with an empty spool raises no progress, and what it has printed would be missing until a refill.
        if (work.Progress > 0f)
            SetProgress(work.Progress);
    }

    public void EjectWork()
    {
        // The blade and the solid share a parent, so the blade's local position can serve as the
        // vanishing point.
        if (solidView != null && work != null)
            solidView.Eject(work.IsComplete ? null : blade?.Transform.LocalPosition);
        // Once forgotten, a solid ejected on completion is not ejected again by the next SetWork.
        solidView = null;
    }

    public void SetProgress(float progress)
    {
        var cursor = GetCursor(progress);
        blade?.SetCursor(cursor);
        if (extruder.IsAlive())
            extruder.SetCursor(cursor);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        solidMask = Layers.Mask(SolidLayer);
    }

    protected override void OnOwner(PrinterView owner)
    {
        this.owner = owner;
        blade = owner.BladeTemplate.Instantiate(Transform);
        this.Listen(owner.Extruder.OnChanged, head => extruder = head, owner.Extruder.Value);
    }

    protected override void OnFirstFrame() => StartAsync().Forget();

    private async Task StartAsync()
    {
        var activeWork = (await this.GetAsync<PrinterController>()).ActiveWork;
        this.Listen(activeWork.OnChanged, SetWork, activeWork.Value);
    }

    private void Follow(PrinterSlot.Work? next)
    {
        // Without this, a replaced work could still move the cursor or eject its successor's
        // solid.
        progressSubscription?.Dispose();
        completionSubscription?.Dispose();
        work = next;
        progressSubscription = next == null ? null : this.Listen<float>(next.OnProgressChanged, SetProgress);
        completionSubscription = next == null ? null : this.Listen(next.OnCompleted, EjectWork);
    }
}
