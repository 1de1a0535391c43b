using System.ComponentModel;
using System.Globalization;

namespace Core.Trade;

/// <summary>A kind of money, by its name. A blank name means no tariff.</summary>
[TypeConverter(typeof(Converter))]
public readonly record struct Tariff
{
    private const string NoneName = "None";

    private readonly string? name;

    public Tariff(string? name) => this.name = name == NoneName || string.IsNullOrWhiteSpace(name) ? null : name;

    public static Tariff None => default;

    public static implicit operator bool(Tariff tariff) => tariff.name != null;

    public override string ToString() => name ?? NoneName;

    /// <summary>Lets a tariff be the key of a saved dictionary.</summary>
    private sealed class Converter : TypeConverter
    {
        public override bool CanConvertFrom(ITypeDescriptorContext? context, Type sourceType) => sourceType == typeof(string);

        public override object ConvertFrom(ITypeDescriptorContext? context, CultureInfo? culture, object value) =>
            new Tariff((string)value);
    }
}
