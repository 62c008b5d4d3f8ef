using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.Loader;

namespace Tarv.Client.Tests.Harness;

/// <summary>
/// The real local server in developer mode, on a manual clock, with a time zone and a seed that the test gives, so that
/// it plays alike on any machine and day. It runs in a load context of its own, because it and the client each need the
/// process-wide configuration holder.
/// </summary>
public sealed class TestServer : IDisposable
{
    private const string PoolKey = "idle server contexts";

    private readonly AssemblyLoadContext context = IdleContexts.TryTake(out var idle) ? idle : NewContext();
    private readonly string dataDirectory;
    private object? host;
    private readonly TimeZoneInfo zone;
    private readonly long seed;
    private long nowMs;
    private bool hasFailed;

    public TestServer(string dataDirectory, DateTimeOffset now, TimeZoneInfo zone, long seed)
    {
        this.dataDirectory = dataDirectory;
        this.zone = zone;
        this.seed = seed;
        SetClock(now);
        Start();
    }

    public bool IsRunning => host is not null;
    public int Port => Read<int>("Port");
    public string DeviceSalt => Read<string>("DeviceSalt");

    /// <summary>How many of the client's state hashes this run of the server has checked.</summary>
    public int HashComparisons => Read<int>("HashComparisons");

    /// <summary>Contexts are used again by later tests, since compiling the server costs far more than starting it.</summary>
    private static ConcurrentBag<AssemblyLoadContext> IdleContexts
    {
        get
        {
            // Each isolated test has statics of its own, so the pool is kept by the process.
            lock (AppDomain.CurrentDomain)
            {
                if (AppContext.GetData(PoolKey) is not ConcurrentBag<AssemblyLoadContext> pool)
                    AppContext.SetData(PoolKey, pool = []);
                return pool;
            }
        }
    }

    public void Start()
    {
        var type = context
            .LoadFromAssemblyName(new("Tarv.LocalServer"))
            .GetType("Tarv.LocalServer.ServerHost", throwOnError: true)!;
        Func<long> clock = () => Volatile.Read(ref nowMs);
        host = Activator.CreateInstance(type, dataDirectory, 0, true, clock, zone, seed);
    }

    /// <summary>Fails if the server met an error, or a hash of the client's that differed from its own.</summary>
    public void Stop()
    {
        if (host is not IDisposable running)
            return;
        try
        {
            AssertClean();
        }
        finally
        {
            running.Dispose();
            host = null;
        }
    }

    /// <summary>Fails at once if the server has met an error or a differing hash so far, while it goes on running.</summary>
    public void AssertClean()
    {
        // Said once, so that the failure of a test is not hidden behind the same words from its disposal.
        if (host is null || hasFailed)
            return;
        var (errors, mismatches) = (Read<string[]>("Errors"), Read<int>("HashMismatches"));
        hasFailed = errors is not [] || mismatches != 0;
        Assert.False(hasFailed, $"The server saw {mismatches} hash mismatches and logged: {string.Join('\n', errors)}");
    }

    public void SetClock(DateTimeOffset now) => Volatile.Write(ref nowMs, now.ToUnixTimeMilliseconds());

    /// <summary>Returns once the server has done all that is due.</summary>
    public void Settle() => Call("Settle", BindingFlags.InvokeMethod);

    public void Dispose()
    {
        Stop();
        IdleContexts.Add(context);
    }

    // A plain context, since one of our own classes would keep the first test's whole context alive.
    private static AssemblyLoadContext NewContext()
    {
        var context = new AssemblyLoadContext("server");
        foreach (string name in new[] { "Tarv.Shared", "Tarv.LocalServer" })
            context.LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name + ".dll"));
        return context;
    }

    private T Read<T>(string property) => (T)Call(property, BindingFlags.GetProperty)!;

    private object? Call(string member, BindingFlags kind) =>
        (host ?? throw new InvalidOperationException("The server is stopped"))
            .GetType()
            .InvokeMember(member, kind, null, host, null);
}
