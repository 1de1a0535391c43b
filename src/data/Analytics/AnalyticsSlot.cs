/*
 * Keeps the session count, the first session's time, the game days and named statistics as
 * reactive values, which Json.NET stores through the attributed private fields. Once a save is
 * read, the session count passes through SaveRepair.
 */
using System.Runtime.Serialization;
using Core.Progress;
using Core.Reactive;
using Newtonsoft.Json;

namespace Data.Analytics;

/// <summary>What the game's analytics remember between runs.</summary>
public sealed class AnalyticsSlot : Slot
{
    [JsonProperty] private readonly ReactiveValue<int> sessionsCount = new();
    [JsonProperty] private readonly ReactiveValue<DateTime> firstSessionDayTime = new();
    [JsonProperty] private readonly ReactiveValue<int> gameDays = new();
    [JsonProperty] private readonly ReactiveDictionary<string, ReactiveValue<double>> stats = new();

    public ReactiveValue<int> SessionsCount => sessionsCount;

    public ReactiveValue<DateTime> FirstSessionDayTime => firstSessionDayTime;

    public ReactiveDictionary<string, ReactiveValue<double>> Stats => stats;

    /// <summary>
    /// Json.NET calls this after filling the fields, so it works on the loaded count and not on the
    /// initial zero.
    /// </summary>
    [OnDeserialized]
    private void Repair(StreamingContext context) => sessionsCount.Value = SaveRepair.Count(sessionsCount.Value);
}
