/*
 * Keeps a chain of orders going for each customer, with the saved record of each order in
 * QuestsSlot as the state that drives it. Init listens to the records that exist, resumes those in
 * progress and then offers whatever is due. From there a record that turns Rewarded calls
 * UnlockNextQuest, which creates the next record and listens to it in turn.
 */
using Brimlock.Helpers.Singletons;
using Core.Initialization;
using Core.Progress;
using Data.Quests;

namespace Game.Quests;

/// <summary>Offers each customer's orders one after another, and picks up the ones that were in progress.</summary>
public sealed class QuestsController : SingletonBehaviour<QuestsController>, IInit<Progress>, IInitIndicator
{
    private readonly List<QuestInfo> activeQuests = [];

    /// <summary>The orders that were first offered in this run.</summary>
    public IReadOnlyList<QuestInfo> ActiveQuests => activeQuests;

    public Signal OnInitialized { get; } = new();
    public bool IsInitialized => InitIndicator.IsInitialized(this);
    public override bool Destroyable => true;

    private static QuestsSlot Slot => Progress.Instance.Get<QuestsSlot>();

    public void Init(Progress progress)
    {
        CustomersData.Instance.Init();
        var customers = CustomersData.Instance.Customers;
        foreach (var customer in customers)
        {
            foreach (var quest in customer.Quests)
                SubscribeToAddNewQuestAfterReward(customer, quest);
        }

        foreach (var (id, record) in Slot.Quests)
        {
            if (record.State.Value == QuestState.InProgress)
                Resume(id, record);
        }

        // Moves on a customer whose saved orders are all rewarded but whose next one has no record
        // yet, as happens on a first run; no state change would come to trigger it.
        foreach (var customer in customers)
            UnlockNextQuest(customer);
        InitIndicator.SetInitialized(this);
    }

    public void UnlockNextQuest(Customer customer)
    {
        // An order without a record yields null, which also differs from Rewarded. With A rewarded
        // and B unrecorded, B is current and gets offered; with B already in progress, the slot
        // contains it and nothing happens. Null means that no order is left.
        var current = customer.Quests.FirstOrDefault(quest => Slot.GetQuest(quest.Name)?.State.Value != QuestState.Rewarded);
        if (current == null || Slot.Contains(current.Name))
            return;
        AddQuestToProgress(current);
        // Must follow the line above: until the record exists GetQuest gives null, the listener
        // would silently not be added, and the chain would stop at this order.
        SubscribeToAddNewQuestAfterReward(customer, current);
    }

    public void AddQuestToProgress(QuestInfo questInfo)
    {
        activeQuests.Add(questInfo);
        var rewards = questInfo.Reward.RewardList.Select(reward => reward.Data).ToList();
        Slot.SetQuest(new QuestData(questInfo.Name, rewards, QuestState.Available));
    }

    private void SubscribeToAddNewQuestAfterReward(Customer customer, QuestInfo quest) =>
        Slot.GetQuest(quest.Name)?.State.OnChanged.AddListener(state =>
        {
            if (state == QuestState.Rewarded)
                UnlockNextQuest(customer);
        });

    /// <summary>A save can be older than the orders' definitions, and one misfit must not hold up the others.</summary>
    private static void Resume(string id, QuestData record)
    {
        if (QuestsInfo.Instance.GetQuest(id) is not { } quest)
        {
            Log.Warning($"{nameof(QuestsController)}: no customer holds the saved order '{id}'; it is ignored");
        }
        else if (record.Conditions is { } conditions
            && quest.Goals.Select(goal => goal.Id).ToHashSet().SetEquals(conditions.Keys))
        {
            // The goal ids and the saved keys were just found equal as sets, so each lookup here
            // succeeds. Goals a and b against a save with only a would have gone to the branch
            // below.
            foreach (var goal in quest.Goals)
                goal.SubscribeCondition(conditions[goal.Id]);
        }
        else
        {
            Log.Warning($"{nameof(QuestsController)}: the goals of the saved order '{id}' have changed; it is offered again");
            record.State.Value = QuestState.Available;
        }
    }
}
