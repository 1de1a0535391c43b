namespace Engine.Assets;

/// <summary>
/// Everything an application is made of, as recipes: resources by path, scenes, start hooks and outside services.
/// Registering under a taken path or type replaces the earlier recipe.
/// </summary>
public sealed class ContentCatalog
{
    private readonly OrderedDictionary<string, Func<object>> resources = [];
    private readonly Dictionary<string, Func<SceneObject>[]> scenes = [];
    private readonly Dictionary<Type, Func<object>> services = [];
    private readonly List<Action> startHooks = [];

    /// <summary>The scene that a run opens with; the first one added unless set.</summary>
    public string? FirstScene { get; set; }

    public IEnumerable<string> Paths => resources.Keys;

    internal IReadOnlyList<Action> StartHooks => startHooks;

    /// <summary>A type's resource path: its full name with slashes for dots.</summary>
    public static string PathOf(Type type) => type.FullName!.Replace('.', '/');

    /// <summary>A data asset, sprite or other resource, made at its first load in each run.</summary>
    public ContentCatalog Add(string path, Func<object> recipe)
    {
        resources[path] = recipe;
        return this;
    }

    /// <summary>A data asset at its type's resource path.</summary>
    public ContentCatalog AddAsset<T>(Func<T> recipe) where T : DataAsset => Add(PathOf(typeof(T)), recipe);

    /// <summary>A template at its type's resource path.</summary>
    public ContentCatalog AddTemplate<T>(Func<T> factory) where T : SceneComponent => AddTemplate(PathOf(typeof(T)), factory);

    /// <summary>A template that loads as a <c>Template&lt;T&gt;</c> of exactly this <typeparamref name="T"/>.</summary>
    public ContentCatalog AddTemplate<T>(string path, Func<T> factory) where T : SceneComponent =>
        Add(path, () => new Template<T>(factory));

    public ContentCatalog AddScene(string name, params Func<SceneObject>[] roots)
    {
        scenes[name] = roots;
        FirstScene ??= name;
        return this;
    }

    /// <summary>Runs once per run, before the first scene is loaded.</summary>
    public ContentCatalog AddStartHook(Action hook)
    {
        startHooks.Add(hook);
        return this;
    }

    /// <summary>An outside service, made at its first use in each run; see <see cref="App.Service{T}"/>.</summary>
    public ContentCatalog AddService<T>(Func<T> recipe) where T : class
    {
        services[typeof(T)] = recipe;
        return this;
    }

    internal Func<object>? Resource(string path) => resources.GetValueOrDefault(path);

    internal Func<object>? Service(Type type) => services.GetValueOrDefault(type);

    internal IReadOnlyList<Func<SceneObject>> SceneRoots(string name) =>
        scenes.GetValueOrDefault(name) ?? throw new ArgumentException($"There is no scene '{name}'.", nameof(name));
}
