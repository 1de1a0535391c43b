/*
 * Checks how singletons come into being and go away inside a TestApp, whose catalog supplies
 * templates, scenes and assets. Reading the static Instance looks for a living object first and
 * makes one if there is none, so a mere read can change the world. A step of the host lets
 * destruction and scene changes take effect before they are checked. The private classes at the
 * end are the subjects: two scene components that differ in Destroyable, and an aggregator with
 * its asset.
 */
using Brimlock.Helpers.Singletons;
using Core.Utilities;

namespace Tests.CoreTests;

public class SingletonTests
{
    [Fact]
    public void An_instance_is_found_or_else_made_from_its_template_or_from_scratch()
    {
        using var app = new TestApp(new ContentCatalog().AddTemplate(() => new SceneObject("Stock").Add<Passing>()));
        // Spawned inactive before Instance is first read, so finding it shows that the search
        // covers sleeping objects and comes before the template.
        var sleeping = new SceneObject("Sleeping") { IsActive = false }.Spawn().Add<Passing>();
        var changes = new List<bool>();
        Passing.OnInstanceChanged.AddListener(instance => changes.Add(instance != null));

        Assert.Same(sleeping, Passing.Instance);
        sleeping.SceneObject.Destroy();
        app.Host.Step();
        Assert.False(Passing.IsInstanced);

        // Reading Instance here makes the second Passing, so the log and the changes can be
        // checked only after this line. The found object has been renamed too, from Sleeping to
        // its type's name.
        Assert.Equal(["Passing", "Passing", "Lasting"], [sleeping.Name, Passing.Instance.Name, Lasting.Instance.Name]);
        Assert.Equal(["Passing instanced from resource.", "Lasting instanced from scratch."], app.Logged(LogLevel.Info));
        Assert.Equal([true, true], changes);
    }

    [Fact]
    public void The_first_of_two_stays_and_only_a_destroyable_one_goes_with_its_scene()
    {
        static SceneObject Holding<T>(string name) where T : SceneComponent, new() => new SceneObject(name).Add<T>().SceneObject;
        using var app = new TestApp(new ContentCatalog()
            .AddScene("Main", () => new SceneObject(
                "Root", Holding<Lasting>("First"), Holding<Lasting>("Second"), Holding<Passing>("Third")))
            .AddScene("Empty"));
        app.Host.Step();
        Assert.Equal("First", Assert.Single(World.FindAll<Lasting>()).Name);
        Assert.Equal(["Lasting instance duplication."], app.Logged(LogLevel.Warning));

        SceneLoader.Load("Empty");
        app.Host.Step();

        Assert.Equal((true, false), (Lasting.IsInstanced, Passing.IsInstanced));
    }

    [Fact]
    public void A_missing_asset_is_an_error_but_while_quitting_nothing_is_made_or_logged()
    {
        using var app = new TestApp();
        // Starts empty, so the two nulls expected below also prove that the quit hook ran.
        object?[] duringQuit = [];
        JustBehaviour.Instance.OnApplicationDie.AddListener(() => duringQuit = [Lasting.Instance, Shelf.Instance]);

        Assert.Null(Shelf.Instance);
        app.Host.Dispose();

        Assert.Equal([null, null], duringQuit);
        // The one message comes from the read before quitting; the read inside the hook adds none.
        Assert.Equal("Shelf cannot be instanced.", Assert.Single(app.Problems).Message);
    }

    [Fact]
    public void An_aggregator_gathers_the_folder_of_its_asset_type()
    {
        using var app = new TestApp(new ContentCatalog()
            .AddAsset(() => new Shelf())
            .Add("Tests/CoreTests/Atlas", () => new Book())
            .Add("Elsewhere/Novel", () => new Book()));

        // Atlas lies under Tests/CoreTests, matching Book's namespace, and is found by the last
        // part of its path; Novel lies elsewhere and is left out.
        Assert.True(Shelf.Instance.TryGet("Atlas", out var atlas));
        Assert.Equal([atlas], Shelf.Instance.All);
        Assert.False(Shelf.Instance.TryGet(null, out _));
    }

    private sealed class Lasting : SingletonBehaviour<Lasting>;

    private sealed class Passing : SingletonBehaviour<Passing>
    {
        public override bool Destroyable => true;
    }

    private sealed class Book : DataAsset;

    private sealed class Shelf : AssetsAggregator<Shelf, Book>;
}
