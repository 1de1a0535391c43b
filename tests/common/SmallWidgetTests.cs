/*
 * Drives the small widgets with simulated input and compares what they report with an expected
 * sequence or text. The button and event tests append to one shared list in the order the signals
 * fire, so they check order and repeats as well as the final state. The toggle test restarts the
 * app to tell stored values from those held in memory.
 */
using System.Globalization;
using Common.UI;
using Common.Utils;
using Engine.Interaction;
using Engine.Storage;
using Engine.Text;
using Engine.UI;
using static Common.UI.HoldableButton;

namespace Tests.CommonTests;

public sealed class SmallWidgetTests : WidgetTest
{
    /// <summary>
    /// Box centres its widget on the canvas and the screen has the canvas's size, so a press here
    /// lands on the widget.
    /// </summary>
    private static readonly Vector2 Middle = Canvas.ReferenceSize / 2f;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the log starts empty; only a test
    /// that runs several rounds has to clear it.
    /// </summary>
    private readonly List<string> heard = [];

    [Fact]
    public void A_hold_ends_on_release_on_leaving_and_when_the_button_goes()
    {
        using var app = Start();
        var button = Holdable();
        // The order matters: the last ending deactivates the button and nothing turns it on again,
        // so a round after it would hear no press.
        Action[] endings =
        [
            () => app.Host.Send(InputEvent.Release(Middle)),
            () => app.Host.Send(InputEvent.Move(Vector2.Zero)),
            () => button.SceneObject.IsActive = false,
        ];

        Assert.All(endings, end =>
        {
            heard.Clear();
            app.Host.Send(InputEvent.Press(Middle));
            // The button is already pressed here, so this call must add nothing to the log.
            button.SetStateDown();
            end();
            Assert.Equal(["Pressed", "True", "Normal", "False"], heard);
        });
    }

    [Fact]
    public void A_button_made_uninteractable_stays_held_until_released_and_then_ignores_presses()
    {
        using var app = Start();
        var button = Holdable();
        app.Host.Send(InputEvent.Press(Middle));
        button.Interactable = false;
        // Losing interactability does not end a hold; the state turns to Disabled only at the
        // release.
        Assert.Equal(SelectionState.Pressed, button.State);

        app.Host.Send(InputEvent.Release(Middle));
        app.Host.Click(Middle);
        button.Interactable = true;
        // The hold signal accompanies each change of state, not just each change of the hold, so
        // False is heard twice: on going to Disabled and again on going to Normal. The click in
        // between leaves no trace.
        Assert.Equal(["Pressed", "True", "Disabled", "False", "Normal", "False"], heard);
    }

    [Fact]
    public void A_button_that_appears_under_a_finger_is_held_until_it_lifts()
    {
        using var app = Start();
        // Nothing lies under the pointer yet; the button made next must pick up the hold without a
        // press of its own.
        app.Host.Send(InputEvent.Press(Middle));
        var button = Holdable();
        Assert.Equal(SelectionState.Pressed, button.State);

        app.Host.Send(InputEvent.Release(Middle));
        Assert.Equal(SelectionState.Normal, button.State);
    }

    [Fact]
    public void A_progress_bar_shows_a_count_or_a_percentage()
    {
        using var app = Start();
        var (box, label) = (Box(100f, 10f), new RichLabel());
        var slider = box.Add(new Slider { Max = 10f, Value = 3f, WholeNumbers = true });
        box.Add(new ProgressBar { info = label, precision = 1 });
        Assert.Equal("3/10", label.Text);

        slider.WholeNumbers = false;
        slider.Value = 1.25f;
        // 1.25 of 10 is 0.125, shown with one decimal as precision asks. The expected text is
        // formatted here because the percent pattern varies with the culture.
        Assert.Equal(0.125.ToString("P1", CultureInfo.CurrentCulture), label.Text);
    }

    [Fact]
    public void A_preference_toggle_stores_only_changes_and_keeps_them_over_a_restart()
    {
        using var app = Start();
        var toggle = StoredToggle("Sound");
        Assert.True(toggle.IsOn);
        // The fallback of -1 can be told from a stored 0 or 1, so getting it back proves that
        // creating the toggle wrote nothing.
        Assert.Equal(-1, Preferences.GetInt("Toggle_Sound", fallback: -1));

        toggle.IsOn = false;
        app.Restart();

        Assert.Equal(0, Preferences.GetInt("Toggle_Sound", -1));
        // StoredToggle makes its toggle switched on, so finding it off shows that the stored 0
        // wins over the initial value.
        Assert.False(StoredToggle("Sound").IsOn);
        // A blank key cannot name a preference, and the widget dooms its own object.
        Assert.True(StoredToggle(" ").SceneObject.IsDoomed);
    }

    [Fact]
    public void Behaviour_events_tell_a_whole_life_in_order()
    {
        using var app = Start();
        // The subscriptions come before the component joins an object, or its first signals would
        // go unheard.
        var events = new BehaviourEvents();
        Signal[] moments =
            [events.created, events.becameEnabled, events.firstFrame, events.everyFrame, events.becameDisabled, events.destroyed];
        foreach (var (moment, name) in moments.Zip(["created", "on", "first", "frame", "off", "destroyed"]))
            moment.Subscribe(() => heard.Add(name));
        events.enabledState.Subscribe(isOn => heard.Add($"+{isOn}"));
        events.disabledState.Subscribe(isOff => heard.Add($"-{isOff}"));

        // Destroy comes before the step, yet the first frame is still expected ahead of the
        // disabling: destruction waits until the object has had its frame.
        Box(1f, 1f).Add(events).SceneObject.Destroy();
        app.Host.Step();

        Assert.Equal(["created", "on", "+True", "-False", "first", "frame", "off", "+False", "-True", "destroyed"], heard);
    }

    private static Toggle StoredToggle(string key)
    {
        var toggle = Box(10f, 10f).Add(new Toggle { IsOn = true });
        toggle.SceneObject.Add(new PreferenceToggle { key = key });
        return toggle;
    }

    /// <summary>
    /// The image makes the object a target for the pointer. The subscriptions start after the
    /// button exists, so a state it takes on while being added is not logged.
    /// </summary>
    private HoldableButton Holdable()
    {
        var button = Box(100f, 100f).Add(new Image { IsPointerTarget = true }).SceneObject.Add<HoldableButton>();
        button.OnStateChanged.Subscribe(state => heard.Add($"{state}"));
        button.OnHold.Subscribe(isHeld => heard.Add($"{isHeld}"));
        return button;
    }
}
