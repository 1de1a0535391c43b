/*
 * Checks orders from offer to completion, including cancelling, saving and unlocking. Offer places
 * an order in the game's quest slot, Start gives it a condition made from the goal and sets it in
 * progress, and Print adds prints to the Vase record that the goal counts. The order's progress
 * and state then follow from those prints without further calls. Loaded orders are checked for
 * values that the game can go on with.
 */
using Data.Printer;
using Data.Quests;
using static Tests.DataTests.SmallGame;

namespace Tests.DataTests;

public class QuestsTests
{
    /// <summary>
    /// The goal is looked up again at each use, so a SmallGame must exist before it is read.
    /// </summary>
    private static QuestGoalDataAbstract Goal => Order("First").Goals[0];

    [Fact]
    public void An_order_counts_only_good_prints_made_after_its_start_and_is_done_once()
    {
        using var game = new SmallGame();
        Print(game, 1);
        var order = Start(Offer(game, "First"));
        List<QuestState> states = [];
        game.Quests.OnChangeState.AddListener(changed => states.Add(changed.State.Value));

        // The goal wants two prints of tier 1 or better. The print made before the start and the
        // one of tier 0 do not count, so only tier 2 does: 1 of 2 is 0.5.
        Print(game, 0, 2);
        Assert.Equal(0.5f, order.Progress.Value);

        Print(game, 1, 1);
        Assert.Equal(1f, order.Progress.Value);
        // The three good prints overshoot the target of two, yet progress stops at 1 and Done is
        // reported a single time.
        Assert.Equal([QuestState.Done], states);
    }

    [Fact]
    public void A_cancelled_order_stands_still_and_counts_from_zero_when_started_again()
    {
        using var game = new SmallGame();
        var order = Start(Offer(game, "First"));
        var oldCondition = order.Conditions?[Goal.Id];
        var counter = game.Bundles.GetItem(Item("Vase")).OnStepChanged;
        // Taken while the order is running, so the equal count at the end shows that cancelling
        // removed the old subscription and did not leave two.
        var listeners = counter.ListenerCount;
        Print(game, 1);

        order.State.Value = QuestState.Available;
        Print(game, 1, 1);
        Assert.Equal((QuestState.Available, 0f), (order.State.Value, order.Progress.Value));

        Start(order);
        Print(game, 1);
        // Completing the condition of the cancelled run must not finish the new one, which has its
        // own condition.
        Assert.IsType<ConditionInt>(oldCondition).Progress = 1f;
        Assert.Equal((QuestState.InProgress, 0.5f), (order.State.Value, order.Progress.Value));
        Assert.Equal(listeners, counter.ListenerCount);
    }

    [Fact]
    public void A_started_order_is_saved_with_its_conditions_and_rewards_and_goes_on_after_a_load()
    {
        using var game = new SmallGame();
        Start(Offer(game, "First"));
        Print(game, 1);
        var json = game.Quests.ToString();
        // The condition is keyed by the goal's id, and progress is stored as a fraction of the way
        // from InitialValue to TargetValue. The literal is broken only for reading;
        // ReplaceLineEndings joins it into one line.
        Assert.Equal(
            """
            {"quests":{"First":{"Id":"First","state":3,
            "conditions":{"Solid_Vase/2/1":{"$type":"ConditionInt","progress":0.5,"InitialValue":0,"TargetValue":2}},
            "rewards":[{"$type":"Reward.Currency","RewardValue":{"$type":"CurrencySoft","amount":100.0}},
            {"$type":"Reward.PrinterPropertyPack","RewardValue":{"Count":3,"Upgrade":5}}]}}}
            """.ReplaceLineEndings(""),
            json);

        var slot = Load<QuestsSlot>(json);
        Assert.Equal(json, slot.ToString());
        Assert.True(slot.TryGet("First", out var order));
        Assert.Equal(0.5f, order.Progress.Value);
        List<QuestState> states = [];
        slot.OnChangeState.AddListener(changed => states.Add(changed.State.Value));
        // The loaded condition is attached to its goal by hand here. Its InitialValue is still 0,
        // so the next print makes 2 of 2 and completes the order.
        Goal.SubscribeCondition(Assert.Single(order.Conditions?.Values ?? []));
        Print(game, 1);

        Assert.Equal([QuestState.Done], states);
        Assert.True(slot.IsDirty(0));
        Assert.Empty(game.Problems);
    }

