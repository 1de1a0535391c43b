/*
 * Tests a slot's text form and its dirty marks in memory, without files. Full is one exact text
 * that uses most members of SampleSlot, and the tests write it, read it back, or damage it and see
 * what is left. Deserialize returns whether the whole text was taken over, but the slot has to
 * work afterwards in either case. AssertUsable checks that through Dirties, which tells whether a
 * single change marks the slot.
 */
using System.Globalization;
using static Tests.CoreTests.SampleSlot;

namespace Tests.CoreTests;

public class SlotTests
{
    private const string Json = """
        {"money":2.5,"seen":"2030-01-15T12:00:00Z","prize":{"$type":"SampleMedal","metal":"gold"},"entries":[{"count":1}],
        "days":{"Friday":{"count":2}},"stats":{"prints":3.0},"won":[{"$type":"SampleMedal","metal":"tin"}],"last":7}
        """;

    /// <summary>
    /// Lacks its opening quote because a raw literal would count it as part of its delimiter. It is
    /// matched as a fragment, so that does no harm.
    /// </summary>
    private const string OnlyTheTinMedal = """won":[{"$type":"SampleMedal","metal":"tin"}]""";

    /// <summary>
    /// The constant is broken over lines for reading, while the slot writes a single line.
    /// </summary>
    private static readonly string Full = Json.ReplaceLineEndings("");

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    public void A_slot_has_one_exact_form_in_every_culture(string culture)
    {
        // German writes 2,5 for 2.5, and Turkish changes the case of i differently; neither may
        // show in the text.
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        using var app = new TestApp();
        var slot = new SampleSlot { last = 7, won = { new Medal { metal = "tin" } } };
        slot.money.Value = 2.5;
        // The test clock stands at noon on 2030-01-15 UTC, the moment that the expected text
        // holds.
        slot.seen.Value = Clock.UtcNow;
        slot.prize.Value = new Medal { metal = "gold" };
        slot.entries.Add(Entry.Of(1));
        slot.days.Add(DayOfWeek.Friday, Entry.Of(2));
        // The true makes the missing entry, so that there is a value to set.
        slot.stats["prints", true].Value = 3;

        var loaded = new SampleSlot();

        Assert.Equal(Full, slot.ToString());
        Assert.True(loaded.Deserialize(Full));
        Assert.Equal(Full, loaded.ToString());
        Assert.Empty(app.Problems);
    }

    [Fact]
    public void Values_load_silently_and_only_loaded_items_make_a_slot_dirty()
    {
        using var app = new TestApp();
        var (plain, withItems) = (new SampleSlot(), new SampleSlot());
        plain.prize.Value = new Medal();
        plain.UnsetDirty(0);

        // Reading skips both the clamp on money and the null for prize: -4 stays as it is, and the
        // medal set before is not replaced by null.
        Assert.True(plain.Deserialize("""{"money":-4,"prize":null,"entries":[]}"""));
        withItems.Deserialize(Full);

        Assert.Equal(-4, plain.money.Value);
        Assert.NotNull(plain.prize.Value);
        Assert.False(plain.IsDirty(0));
        // Loaded entries count as added to their collections, so a slot that has them is dirty
        // straight after loading.
        Assert.True(withItems.IsDirty(0));
    }

    [Fact]
    public void A_change_at_any_depth_makes_the_slot_dirty_until_its_record_is_removed()
    {
        using var app = new TestApp();
        var slot = new SampleSlot();
        slot.Deserialize(Full);
        var (loaded, added) = (slot.entries[0], new Entry());
        slot.days.Add(DayOfWeek.Monday, added);

        // The record does not relay quiet and the text leaves it out, yet the slot listens to it
        // directly and becomes dirty.
        Assert.True(Dirties(slot, () => loaded.quiet.Value = true));
        Assert.True(Dirties(slot, () => added.quiet.Value = true));
        Assert.True(Dirties(slot, () => slot.stats["prints", false].Value++));
        // One listener each: loading must not subscribe the slot twice, neither to its own members
        // nor inside a loaded record.
        SignalBase[] watched = [slot.money.OnChanged, slot.entries.OnItemAdded, loaded.quiet.OnChanged];
        Assert.All(watched, signal => Assert.Equal(1, signal.ListenerCount));

        slot.entries.Clear();
        slot.days.Remove(DayOfWeek.Monday);
        // Both records are out of their collections, so the slot must have stopped listening to
        // them.
        Assert.False(Dirties(slot, () => loaded.count.Value = added.count.Value = 9));
    }

    [Fact]
    public void Each_distributor_has_its_own_dirty_bit()
    {
        var slot = new SampleSlot();
        slot.SetDirty();
        slot.UnsetDirty(0);

        // The result fits eight marks read with an int shift, whose count C# takes modulo 32: 33
        // reads mark 1, which is set, and 32 reads mark 0, which was cleared. Numbers 8 to 31 lie
        // beyond the eight marks.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 33], Enumerable.Range(0, 34).Where(slot.IsDirty));
    }

