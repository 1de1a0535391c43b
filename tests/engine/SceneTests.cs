/*
 * Drives the scene engine one frame at a time through a TestApp and checks life-cycle hooks, scene
 * loading, cloning, transforms and signals. Most tests attach a Probe, which writes its name and
 * the hook just called into the calls list, so the order across several objects can be compared as
 * one sequence. xUnit builds a new instance of the class for each test, so that list starts empty.
 * Objects are put together first and do nothing until Spawn, and the effects of Destroy show only
 * after a further Step.
 */
namespace Tests.EngineTests;

public class SceneTests
{
    private readonly List<string> calls = [];

    [Fact]
    public void A_tree_is_created_whole_then_enabled_and_each_phase_follows_execution_order()
    {
        using var app = new TestApp();
        // The child has order -1 and its parent 0, so the child comes first in every phase but the
        // last. Destruction runs the other way: "a destroyed" comes before "early destroyed".
        var root = Carrying(new Probe("a", calls), Carrying(new Probe("early", calls, order: -1)));
        Assert.Empty(calls);

        root.Spawn();
        app.Host.Step();
        root.Destroy();
        // Destroy only marks the object. The next Step still gives it a whole frame, which is why
        // a second frame and late pair precedes the disabled calls in the expected text.
        Assert.False(root.IsDestroyed);
        app.Host.Step();

        Assert.Equal(
            "early created, a created, early enabled, a enabled, early first, a first, early frame, a frame, early late, a late, "
            + "early frame, a frame, early late, a late, early disabled, a disabled, a destroyed, early destroyed",
            string.Join(", ", calls));
        Assert.Empty(World.Current.Roots);
    }

    [Fact]
    public void An_inactive_object_is_created_at_its_first_activation_and_has_one_first_frame()
    {
        using var app = new TestApp();
        var sleeper = Carrying(new Probe("a", calls));
        // Switched off before Spawn, so neither spawning nor the step after it may run a hook, not
        // even OnCreated.
        sleeper.IsActive = false;
        sleeper.Spawn();
        app.Host.Step();
        Assert.Empty(calls);

        // The first true gives created, enabled and first; false gives disabled; the second true
        // gives enabled alone, as creation and the first frame are not repeated.
        foreach (var active in new[] { true, false, true })
        {
            sleeper.IsActive = active;
            app.Host.Step();
        }

        Assert.Equal(
            ["a created", "a enabled", "a first", "a disabled", "a enabled"],
            calls.Where(call => call is not ("a frame" or "a late")));
    }

    [Fact]
    public void A_failing_hook_is_logged_and_stops_nobody_else()
    {
        using var app = new TestApp();
        // The failing component sits on the parent and throws in both steps. Two logged exceptions
        // show that it is not switched off after the first, and two "a frame" entries show that
        // the child still gets its turn.
        Carrying(new Failing(), Carrying(new Probe("a", calls))).Spawn();

        app.Host.Step(2);

        Assert.Equal(2, app.Logged(LogLevel.Exception).Count);
        Assert.Equal(2, calls.Count(call => call == "a frame"));
    }

    [Fact]
    public void Loading_a_scene_reports_progress_and_spares_only_kept_objects()
    {
        SceneObject kept = new("Kept"), dropped = new("Dropped");
        // The factories run when a scene is loaded, not here. Noted records that moment, so the
        // later assertion can tell that the start hook ran before the first object was built.
        var content = new ContentCatalog()
            .AddStartHook(() => calls.Add("start hook"))
            .AddScene("First", () => Noted(kept), () => dropped)
            .AddScene("Second", () => new SceneObject("A"), () => new SceneObject("B"));
        using var app = new TestApp(content);
        kept.KeepAcrossScenes();
        var reports = new Reports();

        var loading = SceneLoader.LoadAsync("Second", reports);
        // LoadAsync has only begun at this point: the old scene stays loaded until later frames
        // carry the load through.
        Assert.True(SceneLoader.IsLoaded("First"));
        app.Host.AdvanceUntil(() => loading.IsCompletedSuccessfully);

        Assert.Equal(["start hook", "Kept"], calls);
        // Second holds two objects, and the reports stand at one half and then the whole.
        Assert.Equal([0.5f, 1f], reports);
        Assert.True(SceneLoader.IsLoaded("Second") && kept.IsActiveInScene && dropped.IsDestroyed);

        SceneObject Noted(SceneObject built)
        {
            calls.Add(built.Name);
            return built;
        }
    }