    /// <summary>
    /// State 3 is in progress: a finished condition turns it into Done, and a negative progress is
    /// raised to 0. State 4 stays Done. States 1, 2 and the unknown 77 come out as Available, with
    /// no progress shown.
    /// </summary>
    [Theory]
    [InlineData(3, 1, QuestState.Done, 1f)]
    [InlineData(3, -1, QuestState.InProgress, 0f)]
    [InlineData(2, 1, QuestState.Available, 0f)]
    [InlineData(4, 1, QuestState.Done, 1f)]
    [InlineData(1, 0, QuestState.Available, 0f)]
    [InlineData(77, 0, QuestState.Available, 0f)]
    public void A_loaded_order_is_in_a_state_that_can_be_played_on(int state, int progress, QuestState expected, float shown)
    {
        using var game = new SmallGame();

        // The null order is dropped, and the misspelt Id gives way to the key it is stored under.
        // The foreign type must neither stop the load nor count as a condition. Spaces keep the
        // closing braces from forming a run of three, which would end an interpolation.
        var slot = Load<QuestsSlot>($$$"""
            {"quests":{"Lost":null,"First":{"Id":"Fjrst","state":{{{state}}},"conditions":{
                "goal":{"$type":"ConditionInt","progress":{{{progress}}},"InitialValue":0,"TargetValue":2},
                "foreign":{"$type":"System.Version"} } } } }
            """);

        var order = Assert.Single(slot.Quests.Values);
        Assert.Equal(("First", expected, shown), (order.Id, order.State.Value, order.Progress.Value));
    }

    [Fact]
    public void A_loaded_goal_goes_no_further_past_its_end_than_a_count_can()
    {
        using var game = new SmallGame();

        var slot = Load<QuestsSlot>("""
            {"quests":{"First":{"Id":"First","state":3,"conditions":{
                "goal":{"$type":"ConditionInt","progress":1e29,"InitialValue":0,"TargetValue":2} } } } }
            """);

        // Progress past the end is not cut to 1, but it is limited to 1e9 so that a value such as
        // 1e29 cannot survive a load.
        Assert.Equal(1e9f, Assert.Single(slot.Quests.Values).Conditions!["goal"].Progress);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(QuestState.Done, false)]
    [InlineData(QuestState.Rewarded, true)]
    public void An_order_unlocks_when_those_before_it_are_rewarded(QuestState? first, bool expected)
    {
        using var game = new SmallGame();
        CustomersData.Instance.Init();
        // Null stands for an order that was never offered. Done is not enough to unlock its
        // followers; the reward must have been taken.
        if (first is { } state)
            Offer(game, "First").State.Value = state;

        Assert.Equal(
            (true, expected, expected),
            (Order("First").IsUnlocked, Order("Second").IsUnlocked, Order("Referred").IsUnlocked));
        Assert.Null(QuestsInfo.Instance.GetQuest("Gone"));
    }

    /// <summary>
    /// Half way from 0 to 3 is 1.5, which becomes 2, and from 1 to 4 is 2.5, which also becomes 2.
    /// Rounding halves upwards would give 3 in the last case.
    /// </summary>
    [Theory]
    [InlineData(4, 10, 7)]
    [InlineData(0, 3, 2)]
    [InlineData(1, 4, 2)]
    public void A_condition_half_way_rounds_its_counter_to_even(int initial, int target, int expected) =>
        Assert.Equal(expected, new ConditionInt(initial, target) { Progress = 0.5f }.CurrentValue);

    /// <summary>
    /// GetQuest returns null for an unknown id, so the type check makes a wrong id fail here and
    /// not later in a test.
    /// </summary>
    private static QuestInfo Order(string id) => Assert.IsType<QuestInfo>(QuestsInfo.Instance.GetQuest(id));

    private static QuestData Offer(SmallGame game, string id)
    {
        var order = new QuestData(id, [Soft(100).Data, Steps(PrinterProperty.Cooler, 3).Data], QuestState.Available);
        game.Quests.SetQuest(order);
        return order;
    }

    private static QuestData Start(QuestData order)
    {
        // The condition takes the present print count as its starting point, so it has to be
        // generated at the start, not when the order is offered.
        order.SetConditions(new() { [Goal.Id] = Goal.GenerateCondition() });
        order.State.Value = QuestState.InProgress;
        return order;
    }

    private static void Print(SmallGame game, params int[] tiers)
    {
        foreach (var tier in tiers)
            game.Bundles.GetItem(Item("Vase")).AddStep(tier);
    }
}
