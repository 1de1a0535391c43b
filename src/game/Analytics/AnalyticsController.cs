/*
 * Waits briefly after Init, then counts the session, sends the start event and subscribes to
 * money, printer, quest and rewarded ad signals. From then on those signals drive everything:
 * their handlers send events through the SDK's facade or write to the saved statistics that Stat
 * looks up. A changed statistic comes back through OnStatChanged, which passes it on as a user
 * property, so code that writes one need not send it as well. The session count, raised before the
 * handlers are attached, limits some events to the first session.
 */
using System.Globalization;
using Brimlock;
using Brimlock.Analytics;
using Brimlock.Helpers.Singletons;
using Core.Ads;
using Core.Initialization;
using Core.Progress;
using Core.Reactive;
using Core.Time;
using Data;
using Data.Analytics;
using Data.Bundles;
using Data.Printer;
using Data.Quests;

namespace Game.Analytics;

/// <summary>Turns what happens in the game into events, user properties and saved statistics for the SDK's facade.</summary>
public sealed class AnalyticsController : SingletonBehaviour<AnalyticsController>, IInit<Progress>
{
    private const double StartDelaySeconds = 0.5;
    private const float NearlyEmptySpool = 0.1f;
    private const int ReportedTakenQuests = 4;
    private const string Unknown = "Unknown";

    private static IBrimlock brlk => BrimlockLocator.getPlugin();

    private static AnalyticsSlot analitycs => Progress.Instance.Get<AnalyticsSlot>();

    private static bool IsFirstSession => analitycs.SessionsCount.Value == 1;

    public void Init(Progress progress) => StartAsync(progress).Forget();

    /// <summary>
    /// Returns the live entry rather than a number, so assigning to its Value changes the statistic
    /// itself.
    /// </summary>
    private static ReactiveValue<double> Stat(string name) => analitycs.Stats[name, createIfNotExist: true];

    private static void KeepHighest(string statName, double value)
    {
        if (value > Stat(statName).Value)
            Stat(statName).Value = value;
    }

    private async Task StartAsync(Progress progress)
    {
        await Wait.GameSeconds(StartDelaySeconds, Destroyed);
        // Attached before the Listen calls, which already write a statistic, so that this write is
        // passed on too.
        analitycs.Stats.OnItemChanged.AddListener(OnStatChanged);
        // Raised before it is sent and before any handler reads IsFirstSession, so the first
        // session counts as 1.
        analitycs.SessionsCount.Value++;
        brlk.SendEvent("app_started", new() { ["session_num"] = analitycs.SessionsCount.Value });

        Listen();
        Listen(progress.Get<GlobalSlot>());
        Listen(progress.Get<PrinterSlot>());
        Listen(progress.Get<QuestsSlot>());
    }

    private static void OnStatChanged(string statName, ReactiveValue<double> stat) => brlk.SetUserProperty(statName, stat.Value);

    private static void Listen()
    {
        var now = TimeController.Instance.Now;
        var firstSession = analitycs.FirstSessionDayTime;
        // The default value marks a player without a stored first day; later sessions keep the
        // stored one.
        if (firstSession.Value == default)
            firstSession.Value = now;
        // Elapsed days are rounded, not cut off: 10 hours after the first start give 1, and 14
        // hours give 2.
        Stat("player_playing_days").Value = Math.Round((now - firstSession.Value).TotalDays) + 1;

        AdsController.Instance.OnRewardedVideoSuccess.AddListener(
            place => AmplitudeAnalytics.impressionEventDataParameters = new() { ["reward_ad_type"] = place });
    }

    private static void Listen(GlobalSlot global)
    {
        global.MoneySoft.OnChanged.AddListener(money => Stat("player_money_soft").Value = money);
        global.MoneyHard.OnChanged.AddListener(money => Stat("player_money_hard").Value = money);
        global.MoneySoft.OnChanged.AddListener(money => KeepHighest("player_money_soft_max", money));
        global.MoneyHard.OnChanged.AddListener(money => KeepHighest("player_money_hard_max", money));
        global.MoneyHard.OnChange.AddListener((before, after) =>
        {
            // Only a fall counts as spending: going from 50 to 30 adds 20, while going from 30 to
            // 50 adds nothing.
            if (before > after)
                Stat("player_money_hard_spend").Value += (double)before - after;
        });
    }

    private static void Listen(PrinterSlot printer)
    {
        printer.OnWorkAdded.AddListener(work => OnWorkAdded(printer, work));
        foreach (var state in printer.Properties)
        {
            state.OnUpgraded.AddListener(level => ReportUpgrade(state.Property, level));
            // Ignores the level it is given, because the averages need the levels of all basic
            // properties.
            state.OnUpgraded.AddListener(_ => ReportBasicLevels(printer));
        }

        printer.Filament.OnChange.AddListener((before, after) =>
        {
            // Only a jump from a nearly empty spool to exactly full counts as a reload: 0.05 to 1
            // does, 0.4 to 1 does not, and neither does a refill in smaller steps.
            if (before >= NearlyEmptySpool || after != 1)
                return;
            brlk.SendEvent("filament_reloaded", new() { ["level"] = printer[PrinterProperty.FilamentSize].Level });
            Stat("m_filament_reloaded").Value++;
        });
    }

