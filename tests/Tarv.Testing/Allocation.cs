namespace Tarv.Testing;

/// <summary>What running some code allocates on this thread, taken as the least of a few tries, so that a collection or
/// a first use in one of them does not count.</summary>
public static class Allocation
{
    public static long LeastOf(Action run, int tries = 3) =>
        Enumerable
            .Range(0, tries)
            .Min(_ =>
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                run();
                return GC.GetAllocatedBytesForCurrentThread() - before;
            });
}
