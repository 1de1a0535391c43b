/*
 * Gives the save tests a slot with reactive values, collections, plain fields and a prize typed as
 * an interface, so that one object exercises the different ways of writing and reading members. A
 * change inside an entry travels up through signals and marks the slot dirty, while Loads counts
 * how often reading has ended.
 */
using System.Runtime.Serialization;
using Core.Progress;
using Core.Reactive;
using Newtonsoft.Json;

namespace Tests.CoreTests;

/// <summary>A slot with every shape of member that the game saves.</summary>
public sealed class SampleSlot : Slot
{
    /// <summary>
    /// The function clamps what is assigned, so -5 becomes 0. Loading passes it by: -4 in a file
    /// stays -4.
    /// </summary>
    [JsonProperty] internal readonly ReactiveValue<double> money = new(amount => Math.Max(amount, 0));
    [JsonProperty] internal readonly ReactiveValue<DateTime> seen = new();
    [JsonProperty] internal readonly ReactiveValue<IPrize?> prize = new();
    [JsonProperty] internal readonly ReactiveList<Entry> entries = [];
    [JsonProperty] internal readonly ReactiveDictionary<DayOfWeek, Entry> days = [];
    [JsonProperty] internal readonly ReactiveDictionary<string, ReactiveValue<float>> stats = [];
    [JsonProperty] internal readonly List<IPrize> won = [];
    [JsonProperty] internal int last;

    // Left out of the file while null.
    [JsonProperty] internal DayOfWeek? rest = null;
    [JsonProperty] internal Dictionary<int, int>? tiers = null;

    public interface IPrize;

    public int Loads { get; private set; }

    /// <summary>
    /// Runs after damaged text too, so the tests can demand exactly one load whatever the text was.
    /// </summary>
    [OnDeserialized]
    private void CountLoad(StreamingContext context) => Loads++;

    [SavedAs("SampleMedal")]
    [JsonObject(MemberSerialization.OptIn)]
    public sealed class Medal : IPrize
    {
        [JsonProperty] internal string metal = "";

        /// <summary>
        /// Runs at the end of reading, so a medal without a metal is refused from a file, while new
        /// Medal() in code is allowed.
        /// </summary>
        [OnDeserialized]
        private void Check(StreamingContext context) => ArgumentException.ThrowIfNullOrEmpty(metal);
    }

    /// <summary>
    /// Without a SavedAs tag it cannot be written behind IPrize, and the slot that holds it fails
    /// to serialize.
    /// </summary>
    public sealed class UntaggedPrize : IPrize;

    public sealed class Entry : ReactiveRecord<Entry>
    {
        [JsonProperty] internal readonly ReactiveValue<int> count = new();

        /// <summary>Not relayed as a change of the record.</summary>
        internal readonly ReactiveValue<bool> quiet = new();

        public Entry() => count.OnChanged.AddReaction(RaiseChanged);

        public static Entry Of(int count) => new() { count = { Value = count } };

        public override string ToString() => $"#{count}";
    }
}
