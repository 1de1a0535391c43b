/*
 * Pins down which events the reactive value, list and dictionary raise, in what order and with
 * what arguments. Listeners append short texts to the heard field, and the Heard method clears it,
 * runs one change and joins what was added, so a result belongs to that change alone. An empty
 * result means that no listener was called. The last test uses the untyped collection interfaces,
 * where a misfit is logged instead of thrown.
 */
using System.Collections;
using Core.Reactive;
using static Tests.CoreTests.SampleSlot;

namespace Tests.CoreTests;

public class ReactiveTests
{
    private readonly List<string> heard = [];

    [Fact]
    public void A_value_tells_before_and_after_the_store_what_was_passed()
    {
        var load = new ReactiveValue<int>(value => Math.Clamp(value, 0, 10));
        // This event comes before the store, so the value still prints as the old one. Both events
        // pass on 12 as given, although the clamp makes 10 of it.
        load.OnChange.AddListener((old, next) => heard.Add($"{old}>{next} holds {load}"));
        load.OnChanged.AddListener(next => heard.Add($"{next} holds {load}"));

        Assert.Equal("0>12 holds 0, 12 holds 10", Heard(() => load.Value = 12));
        Assert.Equal("", Heard(() => load.Value = 10));
        // The passed 12 is compared with the stored 10, not with the last value passed, so the
        // same assignment raises both events again.
        Assert.Equal("10>12 holds 10, 12 holds 10", Heard(() => load.Value = 12));
        // The untyped setter goes past both the events and the clamp, which is how 99 gets in
        // despite the limit of 10.
        Assert.Equal("", Heard(() => ((IWriteOnlyReactive)load).Value = 99));
        Assert.Equal(99, load.Value);
    }

    [Fact]
    public void Not_a_number_equals_itself_and_the_untyped_setter_takes_only_the_exact_type()
    {
        var (number, text) = (new ReactiveValue<double>(double.NaN), new ReactiveValue<string?>("a"));
        number.OnChanged.AddReaction(() => heard.Add("changed"));

        Assert.Equal("", Heard(() => number.Value = double.NaN));
        // The int is not widened to a double as a typed assignment would do.
        Assert.Throws<InvalidCastException>(() => ((IWriteOnlyReactive)number).Value = 1);
        Assert.Throws<InvalidCastException>(() => ((IWriteOnlyReactive)number).Value = null);
        ((IWriteOnlyReactive)text).Value = null;
        Assert.Equal("null", text.ToString());
    }

    [Fact]
    public void A_list_raises_its_item_events_and_then_one_change()
    {
        var list = new ReactiveList<Entry>();
        list.OnItemAdded.AddListener(item => heard.Add($"+{item}"));
        list.OnItemRemoved.AddListener(item => heard.Add($"-{item}"));
        list.OnItemAddedAt.AddListener((index, _) => heard.Add($"at {index}"));
        list.OnItemRemovedAt.AddListener((index, _) => heard.Add($"from {index}"));
        list.OnChanged.AddListener(items => heard.Add(string.Concat(items)));

        Assert.Equal("+#1, at 0, #1", Heard(() => list.Add(Entry.Of(1))));
        Assert.Equal("+#2, at 1, +#3, at 2, #1#2#3", Heard(() => list.AddRange([Entry.Of(2), Entry.Of(3)])));
        Assert.Equal("-#2, from 1, #1#3", Heard(() => list.Remove(list[1])));
        // Entry.Of makes a new object, which is not found although the list holds one that prints
        // the same.
        Assert.Equal("", Heard(() => list.Remove(Entry.Of(1))));
        Assert.Equal("#4#3", Heard(() => list[0] = Entry.Of(4)));
        // Assigning the list to itself must not empty it first: both items survive and are
        // announced as added, with no removals.
        Assert.Equal("+#4, at 0, +#3, at 1, #4#3", Heard(() => list.Value = list));
        Assert.Equal("-#4, from 0, -#3, from 1, ", Heard(list.Clear));
    }

    [Fact]
    public void A_dictionary_relays_the_changes_of_the_values_it_watches()
    {
        var map = new ReactiveDictionary<string, Entry>();
        map.OnItemAdded.AddListener((key, _) => heard.Add($"+{key}"));
        map.OnItemChanged.AddListener((key, value) => heard.Add($"{key}={value}"));
        map.OnItemRemoved.AddListener((key, _) => heard.Add($"-{key}"));
        map.OnChanged.AddReaction(() => heard.Add("all"));
        var stored = new Entry();

        Assert.Null(map["a"]);
        Assert.Equal("+a, all, a=#1, all", Heard(() => map["a", true].count.Value = 1));
        var created = map["a", true];
        Assert.Equal("-a, all", Heard(() => map.Remove("a")));
        Assert.Equal("", Heard(() => created.count.Value++));

        Assert.Equal("+b, all", Heard(() => map["b"] = stored));
        // Storing the same instance again raises nothing, and an entry stored this way is not
        // watched before Reinit, so its change to 1 goes unheard too.
        Assert.Equal("", Heard(() => (map["b"] = stored).count.Value = 1));
        map.Reinit();
        Assert.Equal("b=#2, all", Heard(() => stored.count.Value = 2));
        Assert.Equal("-b, all, +c, all", Heard(() => map.Value = new Dictionary<string, Entry> { ["c"] = new() }));
        // Replacing the contents also detaches the map from the old entry, which would otherwise
        // keep a listener.
        Assert.Equal(0, stored.OnChanged.ListenerCount);
    }

    [Fact]
    public void Collections_log_and_ignore_untyped_values_that_do_not_fit()
    {
        using var app = new TestApp();
        IList list = new ReactiveList<Entry>();
        IDictionary map = new ReactiveDictionary<string, Entry>();

        Assert.Equal(-1, list.Add("x"));
        // The null prints as nothing, hence the two spaces in the logged message.
        map["key"] = null;

        Assert.Equal(0, list.Count + map.Count);
        Assert.Equal(["Adding x to ReactiveList`1", "Setting  to ReactiveDictionary`2[key]"], app.Logged(LogLevel.Error));
    }

    private string Heard(Action change)
    {
        heard.Clear();
        change();
        return string.Join(", ", heard);
    }
}