    /// <summary>
    /// The second text is a fragment that the slot must still write. In the list with the count
    /// 99999999999, null, the empty text and [] are dropped, while the record whose number
    /// overflows an int stays with count 0, giving [0, 4]. A float cannot hold 1e300, so that stat
    /// goes and c stays. Day names must match exactly, so "friday" and "05" are dropped without
    /// touching Friday. A fragment ending in "last":7} shows that rest, written after last, was
    /// left out as null.
    /// </summary>
    [Theory]
    [InlineData("""{"money":"lots","last":7}""", "")]
    [InlineData("""{"money":NaN,"stats":{"a":1e300,"b":"-Infinity","c":1},"last":7}""", "\"stats\":{\"c\":1.0}")]
    [InlineData("""{"seen":[],"entries":{},"days":5,"won":"","last":7}""", "")]
    [InlineData("""{"entries":[null,"",{"count":99999999999},[],{"count":4}],"last":7}""", "[{\"count\":0},{\"count\":4}]")]
    [InlineData("""{"days":{"Someday":{},"99":{},"Monday":null,"$ref":"1","Friday":{}},"last":7}""",
        "{\"Friday\":{\"count\":0}}")]
    [InlineData("""{"won":[null,{},{"$ref":"1"},{"metal":"tin","$type":"SampleMedal"}],"last":7}""", OnlyTheTinMedal)]
    [InlineData("""{"won":[{"$type":"SampleMedal"},{"$type":"SampleMedal","metal":"tin"}],"last":7}""", OnlyTheTinMedal)]
    [InlineData("""{"prize":{"$type":"SampleMedal"},"last":7}""", "\"prize\":null")]
    [InlineData("""{"prize":{"$type":"System.IO.FileInfo, System.IO.FileSystem","fileName":"x"},"last":7}""", "\"prize\":null")]
    [InlineData("""{"prize":{"$type":"Tests.CoreTests.SampleSlot+UntaggedPrize, LittleLayers.Tests"},"last":7}""",
        "\"prize\":null")]
    [InlineData("""{"entries":[{"$type":"SampleMedal","metal":"tin"}],"last":7}""", "\"entries\":[]")]
    [InlineData("""{"last":7,"entries":[{"count":3},{"cou""", "[{\"count\":3},")]
    [InlineData("""{"last":7,"money":""", "")]
    [InlineData("""{"last":7} and more""", "")]
    [InlineData("""{"seen":"1999-12-31T23:59:59Z","last":7}""", "\"seen\":\"0001-01-01T00:00:00\"")]
    [InlineData("""{"days":{"Friday":{"count":2},"0":{}},"last":7}""", "\"days\":{\"Friday\":{\"count\":2}}")]
    [InlineData("""{"days":{"Friday":{"count":2},"1":{}},"last":7}""", "\"days\":{\"Friday\":{\"count\":2}}")]
    [InlineData("""{"days":{"Friday":{"count":2},"-1":{}},"last":7}""", "\"days\":{\"Friday\":{\"count\":2}}")]
    [InlineData("""{"days":{"Friday":{"count":2},"05":{}},"last":7}""", "\"days\":{\"Friday\":{\"count\":2}}")]
    [InlineData("""{"days":{"Friday":{"count":2},"friday":{}},"last":7}""", "\"days\":{\"Friday\":{\"count\":2}}")]
    [InlineData("""{"days":{"Friday":{"count":2},"Friday, Monday":{}},"last":7}""", "\"days\":{\"Friday\":{\"count\":2}}")]
    [InlineData("""{"days":{"Friday":{"count":2}," Friday":{}},"last":7}""", "\"days\":{\"Friday\":{\"count\":2}}")]
    [InlineData("""{"tiers":{"8":1,"08":2,"+8":3," 8":4},"last":7}""", "\"tiers\":{\"8\":1}")]
    [InlineData("""{"seen":"1/2","last":7}""", "\"seen\":\"0001-01-01T00:00:00\"")]
    [InlineData("""{"seen":"2030-01-15","last":7}""", "\"seen\":\"0001-01-01T00:00:00\"")]
    [InlineData("""{"seen":"2030-01-15 12:00:00Z","last":7}""", "\"seen\":\"0001-01-01T00:00:00\"")]
    [InlineData("""{"seen":"2030-01-15T12:00:00.000Z","last":7}""", "\"seen\":\"0001-01-01T00:00:00\"")]
    [InlineData("""{"seen":"2030-01-15T14:00:00+02:00","last":7}""", "\"seen\":\"0001-01-01T00:00:00\"")]
    [InlineData("""{"seen":1900000000,"last":7}""", "\"seen\":\"0001-01-01T00:00:00\"")]
    [InlineData("""{"rest":"5","last":7}""", "\"last\":7}")]
    [InlineData("""{"rest":"Friday","last":7}""", "\"last\":7}")]
    [InlineData("""{"rest":5.0,"last":7}""", "\"last\":7}")]
    public void Damage_costs_only_what_it_touches(string text, string kept)
    {
        using var app = new TestApp();
        var slot = new SampleSlot();

        Assert.False(slot.Deserialize(text));

        Assert.Equal(7, slot.last);
        Assert.Contains(kept, slot.ToString(), StringComparison.Ordinal);
        // However many places are damaged, the slot logs a single exception, and the closing line
        // comes last among the errors.
        Assert.Matches("^Exception '.+' occurred while deserializing Sample: ", Assert.Single(app.Logged(LogLevel.Exception)));
        Assert.Equal("detruncated end.", app.Logged(LogLevel.Error)[^1]);
        AssertUsable(slot);
    }

