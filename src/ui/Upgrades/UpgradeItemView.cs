/*
 * Shows one printer property and opens its modal when the button is clicked. Init binds the row to
 * the property and listens to the printer slot, whose changes to other properties CheckToUpdateUI
 * filters out. UpdateUI reads a fresh offer, has PropertyFace draw the shared pieces and sets the
 * row's own colours and markers. It ends by raising OnUpdatedUI, on which the menu section
 * replaces all its rows.
 */
using Brimlock.Localization;
using Common.UI;
using Core.Progress;
using Data.Printer;
using Engine.Text;
using Engine.UI;
using UI.Modals;

namespace UI.Upgrades;

/// <summary>The row of one printer property: its level, its quality and the steps collected towards the next level.</summary>
public sealed class UpgradeItemView : SceneComponent
{
    public Image? icon;
    public LocalizeText? title;
    public RichLabel? grade;
    public Button? upgrade;
    public Image? coloredCircle;
    public RichLabel? qualityLevelText;
    public RichLabel? unownedHint;
    public SceneObject[] ownedObjects = [];
    public Slider? levelProgress;
    public RichLabel? progressFillText;
    public Graphic? progressFill;
    public Color progressFillColorAtFull;
    public SceneObject? iconAtFull;
    public SceneObject? availableParts;
    public RoundedRect? backgroundIcon;
    public Color avilableBackgroundColor;
    public Color notAvailableBackgroundColor;

    private Color startedFillColor;

    public PrinterProperty Property { get; private set; } = PrinterProperty.Invalid;

    /// <summary>
    /// Init raises this too, through UpdateUI. A listener that rebuilds the rows must therefore be
    /// added after Init, or every rebuild would set off another.
    /// </summary>
    public Signal OnUpdatedUI { get; } = new();

    public void Init(PrinterProperty property)
    {
        // Read before the first UpdateUI, which may paint the fill in its full colour; the fill
        // returns to this one when the bar is not full.
        startedFillColor = progressFill?.Color ?? default;
        Property = property;
        upgrade?.OnClick.AddListener(() => PrinterPropertyModal.Show(property));
        this.Listen(Progress.Instance.Get<PrinterSlot>().OnPropertyChanged, CheckToUpdateUI);
        UpdateUI();
    }

    public void CheckToUpdateUI(PrinterSlot.PrinterPropertyState state)
    {
        if (state.Property == Property)
            UpdateUI();
    }

    public void UpdateUI()
    {
        var offer = UpgradeOffer.Of(Property);
        // Not the same as being owned: levels count from zero, so an owned property at level 0
        // still gets the unavailable background.
        var isUpgraded = offer.State.Level > 0;
        offer.ShowOwnership(ownedObjects, unownedHint?.SceneObject);
        availableParts?.IsActive = isUpgraded;
        backgroundIcon?.Color = isUpgraded ? avilableBackgroundColor : notAvailableBackgroundColor;
        offer.ShowQuality(coloredCircle, qualityLevelText);
        offer.ShowHeading(icon, title, grade);
        UpdateSliderValue(offer.State.LevelStep);
        OnUpdatedUI.Raise();
    }

    public void UpdateSliderValue(int step)
    {
        var isFull = UpgradeOffer.Of(Property).ShowSteps(step, levelProgress, progressFillText);
        progressFill?.Color = isFull ? progressFillColorAtFull : startedFillColor;
        iconAtFull?.IsActive = isFull;
    }
}
