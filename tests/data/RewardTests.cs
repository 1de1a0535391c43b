/*
 * Follows rewards from being built to being claimed, priced, drawn and saved. Tests that touch
 * progress or balance first create a SmallGame, because claims and prices go through shared
 * instances that it sets up; its factories and Load are imported statically. Nested and Table
 * build the composite rewards. The save tests write a slot with ToString, read it into a fresh
 * slot with Load, and compare the rewards or the text of both.
 */
using Core.Boosts;
using Core.Shop;
using Core.Trade;
using Data;
using Data.Chests;
using Data.Gacha;
using Data.Quests;
using static Data.Printer.PrinterProperty;
using static Tests.DataTests.SmallGame;

namespace Tests.DataTests;

public class RewardTests
{
    [Fact]
    public void A_nested_reward_grants_exactly_the_draw_that_it_showed()
    {
        using var game = new SmallGame();
        var reward = Nested();

        // The list is read before the claim, so the claim must grant this very draw; drawing
        // afresh would give other sums per property.
        var shown = reward.RewardList.OfType<RewardPrinterProperty>().Select(leaf => leaf.Reward).ToList();
        reward.Claim();

        Assert.Equal(["<Style=Soft> +100", "<Style=Hard> +2"], reward.RewardList.Take(2).Select(leaf => leaf.Text));
        // The table has size 30 and holds printer rewards alone, so it gives thirty of these
        // leaves; OfType leaves out the two currency ones.
        Assert.Equal(30, shown.Count);
        // A property that was not drawn has a sum of zero and must still stand at step zero.
        Assert.All(
            game.Printer.Properties,
            state => Assert.Equal(shown.Where(pack => pack.Upgrade == state.Property).Sum(pack => pack.Count), state.LevelStep));
    }

    [Fact]
    public void A_reward_is_priced_by_what_it_holds()
    {
        using var game = new SmallGame();
        var reward = new RewardCollection { reward = [Soft(100), Hard(2), Steps(WorkSpeed, 3)] };

        // SmallGame prices one hard at 50 soft and one WorkSpeed step at 2 hard. In soft that is
        // 100 + 2 * 50 + 3 * 2 * 50 = 500; in hard, 100 / 50 + 2 + 3 * 2 = 10.
        Assert.Equal(new CurrencySoft(500), reward.GetPrice(CurrencySoft.Tariff));
        Assert.Equal(new CurrencyHard(10), reward.GetPrice(CurrencyHard.Tariff));
        Assert.IsType<CurrencyAds>(reward.GetPrice(CurrencyAds.Tariff));
        // A tariff without a price gives null and logs no problem.
        Assert.Null(reward.GetPrice(new Tariff("Token")));
        Assert.Empty(game.Problems);
    }

    [Fact]
    public void A_table_is_drawn_by_its_weights()
    {
        using var app = new TestApp();
        RewardBase rare = Soft(1), common = Soft(2);

        var drawn = Table(4000, (1f, rare), (3f, common)).Generate();

        Assert.Equal(4000, drawn.Count);
        // Weight 1 of 4 makes about 1000 of 4000 draws, with a standard deviation near 27, so the
        // range leaves over five deviations on each side and chance hardly ever fails the test.
        Assert.InRange(drawn.Count(reward => reward == rare), 850, 1150);
    }

    [Fact]
    public void A_chest_without_a_price_for_an_opening_asks_its_last_price()
    {
        var chest = new ChestInfo { secondPrice = new CurrencyHard(2), lastPrice = new CurrencySoft(500), reward = Soft(1) };

        // Opening 0 has no price set and takes the last one, 500; opening 1 has its own, 2;
        // opening 2 falls back to 500 again.
        Assert.Equal([500, 2, 500], Enumerable.Range(0, 3).Select(opening => chest.GetPrice(opening).Amount));
    }

    [Fact]
    public void A_cards_reward_comes_back_from_a_save_as_the_same_reward()
    {
        using var game = new SmallGame();
        var saved = new ShopSlot();
        var reward = Nested();
        saved.AddChestCard("card", Soft(1));
        // The second reward under the same key must replace the first, as the checks below expect
        // the nested one.
        saved.AddChestCard("card", reward);
        saved.GetChestStage("chest").StageNumber.Value = 2;

        var slot = Load<ShopSlot>(saved.ToString());

        Assert.True(slot.TryGetChestCardReward("card", out var card));
        var loaded = Assert.IsType<RewardCollection>(card.Reward.Value);
        // The leaves include the thirty drawn ones, so the texts agree only if the draw itself is
        // saved, not just its table.
        Assert.Equal(reward.RewardList.Select(leaf => leaf.Text), loaded.RewardList.Select(leaf => leaf.Text));
        Assert.Equal(saved.ToString(), slot.ToString());
        Assert.Empty(game.Problems);

        // Load has cleared the dirty mark, so a stage that came from JSON must still report its
        // change to the slot.
        slot.GetChestStage("chest").StageNumber.Value++;
        Assert.True(slot.IsDirty(0));
    }

