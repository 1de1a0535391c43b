using Brimlock.Helpers.Events;

namespace Brimlock.Helpers.Singletons;

/// <summary>A data asset of which a run has one, loaded from its type's resource path at first access.</summary>
public abstract class SingletonAsset<T> : DataAsset where T : SingletonAsset<T>
{
    public static TypedEvent<T?> OnInstanceChanged => Registration<T>.Current.OnChanged;

    public static string AssetPath => ContentCatalog.PathOf(typeof(T));

    public static bool IsInstanced => Registration<T>.Current.Instance != null;

    /// <summary>Null only when the content lacks the asset, or when it is first asked for while quitting.</summary>
    public static T Instance
    {
        get => Registration<T>.Current.Instance ?? Load()!;
        private set => Registration<T>.Current.Instance = value;
    }

    private static T? Load()
    {
        if (SingletonUtility.IsApplicationQuit)
            return null;
        if (ResourceStore.Load<T>(AssetPath) is { } asset)
            return Instance = asset;
        SingletonUtility.LogMissing(typeof(T));
        return null;
    }
}
