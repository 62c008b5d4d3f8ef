using Tarv.LocalServer.Net;
using Tarv.LocalServer.Players;
using Tarv.LocalServer.Storage;

namespace Tarv.LocalServer.Tests.Harness;

/// <summary>
/// A real server on a manual clock, in Greenwich's time zone unless a test names another, with a fixed seed and a folder
/// of its own, so that a test plays alike on any machine and day. An error that it logs fails the test.
/// </summary>
internal sealed class TestServer : IDisposable
{
    private const long StartTime = 1_800_000_000_000;

    /// <summary>So that a run chooses as the one before it did: which base is raided, what a container holds.</summary>
    private const long Seed = 1;

    private readonly bool dev;
    private readonly ConnectionLimits limits;
    private readonly TimeZoneInfo zone;
    private readonly List<Peer> peers = [];
    private long now;

    /// <param name="dataDir">A folder that the server's own would not be, such as on a disk of its own.</param>
    /// <param name="startTime">Unix time in milliseconds at which the server starts.</param>
    public TestServer(
        bool dev = false,
        ConnectionLimits? limits = null,
        string? dataDir = null,
        TimeZoneInfo? zone = null,
        long startTime = StartTime
    )
    {
        DataDir = dataDir ?? Directory.CreateTempSubdirectory("tarv-server-").FullName;
        this.dev = dev;
        this.limits = limits ?? ConnectionLimits.Default;
        this.zone = zone ?? TimeZoneInfo.Utc;
        now = startTime;
        Host = Start();
    }

    public string DataDir { get; }

    public ServerHost Host { get; private set; }

    public bool ExpectsErrors { get; init; }

    public long Now => Interlocked.Read(ref now);

    public Peer Connect()
    {
        peers.Add(new Peer(Host.Port, Host.DeviceSalt, () => Now));
        return peers[^1];
    }

    /// <summary>A registered player in their city. The device's id is the nickname.</summary>
    public Peer NewPlayer(string nickname = "alice") => Connect().Register(nickname).EnterCity();

    public void Wait(long ms)
    {
        Interlocked.Add(ref now, ms);
        Host.Settle();
    }

    /// <summary>Works on a player from inside the server, in one transaction.</summary>
    public void With(Peer peer, Action<Player> work) => Host.Run(game => work(game.Players.Get(peer.Id)));

    /// <summary>Lets the server be quiet for a moment, and waits for it to move the journal into the world file.</summary>
    public void WaitForJournalMoved()
    {
        Wait(JournalPolicy.QuietMomentMs);
        Assert.True(
            SpinWait.SpinUntil(() => IsJournalEmpty, TimeSpan.FromSeconds(30)),
            "The journal was still not moved into the world file."
        );
    }

    /// <summary>Whether the world file alone holds all that the server has confirmed.</summary>
    public bool IsJournalEmpty => new FileInfo(Path.Combine(DataDir, "world.db-wal")).Length == 0;

    /// <summary>
    /// Waits until the game's thread has had its chance to move the journal after the jobs received so far: it looks
    /// at the journal only between jobs.
    /// </summary>
    public void SettleJournal()
    {
        Host.Settle();
        Host.Settle();
    }

    public void Restart(long downtimeMs = 0)
    {
        Stop();
        Interlocked.Add(ref now, downtimeMs);
        Host = Start();
    }

    public void Dispose()
    {
        try
        {
            Stop();
        }
        finally
        {
            Directory.Delete(DataDir, recursive: true);
        }
    }

    private ServerHost Start() => new(DataDir, port: 0, dev, () => Now, limits, zone, Seed);

    private void Stop()
    {
        peers.ForEach(peer => peer.Dispose());
        Host.Dispose();
        if (!ExpectsErrors)
            Assert.Empty(Host.Errors);
    }
}
