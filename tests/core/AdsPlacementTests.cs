/*
 * Checks which place a rewarded video is credited to. Contexts form a stack: a screen with an
 * AdsContext, or a direct call of RetainContext, puts a place on top, and the success signal
 * passes on the top one. Watch shows a video and has the scripted facade play it to the end, which
 * raises that signal.
 */
using Core.Ads;

namespace Tests.CoreTests;

public class AdsPlacementTests
{
    [Fact]
    public void A_video_is_placed_at_the_screen_on_top()
    {
        using var app = new TestApp(ScriptedFacade.AddTo(new ContentCatalog()));
        var places = new List<string>();
        AdsController.Instance.OnRewardedVideoSuccess.AddListener(places.Add);

        Watch();
        // A blank place falls back on the object's name, while the chest's own place "Chest" wins
        // over its name "ChestModal".
        var shop = Screen("Shop", place: " ");
        Watch();
        var chest = Screen("ChestModal", place: "Chest");
        Watch();
        chest.Destroy();
        app.Host.Step(2);
        Watch();
        // Hiding and showing the shop must leave it on the stack once more, not lose it.
        shop.IsActive = false;
        shop.IsActive = true;
        app.Host.Step(2);
        Watch();

        Assert.Equal(["Unknown", "Shop", "Chest", "Shop", "Shop"], places);
        Assert.Empty(app.Problems);
    }

    [Fact]
    public void A_placement_released_out_of_order_is_reported_and_stays()
    {
        using var app = new TestApp();
        var lower = AdsController.Instance.RetainContext("Lower");
        var upper = AdsController.Instance.RetainContext("Upper");

        // Upper is still on top, so this release is refused with an error and Lower stays. Once
        // Upper has gone, the same call succeeds, which is why just one error is logged.
        lower.Dispose();
        upper.Dispose();
        lower.Dispose();

        Assert.Equal(["Top context is 'Upper' while removing Lower"], app.Logged(LogLevel.Error));
    }

    private static void Watch()
    {
        AdsController.Instance.ShowRewardedVideo(onSuccess: null);
        ScriptedFacade.Current.WatchToTheEnd();
    }

    private static SceneObject Screen(string name, string place)
    {
        var screen = new SceneObject(name);
        screen.Add(new AdsContext { place = place });
        return screen.Spawn();
    }
}