    /// <summary>
    /// The cases range from no reward and a type that is no reward to a missing currency, a
    /// negative amount or property, a count at the limit of int, a fault nested in a collection,
    /// and a huge table without items.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("""{"$type":"System.IO.FileInfo"}""")]
    [InlineData("""{"$type":"RewardCurrency"}""")]
    [InlineData("""{"$type":"RewardCurrency","reward":{"$type":"CurrencySoft","amount":-5}}""")]
    [InlineData("""{"$type":"RewardPrinterProperty","reward":{"Count":2,"Upgrade":-1}}""")]
    [InlineData("""{"$type":"RewardPrinterProperty","reward":{"Count":2147483647,"Upgrade":1}}""")]
    [InlineData("""{"$type":"RewardCollection","reward":[{"$type":"RewardAsset","reward":{}}]}""")]
    [InlineData("""{"$type":"RewardGacha","reward":{"size":2000000000}}""")]
    public void A_card_whose_saved_reward_is_damaged_is_left_to_draw_again(string reward)
    {
        using var game = new SmallGame();

        // With two dollar signs, a pair of braces marks an inserted value, so spaces keep the
        // literal closing braces from forming pairs.
        var slot = Load<ShopSlot>(
            $$"""{"chestCardRewards":{"card":{"reward":{{reward}} } },"chests":{"chest":{"stageNumber":2} } }""");

        Assert.False(slot.TryGetChestCardReward("card", out _));
        // The damage costs only the card: the chest's stage in the same save is still read.
        Assert.Equal(2, slot.GetChestStage("chest").StageNumber.Value);
    }

    [Theory]
    [InlineData("Soft", 12.5)]
    [InlineData("Hard", 3)]
    [InlineData("Ads", 0)]
    [InlineData("Free", 0)]
    [InlineData("Token", 2)]
    public void A_reward_in_any_currency_is_saved_with_the_card_and_the_order_that_hold_it(string tariff, double amount)
    {
        using var game = new SmallGame();
        ICurrency currency = tariff switch
        {
            "Soft" => new CurrencySoft(amount),
            "Hard" => new CurrencyHard((int)amount),
            "Ads" => new CurrencyAds(),
            "Free" => new CurrencyFree(),
            _ => new CurrencyToken { amount = (int)amount },
        };
        var reward = new RewardCurrency { reward = currency };
        var (shop, orders) = (new ShopSlot(), new QuestsSlot());
        shop.AddChestCard("card", reward);
        orders.SetQuest(new QuestData("First", [reward.Data], QuestState.Available));

        Assert.True(Load<ShopSlot>(shop.ToString()).TryGetChestCardReward("card", out var card));
        var loaded = Assert.IsType<RewardCurrency>(card.Reward.Value).Reward;
        Assert.Equal((currency.GetType(), amount), (loaded.GetType(), loaded.Amount));
        // The orders' reward records are kept for the file's sake alone, so their text is what must come back.
        Assert.Contains($$"""{"$type":"Currency{{tariff}}""", orders.ToString(), StringComparison.Ordinal);
        Assert.Equal(orders.ToString(), Load<QuestsSlot>(orders.ToString()).ToString());
        Assert.Empty(game.Problems);
    }

    /// <summary>
    /// The reward holds a plain leaf, one wrapped in an asset and a table. The table's three items
    /// differ in property and count, so a wrong grant shows up in the sums.
    /// </summary>
    private static RewardCollection Nested() => new()
    {
        reward =
        [
            Soft(100),
            new RewardAsset { reward = new RewardData { reward = Hard(2) } },
            new RewardGacha { reward = Table(30, (1f, Steps(WorkSpeed, 1)), (1f, Steps(Cooler, 3)), (1f, Steps(Case, 2))) },
        ],
    };

    /// <summary>
    /// Weights count relative to their sum and need not add up to one: 1 and 3 mean a quarter and
    /// three quarters.
    /// </summary>
    private static GachaCollection Table(int size, params (float Weight, RewardBase Reward)[] items) => new()
    {
        size = size,
        gachaItems = [.. items.Select(item => new GachaCollection.GachaItem { weight = item.Weight, reward = item.Reward })],
    };
}
