using Engine.UI;

namespace Bench.Speed;

/// <summary>A pixel, counted from the window's top left corner, and the colour that it is expected in.</summary>
internal readonly record struct Patch(int X, int Y, Color Color)
{
    /// <summary>How far in from its left edge a plate is bare, past its rounding and short of its caption.</summary>
    private const float BareShare = 0.09f;

    /// <summary>A bare spot of a piece, as the current run shows it.</summary>
    public static Patch Of(string path)
    {
        var piece = ScreenPieces.One(path);
        var box = piece.UIRect.ScreenRect;
        var (x, y) = (box.Min.X + box.Width * BareShare, Screen.Size.Y - box.Center.Y);
        return new Patch((int)x, (int)y, piece.Require<Graphic>().Color);
    }
}
