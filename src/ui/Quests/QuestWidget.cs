using Brimlock.Localization;
using Core.Initialization;
using Core.Progress;
using Data.Quests;
using Engine.UI;
using UI.Modals;

namespace UI.Quests;

/// <summary>The HUD's panel for the order under way. It follows the order whose state changed last.</summary>
public sealed class QuestWidget : SceneComponent
{
    private const string QuestsMenu = "Quests";

    public required SceneObject panel;
    public LocalizeText? tittle;
    public required Slider progressBar;
    public Button? button;

    private QuestsSlot? quests;
    private QuestData? currentQuest;
    private Subscription? following;

    public void SetQuest(QuestData? quest)
    {
        following?.Dispose();
        currentQuest = quest;
        panel.IsActive = IsUnderWay(quest);
        if (quest == null || !panel.IsActive)
            return;
        tittle?.ID = QuestsInfo.Instance.GetQuest(quest.Id)?.TitleId ?? "";
        following = this.Listen(quest.Progress.OnChanged, SetProgress, quest.Progress.Value);
    }

    /// <summary>The bar counts in the condition's own units, so the share that the order reports is not used.</summary>
    public void SetProgress(float progress)
    {
        var conditions = currentQuest?.Conditions?.Values ?? [];
        progressBar.Min = 0f;
        if (conditions.OfType<ConditionInt>().FirstOrDefault() is { } whole)
            ShowCount(whole.InitialValue, whole.CurrentValue, whole.TargetValue);
        else if (conditions.OfType<ConditionDouble>().FirstOrDefault() is { } real)
            ShowCount(real.InitialValue, real.CurrentValue, real.TargetValue);
        else
            ShowCount(0, 0, 0);
    }

    public void Interact()
    {
        if (currentQuest == null)
            return;
        if (currentQuest.State.Value == QuestState.Done)
            currentQuest.State.Value = QuestState.Rewarded;
        else
            MenuModal.Show(QuestsMenu)?.ShowSection(currentQuest);
    }

    protected override void OnFirstFrame() => StartAsync().Forget();

    private static bool IsUnderWay(QuestData? quest) => quest?.State.Value is QuestState.InProgress or QuestState.Done;

    private async Task StartAsync()
    {
        quests = (await this.GetAsync<Progress>()).Get<QuestsSlot>();
        button?.OnClick.AddListener(Interact);
        // A save can hold an order that no customer has any more; it could be neither opened nor put away.
        var saved = quests.Quests.Values
            .FirstOrDefault(quest => IsUnderWay(quest) && QuestsInfo.Instance.GetQuest(quest.Id) != null);
        this.Listen(quests.OnChangeState, SetQuest, saved!);
    }

    private void ShowCount(double initial, double current, double target) =>
        (progressBar.Max, progressBar.Value) = ((float)(target - initial), (float)(current - initial));
}
