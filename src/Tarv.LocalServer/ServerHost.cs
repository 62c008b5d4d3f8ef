using System.Net.Sockets;
using Tarv.LocalServer.Accounts;
using Tarv.LocalServer.Content.Rules;
using Tarv.LocalServer.Net;
using Tarv.LocalServer.Tiles;

namespace Tarv.LocalServer;

/// <summary>
/// A whole running server. Its public members use only the standard library's types, so that it can be driven from
/// another load context: the configuration holder is process-wide, and a client cannot share it.
/// </summary>
public sealed class ServerHost : IDisposable
{
    private readonly Stack<IDisposable> parts = new();
    private readonly ServerLog log;
    private readonly Game game;
    private readonly GameThread thread;

    /// <param name="port">0 picks a free one.</param>
    /// <param name="clockMs">Unix time in milliseconds.</param>
    public ServerHost(string dataDir, int port, bool dev, Func<long> clockMs)
        : this(dataDir, port, dev, clockMs, TimeZoneInfo.Local, seed: null) { }

    /// <summary>A server that takes no more of its machine than a folder and a port, so that a run can be repeated.</summary>
    /// <param name="zone">Where the leagues' months begin.</param>
    /// <param name="seed">Of the chance that nobody has to repeat, such as a container's contents; null draws one.</param>
    public ServerHost(string dataDir, int port, bool dev, Func<long> clockMs, TimeZoneInfo zone, long? seed)
        : this(dataDir, port, dev, clockMs, ConnectionLimits.Default, zone, seed) { }

    internal ServerHost(
        string dataDir,
        int port,
        bool dev,
        Func<long> clockMs,
        ConnectionLimits limits,
        TimeZoneInfo? zone = null,
        long? seed = null
    )
    {
        try
        {
            Directory.CreateDirectory(dataDir);
            // The store locks the world first, so that a second server on the folder leaves every file in it alone.
            var store = Own(new Store(Path.Combine(dataDir, "world.db"), clockMs));
            log = Own(new ServerLog(Path.Combine(dataDir, "server.log")));
            if (store.NewWorldReason is { } reason)
                log.Info(reason);
            DeviceSalt = SaltFile.ReadOrCreate(dataDir);
            var tiles = Own(new TileServer(dataDir));
            if (tiles.TakenPort is { } taken)
                log.Info($"The tile port {taken} was taken, so the tiles come from port {tiles.Port} from now on");
            if (tiles.PortNotKept is { } notKept)
                log.Info(notKept);
            var rules = GameRules.Load(config => config.mapUrl = tiles.Resolve(config.mapUrl));
            SharedConfig.assign(rules.Config);

            game = new Game(rules, store, log, clockMs, seed ?? Random.Shared.NextInt64())
            {
                IsDev = dev,
                DeviceSalt = DeviceSalt,
                Zone = zone ?? TimeZoneInfo.Local,
            };
            game.Transact(() => Features.AddTo(game));
            thread = Own(new GameThread(game));
            Port = Own(Listen(dataDir, port, log, at => new Listener(at, thread, log, limits, clockMs))).Port;
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public int Port { get; }

    public string DeviceSalt { get; }

    public int HashComparisons => game.Hashes.Comparisons;

    public int HashMismatches => game.Hashes.Mismatches;

    /// <summary>Done, with what to tell the player, once the world file is found damaged while serving.</summary>
    public Task<string> WorldDamage => game.Damage;

    /// <summary>A write failed for want of room, with what to tell the player. Raised on the game's thread.</summary>
    public event Action<string>? OutOfRoom
    {
        add => game.OutOfRoom += value;
        remove => game.OutOfRoom -= value;
    }

    /// <summary>The latest failures that no rule accounts for.</summary>
    public string[] Errors => log.Errors;

    /// <summary>Waits for the requests received so far, and for the timers that are due.</summary>
    public void Settle() => thread.Invoke(_ => { });

    public void Dispose()
    {
        while (parts.TryPop(out var part))
            part.Dispose();
    }

    /// <summary>Runs work on the game's thread, as one transaction, and waits for it.</summary>
    internal void Run(Action<Game> work) => thread.Invoke(game => game.Transact(() => work(game)));

    /// <summary>
    /// Port 0 takes the last run's port again while it is free, as the tiles do, so that an address that was handed to
    /// another game stays valid.
    /// </summary>
    private static Listener Listen(string dataDir, int port, ServerLog log, Func<int, Listener> listen)
    {
        if (port != 0)
            return listen(port);
        var portFile = Path.Combine(dataDir, "game-port");
        Listener? listener = null;
        var kept = PortFile.Read(portFile);
        if (kept is { } last)
        {
            try
            {
                listener = listen(last);
            }
            catch (SocketException failure) when (failure.SocketErrorCode == SocketError.AddressAlreadyInUse)
            {
                log.Info($"The port {last} of the last run is taken, so another is chosen.");
            }
        }
        listener ??= listen(0);
        if (PortFile.Keep(portFile, listener.Port, kept) is { } notKept)
            log.Info(notKept);
        return listener;
    }

    private T Own<T>(T part)
        where T : IDisposable
    {
        parts.Push(part);
        return part;
    }
}
