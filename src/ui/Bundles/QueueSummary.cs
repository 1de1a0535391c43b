/*
 * Mirrors the PrinterSlot's queue in a count, an advice and a row of pictures. Redraw works it all
 * out afresh from the slot, so the signals need to carry nothing; an added work also makes its
 * picture pop.
 */
using Brimlock.Localization;
using Core.Progress;
using Data.Bundles;
using Data.Printer;
using Engine.Tweens;
using Engine.UI;

namespace UI.Bundles;

/// <summary>Shows how full the print queue is and what went into it last, where the queue itself is out of sight.</summary>
public sealed class QueueSummary : SceneComponent
{
    private const float PopSeconds = 0.35f;
    private const float PopScale = 2f;

    /// <summary>Takes the number of works as {0} and the number of places as {1}.</summary>
    public required LocalizeText count;
    public required LocalizeText advice;
    public required Image[] latest;

    private static PrinterSlot Printer => Progress.Instance.Get<PrinterSlot>();

    protected override void OnCreated()
    {
        this.Listen(Printer.OnWorksChanged, Redraw);
        this.Listen(Printer.OnWorkCompleted, Redraw);
        this.Listen(Printer.OnPropertyChanged, Redraw);
        this.Listen(Printer.OnWorkAdded, PopNewest);
        Redraw();
    }

    /// <summary>
    /// The order of the cases decides: 3 works in 3 places with one complete give Ready, not Full.
    /// </summary>
    private static string AdviceKey(IReadOnlyList<PrinterSlot.Work> works, int places) =>
        works.Count == 0 ? "QueueSummary_Empty"
        : works.Any(work => work.IsComplete) ? "QueueSummary_Ready"
        : works.Count >= places ? "QueueSummary_Full"
        : "QueueSummary_Room";

    private void Redraw()
    {
        var (works, places) = (Printer.Works, PrinterBalance.Instance.GetWorksCount());
        count.Arguments = [works.Count, places];
        advice.ID = AdviceKey(works, places);

        // The row ends with the newest work. With 5 works and 3 pictures it starts at 2 and shows
        // works 2, 3 and 4; with fewer works than pictures it starts at 0.
        var first = Math.Max(works.Count - latest.Length, 0);
        foreach (var (index, picture) in latest.Index())
        {
            var work = works.ElementAtOrDefault(first + index);
            picture.Sprite = work != null && BundlesInfo.Instance.TryGet(work.SolidName, out BundleItem? item) ? item.Icon : null;
            picture.Enabled = picture.Sprite != null;
            // The frame around a picture stands for a place, even an empty one: 2 works in 4
            // places leave frames 0 to 3 active, two of them without a picture.
            picture.Transform.Parent?.SceneObject.IsActive = first + index < Math.Max(places, works.Count);
        }
    }

    private void PopNewest()
    {
        // Counts on the new work being in the queue already: 2 works and 3 pictures give picture
        // 1, 5 works give picture 2.
        var newest = latest[Math.Min(Printer.Works.Count, latest.Length) - 1].Transform;
        Tween.Over(PopSeconds, t => newest.LocalScale = new Vector3(float.Lerp(PopScale, 1f, t)), Ease.OutBack).During(this);
    }
}
