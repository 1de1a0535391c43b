/*
 * Hands itself to the badge on creation and gives access to the opening numbers that the shop slot
 * stores under a timer id. SetOpeningNumber writes to the slot before it raises the signal, so a
 * listener that reads the number back gets the new one.
 */
using Core.Progress;
using Core.Shop;
using Game.Timers;
using UI.Indicators;

namespace UI.Shop;

/// <summary>The source of the shop's badge. The shop never nags, so it reports no count.</summary>
public sealed class ShopNotifier : SceneComponent, IMissNoteNotifier
{
    public MissNote? missNote;

    private readonly Dictionary<string, Signal<int>> onOpeningNumberChangedDictionary = [];

    public List<string>? TimerIds { get; }

    public Dictionary<string, TimerSubscriber>? Timers { get; }

    public Signal<int> OnMissedActionsCountChanged { get; } = new();

    public int GetOpeningNumber(string timerId) => StageOf(timerId).StageNumber.Value;

    public void SetOpeningNumber(string timerId, int number)
    {
        StageOf(timerId).StageNumber.Value = number;
        GetOnOpeningNumberChanged(timerId)?.Raise(number);
    }

    /// <summary>
    /// Null for an id without a signal; SetOpeningNumber then stores the number and raises nothing.
    /// </summary>
    public Signal<int>? GetOnOpeningNumberChanged(string timerId) => onOpeningNumberChangedDictionary.GetValueOrDefault(timerId);

    protected override void OnCreated() => missNote?.Init(this);

    private static ShopSlot.ChestData StageOf(string timerId) => Progress.Instance.Get<ShopSlot>().GetChestStage(timerId);
}
