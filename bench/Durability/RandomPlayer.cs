using Engine.Interaction;
using Engine.UI;
using Services.Ads;

namespace Bench.Durability;

/// <summary>A player with no plan, who mostly hits real controls, is often too quick for the screens, and keeps a ledger.</summary>
internal sealed class RandomPlayer
{
    private const double PauseSeconds = 0.4;

    private readonly TestGame game;
    private readonly Random random;
    private readonly Action<string> note;
    private readonly Action[] inputs;
    private Ledger ledger;

    /// <param name="note">Told of each thing worth counting, as it happens.</param>
    public RandomPlayer(TestGame game, Random random, Action<string> note)
    {
        (this.game, this.random, this.note) = (game, random, note);
        ledger = new Ledger(game, note);
        (int Weight, Action Input)[] weighted =
        [
            (64, () => Click(Aim())),
            (10, ClickInHaste),
            (7, () => Click(Anywhere())),
            (6, Drag),
            (4, () => Send(InputEvent.Wheel(Aim(), random.Next(-4, 5)))),
            (7, () => Send(InputEvent.Back)),
            (2, PressWhileSomethingElseHappens),
        ];
        inputs = [.. weighted.SelectMany(each => Enumerable.Repeat(each.Input, each.Weight))];
    }

    /// <summary>One input, and whatever time or interruption follows it.</summary>
    public void Act()
    {
        inputs[random.Next(inputs.Length)]();
        game.Host.Step(random.Next(4) == 0 ? 0 : random.Next(1, 6));
        if (World.Find<PlaceholderClip>() != null && random.Next(2) == 0)
            game.Wait(PlaceholderClip.Seconds.Seconds());

        switch (random.Next(1000))
        {
            case < 3: Restart(isKilled: false); break;
            case < 4: Restart(isKilled: true); break;
            case < 20: Leave(); break;
            case < 40: game.Host.Leap(random.Next(1, 60).Minutes()); break;
            case < 50: game.Wait(random.Next(1, 60).Seconds()); break;
        }
        Check();
    }

    /// <summary>However the random play has left things, the game must go on, and owe nothing when it ends.</summary>
    public void Finish()
    {
        // A person pauses before an errand: a click hard on the heels of a random one, elsewhere, would be taken for the
        // second half of a double click and go nowhere.
        game.Host.Advance(PauseSeconds);
        game.PrintAndSell();
        Quit();
    }

    private void Check()
    {
        ledger.Check();
        if (game.Problems is [var problem, ..])
            throw new InvalidOperationException($"With {Errands.OpenScreens} open, the game logs: {problem}");
        game.Host.ClearLog();
    }

    private void Send(InputEvent input)
    {
        ledger.Check();
        game.Host.Send(input);
    }

    private void Click(Vector2 point)
    {
        Send(InputEvent.Press(point));
        Send(InputEvent.Release(point));
    }

    /// <summary>Several clicks that arrive at once, as after a slow frame; all were aimed before the first one landed.</summary>
    private void ClickInHaste()
    {
        var first = Aim();
        Vector2[] points = [first, random.Next(2) == 0 ? first : Aim(), first];
        foreach (var point in points)
        {
            Input.Send(InputEvent.Press(point));
            Input.Send(InputEvent.Release(point));
        }
        foreach (var _ in points)
        {
            ledger.Check();
            game.Host.Step();
        }
    }

    private void Drag()
    {
        ledger.Check();
        game.Host.Drag(Aim(), Anywhere(), frames: random.Next(1, 6));
    }

    private void PressWhileSomethingElseHappens()
    {
        var point = Aim();
        Send(InputEvent.Press(point));
        if (random.Next(2) == 0)
            Send(InputEvent.Back);
        else
            game.Wait(random.Next(1, 8).Seconds());
        Send(InputEvent.Release(point));
    }

    private void Leave()
    {
        game.RefillSpool();
        note("ways_back_found");
    }

    private void Quit()
    {
        game.Host.Dispose();
        ledger.Close();
        Check();
    }

    private void Restart(bool isKilled)
    {
        Check();
        if (isKilled)
            game.Host.Kill();
        else
            Quit();

        var holdings = ledger.Holdings;
        game.Restart(away: random.Next(0, 120).Minutes());
        ledger = new Ledger(game, note);
        if (!isKilled && ledger.Holdings != holdings)
            throw new InvalidOperationException($"A restart has turned {holdings} into {ledger.Holdings}");
        note("restarts");
    }

    private Vector2 Anywhere() => new Vector2(random.NextSingle(), random.NextSingle()) * Screen.Size;

    /// <summary>The middle of a control that a click would reach.</summary>
    private Vector2 Aim()
    {
        var controls = World.FindAll<Control>().Select(control => control.SceneObject).ToArray();
        random.Shuffle(controls);
        return Array.Find(controls, ScreenPieces.IsReachable)?.UIRect.ScreenRect.Center ?? Anywhere();
    }
}
