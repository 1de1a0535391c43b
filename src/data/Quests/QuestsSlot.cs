using System.Diagnostics.CodeAnalysis;
using System.Runtime.Serialization;
using Core.Progress;
using Core.Reactive;
using Newtonsoft.Json;

namespace Data.Quests;

/// <summary>One record for every order that the player has been offered.</summary>
public sealed class QuestsSlot : Slot
{
    [JsonProperty] private readonly ReactiveDictionary<string, QuestData> quests = new();

    public Signal<QuestData> OnOwnQuest { get; } = new();

    public Signal<QuestData> OnChangeState { get; } = new();

    public ReactiveDictionary<string, QuestData> Quests => quests;

    /// <summary>Adds a record; its id must be new.</summary>
    public void SetQuest(QuestData quest)
    {
        quests.Add(quest.Id, quest);
        OnOwnQuest.Raise(quest);
        RelayState(quest);
        SetDirty();
    }

    public bool TryGet(string questId, [NotNullWhen(true)] out QuestData? quest) => quests.TryGetValue(questId, out quest);

    public QuestData? GetQuest(string questId) => quests[questId];

    public bool Contains(string questId) => quests.ContainsKey(questId);

    private void RelayState(QuestData quest) => quest.State.OnChanged.AddReaction(() => OnChangeState.Raise(quest));

    [OnDeserialized]
    private void Init(StreamingContext context)
    {
        foreach (var (id, quest) in quests)
        {
            // Records are found by their key, so the key wins when a damaged file makes the two differ.
            quest.Id = id;
            RelayState(quest);
        }
    }
}
