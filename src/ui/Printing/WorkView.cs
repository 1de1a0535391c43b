/*
 * Follows one print job from waiting to collected. Init subscribes to the work's signals, which
 * drive the fog, the bar, the timer and the quality colour. A tap on a complete job checks whether
 * an order wants the print, and then either collects it directly or opens a NewItemPopUp that
 * holds RewardWork as its action. Both ways end in RewardWork, which pays at most once and removes
 * the work from its slot.
 */
using System.Diagnostics.CodeAnalysis;
using Brimlock.Localization;
using Core;
using Core.Progress;
using Data;
using Data.Bundles;
using Data.Printer;
using Data.Quests;
using Engine.Text;
using Engine.UI;
using UI.PopUps;

namespace UI.Printing;

/// <summary>The card of one print job. Tapping it once the job is complete collects the print.</summary>
public sealed class WorkView : SceneComponent
{
    /// <summary>Better prints than this are always shown off in a pop-up.</summary>
    private const int BestPlainTier = 1;

    public Image? icon;
    public Slider? progressBar;
    public required Button button;
    public required ColorGradient qualityColor;
    public RichLabel? timer;
    public Image? fogImage;

    private PrinterSlot.Work? work;
    /// <summary>
    /// Null until a tap on the complete job has decided it.
    /// </summary>
    private bool? itsQuestItem;
    private bool isRewarded;
    /// <summary>
    /// The rounded time last written to the timer; null forces the next write.
    /// </summary>
    private double? shownSeconds;

    public void Init(PrinterSlot.Work work)
    {
        this.work = work;
        // Fog covers a job that has not started, and the first progress signal lifts it.
        fogImage?.SceneObject.IsActive = work.Progress <= Scalar.Epsilon;
        this.Listen(work.OnProgressChanged, () => fogImage?.SceneObject.IsActive = false);
        this.Listen(work.OnProgressChanged, SetProgress, work.Progress);
        this.Listen(Localizator.OnLanguageChanged, () =>
        {
            // The number may be unchanged while its unit needs the new language, so the cached
            // value is dropped first.
            shownSeconds = null;
            SetProgress(work.Progress);
        });

        if (work.IsComplete)
            SetQuality(work.QualityTier);
        this.Listen(work.OnCompleted, () => SetQuality(work.QualityTier));
        this.Listen(work.OnQualityChanged, tier =>
        {
            if (tier == 0)
                SetQuality(tier);
        });

        this.Listen(button.OnClick, OnInteract);
        if (TryGetItem(out var item))
            icon?.Sprite = item.Icon;
    }

    // A saved order that the game does not know is no order in progress, whatever its state says.
    private static bool IsWantedByOrder(BundleItem item, int qualityTier) =>
        Progress.Instance.Get<QuestsSlot>().Quests.Values
            .Where(each => each?.State.Value == QuestState.InProgress)
            .Select(order => QuestsInfo.Instance.GetQuest(order.Id))
            .FirstOrDefault(definition => definition != null) is { } definition
        && definition.Goals.OfType<QuestGoalPrintBundleItem>().Any(goal => goal.Item == item && goal.QualityMin <= qualityTier);

    /// <summary>
    /// A missing work or an unknown name gives false, and callers then leave out what depends on
    /// the item.
    /// </summary>
    private bool TryGetItem([NotNullWhen(true)] out BundleItem? item) => BundlesInfo.Instance.TryGet(work?.SolidName ?? "", out item);

    private void SetProgress(float progress)
    {
        timer?.SceneObject.IsActive = progress > 0f;
        // The time left is the unprinted share of the duration: 40 seconds at a progress of 0.75
        // leaves 10.
        if (TryGetItem(out var item))
            ShowTimeLeft(item.Duration * (1d - progress), isDone: progress >= 1f);
        progressBar?.Value = progress;
    }

    private void ShowTimeLeft(double seconds, bool isDone)
    {
        // Progress changes every frame, the text far less often.
        var rounded = Math.Round(seconds, seconds < 1 ? 2 : 0, MidpointRounding.AwayFromZero);
        // Just before the end the time may already have rounded to 0, the same as at completion,
        // so a finished job passes this check to have its text replaced.
        if (rounded == shownSeconds && !isDone)
            return;
        shownSeconds = rounded;
        timer?.Text = isDone ? Localizator.Get("Done") : seconds.ToPostfixNotation() + Localizator.Get("Second");
    }

    /// <summary>
    /// Maps tiers to a gradient position that starts at 0 and approaches 1: tier 0 gives 0, tier 1
    /// gives 0.5 and tier 3 gives 0.75.
    /// </summary>
    private void SetQuality(int tier) => progressBar?.TargetGraphic?.Color = qualityColor.Evaluate(1f - 1f / (tier + 1));

    private void OnInteract()
    {
        if (work is { IsComplete: true })
            ShowNewItemModal(work);
    }

    private void ShowNewItemModal(PrinterSlot.Work work)
    {
        // Kept in a field because RewardWork may run much later, from a pop-up, and needs it to
        // decide on payment.
        itsQuestItem = TryGetItem(out var item) && IsWantedByOrder(item, work.QualityTier);
        // Both signals go out before the checks below, so listeners hear of the tap even if no
        // pop-up follows.
        work.Slot?.OnPopUpShowed.Raise(work);
        work.OnPopUpShowed.Raise();
        // Without a known item and a saved record for it, the print stays uncollected.
        if (item == null || !Progress.Instance.Get<BundlesSlot>().TryGet(item, out var record))
            return;

        // A plain print skips the pop-up unless its record is still at step 0.
        if (work.QualityTier <= BestPlainTier && record.Step != 0)
            RewardWork();
        else
            NewItemPopUp.Show<NewItemPopUp>(new NewItemPopUpData(item, work, RewardWork, itsQuestItem.Value));
    }

    private void RewardWork()
    {
        // Several pop-ups can be open for one print, and each of them can sell it.
        if (work == null || isRewarded)
            return;
        // Set before the signals and the removal, so that a call made from one of their listeners
        // cannot pay again.
        isRewarded = true;

        var price = PrinterBalance.Instance.GetPrice(work);
        // A print that an order wants adds no money here.
        if (itsQuestItem == false)
            Progress.Instance.Get<GlobalSlot>().MoneySoft.Value += price;
        work.OnReward.Raise();
        work.OnRewarded.Raise();
        work.Slot?.RemoveWork(work);
    }
}
