/*
 * Sells one chest through the buy button and refresh timer that it inherits. Init stores the chest
 * before it calls PutOnSale, which subscribes OnRemain and calls Refresh; a successful payment
 * leads to OnBought. The number of openings is kept in the shop slot under the chest's name and
 * sets the price, so every change of it here is followed by ShowPrice.
 */
using Brimlock.Localization;
using Core.Trade;
using Data;
using Data.Chests;
using UI.PopUps;

namespace UI.Shop;

/// <summary>Sells a fixed reward at a price that rises with each opening, until its refresh timer runs out.</summary>
public sealed class ChestView : GoodsView
{
    private static readonly TimeSpan ShortestShown = TimeSpan.FromSeconds(0.1);

    public required LocalizeText description;

    private ChestInfo? info;

    /// <summary>Raised with the chest that this view is given to sell.</summary>
    public Signal<ChestInfo> OnChestShown { get; } = new();

    public override ICurrency Price => Info.GetPrice(openingNumber);

    public string RewardText => Info.Reward.Text;

    private ChestInfo Info => info ?? throw new InvalidOperationException($"{Name} has no chest yet.");

    private int openingNumber
    {
        get => Slot.GetChestStage(Info.Name).StageNumber.Value;
        set => Slot.GetChestStage(Info.Name).StageNumber.Value = value;
    }

    public void Init(ChestInfo info)
    {
        this.info = info;
        tittle.ID = info.TitleId;
        description.ID = info.DescriptionId;
        OnChestShown.Raise(info);
        PutOnSale(nameof(ChestView) + info.TitleId);
    }

    protected override void Refresh()
    {
        ShowPrice();
        // An opened chest without a timer would keep its raised price, so a missing timer is
        // created here.
        if (openingNumber != 0)
            timerSubscriber?.CreateTimerIfEmpty(Info.RefreshTime);
        else
            timer.SceneObject.IsActive = false;
    }

    protected override void OnRemain(TimeSpan remain)
    {
        if (remain == TimeSpan.Zero)
        {
            openingNumber = 0;
            Refresh();
        }
        else
        {
            ShowTime(remain);
        }
        timer.SceneObject.IsActive = remain > ShortestShown;
    }

    protected override void OnBought()
    {
        PopUp<RewardBase>.Show<RewardPopUp>(Info.Reward);
        // Tested before the increment: only the opening that takes the number from 0 to 1 asks for
        // a timer, and later ones leave the wait as it is.
        if (openingNumber == 0)
            timerSubscriber?.CreateTimerIfEmpty(Info.RefreshTime);
        openingNumber++;
        ShowPrice();
    }
}
