using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Brimlock.Helpers.Utils;
using Core.Trade;
using Data.Balance;
using Engine.Rendering;

namespace Data.Printer;

/// <summary>
/// The per-level numbers of the printer's properties. In the table each property has three columns (steps, values,
/// prices) under its name; the first column and the second row are for the table's human readers.
/// </summary>
public sealed class PrinterPropertiesBalance : RemoteData
{
    private const int ColumnsPerProperty = 3;
    private const int HeaderRows = 2;

    // A number beyond these parses, but breaks play later: a spool that no time span can hold, a price that pays, a count
    // that no save keeps. A year of filament is far beyond any spool, and far within what the game's sums of time hold.
    private const double MaxSpoolMinutes = 365 * 24 * 60;

    private static readonly Bound Steps = new("number of steps", SaveRepair.MaxCount);
    private static readonly Bound Price = new("price", double.MaxValue);

    public Dictionary<PrinterProperty, PropertyInfo> properties = [];
    public Dictionary<PrinterProperty, Sprite> icons = [];
    public Dictionary<PrinterProperty, int> priceInHard = [];
    public List<PrinterProperty> orderedProperties = [];
    public List<int> levelsCountPerQualityLevel = [];
    public List<Color> qualityLevelColor = [];

    public IReadOnlyList<PrinterProperty> OrderedProperties => orderedProperties;

    public PropertyInfo this[PrinterProperty property] => properties.GetValueOrDefault(property, PropertyInfo.Mock);

    /// <summary>Whether the property has a price per step; the price is null in a tariff that it does not convert to.</summary>
    public bool TryGerPrice(PrinterProperty property, Tariff tariff, out ICurrency? currency)
    {
        var isPriced = priceInHard.TryGetValue(property, out var hard);
        currency = isPriced ? PrinterBalance.Instance.ConvertCurrency(new CurrencyHard(hard), tariff) : null;
        return isPriced;
    }

    /// <summary>The band that a property level lies in; -1 for a property that is not owned.</summary>
    public int GetQualityLevel(int level)
    {
        var band = 0;
        for (var start = 0; band < levelsCountPerQualityLevel.Count && level >= start; band++)
            start += levelsCountPerQualityLevel[band];
        return band - 1;
    }

    /// <summary>How far a property level is into its band; 1 past the last band.</summary>
    public float GetQualityProgress(int level)
    {
        foreach (var count in levelsCountPerQualityLevel)
        {
            if (level < count)
                return level / (float)count;
            level -= count;
        }
        return 1f;
    }

    public Color GetQualityColor(int qualityLevel) =>
        qualityLevel >= 0 && qualityLevel < qualityLevelColor.Count ? qualityLevelColor[qualityLevel] : Color.White;

    public bool TryGetIcon(PrinterProperty property, [NotNullWhen(true)] out Sprite? icon) =>
        icons.TryGetValue(property, out icon);

    /// <summary>Reads a tab-separated table that comes with the game, the way a fetched one is read.</summary>
    public void Read(string text) => OnData(SplitTable(text, '\t'));

    public override void OnData(string[][] table)
    {
        if (table.Length == 0)
            return;

        properties.Clear();
        for (var column = 1; column <= table[0].Length - ColumnsPerProperty; column += ColumnsPerProperty)
        {
            var id = table[0][column];
            if (Enum.TryParse(id, out PrinterProperty property))
                ReadProperty(table, column, property);
            else
                LogError($"Wrong id '{id}' at {GetTableAddress(0, column)}");
        }
    }

    private static string[] CellsOf(string[][] table, int column) =>
    [
        .. table.Skip(HeaderRows)
            .Select(row => row.ElementAtOrDefault(column) ?? "")
            .TakeWhile(cell => !string.IsNullOrWhiteSpace(cell)),
    ];

    private void ReadProperty(string[][] table, int column, PrinterProperty property)
    {
        // A name with no rows under it would otherwise read as a property that is free and worth nothing.
        if (table.Length <= HeaderRows)
            return;
        try
        {
            var steps = new SequenceInts(Numbers<int>(table, column, Steps), ProgressionExtrapolation.None);
            var values = new SequenceDoubles(
                Numbers<double>(table, column + 1, ValueBound(property)), ProgressionExtrapolation.None);
            var prices = new SequenceDoubles(Numbers<double>(table, column + 2, Price), ProgressionExtrapolation.None);
            if (property == PrinterProperty.FilamentSize)
                values.Scale(TimeSpan.SecondsPerMinute);
            properties.Add(property, new PropertyInfo(values, prices, steps, values.Sequence.Count));
        }
        catch (Exception exception) when (exception is FormatException or OverflowException or ArgumentException)
        {
            LogError($"Exception when parsing {GetTableAddress(-1, column)} {exception.Message}");
        }
    }

    private static Bound ValueBound(PrinterProperty property) => property switch
    {
        PrinterProperty.FilamentSize => new("number of minutes", MaxSpoolMinutes),
        PrinterProperty.WorksCount => new("number of works", SaveRepair.MaxCount),
        _ => new("value", double.MaxValue),
    };

    /// <summary>The column's cells, each of which must be a number from 0 to the largest that the game can use.</summary>
    private static T[] Numbers<T>(string[][] table, int column, Bound bound) where T : struct, INumber<T>
    {
        var cells = CellsOf(table, column);
        var numbers = new T[cells.Length];
        for (var i = 0; i < cells.Length; i++)
        {
            numbers[i] = T.Parse(cells[i], NumberStyles.Any, CultureInfo.InvariantCulture);
            // Asked as what a sound number is, because NaN fails every comparison.
            if (!(double.CreateTruncating(numbers[i]) is >= 0 and var number && number <= bound.Max))
                throw new FormatException($"{GetTableAddress(HeaderRows + i, column)} holds '{cells[i]}', which is no {bound}.");
        }
        return numbers;
    }

    /// <summary>A property's effect, soft price and step price at each level.</summary>
    public readonly struct PropertyInfo(
        IProgression<double> value, IProgression<double> price, IProgression<int> stepsPerUpgrade, int upgradesCount)
    {
        /// <summary>Stands in for a property that the table lacks: never initial and never affordable.</summary>
        public static readonly PropertyInfo Mock =
            new(new ArithmeticDoubles(0, 0), new ArithmeticDoubles(double.MaxValue, 0), new ArithmeticInts(1_000_000_000, 0), 2);

        public IProgression<double> Value => value;

        public IProgression<double> Price => price;

        public IProgression<int> StepsPerUpgrade => stepsPerUpgrade;

        public int UpgradesCount => upgradesCount;
    }

    /// <summary>What a column holds, and the largest number of it that play can use.</summary>
    private sealed record Bound(string Name, double Max)
    {
        public override string ToString() => Max < double.MaxValue
            ? $"{Name} from 0 to {Max.ToString(CultureInfo.InvariantCulture)}"
            : $"finite {Name} of 0 or more";
    }
}