    [Fact]
    public void A_clone_comes_fresh_from_its_template()
    {
        using var app = new TestApp();
        var parent = new SceneObject("Parent").Spawn();
        var first = new Template<Probe>(() => new SceneObject("Tab").Add(new Probe("a", calls))).Instantiate(parent.Transform);
        // Moving the first instance makes the clone telling: a copy of the live object would stand
        // at one, while one built anew by the factory stands at zero.
        first.Transform.LocalPosition = Vector3.One;

        var clone = first.SceneObject.Clone(parent.Transform);

        Assert.Equal(("Tab(Clone)", Vector3.Zero, 1), (clone.Name, clone.Transform.LocalPosition, clone.Transform.SiblingIndex));
        Assert.True(clone.Require<Probe>().IsRunning);
    }

    [Fact]
    public void World_placement_follows_the_parent_and_can_be_kept_when_it_changes()
    {
        using var app = new TestApp();
        var child = new SceneObject("Child").Transform;
        var parent = new SceneObject("Parent", child.SceneObject).Spawn().Transform;
        child.LocalPosition = Vector3.UnitZ;
        Assert.Equal(Vector3.UnitZ, child.WorldPosition);

        (parent.LocalEuler, parent.LocalScale, parent.LocalPosition) = (new Vector3(0, 90, 0), new Vector3(2), Vector3.UnitY);
        // The child's local (0, 0, 1) is doubled to (0, 0, 2), turned 90 degrees about Y to (2, 0,
        // 0) and lifted to (2, 1, 0). Without a parent, that world place has to become its local
        // position.
        child.SetParent(null, keepWorldPlacement: true);

        Assert.True(Vector3.Distance(new Vector3(2, 1, 0), child.LocalPosition) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(0, 90, 0), child.LocalEuler) < 1e-2f);
        Assert.True(child.SceneObject.IsActiveInScene);
    }

    [Fact]
    public void A_raise_calls_the_listeners_it_began_with_and_subscriptions_end_with_their_owner()
    {
        using var app = new TestApp();
        // This probe writes to a list of its own, so its life-cycle hooks do not mix with the
        // signal calls compared below.
        var owner = new SceneObject("Owner").Spawn().Add(new Probe("owner", []));
        var signal = new Signal<int>();
        void Second(int value) => calls.Add($"second {value}");
        // Removing Second in the middle of a raise must not affect that raise: "second 1" is still
        // heard, but there is no "second 2".
        owner.Listen(signal, (int value) =>
        {
            calls.Add($"first {value}");
            signal.RemoveListener(Second);
        });
        signal.AddListener(Second);
        signal.Wire(() => calls.Add("wired"));

        signal.Raise(1);
        owner.SceneObject.Destroy();
        // The step carries out the destruction, which ends the owner's subscription before the
        // second raise.
        app.Host.Step();
        signal.Raise(2);
        signal.RemoveAllListeners();

        Assert.Equal(["first 1", "second 1", "wired", "wired"], calls);
        // The wired listener survives RemoveAllListeners, so one remains.
        Assert.Equal(1, signal.ListenerCount);
    }

    /// <summary>
    /// Add returns the component, so SceneObject leads back to the object that carries it. The
    /// result is not spawned yet.
    /// </summary>
    private static SceneObject Carrying(SceneComponent component, params SceneObject[] children) =>
        new SceneObject("Object", children).Add(component).SceneObject;

    /// <summary>
    /// Implements IProgress directly, so reports are stored at once and in order; Progress&lt;T&gt;
    /// would post them to a synchronization context or the thread pool.
    /// </summary>
    private sealed class Reports : List<float>, IProgress<float>
    {
        public void Report(float value) => Add(value);
    }

    private sealed class Failing : SceneComponent
    {
        protected override void OnFrame() => throw new InvalidOperationException();
    }

    private sealed class Probe(string name, List<string> calls, int order = 0) : SceneComponent
    {
        public override int ExecutionOrder => order;

        protected override void OnCreated() => calls.Add($"{name} created");

        protected override void OnEnabled() => calls.Add($"{name} enabled");

        protected override void OnFirstFrame() => calls.Add($"{name} first");

        protected override void OnFrame() => calls.Add($"{name} frame");

        protected override void OnLateFrame() => calls.Add($"{name} late");

        protected override void OnDisabled() => calls.Add($"{name} disabled");

        protected override void OnDestroyed() => calls.Add($"{name} destroyed");
    }
}
