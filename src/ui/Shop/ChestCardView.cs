using Core.Trade;
using Data;
using Data.Chests;
using UI.Modals;

namespace UI.Shop;

/// <summary>Offers one drawn reward, once, at its worth. It draws another whenever its timer runs out.</summary>
public sealed class ChestCardView : GoodsView
{
    private ChestCardInfo? info;
    private RewardBase? reward;
    private string id = "";

    /// <summary>Raised with the reward on the card, and whether it has been bought.</summary>
    public Signal<RewardBase?, bool> OnOfferShown { get; } = new();

    public override ICurrency? Price => reward?.GetPrice(Info.Tariff);

    public string? RewardText => reward?.Text;

    private ChestCardInfo Info => info ?? throw new InvalidOperationException($"{Name} has no card yet.");

    // Saved as the card's stage, or reopening the shop would put a bought reward on sale again.
    private bool IsBought
    {
        get => Slot.GetChestStage(id).StageNumber.Value > 0;
        set => Slot.GetChestStage(id).StageNumber.Value = value ? 1 : 0;
    }

    /// <summary>The card's position among its siblings names its saved reward and its timer.</summary>
    public void Init(ChestCardInfo info)
    {
        id = nameof(ChestCardView) + Transform.SiblingIndex;
        this.info = info;
        PutOnSale(id);
    }

    protected override void Refresh()
    {
        if (!Slot.TryGetChestCardReward(id, out var record))
            return;
        reward = record.Reward.Value;
        ShowPrice();
        tittle.ID = reward?.Text ?? "Shop_NoOffer";
        ShowBought();
    }

    protected override void OnRemain(TimeSpan remain)
    {
        if (remain == TimeSpan.Zero)
            Draw();
        else
            ShowTime(remain);
    }

    protected override void OnBought()
    {
        if (reward != null)
            RewardModal.ShowAndClaim(reward);
        IsBought = true;
        if (!IsDestroyed)
            ShowBought();
    }

    private void ShowBought()
    {
        stateView.CurrentView?.BlockInteractable(IsBought);
        OnOfferShown.Raise(reward, IsBought);
    }

    private void Draw()
    {
        Slot.AddChestCard(id, Info.Gacha.Generate().FirstOrDefault());
        IsBought = false;
        Refresh();
        StartTimerAsync().Forget();
    }

    // An expired timer still exists while it is being reported. The wait outlives the view: no draw goes without a timer.
    private async Task StartTimerAsync()
    {
        await Wait.NextFrame();
        timerSubscriber?.CreateTimerIfEmpty(Info.RefreshTime);
    }
}
