namespace Shopfloor.Tests.Support;

/// <summary>
/// Bytes a warm piece of work allocates on this thread: the least of a few runs. Work that allocates
/// does so in every run; a one-off runtime event (a method being recompiled mid-loop) shows in one at most.
/// </summary>
public static class Allocations
{
    public static long LeastOf(Action work, int runs = 3)
    {
        var least = long.MaxValue;
        for (var i = 0; i < runs; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
