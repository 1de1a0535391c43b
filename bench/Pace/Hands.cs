using Content.Screens;
using Core.UI.Modals;
using Engine.Interaction;
using Engine.Rendering;
using Game.Printer;
using UI.Modals;
using UI.PopUps;

namespace Bench.Pace;

/// <summary>A player's moves on the real screens, at about one click a second.</summary>
internal sealed class Hands(TestGame game, Diary diary)
{
    /// <summary>A click takes two frames and its screen two more to settle, so this sets the rate of play.</summary>
    public const double FrameTime = 0.25;

    private const float HeatToLetGoAt = 0.7f;
    private const double ReadingSeconds = 1.5;
    private const double CameraSeconds = 1;
    private const int MaxDialogTries = 20;

    private static Vector2 OnThePrinter => Screen.Size * new Vector2(0.5f, 0.65f);

    public void Wait(double seconds) => game.Host.Advance(seconds);

    public void Tap(string path) => Tap(ScreenPieces.One(path));

    public void Tap(SceneObject piece)
    {
        game.Tap(piece);
        diary.LookForNews();
    }

    public void Open(string menu)
    {
        if (Modal.Stack is [.., MenuModal front] && front.MenuName == menu)
            return;
        Tap($"{nameof(MenuBar)}/{menu}");
        Wait(CameraSeconds);
    }

    /// <summary>Reads and puts away whatever has opened over the menu.</summary>
    public void CloseDialogs()
    {
        for (var tries = 0; Modal.Stack is [.., var top and not MenuModal]; tries++)
        {
            if (tries == MaxDialogTries)
                throw new InvalidOperationException($"{top.SceneObject} does not go away.");
            Wait(ReadingSeconds);
            var button = top switch
            {
                NewItemPopUp => "Sell",
                UpgradeItemPopUp => "Continue",
                RewardPopUp or RewardModal => "Claim",
                Message => null,
                _ => "Close",
            };
            if (button != null)
                Tap(button);
        }
    }

    public void TapSpool()
    {
        Open(Menus.Printer);
        var spool = World.Find<FilamentView>() ?? throw new InvalidOperationException("The printer has no spool.");
        var point = Camera.Main!.WorldToScreenPoint(spool.Transform.WorldPosition);
        game.TapAt(new Vector2(point.X, point.Y));
        diary.LookForNews();
    }

    /// <summary>Holds the printer until the gauge turns red or the print is done.</summary>
    public void Hold()
    {
        Open(Menus.Printer);
        var printer = PrinterController.Instance;
        var work = printer.ActiveWork.Value;
        game.Host.Send(InputEvent.Press(OnThePrinter));
        game.Host.AdvanceUntil(() => work is not { IsComplete: false } || printer.Load.Value > HeatToLetGoAt);
        game.Host.Send(InputEvent.Release(OnThePrinter));
    }
}
