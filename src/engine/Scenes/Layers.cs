namespace Engine.Scenes;

/// <summary>Named layers sort objects for casts, cameras and pointer events. A mask holds one bit per layer.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int All = -1;

    private const int Capacity = 32;

    /// <summary>The index of a layer; a name gets the next free one at its first use.</summary>
    public static int Named(string name)
    {
        var names = PerRun<Registry>.Value.Names;
        if (!names.Contains(name))
            names.Add(names.Count < Capacity ? name : throw new InvalidOperationException($"No layer is left for {name}."));
        return names.IndexOf(name);
    }

    public static int Mask(params ReadOnlySpan<string> names)
    {
        var mask = 0;
        foreach (var name in names)
            mask |= 1 << Named(name);
        return mask;
    }

    public static bool IsInMask(this SceneObject sceneObject, int mask) => (mask >> sceneObject.Layer & 1) != 0;

    private sealed class Registry
    {
        public List<string> Names { get; } = [nameof(Default)];
    }
}
