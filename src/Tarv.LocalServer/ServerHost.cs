using Tarv.LocalServer.Accounts;
using Tarv.LocalServer.Content.Rules;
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
        : this(dataDir, port, dev, clockMs, ConnectionLimits.Default) { }

    internal ServerHost(string dataDir, int port, bool dev, Func<long> clockMs, ConnectionLimits limits)
    {
        try
        {
            Directory.CreateDirectory(dataDir);
            var store = Own(new Store(Path.Combine(dataDir, "world.db")));
            log = Own(new ServerLog(Path.Combine(dataDir, "server.log")));
            DeviceSalt = SaltFile.ReadOrCreate(dataDir);
            var tiles = Own(new TileServer(dataDir));
            var rules = GameRules.Load(config => config.mapUrl = tiles.Resolve(config.mapUrl));
            SharedConfig.assign(rules.Config);

            game = new Game(rules, store, log, clockMs) { IsDev = dev, DeviceSalt = DeviceSalt };
            game.Transact(() => Features.AddTo(game));
            thread = Own(new GameThread(game));
            Port = Own(new Listener(port, thread, log, limits, clockMs)).Port;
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

    private T Own<T>(T part)
        where T : IDisposable
    {
        parts.Push(part);
        return part;
    }
}
