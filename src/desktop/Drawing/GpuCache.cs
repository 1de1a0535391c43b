/*
 * Finds copies through a weak table, so that caching keeps no original alive, while a list holds
 * the copies to dispose of them later. The list is swept only when a new original is uploaded.
 */
using System.Runtime.CompilerServices;

namespace Desktop.Drawing;

/// <summary>Copies on the graphics card, made at first use and freed some time after their originals are gone.</summary>
internal sealed class GpuCache<TOriginal, TCopy>(Func<TOriginal, TCopy> upload)
    where TOriginal : class
    where TCopy : class, IDisposable
{
    private readonly ConditionalWeakTable<TOriginal, TCopy> copies = [];
    /// <summary>
    /// Holds each copy strongly, so a copy must not refer to its original, or neither would be
    /// freed.
    /// </summary>
    private readonly List<(WeakReference Original, TCopy Copy)> uploaded = [];

    public TCopy Of(TOriginal original)
    {
        if (copies.TryGetValue(original, out var copy))
            return copy;

        FreeOrphans();
        copy = upload(original);
        copies.Add(original, copy);
        uploaded.Add((new WeakReference(original), copy));
        return copy;
    }

    private void FreeOrphans()
    {
        // Backwards, so that removing an entry shifts only those already visited.
        for (var i = uploaded.Count - 1; i >= 0; i--)
        {
            if (uploaded[i].Original.IsAlive)
                continue;
            uploaded[i].Copy.Dispose();
            uploaded.RemoveAt(i);
        }
    }
}