    /// <summary>Earlier builds wrote a moment that the clock had moved without a zone.</summary>
    [Theory]
    [InlineData("""{"seen":"2030-01-15T12:00:00.25Z"}""")]
    [InlineData("""{"seen":"2020-09-13T12:30:40"}""")]
    [InlineData("""{"seen":"0001-01-01T00:04:00"}""")]
    [InlineData("""{"days":{"Sunday":{"count":1}}}""")]
    [InlineData("""{"rest":0,"tiers":{"-3":0,"8":1}}""")]
    public void What_the_game_writes_reads_back_whole(string text)
    {
        using var app = new TestApp();
        var slot = new SampleSlot();

        Assert.True(slot.Deserialize(text));

        // Cutting off the outer braces leaves the members, which must appear unchanged among the
        // others that the slot writes.
        Assert.Contains(text[1..^1], slot.ToString(), StringComparison.Ordinal);
        Assert.Empty(app.Problems);
    }

    [Fact]
    public void A_list_longer_than_any_play_makes_keeps_its_first_thousand()
    {
        using var app = new TestApp();
        var slot = new SampleSlot();
        var entries = Enumerable.Range(0, 100_000).Select(count => $$"""{"count":{{count % 1000}}}""");

        Assert.False(slot.Deserialize($$"""{"entries":[{{string.Join(',', entries)}}],"last":7}"""));

        // The entry at index 999 has count 999, so the first thousand were kept; last comes after
        // the list and is still read.
        Assert.Equal((1000, 999, 7), (slot.entries.Count, slot.entries[^1].count.Value, slot.last));
    }

    [Fact]
    public void No_text_whatever_leaves_a_slot_unusable()
    {
        using var app = new TestApp();
        // A fixed seed makes the same texts in each run, so a failure can be repeated.
        var random = new Random(1);
        const string Noise = "{}[]\":,$-0e.n\\/' \0";
        // Other kinds of JSON value, very deep nesting, each cut-off beginning of Full, and Full
        // with one character replaced, four times at each position.
        string[] texts =
        [
            "null", "[]", "42", new string('[', 100_000), string.Concat(Enumerable.Repeat("""{"entries":[""", 100_000)),
            .. Enumerable.Range(0, Full.Length).Select(length => Full[..length]),
            .. Enumerable.Range(0, Full.Length * 4)
                .Select(i => Full.Remove(i / 4, 1).Insert(i / 4, $"{Noise[random.Next(Noise.Length)]}")),
        ];

        foreach (var text in texts)
        {
            var slot = new SampleSlot();
            var isWhole = slot.Deserialize(text);

            // A replaced character can still give a valid text, such as another digit, and that
            // has the length of Full. A text of any other length must be reported as not whole.
            Assert.False(isWhole && text.Length != Full.Length, text);
            AssertUsable(slot);
        }
    }

    /// <summary>
    /// No TestApp is started here, so Run has to finish without one and without throwing.
    /// </summary>
    [Fact]
    public void The_rehearsal_needs_no_run() => Assert.Null(Record.Exception(Core.Progress.SaveRehearsal.Run));

    /// <summary>
    /// Checks that after any text the end-of-load callback ran once, that changes to entries and
    /// stats still reach the slot, and that what it writes reads back whole.
    /// </summary>
    private static void AssertUsable(SampleSlot slot)
    {
        Assert.Equal(1, slot.Loads);
        Assert.All(slot.won, Assert.NotNull);
        Assert.All(slot.entries.Concat(slot.days.Values), entry => Assert.True(Dirties(slot, () => entry.count.Value++)));
        // Sets a fixed number instead of adding 1, because a large float such as 1e30 stays the
        // same when 1 is added and would show no change.
        Assert.All(slot.stats.Values, stat => Assert.True(Dirties(slot, () => stat.Value = -77)));
        Assert.True(new SampleSlot().Deserialize(slot.ToString()));
    }

    /// <summary>
    /// Clears mark 0 first, so the answer tells about this change alone and not about loading or an
    /// earlier one.
    /// </summary>
    private static bool Dirties(SampleSlot slot, Action change)
    {
        slot.UnsetDirty(0);
        change();
        return slot.IsDirty(0);
    }
}
