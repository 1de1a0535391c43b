using Core.Initialization;
using Core.Progress;
using Data.Quests;
using UI.Indicators;

namespace UI.Quests;

/// <summary>Counts the orders that wait for the player, for the Orders tab's badge.</summary>
public sealed class OrderNotifier : SceneComponent, IMissNoteNotifier
{
    /// <summary>An order that also counts while it is on offer, to lead a new player to the customers.</summary>
    public QuestInfo? missedQuest;
    public MissNote? missNote;

    private readonly HashSet<QuestData> missedQuests = [];

    public Signal<int> OnMissedActionsCountChanged { get; } = new();

    public void ListenQuest(string questName, QuestData quest) => this.Listen(quest.OnChanged, CheckQuest, quest);

    public void CheckQuest(QuestData quest)
    {
        var state = quest.State.Value;
        // A saved order that the game does not know could never be claimed.
        var counts = (state == QuestState.Done && QuestsInfo.Instance.GetQuest(quest.Id) != null)
            || (state == QuestState.Available && quest.Id == missedQuest?.Name);
        if (counts ? missedQuests.Add(quest) : missedQuests.Remove(quest))
            OnMissedActionsCountChanged.Raise(missedQuests.Count);
    }

    protected override void OnFirstFrame() => StartAsync().Forget();

    private async Task StartAsync()
    {
        missNote?.Init(this);
        var quests = (await this.GetAsync<Progress>()).Get<QuestsSlot>().Quests;
        this.ListenEach(quests.OnItemAdded, ListenQuest, quests);
    }
}
