/*
 * Places the tiles anew only when their number changes, which it checks late in each frame, and
 * then sets its own height to fit the rows.
 */
using Engine.UI;

namespace Content.Kit;

/// <summary>Sets its children out in even, centred rows of equal cells, and is as tall as they are.</summary>
public sealed class TileGrid(Vector2 cell, int maxColumns) : SceneComponent
{
    private int arranged;

    protected override void OnLateFrame()
    {
        var tiles = Transform.Children;
        if (tiles.Length == arranged)
            return;

        arranged = tiles.Length;
        // Rows come first and columns follow from them, which evens the rows out: 5 tiles at most
        // 4 wide become 3 and 2, not 4 and 1. At least one row keeps the next division from
        // failing when no tiles are left.
        var rows = Math.Max(CeilingOf(tiles.Length, maxColumns), 1);
        var columns = CeilingOf(tiles.Length, rows);
        var pitch = cell + new Vector2(Theme.Snug);
        for (var i = 0; i < tiles.Length; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            var inRow = Math.Min(columns, tiles.Length - row * columns);
            // Counted in cells from the middle, with Y upwards: a last row of two stands at -0.5
            // and 0.5.
            var offset = new Vector2(column - (inRow - 1) / 2f, (rows - 1) / 2f - row);
            ((UIRect)tiles[i]).Place(Corner.Center, offset * pitch, cell);
        }
        // The gaps lie only between rows, so there is one fewer than there are rows.
        SceneObject.Height(rows * pitch.Y - Theme.Snug);
    }

    private static int CeilingOf(int count, int divisor) => (count + divisor - 1) / divisor;
}
