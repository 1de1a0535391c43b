using Engine.Rendering;

namespace Data.Quests;

/// <summary>A customer, with the chain of orders that they offer one after another.</summary>
public sealed class Customer : DataAsset
{
    public Sprite? icon;
    public List<QuestInfo> quests = [];

    public Sprite? Icon => icon;

    public IReadOnlyList<QuestInfo> Quests => quests;

    public void Init()
    {
        foreach (var quest in quests)
            quest.SetCustomerId(Name);
    }

    public QuestInfo? GetQuest(string questId) => quests.Find(quest => quest.Name == questId);
}
