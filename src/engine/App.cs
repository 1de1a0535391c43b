using Engine.Hosting;

namespace Engine;

/// <summary>The application and the device it runs on.</summary>
public static class App
{
    /// <summary>The folder that survives between runs.</summary>
    public static string DataFolder => Settings.DataFolder;

    /// <summary>The maker's API server, without a closing slash.</summary>
    public static string ApiServer => Settings.ApiServer?.AbsoluteUri.TrimEnd('/') ?? HostSettings.InProcessApiServer;

    public static DeviceLanguage Language => Settings.Language;

    /// <summary>The two-letter code of the system's region; null when it has none.</summary>
    public static string? Region => Settings.Region;

    public static bool CheatsEnabled => Settings.Cheats;

    public static bool IsQuitRequested => State.IsQuitRequested;

    internal static IReadOnlyList<Func<Task>> FinalSteps => State.FinalSteps;

    private static HostSettings Settings => AppRun.Current.Settings;

    private static Shared State => PerRun<Shared>.Value;

    /// <summary>Asks the host for an orderly quit after this frame.</summary>
    public static void Quit() => State.IsQuitRequested = true;

    /// <summary>
    /// Adds work that an orderly quit waits for, after the components' quit hooks. No more frames run by then, so it
    /// may wait for worker jobs but not for frames or time.
    /// </summary>
    public static void AddFinalStep(Func<Task> step) => State.FinalSteps.Add(step);

    /// <summary>
    /// Opens a web page in the browser, and gives whether a browser took it. Anything but http and https is refused, since it
    /// could start a program.
    /// </summary>
    public static async Task<bool> OpenWebPage(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var page) || page.Scheme is not ("http" or "https"))
        {
            Log.Warning($"App: '{url}' is not a web page");
            return false;
        }
        try
        {
            return await Settings.OpenWebPage(page);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return false;
        }
    }

    /// <summary>The outside service that the content provides for an interface; null when it provides none.</summary>
    public static T? Service<T>() where T : class
    {
        var services = State.Services;
        lock (services)
        {
            if (!services.TryGetValue(typeof(T), out var service))
                services[typeof(T)] = service = AppRun.Current.Content.Service(typeof(T))?.Invoke();
            return (T?)service;
        }
    }

    private sealed class Shared
    {
        public bool IsQuitRequested { get; set; }
        public List<Func<Task>> FinalSteps { get; } = [];
        public Dictionary<Type, object?> Services { get; } = [];
    }
}
