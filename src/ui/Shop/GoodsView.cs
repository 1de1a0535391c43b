using System.Globalization;
using Brimlock.Localization;
using Core.Ads;
using Core.Progress;
using Core.Shop;
using Core.Time;
using Core.Trade;
using Data.Quests;
using Engine.Text;
using Game.Timers;
using UI.Trade;

namespace UI.Shop;

/// <summary>What chests and cards have in common: a title, a buy button that is always on offer, and a refresh timer.</summary>
public abstract class GoodsView : SceneComponent, IStateButtonsInfo
{
    public required LocalizeText tittle;
    public required StateSectionView stateView;
    public required Label timer;

    protected TimerSubscriber? timerSubscriber;

    public string BuyTittleId => "Buy";

    public abstract ICurrency? Price { get; }

    public Action OnAvailableButtonClick => OnBought;

    public Signal<bool> OnAvailableChangeButtonInteractable { get; } = new();

    public Action? OnDoneButtonClick => null;

    public Signal<float>? ProgressUpdateEvent => null;

    protected static ShopSlot Slot => Progress.Instance.Get<ShopSlot>();

    public void ProgressInit() => throw new NotImplementedException("The shop's goods have no progress.");

    protected void PutOnSale(string timerId)
    {
        stateView.CurrentState = QuestState.Available;
        // The clock's first report of a running timer can be a second away.
        if (Progress.Instance.Get<TimeSlot>().TryGet(timerId, out var running))
            ShowTime(running.Time.Value - SyncTime.Now);
        timerSubscriber = new TimerSubscriber(timerId, this);
        timerSubscriber.OnRemainSubscribe(OnRemain);
        Refresh();

        this.Listen(Localizator.OnLanguageChanged, Refresh);
        // No wallet announces that a video has come or gone.
        this.Listen(AdsController.Instance.OnRewardedVideoAvailabled, ShowPrice);
        this.Listen(AdsController.Instance.OnRewardedVideoSuccess, ShowPrice);
    }

    protected abstract void Refresh();

    protected abstract void OnRemain(TimeSpan remain);

    protected abstract void OnBought();

    protected void ShowPrice()
    {
        // A video can be paid out after the shop has closed.
        if (!IsDestroyed)
            stateView.CurrentView?.Init(this);
    }

    protected void ShowTime(TimeSpan remain) =>
        timer.Text = (remain < TimeSpan.Zero ? TimeSpan.Zero : remain).ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
}
