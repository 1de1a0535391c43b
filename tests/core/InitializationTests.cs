/*
 * Checks waiting for singletons that become ready later, and progress of unknown length.
 * Initializable.GetAsync gives a task tied to the component that waits, while Implicate registers
 * a reaction; both depend on SetInitialized and not on the singleton merely existing. The nested
 * Service and Asset stand for a scene singleton and a loaded one. The last test is separate and
 * follows the values an InfiniteProgressReporter sends out.
 */
using Brimlock.Helpers.Singletons;
using Core.Initialization;
using Core.Utilities;

namespace Tests.CoreTests;

public class InitializationTests
{
    [Fact]
    public void A_wait_makes_no_service_and_ends_when_one_is_ready_or_the_waiter_is_gone()
    {
        using var app = new TestApp();
        var (staying, leaving) = (new SceneObject("A").Spawn().Add<Waiter>(), new SceneObject("B").Spawn().Add<Waiter>());
        var (kept, dropped) = (Initializable.GetAsync<Service>(staying), Initializable.GetAsync<Service>(leaving));
        app.Host.Step(3);
        // Waiting must not create the service as a side effect, since that would start it too
        // early.
        Assert.False(Service.IsInstanced);

        var service = Service.Instance;
        leaving.SceneObject.Destroy();
        app.Host.Step(3);
        // The service exists by now but is not ready, so the wait that is kept goes on. The other
        // is cancelled because its owner was destroyed.
        Assert.Equal((false, true), (kept.IsCompleted, dropped.IsCanceled));

        service.SetInitialized();
        // No frame is stepped in between: the task completes within SetInitialized, and a wait
        // begun afterwards is complete from the start.
        Assert.True(kept.IsCompletedSuccessfully);
        Assert.True(Initializable.GetAsync<Service>(staying).IsCompletedSuccessfully);
    }

    [Fact]
    public void An_early_reaction_runs_at_every_report_and_a_late_one_runs_once()
    {
        using var app = new TestApp(new ContentCatalog().AddAsset(() => new Asset()));
        var calls = "";
        Initializable.Implicate<Asset>(asset => calls += asset.Name + " ", callOnce: true);
        var loaded = Asset.Instance;
        // Loading the asset alone runs nothing, and no listener is left waiting for the instance
        // once it is there.
        Assert.Equal(("", 0), (calls, Asset.OnInstanceChanged.ListenerCount));

        loaded.SetInitialized();
        // Registered after the first report, so it runs at once and is not called by the second.
        // The early reaction runs at both, which gives the order name, late, name.
        Initializable.Implicate<Asset>(() => calls += "late ");
        loaded.SetInitialized();

        Assert.Equal($"{loaded.Name} late {loaded.Name} ", calls);
        Assert.Equal([$"{typeof(Asset).FullName} is initialized again"], app.Logged(LogLevel.Warning));
    }

    [Fact]
    public void Open_ended_progress_nears_one_and_reaches_it_at_the_finish()
    {
        var (reporter, values) = (new InfiniteProgressReporter(), new List<float>());
        reporter.OnChanged.AddListener(values.Add);

        reporter.Start();
        reporter.Report(0.5f);
        reporter.NextStep();
        // Even a step pushed beyond its full length leaves the total below one; only Finish sends
        // exactly 1.
        reporter.SetStepProgress(1.5f);
        reporter.Finish();

        // Each of the first four calls reports one value, compared after rounding to four places
        // because they are floats.
        Assert.Equal([0, 0.5469, 0.6667, 0.7735], values[..4].Select(value => Math.Round(value, 4)));
        Assert.Equal(1f, values[4]);
    }

    private sealed class Waiter : SceneComponent;

    private sealed class Service : SingletonBehaviour<Service>, IInitIndicator
    {
        /// <summary>
        /// The class keeps no flag of its own; InitIndicator answers for the instance.
        /// </summary>
        public bool IsInitialized => InitIndicator.IsInitialized(this);
        public Signal OnInitialized { get; } = new();
    }

    private sealed class Asset : SingletonAsset<Asset>, IInitIndicator
    {
        public bool IsInitialized => InitIndicator.IsInitialized(this);
        public Signal OnInitialized { get; } = new();
    }
}
