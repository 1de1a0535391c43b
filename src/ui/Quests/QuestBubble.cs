/*
 * Shows the print that an order asks for and reacts to taps on it. Init ties the bubble to its
 * customer, and UpdateUI supplies the order and its saved data. Colours and the mark change only
 * in UpdateUI, so it has to be called again after a change of state.
 */
using Common.UI;
using Data.Quests;
using Engine.Text;
using Engine.UI;
using Game.Quests.View;
using UI.Modals;

namespace UI.Quests;

/// <summary>What a customer wants, shown over their head. A tap collects a finished order or opens its details.</summary>
public sealed class QuestBubble : SceneComponent
{
    public Image? solidIcon;
    public Label? solidCount;
    public required WorldAnchor worldAnchor;
    public Button? button;
    public SceneObject? interactableUI;
    public SceneObject? nonInteractableUI;
    public Color vacantColor;
    public Color completeColor;
    public Graphic[] colorizables = [];
    public SceneObject? completeMark;

    private QuestInfo? info;
    private QuestData? data;

    public bool IsInteractable
    {
        // Without a button this reads false whatever was set, though the setter still switches the
        // two objects.
        get => button is { Interactable: true };
        set
        {
            button?.Interactable = value;
            interactableUI?.IsActive = value;
            nonInteractableUI?.IsActive = !value;
        }
    }

    private bool IsDone => data?.State.Value == QuestState.Done;

    public void Init(QuestsSourceView sourceView)
    {
        worldAnchor.Anchor = sourceView.Transform;
        button?.OnClick.AddListener(Interact);
    }

    public void UpdateUI(QuestInfo? questInfo, QuestData? questData)
    {
        // With no order given, the bubble keeps what it showed and the order it held.
        if (questInfo == null)
            return;
        (info, data) = (questInfo, questData);
        // With several print goals the last one is shown; with none, the icon and count stay as
        // they were.
        if (info.Goals.OfType<QuestGoalPrintBundleItem>().LastOrDefault() is { } goal)
        {
            solidIcon?.Sprite = goal.Item.Icon;
            solidCount?.Text = FormattableString.Invariant($"×{goal.Count}");
        }

        foreach (var graphic in colorizables)
            graphic.Color = IsDone ? completeColor : vacantColor;
        completeMark?.IsActive = IsDone;
    }

    public void Interact()
    {
        if (info == null || data == null)
            return;
        // The state is read at the time of the tap, so an order finished since the last UpdateUI
        // is collected.
        if (IsDone)
            data.State.Value = QuestState.Rewarded;
        else
            QuestModal.Show(info, data);
    }
}
