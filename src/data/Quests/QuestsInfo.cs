/*
 * Searches the customers in list order for an order and caches what it finds, so that later calls
 * skip the search. If two customers hold the same id, the first one wins.
 */
using Brimlock.Helpers.Singletons;

namespace Data.Quests;

/// <summary>Finds an order's definition by its id, whichever customer holds it.</summary>
public sealed class QuestsInfo : SingletonAsset<QuestsInfo>
{
    private readonly Dictionary<string, QuestInfo> quests = [];

    public QuestInfo? GetQuest(string questId)
    {
        if (quests.TryGetValue(questId, out var quest))
            return quest;
        quest = CustomersData.Instance.Customers
            .Select(customer => customer.GetQuest(questId))
            .FirstOrDefault(held => held is not null);
        // Misses are not cached, so an unknown id is searched for again on the next call.
        if (quest is not null)
            quests.Add(questId, quest);
        return quest;
    }
}
