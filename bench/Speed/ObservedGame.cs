/*
 * Plays a fixed script inside the running game and prints what its frames cost for a parent
 * process to read. The host hands each FrameCost to the callback in Run, which stores it in last
 * and moves the script on by one step. A yield therefore means "wait for the next frame", and what
 * it yields is ignored. Once the script runs out, the callback quits the app.
 */
using Content;
using Core.UI.Modals;
using Data.Printer;
using Desktop;
using Engine.Interaction;
using Game.Printer;
using UI.Modals;

namespace Bench.Speed;

/// <summary>The game in its own host and window, played from the inside between frames. It prints what the frames cost.</summary>
internal sealed class ObservedGame
{
    public const string Mode = "--observed-game";
    public const string Frame = "frame";
    public const string Bake = "bake";
    public const string Drawn = "drawn";

    private const double StartSeconds = 3;
    private const int SteadyFrames = 180;
    private const int OpeningFrames = 20;
    private const int Tours = 3;

    private FrameCost last;

    public static int Run(string[] options)
    {
        var game = new ObservedGame();
        using var script = game.Play().GetEnumerator();
        return DesktopHost.Run(options, GameContent.Create, cost =>
        {
            game.last = cost;
            if (!script.MoveNext())
                App.Quit();
        });
    }

    /// <summary>Names the dearest preparing of a frame while a menu opened, one sample for each tour.</summary>
    public static string Opening(string menu) => $"opening-{menu}";

    /// <summary>Names the dearest whole frame of those openings.</summary>
    public static string OpeningDrawn(string menu) => $"drawn-{menu}";

    /// <summary>
    /// Concat is lazy, so a stage starts only when the one before has ended. BakePaths comes last
    /// because it replaces the work area's print and grain, which the earlier frames still draw.
    /// </summary>
    private IEnumerable<FrameCost> Play() => Start().Concat(Print()).Concat(OpenMenus()).Concat(BakePaths());

    private IEnumerable<FrameCost> Start()
    {
        while (Clock.RealTime < StartSeconds)
            yield return last;
    }

    private IEnumerable<FrameCost> Print()
    {
        var frames = new List<double>();
        var drawn = new List<double>();
        while (frames.Count < SteadyFrames)
        {
            // Reading last after the yield gets the frame that has just ended, not the one before
            // it.
            yield return last;
            frames.Add(last.Whole * 1000);
            drawn.Add(last.DrawnShare);
        }
        // Without a print under way the medians would describe an idle printer, so the run fails
        // instead.
        if (PrinterController.Instance.ActiveWork.Value is not { Progress: > 0f })
            throw new InvalidOperationException("Nothing is being printed.");
        Samples.Print(Frame, frames.Median());
        Samples.Print(Drawn, drawn.Median());
    }

    private IEnumerable<FrameCost> OpenMenus()
    {
        foreach (var menu in Enumerable.Repeat(LateGame.MenuTour, Tours).SelectMany(tour => tour))
        {
            var tab = ScreenPieces.One(LateGame.TabOf(menu)).UIRect.ScreenRect.Center;
            // Both events go out before the first yield, so the opening's costs fall within the 20
            // frames gathered next. Three tours give three samples for each menu, the first of
            // them from its first opening here.
            Input.Send(InputEvent.Press(tab));
            Input.Send(InputEvent.Release(tab));
            var frames = new List<FrameCost>();
            while (frames.Count < OpeningFrames)
            {
                yield return last;
                frames.Add(last);
            }
            if (Modal.Stack is not [.., MenuModal front] || front.MenuName != menu)
                throw new InvalidOperationException($"The menu {menu} has not opened.");
            Samples.Print(Opening(menu), frames.Max(frame => frame.Preparing) * 1000);
            Samples.Print(OpeningDrawn(menu), frames.Max(frame => frame.Whole) * 1000);
        }
    }

    /// <summary>Each item for the first time in this process, at the finest grain that any print gets.</summary>
    private IEnumerable<FrameCost> BakePaths()
    {
        var area = World.Find<WorkArea>()!;
        area.slicesCount = Content.Workshop.Machine.PathGrain.Finest;
        foreach (var item in LateGame.Items)
        {
            // Only SetWork is timed, outside the frame costs; the yield below lets a frame pass
            // between items.
            Samples.Print(Bake, Samples.Milliseconds(() => area.SetWork(new PrinterSlot.Work(null, item.Name))));
            if (area.Slices.Count <= 1)
                throw new InvalidOperationException($"{item.Name} has got no path.");
            yield return last;
        }
    }
}
