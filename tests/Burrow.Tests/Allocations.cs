namespace Burrow.Tests;

/// <summary>Managed bytes a piece of steady-state work allocates on this thread.</summary>
internal static class Allocations
{
    /// <summary>
    /// The fewest bytes <paramref name="work"/> allocated in one of three runs. Work that allocates every time shows
    /// in every run; a one-off of the runtime itself (a lazily built cache, a rejit) shows in one run only.
    /// </summary>
    public static long Fewest(Action work)
    {
        var fewest = long.MaxValue;
        for (var i = 0; i < 3 && fewest > 0; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            work();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return fewest;
    }
}
