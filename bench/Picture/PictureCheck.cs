using Bench.Speed;
using Content;
using Content.Screens;
using Core.Progress;
using Data;
using Data.Bundles;
using Data.Printer;
using Desktop;
using Desktop.Drawing;
using Engine.Interaction;
using Engine.Rendering;
using Game.Printer;
using Raylib_cs;
using UI.PopUps;

namespace Bench.Picture;

/// <summary>
/// The game in its own window, played from the inside through every kind of change that a frame can bring, while each
/// frame is drawn both by regions and whole, and the two pictures are compared pixel for pixel.
/// </summary>
public static class PictureCheck
{
    public const string Mode = "--picture-check";

    /// <summary>Has the drawing by regions leave a change of colour on a canvas unreported, as a fault would.</summary>
    public const string OverlookColour = "--overlook-colour";

    public const string Checked = "frames_checked";
    public const string Differing = "frames_differing";

    private const double StartSeconds = 3;
    private const int Settle = 30;
    private const int HoldFrames = 60;
    private const int DragSteps = 20;
    private const float DragStep = 12f;

    /// <summary>Far more frames than the camera's move from one menu to another takes, even at a slow frame rate.</summary>
    private const int MostTravelFrames = 600;

    /// <summary>The smaller window's sides, as shares of the window's, which changes its shape a little too.</summary>
    private static readonly Vector2 SmallerShare = new(0.8f, 0.85f);

    /// <summary>The scenes, each a change that the picture must follow, in the order in which they are played.</summary>
    private static readonly (string Name, Func<IEnumerable<int>> Play)[] Scenes =
    [
        ("printing", () => Frames(Settle * 3)),
        ("overload", Overload),
        ("hover", Hover),
        ("list", ScrollList),
        ("shop", VisitShop),
        ("model", TurnModel),
        ("language", SwitchLanguage),
        ("resize", Resize),
    ];

    /// <summary>What a run has printed: the frames compared, and those whose two pictures differed.</summary>
    public static (int Checked, int Differing) CountsIn(RunningProgram program)
    {
        var samples = Samples.PrintedBy(program);
        return ((int)samples[Checked].Single(), (int)samples[Differing].Single());
    }

    internal static int Run(string[] options)
    {
        var drawing = new Drawing(DrawingMode.Checked, OverlooksColour: options.Contains(OverlookColour));
        using var script = Play().GetEnumerator();
        var code = DesktopHost.Run([.. options.Where(option => option != OverlookColour)], GameContent.Create, _ =>
        {
            if (!script.MoveNext())
                App.Quit();
        }, drawing);
        Samples.Print(Checked, drawing.FramesChecked);
        Samples.Print(Differing, drawing.FramesDiffering);
        if (drawing.FirstDifference is { } first)
            Console.WriteLine($"The first difference was {first}.");
        return code;
    }

    private static IEnumerable<int> Play()
    {
        while (Clock.RealTime < StartSeconds)
            yield return 0;
        foreach (var (name, play) in Scenes)
        {
            Console.WriteLine($"scene {name}");
            foreach (var frame in play())
                yield return frame;
        }
    }

    private static IEnumerable<int> Frames(int count) => Enumerable.Range(0, count);

    private static Vector2 Middle(string path) => ScreenPieces.One(path).UIRect.ScreenRect.Center;

    private static IEnumerable<int> Tap(string path)
    {
        Click(path);
        return Frames(Settle);
    }

    private static void Click(string path)
    {
        var spot = Middle(path);
        Input.Send(InputEvent.Move(spot));
        Input.Send(InputEvent.Press(spot));
        Input.Send(InputEvent.Release(spot));
    }

    /// <summary>Held in the room, the printer speeds up and throws sparks, and smokes when let go.</summary>
    private static IEnumerable<int> Overload()
    {
        var room = Screen.Size * new Vector2(0.5f, 0.8f);
        Input.Send(InputEvent.Move(room));
        Input.Send(InputEvent.Press(room));
        foreach (var frame in Frames(HoldFrames))
            yield return frame;
        Input.Send(InputEvent.Release(room));
        foreach (var frame in Frames(Settle * 2))
            yield return frame;
    }

    /// <summary>The pointer passes over the menu bar's tabs, and leaves the window.</summary>
    private static IEnumerable<int> Hover()
    {
        foreach (var menu in LateGame.MenuTour)
        {
            Input.Send(InputEvent.Move(Middle(LateGame.TabOf(menu))));
            yield return 0;
            yield return 0;
        }
        Input.Send(InputEvent.Move(new Vector2(-1f)));
        foreach (var frame in Frames(Settle))
            yield return frame;
    }

