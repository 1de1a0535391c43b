namespace Engine.Assets;

/// <summary>Loads built-in resources. A path gives the same object for the whole run.</summary>
public static class ResourceStore
{
    /// <summary>The resource at a path; null when there is none, or it is not a <typeparamref name="T"/>.</summary>
    public static T? Load<T>(string path) where T : class
    {
        var loaded = PerRun<Cache>.Value;
        if (loaded.TryGetValue(path, out var resource))
            return resource as T;
        if (AppRun.Current.Content.Resource(path) is not { } recipe)
            return null;

        loaded[path] = resource = recipe();
        if (resource is DataAsset asset)
        {
            if (asset.Name.Length == 0)
                asset.Name = path[(path.LastIndexOf('/') + 1)..];
            asset.Enable();
        }
        return resource as T;
    }

    /// <summary>Every <typeparamref name="T"/> in a folder and its subfolders, in the order they were registered.</summary>
    public static List<T> LoadAll<T>(string folder) where T : class
    {
        var prefix = folder.Length == 0 ? "" : folder + "/";
        return
        [
            .. AppRun.Current.Content.Paths
                .Where(path => path.StartsWith(prefix, StringComparison.Ordinal))
                .Select(Load<T>)
                .OfType<T>(),
        ];
    }

    private sealed class Cache : Dictionary<string, object>;
}
