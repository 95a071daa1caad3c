namespace TestSupport;

/// <summary>
/// Bytes a piece of work allocates on this thread, the least of a few runs. The runtime's own one-off work (a
/// method recompiled at a higher tier, a type loaded late) can land in any one run; an allocation the work
/// itself makes lands in every run.
/// </summary>
public static class Allocations
{
    public static long Least(Action work, int runs = 5)
    {
        long least = long.MaxValue;
        for (int i = 0; i < runs && least > 0; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
