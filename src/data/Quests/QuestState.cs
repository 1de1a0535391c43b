namespace Data.Quests;

/// <summary>Where an order stands. Saves hold the numbers and text keys the names.</summary>
public enum QuestState
{
    NotInit = 0,
    Unavailable = 1,
    Available = 2,
    InProgress = 3,
    Done = 4,
    Rewarded = 5,
}
