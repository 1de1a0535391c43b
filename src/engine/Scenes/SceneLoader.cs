namespace Engine.Scenes;

/// <summary>One scene is loaded at a time; loading another destroys all but the objects kept across scenes.</summary>
public static class SceneLoader
{
    private static Shared State => PerRun<Shared>.Value;

    public static bool IsLoaded(string name) => State.Loaded == name;

    /// <summary>Builds one root object per frame while the old scene goes on running, then swaps the scenes.</summary>
    public static async Task LoadAsync(string name, IProgress<float>? progress = null)
    {
        var recipes = AppRun.Current.Content.SceneRoots(name);
        var roots = new List<SceneObject>();
        foreach (var recipe in recipes)
        {
            roots.Add(recipe());
            progress?.Report((float)roots.Count / recipes.Count);
            await Wait.NextFrame();
        }
        Swap(name, roots);
    }

    internal static void Load(string name) => Swap(name, [.. AppRun.Current.Content.SceneRoots(name).Select(recipe => recipe())]);

    private static void Swap(string name, List<SceneObject> roots)
    {
        foreach (var old in World.Current.Roots.Where(root => !root.IsKept).ToArray())
            old.DestroyNow();

        State.Loaded = name;
        // Under one object the scene starts as a whole: any creation hook can find any of its components.
        new SceneObject(name, [.. roots]).Spawn();
    }

    private sealed class Shared
    {
        public string? Loaded { get; set; }
    }
}
