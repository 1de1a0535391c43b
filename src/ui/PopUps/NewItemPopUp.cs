/*
 * Presents one finished print with its model, its quality and what it brings in. Init reads
 * everything from the data object, whose work is shared with the card that opened the pop-up.
 * Selling runs the action that came with the data, so payment and removal happen in the caller and
 * not here. Improving raises the tier on the shared work and opens a second pop-up in place of
 * this one.
 */
using System.Globalization;
using Brimlock.Localization;
using Core;
using Core.Trade;
using Data.Bundles;
using Data.Printer;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using UI.Trade;

namespace UI.PopUps;

/// <summary>Shows off a finished print, and offers to sell it or to improve it with a video.</summary>
public sealed class NewItemPopUp : PopUp<NewItemPopUpData>
{
    private const int ImprovableTier = 2;
    private const int TopTier = 3;

    /// <summary>The length that the model's longest side is shown at.</summary>
    public float modalSize;

    public MeshHolder? itemObjectMesh;
    public Renderer? itemObjectRenderer;
    public LocalizeText? tittle;
    public LocalizeText? modalTittle;
    public LocalizeText? modalDescription;
    public Label? qualityText;
    public Label? priceText;
    public Button? sellButton;
    public TradeButton? improveButton;

    /// <summary>The word before the price, which a print that goes to a customer does without.</summary>
    public SceneObject? sellCaption;

    private Action? rewardWorkAction;
    /// <summary>
    /// Belongs to this pop-up alone; the action itself has to cope with being called from several.
    /// </summary>
    private bool isSold;

    public override void Init(NewItemPopUpData data)
    {
        var tier = data.work.QualityTier;
        rewardWorkAction = data.rewardWorkAction;
        tittle?.ID = data.item.LocalizationId;
        ShowModel(data.item);
        // Below the top tier the title stays as the template has it.
        if (tier == TopTier)
            modalTittle?.ID = "CreatedMaxQuality";
        modalDescription?.ID = data.item.DescriptionId;
        OfferImprovement(data);
        // A print for an order shows where it goes instead of a price, since the order takes it
        // and no money is paid for it here.
        priceText?.Text = data.itsQuestItem
            ? Localizator.Get("SendToCustomer")
            : $"<style=Soft>{PrinterBalance.Instance.GetPrice(data.work).ToPostfixNotation()}</style>";
        sellCaption?.IsActive = !data.itsQuestItem;
        sellButton?.OnClick.AddListener(Sell);
        qualityText?.Text = QualityText(tier);
    }

    public void UpgradeQuality(NewItemPopUpData data)
    {
        // The tier must rise before Show, because the new pop-up's Init reads it: at 3 it picks
        // the top title and hides the improve button.
        data.work.QualityTier++;
        Show<NewItemPopUp>(data);
        Hide();
    }

    private static string QualityText(int tier)
    {
        var number = tier.ToString(CultureInfo.InvariantCulture);
        var tierName = Localizator.Get("QualityTier" + number).ToLowerInvariant();
        return $"{Localizator.Get("QuestGoal_Quality")} <sprite name=smile_{number}> {tierName}";
    }

    private void ShowModel(BundleItem item)
    {
        itemObjectMesh?.Mesh = item.Mesh;
        // Scales all axes alike by the longest side: with a modalSize of 2, a mesh of 4 by 1 by 1
        // gets a scale of 0.5. Without a mesh the scale is left alone.
        if (item.Mesh?.Bounds.Size is { } size)
            itemObjectMesh?.Transform.LocalScale = new Vector3(modalSize / Math.Max(size.X, Math.Max(size.Y, size.Z)));
        itemObjectRenderer?.SharedMaterial = item.MainMaterial;
    }

    private void OfferImprovement(NewItemPopUpData data)
    {
        if (improveButton == null)
            return;

        // Offered at the improvable tier only, and not for an order's print when the pop-up has a
        // price text.
        improveButton.SceneObject.IsActive = data.work.QualityTier == ImprovableTier && !(data.itsQuestItem && priceText != null);
        improveButton.Price = new CurrencyAds();
        improveButton.OnBought.AddListener((_, isPaid) =>
        {
            // A video's reward can come late, when the print has been sold or improved by another one.
            if (!isPaid)
                PayError.Show();
            else if (!isSold && data.work.QualityTier == ImprovableTier)
                UpgradeQuality(data);
        });
    }

    private void Sell()
    {
        if (isSold)
            return;
        // Set before the action runs, so that a second click, or a video reward that arrives
        // during the hiding, finds the print sold.
        isSold = true;
        rewardWorkAction?.Invoke();
        Hide();
    }
}
