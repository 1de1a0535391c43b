using Engine.Interaction;
using Engine.UI;

namespace Driver;

/// <summary>What a player can do, by injected input. Pieces are named as for <see cref="ScreenPieces"/>.</summary>
public static class Playing
{
    // Long enough for a dialog to pop in and a drawer to slide up.
    private const double SettleSeconds = 0.3;
    // Enough to scroll through the longest list that a save can bring: a thousand prints.
    private const int MaxWheelTurns = 4000;

    extension<T>(T game) where T : TestApp
    {
        /// <summary>Scrolls a piece into view if need be, and clicks it. Fails if it is missing or covered.</summary>
        public T Tap(string path) => game.Tap(ScreenPieces.One(path));

        public T Tap(SceneObject piece)
        {
            game.ScrollTo(piece);
            if (!ScreenPieces.IsReachable(piece))
                throw new InvalidOperationException($"{piece} is covered or takes no clicks.");
            return game.TapAt(piece.UIRect.ScreenRect.Center);
        }

        public T TapAt(Vector2 screenPoint)
        {
            game.Host.Click(screenPoint);
            return game.Settle();
        }

        public T PressEscape()
        {
            game.Host.Send(InputEvent.Back);
            return game.Settle();
        }

        public T Settle()
        {
            game.Host.Advance(SettleSeconds);
            return game;
        }

        public bool Shows(string path) => ScreenPieces.All(path).Count > 0;

        /// <summary>All text in and under a piece, joined by spaces.</summary>
        public string TextOf(string path) => string.Join(' ', ScreenPieces.Texts(ScreenPieces.One(path)));

        public bool IsEnabled(string path) => ScreenPieces.One(path).FindAbove<Control>() is { Interactable: true };

        private void ScrollTo(SceneObject piece)
        {
            if (piece.FindAbove<ScrollView>() is not { } list)
                return;

            var window = list.UIRect.ScreenRect;
            for (var turn = 0; turn < MaxWheelTurns && !window.Grow(-Screen.Size.Y / 100f).Contains(piece.UIRect.ScreenRect.Center); turn++)
            {
                var offset = piece.UIRect.ScreenRect.Center - window.Center;
                game.Host.Send(InputEvent.Wheel(window.Center, Math.Sign(list.Axis == Axis.Vertical ? offset.Y : -offset.X)));
                game.Settle();
            }
        }
    }
}
