/*
 * Builds saves from the middle of a game and from late in one, and carries them in memory so that
 * any number of games can start from the same bytes. Played grows a headless game with Grow, quits
 * it through Of and reads its folder back with In, once for each of the two stages. MidGame and
 * LateGame hand out copies, whose entries a caller may replace before Play writes them to a new
 * game's data folder. The copies share their byte arrays, so replace an entry rather than edit its
 * bytes in place.
 */
using Core.Boosts;
using Core.Trade;
using Data;
using Data.Boosts;
using Data.Bundles;
using Data.Printer;
using Data.Quests;
using Engine.Hosting;
using Game.Printer;

namespace Bench.Durability;

/// <summary>The files of a data folder by name, to start any number of games from.</summary>
internal sealed class SaveFiles(IDictionary<string, byte[]> files) : SortedDictionary<string, byte[]>(files, StringComparer.Ordinal)
{
    public const string Preferences = "preferences.json";

    /// <summary>
    /// Built on first use and once only, even when several lanes ask for it at the same time.
    /// </summary>
    private static readonly Lazy<SaveFiles> Middle = new(() => Played(level: 4, itemsPerCollection: 3, coins: 50_000));
    private static readonly Lazy<SaveFiles> Late = new(() => Played(level: 11, itemsPerCollection: 6, coins: 2e9));

    /// <summary>An evening's play, with a full queue and something in every slot.</summary>
    public static SaveFiles MidGame => new(Middle.Value);

    public static SaveFiles LateGame => new(Late.Value);

    /// <summary>The slot files and the preference store.</summary>
    public static SaveFiles In(string folder) => new(Directory.GetFiles(folder)
        .Where(path => Path.GetExtension(path) == ".slot" || Path.GetFileName(path) == Preferences)
        .ToDictionary(path => Path.GetFileName(path), File.ReadAllBytes));

    /// <summary>Quits a game, and gives what it has saved.</summary>
    public static SaveFiles Of(TestGame game)
    {
        // The game must end before its folder is read, so that whatever it writes on quitting is
        // included.
        game.Host.Dispose();
        return In(game.Folder.Path);
    }

    /// <summary>The names of the files that the two do not hold alike.</summary>
    public IEnumerable<string> Unlike(SaveFiles other) => Keys.Union(other.Keys)
        .Where(name => !(TryGetValue(name, out var mine) && other.TryGetValue(name, out var theirs) && mine.SequenceEqual(theirs)));

    public void WriteTo(string folder)
    {
        foreach (var (name, content) in this)
            File.WriteAllBytes(Path.Combine(folder, name), content);
    }

    /// <summary>Starts the headless game on a copy of these files.</summary>
    /// <param name="adjust">As for <see cref="TestGame.Start"/>.</param>
    public TestGame Play(int seed = 1, Action<ContentCatalog>? adjust = null, Func<HostSettings, HostSettings>? configure = null) =>
        TestGame.Start(adjust, settings =>
        {
            // The files must be in place before the game starts, and the folder is known only
            // here. The seed is set last, so it overrides one chosen by configure.
            WriteTo(settings.DataFolder);
            return (configure?.Invoke(settings) ?? settings) with { RandomSeed = seed };
        });

    private static SaveFiles Played(int level, int itemsPerCollection, double coins) => Lanes.Apart(() =>
    {
        using var game = TestGame.Start().Wait(1.Seconds());
        Grow(game, level, itemsPerCollection);
        game.Slot<GlobalSlot>().MoneySoft.Value = coins;
        game.Slot<GlobalSlot>().MoneyHard.Value = 20 * level;
        BoostsController.Instance.Activate(ResourceStore.LoadAll<SpeedRate>("Core/Boosts")[0], CurrencyFree.Tariff);
        // The last item that Grow sees to in each bundle: index 2 when itemsPerCollection is 3.
        var best = BundlesInfo.Instance.Bundles.Select(bundle => bundle.Items[itemsPerCollection - 1].Name).ToList();
        for (var place = 0; place < PrinterBalance.Instance.GetWorksCount(); place++)
            PrinterController.Instance.AddWork(best[place % best.Count]);

        game.Restart();
        game.OpenEveryMenu();
        return Of(game.Wait(5.Seconds()));
    });

    private static void Grow(TestGame game, int level, int itemsPerCollection)
    {
        foreach (var property in game.Slot<PrinterSlot>().Properties)
        {
            // Only a rising level ends this loop, so upgrades must be able to succeed up to the
            // level asked for.
            while (property.Level < level)
                property.TryUpgrade(0);
            property.LevelStep = 2 * level;
        }

        var bundles = game.Slot<BundlesSlot>();
        foreach (var bundle in BundlesInfo.Instance.Bundles)
        {
            bundles.OwnBundle(bundle);
            foreach (var item in bundle.Items.Take(itemsPerCollection - 1))
            {
                // Making an item is what brings the next, so each is made until its successor is
                // in the slot. With 3 per collection, the first two are made and the third is
                // gained; a bundle must hold at least that many.
                while (!bundles.TryGet(item.Next!, out _))
                    Make(game, item);
            }
        }

        // Of the first orders one is rewarded, one waits for its reward and one is under way.
        var orders = CustomersData.Instance.Customers.Select(customer => customer.Quests[0]).ToList();
        // Start leaves an order in progress, so any other state has to be set after it returns.
        Start(orders[0]).State.Value = QuestState.Rewarded;
        Start(orders[1]).State.Value = QuestState.Done;
        Start(orders[2]);

        QuestData Start(QuestInfo order)
        {
            var record = game.Slot<QuestsSlot>().GetQuest(order.Name)!;
            record.SetConditions(order.Goals.ToDictionary(goal => goal.Id, goal => goal.GenerateCondition()));
            record.State.Value = QuestState.InProgress;
            return record;
        }
    }

    private static void Make(TestGame game, BundleItem item)
    {
        var printer = game.Slot<PrinterSlot>();
        var work = printer.AddWork(item.Name);
        (work.QualityTier, work.Progress) = (1, 1f);
        work.OnReward.Raise();
        printer.RemoveWork(work);
    }
}
