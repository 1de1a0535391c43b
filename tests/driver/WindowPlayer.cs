using Engine.UI;

namespace Driver;

/// <summary>
/// Plays the game in a real window by the names of its pieces. A headless twin makes the same moves, and so knows where
/// each piece is and what colour must be seen there before it is clicked.
/// </summary>
public sealed class WindowPlayer(params string[] options) : IDisposable
{
    // Enough for the shade of a piece under the pointer, far too little for one behind a veil.
    private const float HoverTolerance = 0.09f;

    /// <summary>How far in from its left edge a plate is bare, past its rounding and short of its caption.</summary>
    private const float BareShare = 0.09f;

    // Also longer than a double click, whose later clicks land nowhere when the first one changed the screen.
    private static readonly TimeSpan OpeningTime = TimeSpan.FromSeconds(0.4);

    public RealWindow Window { get; } = new(options: options);

    public TestGame Twin { get; } = TestGame.Start(
        configure: settings => settings with { Cheats = options.Contains("--cheats") },
        consent: StartingConsent.NotAsked).Settle();

    /// <summary>A point of the twin's screen as a spot in the window.</summary>
    public static Vector2 SpotAt(Vector2 screenPoint) => new(screenPoint.X / Screen.Size.X, 1f - screenPoint.Y / Screen.Size.Y);

    /// <summary>Answers the questions of a first start.</summary>
    public WindowPlayer PassConsent() => Tap("Accept").Tap("Deny");

    /// <summary>Waits until the window shows a piece as the twin does, and gives the spot where it was seen.</summary>
    public Vector2 See(string path)
    {
        var piece = ScreenPieces.One(path);
        var box = piece.UIRect.ScreenRect;
        var bare = box.Center with { X = box.Min.X + box.Width * BareShare };
        return Window.WaitForColor(SpotAt(bare), piece.Require<Graphic>().Color, HoverTolerance);
    }

    public WindowPlayer Tap(string path, int times = 1)
    {
        var spot = See(path);
        // Seen nearly in its colours, a dialog may still be popping in, and until it is done it takes no click.
        Thread.Sleep(OpeningTime);
        Window.Click(spot, times);
        for (var i = 0; i < times; i++)
            Twin.Tap(path);
        return this;
    }

    public WindowPlayer PressEscape()
    {
        Window.PressKey("Escape");
        Twin.PressEscape();
        return this;
    }

    public void Dispose()
    {
        Twin.Dispose();
        Window.Dispose();
    }
}
