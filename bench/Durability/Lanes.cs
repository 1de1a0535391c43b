namespace Bench.Durability;

/// <summary>Runs work on threads of its own: it blocks, and the games in it need the pool.</summary>
internal static class Lanes
{
    public static Task<T> Start<T>(Func<T> work) => Task.Factory.StartNew(work, TaskCreationOptions.LongRunning);

    /// <summary>Waits for work that must leave the caller's thread in its own run and its own culture.</summary>
    public static T Apart<T>(Func<T> work) => Start(work).GetAwaiter().GetResult();

    /// <summary>Runs numbered cases, so many side by side.</summary>
    public static void Run(int lanes, int cases, Action<int> run)
    {
        var next = -1;
        Task.WaitAll([.. Enumerable.Range(0, lanes).Select(_ => Task.Factory.StartNew(Work, TaskCreationOptions.LongRunning))]);

        void Work()
        {
            while (Interlocked.Increment(ref next) is var number && number < cases)
                run(number);
        }
    }
}
