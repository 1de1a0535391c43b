namespace Brimlock.Helpers.Extensions;

/// <summary>Searching, walking and picking from lists.</summary>
public static class ExtensionsList
{
    /// <summary>The index of an equal element, or the bitwise complement of the insertion point.</summary>
    public static int BinarySearch<T>(this IList<T> self, T item, IComparer<T>? comparer = null)
    {
        ArgumentNullException.ThrowIfNull(self);
        return self switch
        {
            List<T> list => list.BinarySearch(item, comparer),
            T[] array => Array.BinarySearch(array, item, comparer),
            _ => Bisect(self, item, comparer ?? Comparer<T>.Default),
        };
    }

    /// <summary>Acts on every element; a failure with one is logged and the rest still get their turn.</summary>
    public static void ForEach<T>(this IEnumerable<T> self, Action<T> action)
    {
        foreach (var element in self)
        {
            try
            {
                action(element);
            }
            catch (Exception failure)
            {
                var summary = $"Exception '{failure.Message}' occured while iterating {typeof(T).FullName} {element}";
                Log.Write(LogLevel.Exception, $"{summary}\n{failure.StackTrace}");
            }
        }
    }

    public static T? GetRandom<T>(this IReadOnlyList<T> self) => self.Count == 0 ? default : self[Rng.Range(0, self.Count)];

    private static int Bisect<T>(IList<T> list, T item, IComparer<T> comparer)
    {
        var (low, high) = (0, list.Count - 1);
        while (low <= high)
        {
            var middle = low + (high - low) / 2;
            var order = comparer.Compare(item, list[middle]);
            if (order == 0)
                return middle;
            if (order < 0)
                high = middle - 1;
            else
                low = middle + 1;
        }
        return ~low;
    }
}
