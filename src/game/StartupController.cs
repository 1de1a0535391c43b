/*
 * Drives the start-up from the first frame to the removal of its own scene object. StartAsync
 * opens the saves, waits for them, loads the initial scene if needed, and has GameplayController
 * initialise its services. Rewards left over from the last run are granted after that, since
 * claiming them needs a working TradeController. The shared progress reporter is passed down to
 * the scene loader and the services, and OnProgress publishes its changes.
 */
using System.Globalization;
using Brimlock.Helpers.Singletons;
using Core.Boosts;
using Core.Progress;
using Core.Shop;
using Core.Time;
using Core.Trade;
using Core.Utilities;
using Data;
using Data.Analytics;
using Data.Bundles;
using Data.Printer;
using Data.Quests;

namespace Game;

/// <summary>Takes the game from an empty process to a playable scene, and then removes itself.</summary>
public sealed class StartupController : SingletonBehaviour<StartupController>
{
    private const float SavePeriod = 1f;
    private const string SlotFileExtension = ".slot";

    public string initialScene = "";

    private readonly InfiniteProgressReporter progressReporter = new();

    public Signal<float> OnProgress => progressReporter.OnChanged;

    protected override void OnCreated()
    {
        base.OnCreated();
        // The invariant culture keeps the log the same on each device; P0 multiplies by a hundred,
        // so 0.25 is written as 25 %.
        OnProgress.AddListener(progress =>
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"{nameof(StartupController)}: progress {progress:P0}")));
    }

    protected override void OnFirstFrame() => StartAsync().Forget();

    private async Task StartAsync()
    {
        progressReporter.Start();
        await Wait.NextFrame();

        var progress = Progress.Instance;
        OpenSaves(progress);
        progressReporter.NextStep();
        // The saves may be ready already, and a wait for a signal that has been raised before
        // could last forever. The wait is tied to this component's destruction.
        if (progress.IsInitialized)
            await Wait.NextFrame();
        else
            await Wait.For(progress.OnInitialized, Destroyed);

        // The scene is already there when the game was started from it and GameplayController
        // asked for this component.
        if (!SceneLoader.IsLoaded(initialScene))
        {
            Log.Info($"Loading {initialScene} scene");
            await RunStepAsync(SceneLoader.LoadAsync(initialScene, progressReporter));
        }

        if (GameplayController.IsInstanced)
        {
            await RunStepAsync(GameplayController.Instance.InitAsync(progress, progressReporter));
            GrantUnclaimed(progress.Get<GlobalSlot>());
        }

        progressReporter.Finish();
        await Wait.NextFrame();
        SceneObject.Destroy();
    }

    private static void OpenSaves(Progress progress) => progress
        .InitSlot(() => new GlobalSlot())
        .InitSlot(() => new TimeSlot())
        .InitSlot(() => new BoostsSlot())
        .InitSlot(() => new PrinterSlot())
        .InitSlot(() => new BundlesSlot())
        .InitSlot(() => new QuestsSlot())
        .InitSlot(() => new AnalyticsSlot())
        .InitSlot(() => new ShopSlot())
        .InitDistributor(new LocalDistributor(SavePeriod, SlotFileExtension))
        .InitFinalize();

    // Rewards that the last run showed as the player's and died before granting. Taken and granted in one frame, each is saved
    // either as still pending or as given; and under the loading screen, so that none shown in this run is among them.
    private static void GrantUnclaimed(GlobalSlot slot)
    {
        // Leaves before TakeUnclaimed, so without a ready trade service the rewards stay in the
        // slot for a later run.
        if (!TradeController.IsInstanced || !TradeController.Instance.IsInitialized)
            return;
        var rewards = slot.TakeUnclaimed();
        if (rewards.Count > 0)
            Log.Info($"{nameof(StartupController)}: granting {rewards.Count} rewards that the last run showed and never granted");
        foreach (var reward in rewards)
            Log.Guard(reward.Claim);
    }

    /// <summary>
    /// Counts the step only after it has finished; an exception from it passes to the caller and
    /// leaves the progress where it was.
    /// </summary>
    private async Task RunStepAsync(Task step)
    {
        await step;
        progressReporter.NextStep();
        await Wait.NextFrame();
    }
}
