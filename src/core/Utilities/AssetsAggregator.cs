using System.ComponentModel;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Brimlock.Helpers.Singletons;

namespace Core.Utilities;

/// <summary>Gathers the assets of one type from the resource folder of that type's namespace, and finds them by name.</summary>
public abstract class AssetsAggregator<TSelf, TAsset> : SingletonAsset<TSelf>
    where TSelf : AssetsAggregator<TSelf, TAsset>
    where TAsset : DataAsset
{
    private readonly Dictionary<string, TAsset> all = [];

    public virtual string AssetsPath => typeof(TAsset).Namespace?.Replace('.', '/') ?? "";

    public IReadOnlyCollection<TAsset> All => all.Values;

    public bool TryGet(string? uniqueName, [NotNullWhen(true)] out TAsset? asset)
    {
        asset = null;
        return !string.IsNullOrEmpty(uniqueName) && all.TryGetValue(uniqueName, out asset);
    }

    protected override void OnEnabled()
    {
        all.Clear();
        foreach (var asset in ResourceStore.LoadAll<TAsset>(AssetsPath))
            all.Add(asset.Name, asset);
    }

    /// <summary>Lets an asset be the key of a saved dictionary, by its name. An unknown name reads as null.</summary>
    public sealed class Converter : TypeConverter
    {
        public override bool CanConvertFrom(ITypeDescriptorContext? context, Type sourceType) => sourceType == typeof(string);

        public override object? ConvertFrom(ITypeDescriptorContext? context, CultureInfo? culture, object value) =>
            Instance.TryGet(value as string, out var asset) ? asset : null;

        public override object? ConvertTo(
            ITypeDescriptorContext? context, CultureInfo? culture, object? value, Type destinationType) =>
            value is TAsset asset && destinationType == typeof(string)
                ? asset.Name
                : base.ConvertTo(context, culture, value, destinationType);
    }
}
