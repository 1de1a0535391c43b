/*
 * Records what a player gains and when, and works out from that the figures by which the pace of a
 * game is judged. NotePrint is told of prints, while LookForNews compares the game's state with
 * what is already known; both end in Add, which stamps the time and the wallets. Entries are only
 * appended, so they stay in order of time, and the searches for first moments and waits rely on
 * that.
 */
using Data.Printer;
using Data.Quests;
using Game.Printer;

namespace Bench.Pace;

/// <summary>When a player first got each thing, in time since the game was first started.</summary>
public sealed class Diary(TimeProvider clock)
{
    /// <summary>
    /// Taken at construction, so the diary must be made when the game first starts.
    /// </summary>
    private readonly DateTimeOffset start = clock.GetUtcNow();
    private readonly List<Entry> entries = [];
    private readonly HashSet<(Moment, string)> known = [];

    public TimeSpan Now => clock.GetUtcNow() - start;

    /// <summary>
    /// Needs at least one print, since Max throws when there is none.
    /// </summary>
    public int MostPrintsOfOneItem =>
        entries.Where(entry => entry.Moment == Moment.Print).CountBy(entry => entry.Subject).Max(prints => prints.Value);

    /// <summary>
    /// Finds only moments noted without a name: Sale, AllOnOffer and End.
    /// </summary>
    public bool HasReached(Moment moment) => known.Contains((moment, ""));

    /// <summary>Not a number if it never came.</summary>
    public double MinutesToFirst(Moment moment) =>
        entries.Find(entry => entry.Moment == moment)?.Time.TotalMinutes ?? double.NaN;

    /// <summary>The longest stretch without a new item, level or order, of all or of those begun before a time.</summary>
    public TimeSpan LongestWait(TimeSpan? before = null)
    {
        // The start and the present close off the first and last waits. News at 10 and 25 minutes,
        // read at 60, gives waits of 10, 15 and 35.
        TimeSpan[] times = [TimeSpan.Zero, .. entries.Where(entry => entry.IsNews).Select(entry => entry.Time), Now];
        // A wait counts in full if it began before the limit, even if it ended after it. Some time
        // must have passed, or no wait is left for Max.
        return times.Zip(times.Skip(1)).Where(wait => wait.First < (before ?? Now)).Max(wait => wait.Second - wait.First);
    }

    /// <summary>Tab-separated: minutes, moment, subject, coins, gems.</summary>
    public IEnumerable<string> Lines() => entries.Select(entry => FormattableString.Invariant(
        $"{entry.Time.TotalMinutes:0.0}\t{entry.Moment}\t{entry.Subject}\t{entry.Coins:0}\t{entry.Gems}"));

    internal void NotePrint(string item, bool wasSold)
    {
        // Added directly, because repeated prints must be counted; Note would keep only the first.
        Add(Moment.Print, item);
        if (wasSold)
            Note(Moment.Sale);
    }

    /// <summary>Called after every click, since nothing is gained without one.</summary>
    internal void LookForNews()
    {
        foreach (var item in Wishes.Items)
        {
            if (Wishes.RecordOf(item) is { } record)
                Note(record.Level == 0 ? Moment.Item : Moment.ItemLevel, item.Name, record.Level);
        }

        foreach (var state in Wishes.Printer.Properties)
        {
            // Initial properties are there from level 0, so only higher levels are gains; for
            // others level 0 is one too. It is noted as 1, since Note leaves a zero out of the
            // subject.
            if (state.Level > (PrinterBalance.Instance.IsInitialProperty(state.Property) ? 0 : -1))
                Note(Moment.PrinterLevel, state.Property.ToString(), state.Level + 1);
        }

        var rewarded = Wishes.Orders.ToLookup(order => Wishes.StateOf(order) == QuestState.Rewarded);
        foreach (var order in rewarded[true])
            Note(Moment.Order, order.Name);
        if (PrinterController.Instance.ShowingUpgeades.Count() == PrinterProperties.All.Count)
            Note(Moment.AllOnOffer);
        if (!rewarded[false].Any() && Wishes.Items.All(item => Wishes.RecordOf(item) != null))
            Note(Moment.End);
    }

    private void Note(Moment moment, string name = "", int level = 0)
    {
        var subject = level > 0 ? $"{name} {level}" : name;
        if (known.Add((moment, subject)))
            Add(moment, subject);
    }

    private void Add(Moment moment, string subject) =>
        entries.Add(new Entry(Now, moment, subject, Wishes.Wallets.MoneySoft.Value, Wishes.Wallets.MoneyHard.Value));

    private sealed record Entry(TimeSpan Time, Moment Moment, string Subject, double Coins, int Gems)
    {
        public bool IsNews => Moment is Moment.Item or Moment.ItemLevel or Moment.PrinterLevel or Moment.Order;
    }
}
