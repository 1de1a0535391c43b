namespace Brimlock;

/// <summary>Makes and finds the SDK's one-of-a-kind components.</summary>
internal static class KeptObject
{
    /// <summary>A component on a new object that is named after it and outlives the scenes.</summary>
    public static T With<T>() where T : SceneComponent, new()
    {
        var sceneObject = new SceneObject(typeof(T).Name).Spawn();
        sceneObject.KeepAcrossScenes();
        return sceneObject.Add<T>();
    }

    public static T FindOrInstantiate<T>(string templatePath) where T : SceneComponent =>
        World.Find<T>()
        ?? ResourceStore.Load<Template<T>>(templatePath)?.Instantiate()
        ?? throw new InvalidOperationException($"There is no template '{templatePath}'.");

    public static T GetOrAdd<T>(this SceneObject sceneObject) where T : SceneComponent, new() =>
        sceneObject.Get<T>() ?? sceneObject.Add<T>();
}
