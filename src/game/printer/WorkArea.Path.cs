/*
 * Turns the current solid's collider into a path and tells where on it a given progress lies.
 * BakeSlices refills the shared list: CastSlices finds the two ends of each pass, then ChainSlices
 * sets their direction and their share of the path. GetCursor searches that list, and rests above
 * the volume when the list is empty or the progress lies beyond its last slice.
 */
using Engine.Physics;

namespace Game.Printer;

public sealed partial class WorkArea
{
    private readonly List<Slice> slices = [];
    private readonly Slice searchSlice = new();

    public IReadOnlyList<Slice> Slices => slices;

    /// <summary>Lays the path through the current solid: to and fro along z, column by column, from the bottom layer up.</summary>
    public void BakeSlices()
    {
        slices.Clear();
        CastSlices();
        // One slice at the centre stands in when no cast hits. Its finish stays at the origin, and
        // the swap in ChainSlices makes it rise from the floor to the top.
        if (slices.Count == 0)
            slices.Add(new Slice { positionStart = Vector3.UnitY * dimensions.Y });
        ChainSlices();
        Log.Info($"{Name}: {slices.Count} slices are backed");
    }

    public Cursor GetCursor(float progress)
    {
        searchSlice.progress = progress;
        var found = slices.BinarySearch(searchSlice, Slice.ByProgress);
        // A miss gives the complement of the first slice that ends later. With ends at 0.25, 0.5
        // and 1, a progress of 0.4 gives index 1 and t = 0.6.
        var index = found < 0 ? ~found : found;
        if (index == slices.Count)
        {
            var above = Transform.ToWorldPoint(Vector3.UnitY * dimensions.Y) + Vector3.UnitY * SliceSize.Y;
            return new Cursor(above, SliceSize, false, false);
        }

        var slice = slices[index];
        var before = index == 0 ? 0f : slices[index - 1].progress;
        // A slice that only grazes the solid has no length to divide by.
        var t = slice.progress > before ? (progress - before) / (slice.progress - before) : 1f;
        var position = Transform.ToWorldPoint(Vector3.Lerp(slice.positionStart, slice.positionFinish, t));
        return new Cursor(position, SliceSize, slice.xFlip, slice.zFlip);
    }

    private void CastSlices()
    {
        var (columns, layers) = slicesCount;
        var (size, rotation, toLocal) = (SliceSize, Transform.WorldRotation, Transform.WorldToLocal);
        var (ex, ey, ez) = (Transform.Right * size.X, Transform.Up * size.Y, Transform.Forward * size.Z);
        var front = Transform.ToWorldPoint(LocalBounds.Min) - ez;
        // At unit scale this is the same lowest column and layer as front, but beyond the far
        // side, so one offset serves both casts.
        var back = Transform.ToWorldPoint(LocalBounds.Max) - columns * ex - layers * ey + ez;
        var distance = (Transform.WorldScale * dimensions).Length();
        var halfExtents = new Vector3(size.X / 2f, size.Y / 2f, Scalar.Epsilon);

        for (var layer = 0; layer < layers; layer++)
        {
            var isEven = layer % 2 == 0;
            for (var step = 0; step < columns; step++)
            {
                // Odd layers run backwards: 3 columns go 0, 1, 2 and then 2, 1, 0, so a layer
                // begins in the column where the last one ended.
                var offset = (isEven ? step : columns - 1 - step) * ex + layer * ey;
                if (Cast(front + offset, ez) is { } start && Cast(back + offset, -ez) is { } finish)
                    slices.Add(new Slice { positionStart = start, positionFinish = finish, xFlip = isEven });
            }
        }

        Vector3? Cast(Vector3 origin, Vector3 direction) =>
            Casts.Box(origin, halfExtents, direction, rotation, distance, solidMask) is { } hit
                ? Vector3.Transform(origin + Vector3.Normalize(direction) * hit.Distance, toLocal)
                : null;
    }

    private void ChainSlices()
    {
        var total = slices.Aggregate(0f, (length, slice) => length + slice.Length);
        var done = 0f;
        foreach (var (index, slice) in slices.Index())
        {
            done += slice.Length;
            // Shares follow length, so lengths of 1, 1 and 2 end at 0.25, 0.5 and 1. They never
            // fall, which the binary search relies on.
            slice.progress = total > 0f ? done / total : 1f;
            slice.zFlip = index % 2 == 0;
            if (slice.zFlip)
                (slice.positionStart, slice.positionFinish) = (slice.positionFinish, slice.positionStart);
        }
    }
}