    /// <summary>A menu opens over the room, its list is scrolled down and up, and the printer's menu comes back.</summary>
    private static IEnumerable<int> ScrollList()
    {
        foreach (var frame in Tap(LateGame.TabOf(Menus.Bundles)))
            yield return frame;
        var list = Screen.Size / 2f;
        foreach (var notches in (float[])[-2f, -2f, -2f, 3f, 3f])
        {
            Input.Send(InputEvent.Wheel(list, notches));
            foreach (var frame in Frames(Settle / 2))
                yield return frame;
        }
        foreach (var frame in Tap(LateGame.TabOf(Menus.Printer)))
            yield return frame;
    }

    /// <summary>
    /// The shop's menu sends the camera along its rails to the stall at one end of the room, and the printer's brings it
    /// back: the whole view changes in every frame of the way, and stands still again once the camera has come to rest.
    /// </summary>
    private static IEnumerable<int> VisitShop()
    {
        foreach (var frame in UntilCameraRests())
            yield return frame;
        foreach (var menu in (string[])[Menus.Shop, Menus.Printer])
        {
            var from = CameraPlace();
            Click(LateGame.TabOf(menu));
            foreach (var frame in UntilCameraRests())
                yield return frame;
            if (CameraPlace() == from)
                throw new InvalidOperationException($"The {menu} tab has not moved the camera.");
        }
    }

    private static IEnumerable<int> UntilCameraRests()
    {
        var (last, still) = (CameraPlace(), 0);
        for (var frame = 0; still < Settle; frame++)
        {
            if (frame == MostTravelFrames)
                throw new InvalidOperationException($"The camera has not come to rest in {frame} frames.");
            yield return frame;
            var place = CameraPlace();
            (still, last) = place == last ? (still + 1, last) : (0, place);
        }
    }

    private static (Vector3, Quaternion, float) CameraPlace() => Camera.Main is { } camera
        ? (camera.Transform.WorldPosition, camera.Transform.WorldRotation, camera.FieldOfView)
        : throw new InvalidOperationException("There is no camera.");

    /// <summary>The print in hand comes out in its pop-up, is turned by a drag, and is sold, which ticks the coins up.</summary>
    private static IEnumerable<int> TurnModel()
    {
        // A new game's quick prints may all be done by now; a finished one comes out in the same pop-up.
        var work = PrinterController.Instance.ActiveWork.Value
            ?? (Progress.Instance.Get<PrinterSlot>().Works is [.., var last] ? last : null)
            ?? throw new InvalidOperationException("Nothing has been printed.");
        var item = BundlesInfo.Instance.Bundles.SelectMany(bundle => bundle.Items).First(each => each.Name == work.SolidName);
        // The sale's reward stands in for the work's, which would take the print out of the queue that the rest watches.
        var reward = () => Progress.Instance.Get<GlobalSlot>().MoneySoft.Value += 5_000_000;
        NewItemPopUp.Show<NewItemPopUp>(new NewItemPopUpData(item, work, () => reward(), itsQuestItem: false));
        foreach (var frame in Frames(Settle * 2))
            yield return frame;

        var spot = Middle("Turntable");
        Input.Send(InputEvent.Move(spot));
        Input.Send(InputEvent.Press(spot));
        for (var step = 1; step <= DragSteps; step++)
        {
            Input.Send(InputEvent.Move(spot + new Vector2(step * DragStep, 0f)));
            yield return step;
        }
        Input.Send(InputEvent.Release(spot + new Vector2(DragSteps * DragStep, 0f)));
        foreach (var frame in Frames(Settle))
            yield return frame;
        foreach (var frame in Tap("Sell"))
            yield return frame;
        foreach (var frame in Frames(Settle * 2))
            yield return frame;
    }

    /// <summary>The corner's pop-up opens, the language goes to Russian and back, and the pop-up closes.</summary>
    private static IEnumerable<int> SwitchLanguage()
    {
        foreach (var path in (string[])["Corner", nameof(DeviceLanguage.Russian), nameof(DeviceLanguage.English)])
        {
            foreach (var frame in Tap(path))
                yield return frame;
        }
        Input.Send(InputEvent.Back);
        foreach (var frame in Frames(Settle * 2))
            yield return frame;
    }

    /// <summary>The window shrinks to a size of its own, and goes back.</summary>
    private static IEnumerable<int> Resize()
    {
        var size = Screen.Size;
        foreach (var side in (Vector2[])[Vector2.Round(size * SmallerShare), size])
        {
            Raylib.SetWindowSize((int)side.X, (int)side.Y);
            foreach (var frame in Frames(Settle))
                yield return frame;
        }
    }
}
