/*
 * Places trade widgets on an overlay in a running game and checks how they follow the wallet and
 * what they report. One test covers a single pay button; the other puts three state views into a
 * StateSectionView, binds them to Goods and switches CurrentState to choose the view on screen.
 * Goods stands in for something on sale and notes its callbacks in Calls, so the test can tell
 * which buttons acted.
 */
using Content.Kit;
using Core.Trade;
using Data;
using Data.Quests;
using UI.Trade;
using static Content.Kit.Pieces;

namespace Tests.UITests;

public class TradeViewTests
{
    [Fact]
    public void A_trade_button_follows_the_wallet_pays_and_reports()
    {
        using var game = TestGame.Start();
        var money = game.Slot<GlobalSlot>().MoneySoft;
        money.Value = 5;
        Frames.Overlay(5000, Widgets.PayButton(out var trade, Theme.Confirm, "{0}", new CurrencySoft(10))).Spawn();
        var outcomes = new List<bool>();
        trade.OnBought.AddListener((_, success) => outcomes.Add(success));

        // Three attempts give two outcomes. The tap with 5 coins reports nothing, the tap with 12
        // pays 10 and reports true, and Buy called directly with the remaining 2 reports false.
        game.Settle().Tap("{0}");
        money.Value = 12;
        game.Tap("{0}");
        trade.Buy();

        Assert.Equal([true, false], outcomes);
        Assert.Equal((2, "10", false), (money.Value, game.TextOf("{0}"), trade.IsCanPay));
    }

    [Fact]
    public void Goods_show_the_view_of_their_state_and_binding_them_again_doubles_nothing()
    {
        using var game = TestGame.Start();
        var money = game.Slot<GlobalSlot>().MoneySoft;
        money.Value = 100;
        var available = PushButton(out var buy, Theme.Action, "Buy").With(new AvailableSalableStateView { button = buy });
        var done = PushButton(out var collect, Theme.Action, "Collect").With(new DoneSalableStateView { button = collect });
        var running = Row(Meter(out var bar, Theme.Action), Text(out var percent, Theme.Body))
            .With(new InProgressSalableStateView { scrollbar = bar, progressText = percent });
        var section = Frames.Overlay(5000, available.SceneObject, done.SceneObject, running.SceneObject).Spawn().Add(new StateSectionView
        {
            stateViews = new() { [QuestState.Available] = available, [QuestState.Done] = done, [QuestState.InProgress] = running },
        });
        var goods = new Goods();
        var walletListeners = money.OnChanged.ListenerCount;
        // Binds the views twice over. The wallet may gain only one listener from these six calls,
        // so a second Init must not add to the first one's subscription.
        foreach (var view in section.StateViews.Values.Concat(section.StateViews.Values))
            view.Init(goods);
        Assert.Equal(walletListeners + 1, money.OnChanged.ListenerCount);

        section.CurrentState = QuestState.Available;
        game.Settle().Tap("Buy");
        available.BlockInteractable(true);
        // A change in the wallet must not unlock a blocked button: 100 - 10 + 1 = 91 shows that
        // the second tap bought nothing.
        money.Value += 1;
        game.Tap("Buy");
        section.CurrentState = QuestState.Done;
        game.Settle().Tap("Collect");

        Assert.Equal(["bought", "collected"], goods.Calls);
        Assert.Equal((91, "99%"), (money.Value, percent.Text));
        Assert.False(game.Shows("Buy"));
    }

    private sealed class Goods : IStateButtonsInfo
    {
        public List<string> Calls { get; } = [];
        public string BuyTittleId => "Buy";
        public ICurrency Price => new CurrencySoft(10);
        public Action OnAvailableButtonClick => () => Calls.Add("bought");
        public Signal<bool> OnAvailableChangeButtonInteractable { get; } = new();
        public Action OnDoneButtonClick => () => Calls.Add("collected");
        public Signal<float> ProgressUpdateEvent { get; } = new();

        /// <summary>
        /// Just short of complete, to pin the rounding: 0.999 must read 99%, not 100%.
        /// </summary>
        public void ProgressInit() => ProgressUpdateEvent.Raise(0.999f);
    }
}
