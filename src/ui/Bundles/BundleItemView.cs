/*
 * Shows one item's card in one of two forms, chosen in Init by whether there is progress for the
 * item. A locked card lists its unmet requirements; an owned one follows its progress through
 * ShowLevel and ShowLevelStep and can queue prints. UpdateUI redraws what both forms share
 * whenever the printer or the language changes.
 */
using System.Text;
using Brimlock.Localization;
using Core;
using Core.Progress;
using Core.Time;
using Data.Bundles;
using Data.Printer;
using Engine.Text;
using Engine.UI;
using Game;
using Game.Printer;
using UI.Modals;

namespace UI.Bundles;

/// <summary>An item's card. A tap queues a print of an owned item; a locked one lists what it still asks for.</summary>
public sealed class BundleItemView : SceneComponent
{
    public required Image icon;
    public required LocalizeText title;
    public required Button button;
    public required SceneObject unavailableMenuObject;
    public required LocalizeText unavailableMenuText;
    public required SceneObject availableMenuObject;
    public required Label costText;
    public required Label timeText;
    public Slider? experienceProgressbar;
    public required Label nextUpgradeIconText;
    public required Label nextLevelChange;

    /// <summary>
    /// Null until Init; UpdateUI and AddWork do nothing while the item is missing.
    /// </summary>
    private BundleItem? item;
    private BundleItemProgress? progress;

    /// <summary>Raised with the prints made towards the next level, and that level's upgrade; null at the top level.</summary>
    public Signal<int, BundleUpgrade?> OnLevelStepShown { get; } = new();

    public void Init(BundleItem item, BundleItemProgress? progress)
    {
        (this.item, this.progress) = (item, progress);
        var printer = Progress.Instance.Get<PrinterSlot>();
        this.Listen(printer.OnPropertyChanged, UpdateUI);
        this.Listen(printer.OnWorkRewarded, UpdateUI);
        this.Listen(Localizator.OnLanguageChanged, UpdateUI);
        // The two menus are switched only here. UpdateUI leaves them as they are.
        unavailableMenuObject.IsActive = progress == null;
        availableMenuObject.IsActive = progress != null;
        if (progress != null)
        {
            this.Listen(button.OnClick, AddWork);
            // UpdateUI does not touch the level texts, so a change of language has to redraw them
            // separately.
            this.Listen(Localizator.OnLanguageChanged, () => ShowLevel(progress.Level));
            this.Listen(progress.OnUpgraded, ShowLevel, progress.Level);
            // The level is read when the step changes, not when the listener is added, so a step
            // is matched with the level of that moment.
            this.Listen(progress.OnLevelStepChanged, step => ShowLevelStep(progress.Level, step), progress.LevelStep);
        }
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (item == null)
            return;

        icon.Sprite = item.Icon;
        title.ID = item.LocalizationId;
        costText.Text = "<Style=Soft> " + item.Price.ToPostfixNotation();
        timeText.Text = "<sprite name=Time> " + TimeSpan.FromSeconds(item.Duration).ToLocalized(2, false);
        if (progress == null)
            ShowRequirements(item);
        // Comes after the texts are set, so that the layout is worked out from their new sizes.
        Layouts.RebuildNow(UIRect);
    }

    /// <summary>
    /// A refused print is answered with a message that names the works count property as the one to
    /// upgrade.
    /// </summary>
    public void AddWork()
    {
        if (item == null || PrinterController.Instance.AddWork(item.Name))
            return;

        var memory = Localizator.Get(nameof(PrinterProperty.WorksCount));
        var text = Localizator.GetFormatted("PrinterProperty_RequireUpgrade", memory);
        Message.Show(false)?.AddText(text);
    }

    private void ShowLevel(int level)
    {
        var upgrade = UpgradeAfter(level);
        experienceProgressbar?.Min = 0f;
        // At the top level there is no next upgrade: the bar's range becomes 0 to 0 and the text
        // reads "max".
        experienceProgressbar?.Max = upgrade?.StepsForUpgrade ?? 0;
        nextUpgradeIconText.Text = upgrade?.IconTeg ?? "";
        nextLevelChange.Text = upgrade?.GetDescription() ?? "max";
    }

    private void ShowLevelStep(int level, int step)
    {
        experienceProgressbar?.Value = step;
        OnLevelStepShown.Raise(step, UpgradeAfter(level));
    }

    /// <summary>
    /// The level is the index of the upgrade that follows it. With three upgrades, level 0 gives
    /// the first and level 3 gives null, which means the top.
    /// </summary>
    private BundleUpgrade? UpgradeAfter(int level) => item?.Upgrades.ElementAtOrDefault(level);

    private void ShowRequirements(BundleItem locked)
    {
        // The text keeps one StringBuilder as its first argument. It is made on the first call and
        // refilled on later ones.
        if (unavailableMenuText.Arguments is not [StringBuilder buffer, ..])
            unavailableMenuText.SetArgument(0, buffer = new StringBuilder());

        // The query runs only when AppendJoin reads it. Without Bundles it yields nothing and the
        // list stays empty.
        var missing =
            from requirement in GameplayController.Instance.Bundles?.GetOwnRequirements(locked) ?? []
            where !requirement.IsSatisfied()
            select $"{Localizator.Get(requirement.LocalizationId)} {requirement.ProgressFormatted}";
        buffer.Clear().AppendJoin(", ", missing);
        // Refilling the buffer leaves the argument the same object, so the text is told to format
        // itself again.
        unavailableMenuText.UpdateText();
    }
}
