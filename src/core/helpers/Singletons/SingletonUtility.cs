namespace Brimlock.Helpers.Singletons;

/// <summary>Remembers that the application is quitting, after which no singleton is loaded or made.</summary>
public static class SingletonUtility
{
    public static bool IsApplicationQuit
    {
        get => PerRun<Shared>.Value.IsApplicationQuit;
        internal set => PerRun<Shared>.Value.IsApplicationQuit = value;
    }

    internal static void LogMissing(Type type) => Log.Error($"{type.Name} cannot be instanced.");

    private sealed class Shared
    {
        public bool IsApplicationQuit { get; set; }
    }
}
