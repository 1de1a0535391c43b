namespace Engine.Rendering;

/// <summary>Pixels with premultiplied alpha, top row first. The renderer uploads the rows that have changed.</summary>
public sealed class Texture(int width, int height)
{
    private (int First, int End) changedRows;

    public int Width => width;

    public int Height => height;

    public ByteColor[] Pixels { get; } = new ByteColor[width * height];

    /// <summary>Grows with every change, so that what was drawn with the texture can tell whether it still looks so.</summary>
    public int Version { get; private set; }

    public void MarkChanged(int firstRow, int rowCount)
    {
        Version++;
        changedRows = changedRows.End == 0
            ? (firstRow, firstRow + rowCount)
            : (Math.Min(changedRows.First, firstRow), Math.Max(changedRows.End, firstRow + rowCount));
    }

    /// <summary>The rows changed since the last call; none when First equals End.</summary>
    public (int First, int End) TakeChangedRows()
    {
        var rows = changedRows;
        changedRows = default;
        return rows;
    }
}
