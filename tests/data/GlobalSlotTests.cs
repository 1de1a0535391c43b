/*
 * Checks the wallets, rewards and session count of GlobalSlot and the statistics of AnalyticsSlot.
 * The two tests of adding and paying work on a fresh slot alone, while those that load JSON keep a
 * TestApp open for their whole length. Loading replaces or drops impossible values instead of
 * failing, and a GlobalSlot also counts one more session. Results are read from the slot's values,
 * its dirty flag or the text it writes back.
 */
using Core.Trade;
using Data;
using Data.Analytics;

namespace Tests.DataTests;

public class GlobalSlotTests
{
    /// <summary>
    /// In the second case the plain sum would overflow int, yet it must end at MaxHard. In the
    /// third, 5 - 9 = -4 stops at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1_000_000_000, GlobalSlot.MaxHard)]
    [InlineData(GlobalSlot.MaxHard, int.MaxValue, GlobalSlot.MaxHard)]
    [InlineData(5, -9, 0)]
    public void Hard_money_stops_at_its_limits(int held, int added, int expected)
    {
        var slot = new GlobalSlot { MoneyHard = { Value = held } };

        slot.Add(new CurrencyHard(added));

        Assert.Equal(expected, slot.MoneyHard.Value);
    }

    [Fact]
    public void A_price_is_paid_from_its_own_wallet_and_only_when_affordable()
    {
        var slot = new GlobalSlot { MoneySoft = { Value = 10 }, MoneyHard = { Value = 3 } };
        List<ICurrency> reported = [];
        // Listeners receive the balance that is left, not the price: 10 - 10 reports 0 soft and 3
        // - 2 reports 1 hard. Refused prices report nothing.
        foreach (var changed in slot.OnChanged.Values)
            changed.AddListener(reported.Add);

        ICurrency[] prices =
            [new CurrencySoft(10.5), new CurrencyHard(4), new CurrencyFree(), new CurrencySoft(10), new CurrencyHard(2)];

        Assert.Equal([false, false, false, true, true], prices.Select(slot.CanPay));
        // Select is lazy and TryPay changes the wallets, so ToList makes the payments run exactly
        // once, in list order.
        Assert.Equal([false, false, false, true, true], prices.Select(slot.TryPay).ToList());
        Assert.Equal([new CurrencySoft(0), new CurrencyHard(1)], reported);
    }

    [Fact]
    public void A_load_counts_a_session_without_asking_for_a_save()
    {
        using var app = new TestApp();
        var saved = new GlobalSlot { MoneySoft = { Value = 2 }, MoneyHard = { Value = 7 } }.ToString();
        var slot = new GlobalSlot();

        slot.Deserialize(saved);

        Assert.Equal("""{"moneySoft":2.0,"moneyHard":7,"sessionNumber":1}""", saved);
        // A slot that was never loaded is in session 1, so the loaded one is in session 2. That
        // raise alone must not mark the slot dirty.
        Assert.Equal((2, 7, 2), (slot.MoneySoft.Value, slot.MoneyHard.Value, slot.SessionNumber));
        Assert.False(slot.IsDirty(0));
    }

    [Theory]
    [InlineData("""{"moneySoft":-4,"moneyHard":-4,"sessionNumber":-4}""", 0)]
    [InlineData("""{"moneySoft":"NaN","moneyHard":2147483647,"sessionNumber":2147483647}""", GlobalSlot.MaxHard)]
    public void Impossible_saved_amounts_are_brought_within_limits(string json, int hard)
    {
        using var app = new TestApp();

        var slot = SmallGame.Load<GlobalSlot>(json);

        Assert.Equal((0, hard), (slot.MoneySoft.Value, slot.MoneyHard.Value));
        // Simply adding one would give -3 from the saved -4 and wrap int.MaxValue to a negative
        // number; either would fail here.
        Assert.True(slot.SessionNumber > 1);
    }

    [Theory]
    [InlineData("9999-12-31T23:59:59.9999999Z")]
    [InlineData("1999-12-31T23:59:59Z")]
    public void A_first_session_that_no_clock_can_have_seen_reads_as_none(string saved)
    {
        using var app = new TestApp();

        var slot = SmallGame.Load<AnalyticsSlot>($$"""{"sessionsCount":3,"firstSessionDayTime":"{{saved}}"}""");

        // Only the impossible date falls back to its default; the count saved beside it is kept.
        Assert.Equal((3, default(DateTime)), (slot.SessionsCount.Value, slot.FirstSessionDayTime.Value));
    }

    [Fact]
    public void Rewards_left_unclaimed_are_read_back_without_any_that_no_play_could_have_made()
    {
        using var app = new TestApp();
        const string Json = """
            {"moneySoft":1.0,"unclaimedRewards":[
            {"$type":"RewardCurrency","reward":{"$type":"CurrencySoft","amount":60.0}},
            {"$type":"RewardCurrency","reward":{"$type":"CurrencyHard","amount":-5}},
            {"$type":"RewardPrinterProperty","reward":{"Count":0,"Upgrade":2}},
            {"$type":"RewardOfTheFuture"},
            {"$type":"RewardPrinterProperty","reward":{"Count":2,"Upgrade":1}}]}
            """;
        var slot = SmallGame.Load<GlobalSlot>(Json);

        // The negative amount, the Count of 0 and the unknown type are dropped. Taking the rewards
        // also empties the list, so its key is missing from the text below.
        Assert.Equal(["+60", "X2"], slot.TakeUnclaimed().Select(reward => reward.Value));
        Assert.Empty(slot.TakeUnclaimed());
        Assert.Equal("""{"moneySoft":1.0,"moneyHard":0,"sessionNumber":2}""", slot.ToString());
    }

    [Fact]
    public void Loaded_statistics_are_saved_again_when_they_change()
    {
        using var app = new TestApp();
        const string Json =
            """{"sessionsCount":3,"firstSessionDayTime":"2024-05-01T10:00:00Z","gameDays":0,"stats":{"prints":4.0}}""";
        var slot = SmallGame.Load<AnalyticsSlot>(Json);
        // Unlike GlobalSlot, this slot counts no session on load, so the text comes back
        // unchanged.
        Assert.Equal(Json, slot.ToString());

        slot.Stats["prints", false].Value++;

        Assert.True(slot.IsDirty(0));
    }
}
