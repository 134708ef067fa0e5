namespace Crease.Runtime.Tests.Support;

public static class Allocations
{
    /// <summary>
    /// The fewest bytes the calling thread allocated over a few runs of the work. Tests run side
    /// by side, so the runtime may tier a method up in the middle of one run (which allocates on
    /// the thread that calls it); a step that truly allocates does so every time.
    /// </summary>
    public static long Least(Action work, int attempts = 3)
    {
        long least = long.MaxValue;
        for (int i = 0; i < attempts && least > 0; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
