/*
 * Ties a buy button to the goods given to Init: a click pays their price through the trade
 * controller, then runs their callback or shows PayError. The button follows both the soft and the
 * hard wallet, and a separate block can hold it off. Rebind replaces the wallet subscriptions,
 * while click listeners are removed by hand.
 */
using Core.Progress;
using Core.Trade;
using Data;
using Engine.Text;
using Engine.UI;

namespace UI.Trade;

/// <summary>The buy button of something on sale: it pays by itself and then calls the goods back.</summary>
public sealed class AvailableSalableStateView : SalableStateView
{
    public required Button button;
    public Label? rewardText;

    /// <summary>
    /// The last wish, kept apart from the block so that lifting the block restores it.
    /// </summary>
    private bool isInteractable;
    private bool interactableBlock;
    private IStateButtonsInfo? info;

    public bool InteractableBlock
    {
        get => interactableBlock;
        set => BlockInteractable(value);
    }

    public override void Init(IStateButtonsInfo info)
    {
        this.info = info;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() => Buy(info));
        rewardText?.Text = info.Price?.AmountFormatted;

        var wallet = Progress.Instance.Get<GlobalSlot>();
        FollowWallet();
        // A forced value bypasses both fields, so it lasts only until Interactable next runs, for
        // instance on a wallet change.
        Rebind(
            this.Listen(info.OnAvailableChangeButtonInteractable, (bool forced) => button.Interactable = forced),
            this.Listen(wallet.MoneySoft.OnChanged, FollowWallet),
            this.Listen(wallet.MoneyHard.OnChanged, FollowWallet));
    }

    public override void Interactable(bool value)
    {
        isInteractable = value;
        button.Interactable = value && !interactableBlock;
    }

    public override void BlockInteractable(bool value)
    {
        interactableBlock = value;
        Interactable(isInteractable);
    }

    private static void Buy(IStateButtonsInfo info) =>
        TradeController.Instance.Pay(info.Price).OnSuccess(info.OnAvailableButtonClick).OnFail(PayError.Show);

    private void FollowWallet() => Interactable(TradeController.Instance.CanPay(info?.Price));
}
