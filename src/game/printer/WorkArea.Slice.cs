namespace Game.Printer;

public sealed partial class WorkArea
{
    /// <summary>One pass of the head through the solid, in the work area's local space.</summary>
    public sealed class Slice
    {
        public Vector3 positionStart;
        public Vector3 positionFinish;

        /// <summary>The share of the whole path that is done at the end of this slice.</summary>
        public float progress;

        /// <summary>The slice lies in an even layer.</summary>
        public bool xFlip;

        /// <summary>The slice has an even index in the path.</summary>
        public bool zFlip;

        internal static Comparer<Slice> ByProgress { get; } = Comparer<Slice>.Create((a, b) => a.CompareTo(b));

        internal float Length => Vector3.Distance(positionStart, positionFinish);

        public int CompareTo(Slice? other) => other == null ? 1 : progress.CompareTo(other.progress);
    }
}
