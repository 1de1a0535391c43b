using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Data.Quests;

/// <summary>The saved progress of a started order towards one goal.</summary>
[JsonObject(MemberSerialization.OptIn)]
public abstract class ConditionAbstract
{
    [JsonProperty] private float progress;

    private Subscription? following;

    public Signal<float> OnProgressChange { get; } = new();

    /// <summary>0 at the start and 1 when the goal is met; it goes on past 1.</summary>
    public float Progress
    {
        get => progress;
        set
        {
            progress = value;
            OnProgressChange.Raise(value);
        }
    }

    /// <summary>Updates the condition whenever its counter changes, in place of whatever it followed before.</summary>
    internal void Follow(SignalBase counterChanged, Action update)
    {
        StopFollowing();
        following = counterChanged.Subscribe(update);
    }

    internal void StopFollowing() => following?.Dispose();

    // Past 1 it goes no further than a count that a save keeps.
    [OnDeserialized]
    private void Repair(StreamingContext context) => progress = Math.Clamp(progress, 0f, SaveRepair.MaxCount);
}