    private static void Listen(QuestsSlot quests) => quests.OnChangeState.AddListener(quest => OnQuestChanged(quests, quest));

    private static void OnWorkAdded(PrinterSlot printer, PrinterSlot.Work work)
    {
        // The entries are looked up once per work but read when an event is sent, so the print
        // number includes works completed in the meantime.
        var (fails, done) = (Stat("m_activegameplay_fails"), Stat("m_prints_completed"));
        BundlesInfo.Instance.TryGet(work.SolidName, out BundleItem? item);
        work.OnCompleted.AddListener(() =>
        {
            // Sent before the counter below goes up, so print_num is the number of prints finished
            // earlier: after 5 good and 2 failed ones it is 7. Quality tier 0 counts as a fail,
            // any other as done.
            Send("printing_completed", "quality", work.QualityTier);
            Stat("m_prints_models_opened").Value = GetOwnBundleItems();
            (work.QualityTier == 0 ? fails : done).Value++;
        });
        if (IsFirstSession)
            Send("printing_started", "memory", PrinterBalance.Instance.GetWorksCount(-1) - printer.Works.Count);

        // Builds the parameters that both printing events share, with the last one named by the
        // caller. A work whose item is not found is still reported, under Unknown.
        void Send(string eventName, string lastParameter, int value) => brlk.SendEvent(eventName, new()
        {
            ["item"] = item?.Index.ToString(CultureInfo.InvariantCulture) ?? Unknown,
            ["collection"] = item?.Bundle.Name ?? Unknown,
            ["print_num"] = done.Value + fails.Value,
            [lastParameter] = value,
        });
    }

    private static int GetOwnBundleItems() => Progress.Instance.Get<BundlesSlot>().OwnedBundles.Sum(bundle => bundle.Items.Count);

    private static void ReportUpgrade(PrinterProperty property, int level)
    {
        var balance = PrinterBalance.Instance;
        brlk.SendEvent("printer_upgrade", new()
        {
            ["part"] = property.ToString(),
            ["level"] = level,
            ["price"] = balance.GetPrice(property, level),
        });
        if (property == PrinterProperty.WorksCount)
            brlk.SetUserProperty("m_upgrades_memory_capacity", balance.GetWorksCount(-1));
    }

    private static void ReportBasicLevels(PrinterSlot printer)
    {
        // Summed as double so that the average keeps its fraction: levels 3 and 4 give an average
        // of 3.5 and 7 bought.
        var sum = PrinterProperties.Basic.Sum(property => (double)printer[property].Level);
        var average = sum / PrinterProperties.Basic.Count;
        brlk.SetUserProperties(
            ("m_upgrades_basic_level", average), ("m_upgrades_total_level", average), ("m_upgrades_bought", (int)sum));
    }

    private static void OnQuestChanged(QuestsSlot quests, QuestData quest)
    {
        // Counts the known quests whose state ranks above Available, so it depends on the order of
        // the QuestState values. The changed quest already has its new state here: one just taken
        // is included, one just cancelled is not.
        var num = quests.Quests.Values.Count(other => other.State.Value > QuestState.Available && IsKnown(other));
        var parameters = new Dictionary<string, object?>
        {
            ["id"] = quest.Id,
            ["tariff"] = QuestsInfo.Instance.GetQuest(quest.Id)?.Price?.Tariff,
            ["num"] = num,
        };

        switch (quest.State.Value)
        {
            // A change back to Available is taken as a cancellation.
            case QuestState.Available:
                brlk.SendEvent("quest_canceled", parameters);
                Stat("m_quests_cancelled").Value++;
                break;
            // Quests taken in later sessions, or beyond the first four, match no case and send no
            // event.
            case QuestState.InProgress when IsFirstSession && num <= ReportedTakenQuests:
                brlk.SendEvent("quest_taken", parameters);
                break;
            case QuestState.Done:
                brlk.SendEvent("quest_completed", parameters);
                brlk.SetUserProperty("m_quests_completed", num);
                break;
        }

        // Counted afresh after each change, whichever case applied, so the number cannot drift
        // from the quests' states.
        Stat("m_quests_available").Value =
            quests.Quests.Values.Count(other => other.State.Value == QuestState.Available && IsKnown(other));
    }

    // A saved order that the game does not know is kept, but counts for nothing.
    private static bool IsKnown(QuestData quest) => QuestsInfo.Instance.GetQuest(quest.Id) != null;
}
