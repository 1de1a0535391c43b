using Brimlock.Helpers.Singletons;

namespace Core.Initialization;

/// <summary>
/// Waits for services to be ready, without ever bringing one into being. The <c>flag</c> parameters carry nothing:
/// they select the forms for data assets, since overloads cannot differ in their constraints alone.
/// </summary>
public static class Initializable
{
    public static async Task<T> GetAsync<T>(this T initializable, CancellationToken token = default) where T : IInitIndicator
    {
        if (!initializable.IsInitialized)
            await Wait.For(initializable.OnInitialized, token);
        return initializable;
    }

    public static async Task<T> GetAsync<T>(CancellationToken token = default) where T : SingletonBehaviour<T>, IInitIndicator
    {
        await Wait.Until(() => SingletonBehaviour<T>.IsInstanced, token);
        return await GetAsync(SingletonBehaviour<T>.Instance, token);
    }

    /// <summary>The wait is cancelled when the component is destroyed.</summary>
    public static Task<T> GetAsync<T>(this SceneComponent component) where T : SingletonBehaviour<T>, IInitIndicator =>
        GetAsync<T>(component.Destroyed);

    public static async Task<T> GetAsync<T>(CancellationToken token, bool flag = true) where T : SingletonAsset<T>, IInitIndicator
    {
        await Wait.Until(() => SingletonAsset<T>.IsInstanced, token);
        return await GetAsync(SingletonAsset<T>.Instance, token);
    }

    /// <summary>The wait is cancelled when the component is destroyed.</summary>
    public static Task<T> GetAsync<T>(this SceneComponent component, bool flag = true)
        where T : SingletonAsset<T>, IInitIndicator =>
        GetAsync<T>(component.Destroyed, flag);

    /// <summary>Runs the reaction now if the service is ready, and otherwise each time it reports so.</summary>
    public static void Implicate<T>(this T initializable, Action reaction) where T : IInitIndicator
    {
        if (initializable.IsInitialized)
            reaction();
        else
            initializable.OnInitialized.AddListener(reaction);
    }

    public static void Implicate<T>(Action callback, bool callOnce = true, bool flag = true)
        where T : SingletonAsset<T>, IInitIndicator
    {
        if (SingletonAsset<T>.IsInstanced)
            Implicate(SingletonAsset<T>.Instance, callback);
        else
            SingletonAsset<T>.OnInstanceChanged.AddListener(Watch);

        void Watch(T? instance)
        {
            if (instance == null)
                return;
            if (callOnce)
                SingletonAsset<T>.OnInstanceChanged.RemoveListener(Watch);
            instance.OnInitialized.AddListener(callback);
        }
    }

    public static void Implicate<T>(Action<T> callback, bool callOnce = true, bool flag = true)
        where T : SingletonAsset<T>, IInitIndicator =>
        Implicate<T>(() => callback(SingletonAsset<T>.Instance), callOnce, flag);
}
