/*
 * Describes an order and decides whether it is open to the player. IsUnlocked combines the
 * explicit requirements with the order's place in its customer's chain, and reads both from the
 * saved records in QuestsSlot. It depends on CustomerName, which CustomersData.Init fills in
 * through SetCustomerId.
 */
using System.Diagnostics.CodeAnalysis;
using Core.Progress;
using Core.Trade;

namespace Data.Quests;

/// <summary>The definition of an order; its name is its id.</summary>
public sealed class QuestInfo : DataAsset
{
    /// <summary>What starting the order costs; null is free.</summary>
    public ICurrency? price;

    /// <summary>Orders that must be rewarded first.</summary>
    public List<QuestInfo?> requirements = [];

    public List<QuestGoalDataAbstract> goals = [];
    public required RewardBase reward;

    /// <summary>Empty until <see cref="CustomersData.Init"/> has run.</summary>
    public string CustomerName { get; set; } = "";

    public string TitleId => Name;

    public string DescriptionId => Name + "_Description";

    public ICurrency? Price => price;

    public IReadOnlyList<QuestInfo?> Requirements => requirements;

    public IReadOnlyList<QuestGoalDataAbstract> Goals => goals;

    public RewardBase Reward => reward;

    public bool IsUnlocked
    {
        get
        {
            // Null entries are skipped, and an empty list passes.
            if (!requirements.OfType<QuestInfo>().All(IsRewarded))
                return false;
            // An unknown customer gives an empty chain, so the position is -1 and the order stays
            // locked.
            var chain = CustomersData.Instance.GetCustomer(CustomerName)?.quests ?? [];
            var position = chain.FindIndex(quest => quest.Name == Name);
            // The first order of a chain needs no predecessor; the one at position 2 needs the one
            // at position 1 to be rewarded.
            return position == 0 || (position > 0 && IsRewarded(chain[position - 1]));
        }
    }

    public void SetCustomerId(string customerName) => CustomerName = customerName;

    public bool TryGet(string id, [NotNullWhen(true)] out QuestGoalDataAbstract? goal)
    {
        // A goal edited since the save has another id, so its old key finds nothing.
        goal = goals.Find(candidate => candidate.Id == id);
        return goal is not null;
    }

    public override string ToString() => $"Customer {CustomerName} ({Name})";

    /// <summary>
    /// Done is not enough: the reward must have been taken. An order without a record counts as not
    /// rewarded.
    /// </summary>
    private static bool IsRewarded(QuestInfo quest) =>
        Progress.Instance.Get<QuestsSlot>().GetQuest(quest.Name)?.State.Value == QuestState.Rewarded;
}
