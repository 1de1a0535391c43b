using Brimlock.Localization;
using Core.Initialization;
using Core.Trade;
using Engine.UI;

namespace UI.Trade;

/// <summary>Shows a price, is enabled while the player can pay it, pays when tapped and reports how that went.</summary>
public sealed class TradeButton : SceneComponent
{
    public Button? button;
    public LocalizeText? priceLabel;
    public ICurrency? price;

    /// <summary>When false, the owner decides whether the button is enabled.</summary>
    public bool isInteractbledHere = true;

    private readonly Signal<ICurrency?> onPriceChanged = new();
    private readonly Signal<ICurrency?, bool> onBought = new();

    public ICurrency? Price
    {
        get => price;
        set
        {
            price = value;
            onPriceChanged.Raise(value);
        }
    }

    public Signal<ICurrency?> OnPriceChanged => onPriceChanged;

    /// <summary>Raised with the price and whether it was paid, possibly after the screen has closed.</summary>
    public Signal<ICurrency?, bool> OnBought => onBought;

    public Button? Button => button;

    public bool IsCanPay { get; private set; }

    public void Buy() => TradeController.Instance.Pay(price).OnResult(success => onBought.Raise(price, success));

    public void UpdateView() => UpdateViewAsync().Forget();

    protected override void OnCreated()
    {
        button ??= SceneObject.FindBelow<Button>();
        button?.OnClick.AddListener(Buy);
        onPriceChanged.AddReaction(UpdateView);
        UpdateView();
    }

    protected override void OnFirstFrame() => FollowWalletAsync().Forget();

    private async Task FollowWalletAsync()
    {
        var trade = await this.GetAsync<TradeController>();
        if (trade.GetOnCurrencyChanged(price) is { } wallet)
            this.Listen(wallet, UpdateView);
    }

    private async Task UpdateViewAsync()
    {
        var trade = await this.GetAsync<TradeController>();
        if (button != null)
        {
            IsCanPay = trade.CanPay(price);
            if (isInteractbledHere)
                button.Interactable = IsCanPay;
        }
        priceLabel?.SetArgument(0, price?.AmountFormatted);
    }
}
