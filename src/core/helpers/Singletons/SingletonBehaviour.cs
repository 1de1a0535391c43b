using Brimlock.Helpers.Events;

namespace Brimlock.Helpers.Singletons;

/// <summary>A component of which a run has one: found in the scene, or else made from its template or from scratch.</summary>
public abstract class SingletonBehaviour<T> : SceneComponent where T : SingletonBehaviour<T>
{
    public static TypedEvent<T?> OnInstanceChanged => Registration<T>.Current.OnChanged;

    public static string AssetPath => ContentCatalog.PathOf(typeof(T));

    /// <summary>Whether there is a live instance; asking never finds or makes one.</summary>
    public static bool IsInstanced => Registered != null;

    /// <summary>Null only when none exists while quitting, or when making one fails.</summary>
    public static T Instance => Registered ?? FindOrMake()!;

    public override int ExecutionOrder => int.MinValue / 2;

    /// <summary>Whether the instance goes with its scene rather than staying for the whole run.</summary>
    public virtual bool Destroyable => false;

    private static T? Registered
    {
        get => Registration<T>.Current.Instance;
        set => Registration<T>.Current.Instance = value;
    }

    protected override void OnCreated()
    {
        if (Registered == null)
        {
            Registered = (T)this;
            if (!Destroyable)
                SceneObject.KeepAcrossScenes();
        }
        else if (Registered != this)
        {
            Log.Warning($"{typeof(T).Name} instance duplication.");
            SceneObject.Destroy();
        }
    }

    protected override void OnDestroyed()
    {
        if (Registered == this)
            Registered = null;
    }

    protected override void OnQuit() => SingletonUtility.IsApplicationQuit = true;

    private static T? FindOrMake()
    {
        Registered = World.Find<T>(includeInactive: true);
        if (SingletonUtility.IsApplicationQuit)
            return Registered;

        if (Registered == null && ResourceStore.Load<Template<T>>(AssetPath) is { } template)
            Make(() => template.Instantiate(), "resource");
        if (Registered == null)
            Make(FromScratch, "scratch");

        if (Registered is { } instance)
            instance.SceneObject.Name = typeof(T).Name;
        else
            SingletonUtility.LogMissing(typeof(T));
        return Registered;
    }

    private static void Make(Func<T> make, string origin) => Log.Guard(() =>
    {
        Registered = make();
        Log.Info($"{typeof(T).Name} instanced from {origin}.");
    });

    // A constructor constraint would rule out singletons whose templates must fill required fields.
    private static T FromScratch()
    {
        var component = Activator.CreateInstance<T>();
        return new SceneObject(typeof(T).Name).Spawn().Add(component);
    }
}
