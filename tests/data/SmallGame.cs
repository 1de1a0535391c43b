/*
 * Sets up a whole game in memory for the data tests. The constructor hands the catalogue of
 * hand-made assets to TestApp, then registers the slots with Progress, adds a local state and
 * starts the TradeController, in that order. Everything lands in shared instances, so a test must
 * create a SmallGame before it uses rewards, prices or slots, and the properties here only read
 * from those instances. Expected values in tests follow from the numbers below, so changing one
 * changes them too.
 */
using System.Globalization;
using Brimlock.Localization;
using Core.Progress;
using Core.Shop;
using Core.Trade;
using Data;
using Data.Balance;
using Data.Bundles;
using Data.Printer;
using Data.Quests;

namespace Tests.DataTests;

/// <summary>A run with two small collections, one customer and a short properties table, and slots that live in memory.</summary>
internal sealed class SmallGame : TestApp
{
    // Only the price and the memory are owned from the start.
    private const string PropertiesTable = """
        Level,WorkPrice,,,WorkSpeed,,,WorksCount,,,FilamentSize,,
        ,steps,value,price,steps,value,price,steps,value,price,steps,value,price
        0,0,1,0,0,2,10,0,3,0,0,30,5
        1,2,1.5,20,3,4,30,1,4.9,40,1,45,50
        2,5,1.25,60,7,8,90,2,6,80
        """;

    /// <summary>
    /// Rows are split by line and columns by tab, with a heading row first; the space before
    /// "slots" is part of the text.
    /// </summary>
    private const string Texts = "Key\tEnglish\nLevel\tLevel {0}\nWorksCount_Unit\t slots\nMinute\tm\nHour\th";

    public SmallGame() : base(Catalog())
    {
        // Numbers in texts and tables, such as 1.25, would otherwise depend on the decimal sign of
        // the machine that runs the tests.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var progress = Progress.Instance
            .InitSlot(() => new GlobalSlot())
            .InitSlot(() => new PrinterSlot())
            .InitSlot(() => new BundlesSlot())
            .InitSlot(() => new QuestsSlot())
            .InitSlot(() => new ShopSlot());
        progress.AddState(new State(progress, StateSource.Local, default));
        // Only these three can be asked as a price here; a reward in another currency can still be
        // saved and loaded.
        TradeController.Instance.currencies = [new CurrencySoft(), new CurrencyHard(), new CurrencyAds()];
        TradeController.Instance.Init();
    }

    public PrinterBalance Balance => PrinterBalance.Instance;

    public PrinterSlot Printer => Progress.Instance.Get<PrinterSlot>();

    public BundlesSlot Bundles => Progress.Instance.Get<BundlesSlot>();

    public QuestsSlot Quests => Progress.Instance.Get<QuestsSlot>();

    /// <summary>
    /// Reads a slot apart from the ones that Progress holds. The dirty mark is cleared at the end,
    /// so a later IsDirty(0) tells of changes made after loading.
    /// </summary>
    public static TSlot Load<TSlot>(string json) where TSlot : Slot, new()
    {
        var slot = new TSlot();
        slot.Deserialize(json);
        slot.UnsetDirty(0);
        return slot;
    }

    public static RewardCurrency Soft(double amount) => new() { reward = new CurrencySoft(amount) };

    public static RewardCurrency Hard(int amount) => new() { reward = new CurrencyHard(amount) };

    public static RewardPrinterProperty Steps(PrinterProperty property, int count) =>
        new() { reward = new PrinterPropertyPack { upgrade = property, count = count } };

    /// <summary>
    /// An unknown name throws with that name, so a misspelt item fails where it is asked for and
    /// not later as a null.
    /// </summary>
    public static BundleItem Item(string name) =>
        BundlesInfo.Instance.TryGet(name, out BundleItem? item) ? item : throw new KeyNotFoundException(name);

    /// <summary>
    /// The assets are given as functions, not as finished objects. MakeCustomers looks up its item
    /// through BundlesInfo.Instance, so the bundles must be reachable by the time it runs.
    /// </summary>
    private static ContentCatalog Catalog() => new ContentCatalog()
        .Add("Localization/general", () => new LocalizationTable().WithRows(Texts))
        .Add("Data.Bundles/Home/Lamp", () => new BundleItem())
        .AddAsset(() => new Progress())
        .AddAsset(MakeBalance)
        .AddAsset(MakeBundles)
        .AddAsset(MakeCustomers)
        .AddAsset(() => new QuestsInfo());

    private static PrinterBalance MakeBalance()
    {
        var table = new PrinterPropertiesBalance
        {
            Name = "Table",
            priceInHard = { [PrinterProperty.WorkSpeed] = 2 },
            levelsCountPerQualityLevel = [3, 5, 7],
        };
        // The table is written with commas to be readable here, while the reader gets tabs.
        // Decimals use points, so the replacement touches separators alone.
        table.Read(PropertiesTable.Replace(',', '\t'));
        return new PrinterBalance
        {
            printerProperties = table,
            qualityProfitRatio = new SequenceDoubles([0.5, 1, 3], ProgressionExtrapolation.None),
            qualityDistribution = [0, 3, 1],
            costOneHardInSoft = 50,
            loadIncrementDuration = 4f,
        };
    }

    private static BundlesInfo MakeBundles()
    {
        // One upgrade is null, so code that walks the list meets a gap between real entries.
        var vase = new BundleItem
        {
            Name = "Vase",
            baseDuration = 100,
            basePrice = 10,
            upgrades =
            [
                new BundleUpgradeSpeed { speedRate = 1.25f, stepsForUpgrade = 5 },
                null,
                new BundleUpgradePrice { priceRate = 2f, stepsForUpgrade = 10 },
                new BundleOpenNext { stepsForUpgrade = 20 },
                new BundleUpgradePrice { priceRate = 3f, stepsForUpgrade = 100 },
            ],
        };
        return new BundlesInfo
        {
            bundles =
            [
                new Bundle { Name = "Home", items = [vase, new BundleItem { Name = "Mug" }] },
                new Bundle { Name = "Chess", items = [new BundleItem { Name = "Pawn", upgrades = [new BundleOpenNext()] }] },
            ],
        };
    }

    private static CustomersData MakeCustomers()
    {
        // Each order asks for two vases of quality 1 or better and pays 100 soft; only the name
        // and the requirements vary.
        static QuestInfo Order(string name, params QuestInfo?[] requirements) => new()
        {
            Name = name,
            requirements = [.. requirements],
            goals = [new QuestGoalPrintBundleItem { item = Item("Vase"), count = 2, qualityMin = 1 }],
            reward = Soft(100),
        };

        // The same object is Ann's first quest and the requirement of Bob's, so both refer to one
        // quest rather than to two of the same name. Bob's list also has a null requirement in
        // front of it.
        var first = Order("First");
        return new CustomersData
        {
            customers =
            [
                new Customer { Name = "Ann", quests = [first, Order("Second")] },
                new Customer { Name = "Bob", quests = [Order("Referred", null, first)] },
            ],
        };
    }
}
