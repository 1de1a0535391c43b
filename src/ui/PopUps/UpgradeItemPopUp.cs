using Brimlock.Localization;
using Data.Bundles;
using Engine.Text;
using Engine.UI;

namespace UI.PopUps;

/// <summary>Celebrates an item's new level, and shows the upgrade that it now works towards.</summary>
public sealed class UpgradeItemPopUp : PopUp<UpgradeItemPopUppData>
{
    /// <summary>Stands in for the kind of upgrade at an item's top level, where none is left.</summary>
    public const string MasteredKey = "ItemUpgrade_Mastered";

    public LocalizeText? tittle;
    public LocalizeText? modalDescription;
    public Image? icon;
    public LocalizeText? upgradeTypeText;
    public Label? upgradeValueText;

    /// <summary>Names the item that levelled up as {0}, since the one shown may be its successor.</summary>
    public LocalizeText? levelUpText;

    /// <summary>Says that the upgrade is still to come; a mastered item does without.</summary>
    public SceneObject? nextCaption;

    public override void Init(UpgradeItemPopUppData data)
    {
        var upgrade = data.item.Upgrades.ElementAtOrDefault(data.progress.Level);
        var shown = upgrade is BundleOpenNext && data.item.Next is { } next ? next : data.item;
        tittle?.ID = shown.LocalizationId;
        modalDescription?.ID = shown.DescriptionId;
        icon?.Sprite = shown.Icon;
        upgradeTypeText?.ID = upgrade?.GetType().Name ?? MasteredKey;
        upgradeValueText?.Text = upgrade?.ValueText ?? "";
        levelUpText?.SetArgument(0, Localizator.Get(data.item.LocalizationId));
        nextCaption?.IsActive = upgrade != null;
    }
}
