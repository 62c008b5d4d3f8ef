/*
 * Hands out isolated contexts for tests and takes them back, restoring a reused one's static state
 * on Take rather than on Return.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tarv.Testing;

/// <summary>The contexts that wait for their next test. See <see cref="ReuseIsolatedContextsAttribute"/>.</summary>
internal static class ContextPool
{
    private static readonly ConcurrentQueue<Lease> Idle = [];

    public static Lease Take(Assembly tests, MethodInfo preparation)
    {
        if (Idle.TryDequeue(out var lease))
        {
            lease.Fresh.Restore();
            return lease;
        }
        var context = new IsolatedContext();
        // Runs before the snapshot, so restoring gives the prepared state and preparation need not
        // run again.
        context.TwinOf(preparation).Invoke(null, null);
        return new(context, new StaticSnapshot(context.LoadWithReferences(tests)));
    }

    public static void Return(Lease lease) => Idle.Enqueue(lease);

    internal sealed record Lease(IsolatedContext Context, StaticSnapshot Fresh);
}
