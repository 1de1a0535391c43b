using System.Runtime.Serialization;
using Core.Reactive;
using Newtonsoft.Json;

namespace Data.Quests;

/// <summary>A saved order. While it is in progress it follows its conditions, and turns Done when their mean reaches 1.</summary>
public sealed class QuestData : ReactiveRecord<QuestData>
{
    [JsonProperty] private readonly ReactiveValue<QuestState> state = new();
    [JsonProperty] private Dictionary<string, ConditionAbstract>? conditions;
    [JsonProperty] private List<RewardProgress>? rewards;

    public QuestData()
    {
        state.OnChanged.AddListener(OnStateChanged);
        Progress.OnChanged.AddReaction(RaiseChanged);
    }

    public QuestData(string id, List<RewardProgress> rewards, QuestState state) : this()
    {
        Id = id;
        this.rewards = rewards;
        this.state.Value = state;
    }

    [JsonProperty(Order = -2)] public string Id { get; internal set; } = "";

    public ReactiveValue<QuestState> State => state;

    /// <summary>By goal id; null until the order is first started.</summary>
    public IReadOnlyDictionary<string, ConditionAbstract>? Conditions => conditions;

    /// <summary>The mean progress of the conditions.</summary>
    public ReactiveValue<float> Progress { get; } = new();

    private bool IsFinished => state.Value is QuestState.Done or QuestState.Rewarded;

    /// <summary>Installs the conditions of a new start, in place of those of an earlier one.</summary>
    public void SetConditions(Dictionary<string, ConditionAbstract> conditions)
    {
        foreach (var replaced in this.conditions?.Values.Except(conditions.Values) ?? [])
        {
            replaced.OnProgressChange.RemoveReaction(Advance);
            replaced.StopFollowing();
        }
        this.conditions = conditions;
        WatchConditions(conditions);
        RaiseChanged();
    }

    /// <summary>Takes the progress from the conditions, if the order is in progress and they are its current ones.</summary>
    public void ChangeProgress(string questId, IReadOnlyDictionary<string, ConditionAbstract> conditions)
    {
        if (conditions == Conditions)
            Advance();
    }

    private void Advance()
    {
        if (state.Value != QuestState.InProgress || conditions is null)
            return;
        Progress.Value = conditions.Values.Sum(condition => condition.Progress) / conditions.Count;
        if (Progress.Value >= 1f)
            state.Value = QuestState.Done;
    }

    private void WatchConditions(Dictionary<string, ConditionAbstract> current)
    {
        foreach (var condition in current.Values)
        {
            condition.OnProgressChange.RemoveReaction(Advance);
            condition.OnProgressChange.AddReaction(Advance);
        }
        Advance();
    }

    private void OnStateChanged(QuestState changed)
    {
        if (changed == QuestState.Available)
            ForgetProgress();
        RaiseChanged();
    }

    private void ForgetProgress()
    {
        foreach (var condition in Conditions?.Values ?? [])
            condition.StopFollowing();
        Progress.Value = 0f;
    }

    [OnDeserialized]
    private void Reinit(StreamingContext context)
    {
        // An order in any other state could be neither started nor finished, and would block its customer for good.
        if (IsFinished)
            Progress.Value = 1f;
        else if (state.Value == QuestState.InProgress && conditions is not null)
            WatchConditions(conditions);
        else
            state.Value = QuestState.Available;
    }
}
