using System.Diagnostics.CodeAnalysis;
using Brimlock.Helpers.Extensions;
using Brimlock.Helpers.Singletons;
using Core.Progress;
using Core.Trade;
using Data.Balance;
using Data.Bundles;
using Engine.Rendering;

namespace Data.Printer;

/// <summary>The printer's formulas. Each reads the tables and the player's progress as they are when it is called.</summary>
public sealed class PrinterBalance : SingletonAsset<PrinterBalance>
{
    public required PrinterPropertiesBalance printerProperties;
    public float inchesPerSizeUnit = 1f;
    public float loadedSpeedRatio = 3f;
    public float loadIncrementDuration = 5f;
    public float loadDecrementDuration = 5f;
    public required IProgression<double> qualityProfitRatio;
    public int[] qualityDistribution = [];
    public double costOneHardInSoft;

    public double CostOneHardInSoft => costOneHardInSoft;

    public IReadOnlyList<PrinterProperty> OrderedProperties => printerProperties.OrderedProperties;

    /// <summary>Seconds at base speed, without overload or boosts.</summary>
    public float GetPrintDuration(PrinterSlot.Work? work) =>
        work is null ? Scalar.Epsilon : (ItemOf(work)?.Duration ?? 1f) / (float)FactorOf(work, PrinterProperty.WorkSpeed);

    /// <summary>The soft money paid when the work is collected.</summary>
    public double GetPrice(PrinterSlot.Work? work) =>
        work is null
            ? 0
            : (ItemOf(work)?.Price ?? 1) * FactorOf(work, PrinterProperty.WorkPrice) * qualityProfitRatio[work.QualityTier];

    /// <summary>The upgrade steps that a level costs; a negative level means the next one.</summary>
    public int GetSteps(PrinterProperty property, int level = -1) =>
        printerProperties[property].StepsPerUpgrade[LevelOrNext(property, level)];

    /// <summary>The soft money that a level costs; a negative level means the next one.</summary>
    public double GetPrice(PrinterProperty property, int level = -1) =>
        printerProperties[property].Price[LevelOrNext(property, level)];

    public bool IsInitialProperty(PrinterProperty property) => GetPrice(property, 0) < Scalar.Epsilon;

    /// <summary>Whether the table has no level left above the player's.</summary>
    public bool IsTopLevel(PrinterProperty property) => SavedLevel(property) + 1 >= printerProperties[property].UpgradesCount;

    /// <summary>How many works the queue may hold; a negative level means the current one.</summary>
    public int GetWorksCount(int level = -1) =>
        (int)ValueAt(PrinterProperty.WorksCount, level < 0 ? SavedLevel(PrinterProperty.WorksCount) : level);

    /// <summary>How long a full spool prints.</summary>
    public TimeSpan GetFilamentDuration() =>
        TimeSpan.FromSeconds(ValueAt(PrinterProperty.FilamentSize, SavedLevel(PrinterProperty.FilamentSize)));

    public int GetRandomQualityTier()
    {
        var roll = Rng.Range(0, qualityDistribution.Sum());
        for (var tier = 0; tier < qualityDistribution.Length; tier++)
        {
            if (roll < qualityDistribution[tier])
                return tier;
            roll -= qualityDistribution[tier];
        }
        return qualityDistribution.Length - 1;
    }

    public float GetOverloadSpeedRatio() => loadedSpeedRatio;

    /// <summary>The smoothing time of the load meter, which is rising when its speed is above 0.</summary>
    public float GetLoadDuration(float loadNormalizedSpeed) =>
        loadNormalizedSpeed > 0f ? loadIncrementDuration : loadDecrementDuration;

    /// <summary>The same worth in another tariff; null when there is no conversion.</summary>
    public ICurrency? ConvertCurrency(ICurrency currency, Tariff tariff)
    {
        if (currency.Tariff == tariff)
            return currency;
        if (currency.Tariff == CurrencySoft.Tariff && tariff == CurrencyHard.Tariff)
            return new CurrencyHard((int)(currency.Amount / costOneHardInSoft));
        if (currency.Tariff == CurrencyHard.Tariff && tariff == CurrencySoft.Tariff)
            return new CurrencySoft(currency.Amount * costOneHardInSoft);
        if (tariff == CurrencyFree.Tariff)
            return new CurrencyFree();
        return tariff == CurrencyAds.Tariff ? new CurrencyAds() : null;
    }

    /// <inheritdoc cref="PrinterPropertiesBalance.TryGerPrice"/>
    public bool TryGerPropertyPrice(PrinterProperty property, Tariff tariff, out ICurrency? currency) =>
        printerProperties.TryGerPrice(property, tariff, out currency);

    public int GetQualityLevel(int level) => printerProperties.GetQualityLevel(level);

    public float GetQualityProgress(int level) => printerProperties.GetQualityProgress(level);

    public Color GetQualityColor(int qualityLevel) => printerProperties.GetQualityColor(qualityLevel);

    public bool TryGetIcon(PrinterProperty property, [NotNullWhen(true)] out Sprite? icon) =>
        printerProperties.TryGetIcon(property, out icon);

    /// <summary>Rich text that tells what the property's next level brings.</summary>
    public string GetChangeFormatted(PrinterProperty property)
    {
        var level = SavedLevel(property);
        return PropertyChangeText.Of(property, ValueAt(property, level), ValueAt(property, level + 1), inchesPerSizeUnit);
    }

    /// <summary>Adds random properties, repeats allowed.</summary>
    public void GetPropertiesForStuff(int printerStuffSize, [NotNull] ref ICollection<PrinterProperty>? stuff)
    {
        stuff ??= [];
        for (var i = 0; i < printerStuffSize; i++)
            stuff.Add(PrinterProperties.All.GetRandom());
    }

    protected override void OnEnabled() => printerProperties.Enable();

    private static BundleItem? ItemOf(PrinterSlot.Work work) =>
        BundlesInfo.Instance.TryGet(work.SolidName, out BundleItem? item) ? item : null;

    private static int SavedLevel(PrinterProperty property) => Progress.Instance.Get<PrinterSlot>()[property].Level;

    private static int LevelOrNext(PrinterProperty property, int level) => level < 0 ? SavedLevel(property) + 1 : level;

    private double ValueAt(PrinterProperty property, int level) => printerProperties[property].Value[level];

    private double FactorOf(PrinterSlot.Work work, PrinterProperty property) =>
        work.Slot?[property] is { IsOwned: true } state ? ValueAt(property, state.Level) : 1;
}
