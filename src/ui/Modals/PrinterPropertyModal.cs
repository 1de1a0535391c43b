/*
 * Draws a printer property from an UpgradeOffer and raises its level when the upgrade button
 * reports a purchase. The property must be set before the first frame, which draws it and starts
 * listening to the soft money and the button. Each redraw and each purchase makes its offer anew,
 * so no level or price is kept here between calls.
 */
using Brimlock.Localization;
using Core.Progress;
using Core.Trade;
using Core.UI.Modals;
using Data;
using Data.Printer;
using Engine.Text;
using Engine.UI;
using UI.Menus;
using UI.Trade;
using UI.Upgrades;

namespace UI.Modals;

/// <summary>Shows one printer property in detail, and sells its next level.</summary>
public sealed class PrinterPropertyModal : CanvasModal<PrinterPropertyModal>
{
    public Image? icon;
    public LocalizeText? prefixTitle;
    public LocalizeText? title;
    public RichLabel? grade;
    public RichLabel? levelProgressText;
    public RichLabel? upgradeInfo;
    public Slider? levelProgress;
    public required TradeButton upgrade;
    public Image? coloredCircle;
    public RichLabel? qualityLevelText;
    public SceneObject[] ownedObjects = [];
    public SceneObject? unownedHint;
    public Graphic? progressFill;
    public Color progressFillColorAtFull;

    private Color startedFillColor;
    private PrinterProperty property;

    /// <summary>Raised after every redraw, for the template to add to it.</summary>
    public Signal<UpgradeOffer> OnUpdatedUI { get; } = new();

    public static void Show(PrinterProperty property) => Instantiate()?.property = property;

    public void UpdateUI()
    {
        var offer = UpgradeOffer.Of(property);
        offer.ShowOwnership(ownedObjects, unownedHint);
        // Quality 0 takes the first title and any higher one the second; when the offer gives no
        // quality, the title keeps its ID.
        if (offer.ShowQuality(coloredCircle, qualityLevelText) is { } quality)
            prefixTitle?.ID = quality > 0 ? "PrinterQuality1" : "PrinterQuality0";
        offer.ShowHeading(icon, title, grade);
        var isFull = offer.ShowSteps(offer.State.LevelStep, levelProgress, levelProgressText);
        progressFill?.Color = isFull ? progressFillColorAtFull : startedFillColor;

        upgrade.Price = new CurrencySoft(offer.Price);
        // Money alone is not enough: the button also needs steps to sell and a level below the
        // top. Soft money changes call UpdateUI, so this follows the balance.
        upgrade.Button?.Interactable = offer.HasSteps && upgrade.IsCanPay && !offer.IsTopLevel;
        upgradeInfo?.Text = offer.State.IsOwned && !offer.IsTopLevel
            ? Localizator.Get($"{property}_Hint") + PrinterBalance.Instance.GetChangeFormatted(property)
            : Localizator.Get($"{property}_Description");
        OnUpdatedUI.Raise(offer);
    }

    /// <summary>
    /// Both outcomes end in a redraw: a success tries the upgrade first, and a failure opens a note
    /// about the missing money.
    /// </summary>
    public void Upgrade(ICurrency? price, bool success)
    {
        var offer = UpgradeOffer.Of(property);
        if (success)
            offer.State.TryUpgrade(offer.Steps);
        else
            Message.Show(false)?.AddText(Localizator.Get("Message_MoneyNotEnough"));
        UpdateUI();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // The template's colour must be read before the first UpdateUI, which may paint the full
        // colour over it; a bar that is no longer full could not get its own colour back.
        startedFillColor = progressFill?.Color ?? default;
        this.Listen(Progress.Instance.Get<GlobalSlot>().MoneySoft.OnChanged, UpdateUI);
        UpdateUI();
        MenuSection.InitAllUnder(SceneObject);
        upgrade.isInteractbledHere = false;
        this.Listen(upgrade.OnBought, Upgrade);
        RebuildLayout();
    }
}
