/*
 * Brings the gameplay services up one after another when StartupController calls the public
 * InitAsync. That method awaits one private InitAsync per service; those overloads differ only in
 * how many arguments they hand to Init, and they meet in InitServiceAsync, which wraps the call in
 * a callback. The overload that takes a name then runs the callback, logs it and gives up a frame.
 * An exception from one service is logged and the sequence goes on, so being initialised means
 * that the sequence has ended, not that each service succeeded.
 */
using Brimlock.Helpers.Singletons;
using Core.Ads;
using Core.Boosts;
using Core.Initialization;
using Core.Progress;
using Core.Time;
using Core.Trade;
using Core.Utilities;
using Game.Analytics;
using Game.Bundles;
using Game.Printer;
using Game.Quests;

namespace Game;

/// <summary>Initialises the gameplay services in a fixed order, one per frame, once the saved state is loaded.</summary>
public sealed class GameplayController : SingletonBehaviour<GameplayController>, IInitIndicator
{
    public BundlesController? bundles;

    public BundlesController? Bundles => bundles;
    public Signal OnInitialized { get; } = new();
    public bool IsInitialized => InitIndicator.IsInitialized(this);
    public override bool Destroyable => true;

    public async Task InitAsync(Progress progress, InfiniteProgressReporter progressReporter)
    {
        await InitAsync(TimeController.Instance, progress, progressReporter);
        await InitAsync(AdsController.Instance, progress, progressReporter);
        // Comes before the printer: its Init drops uncollectable prints that block the memory and
        // applies the saved item levels, and PrinterController then picks its first work from what
        // is left. This controller is a plain field, so a scene that leaves it null gets the skip
        // warning.
        await InitAsync(bundles, progress, progressReporter);
        await InitAsync(PrinterController.Instance, progress, progressReporter);
        await InitAsync(QuestsController.Instance, progress, progressReporter);
        await InitAsync(BoostsController.Instance, progress, progressReporter);
        await InitAsync(TradeController.Instance, progressReporter);
        await InitAsync(AnalyticsController.Instance, progress, progressReporter);
        // Set as the last step because others wait for it: AbsenceWork resumes on it and needs the
        // items' speed upgrades applied by then.
        await InitAsync("Self", () => InitIndicator.SetInitialized(this), progressReporter);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // When this scene is the first to open, asking for the start-up component is what brings it into being.
        if (!Progress.IsInstanced || !Progress.Instance.IsInitialized)
            _ = StartupController.Instance;
    }

    private static Task InitAsync<T>(T? initializable, InfiniteProgressReporter progressReporter) where T : class, IInit =>
        InitServiceAsync(initializable, service => service.Init(), progressReporter);

    private static Task InitAsync<T, T0>(T? initializable, T0 arg0, InfiniteProgressReporter progressReporter)
        where T : class, IInit<T0> =>
        InitServiceAsync(initializable, service => service.Init(arg0), progressReporter);

    private static Task InitAsync<T, T0, T1>(T? initializable, T0 arg0, T1 arg1, InfiniteProgressReporter progressReporter)
        where T : class, IInit<T0, T1> =>
        InitServiceAsync(initializable, service => service.Init(arg0, arg1), progressReporter);

    private static Task InitAsync<T, T0, T1, T2>(
        T? initializable, T0 arg0, T1 arg1, T2 arg2, InfiniteProgressReporter progressReporter)
        where T : class, IInit<T0, T1, T2> =>
        InitServiceAsync(initializable, service => service.Init(arg0, arg1, arg2), progressReporter);

    private static Task InitServiceAsync<T>(T? service, Action<T> init, InfiniteProgressReporter progressReporter)
        where T : class
    {
        // A destroyed component can still be a non-null reference, hence the second test. Either
        // case gives a null callback, which the next method reports as skipped.
        Action? callback = service is null or SceneComponent { IsDestroyed: true } ? null : () => init(service);
        return InitAsync(typeof(T).Name, callback, progressReporter);
    }

    private static async Task InitAsync(string initializableName, Action? initCallabck, InfiniteProgressReporter progressReporter)
    {
        if (initCallabck == null)
        {
            Warn($"Initialization of {initializableName} SKIPPED");
            return;
        }

        try
        {
            Log($"Initialization of {initializableName} BEGIN");
            initCallabck();
            // Reached only when the callback returns normally. A skipped or failed service neither
            // advances the progress nor uses up a frame, so the next one starts at once.
            progressReporter.NextStep();
            Log($"Initialization of {initializableName} END");
            await Wait.NextFrame();
        }
        catch (Exception exception)
        {
            Engine.Log.Exception(exception);
        }
    }

    private static void Log(string message) => Engine.Log.Info($"{nameof(GameplayController)}: {message}");

    private static void Warn(string message) => Engine.Log.Warning($"{nameof(GameplayController)}: {message}");
}
