using Tarv.LocalServer.Battles;
using Tarv.LocalServer.Tests.Harness;

namespace Tarv.LocalServer.Tests.Battles;

/// <summary>A peer in the combat scene: it enters the running attack, runs each order first, and sends it with a hash.</summary>
internal sealed class Attack
{
    private readonly TestServer server;
    private readonly CombatPlayback playback;
    private readonly Assault assault;

    public Attack(TestServer server, Peer peer, long seed = 1)
    {
        this.server = server;
        var entry = peer.User.enterAttackCombat(SharedConfig.currentSharedConfigId).Value();
        playback = new CombatPlayback(entry.replay, Assert.Fail);
        playback.skipTo(entry.getCombatServerTime());
        Orders = ServiceProxy.Create<CombatService>(
            (_, method, args) =>
            {
                var call = new ServiceCall(nameof(CombatService), method, args);
                playback.serviceRegistry.Call(call);
                peer.User.workAttackCombatCommand(new(Combat.now(), call, Hasher.compute(Combat, debug: false)));
                return null;
            }
        );
        assault = new Assault(Combat, Orders, new Rnd(seed));
    }

    public Combat Combat => playback.combat;
    public CombatData Data => Combat.getData();
    public CombatService Orders { get; }

    /// <summary>Plays a log to its end, and fails on a hash that does not match.</summary>
    public static CombatResult Watch(CombatReplay replay)
    {
        var playback = new CombatPlayback(replay, Assert.Fail);
        playback.skipTo(replay.duration);
        return playback.combat.getStatus().getResult()!;
    }

    /// <summary>Fights as a bot would for so long, and moves the server's clock along.</summary>
    public Attack Fight(long ms)
    {
        var start = Combat.now();
        while (Combat.now() < start + ms && !Combat.getStatus().isCompleted())
        {
            assault.Act();
            playback.tickAndApplyCommandsLeft();
        }
        Orders.sync();
        server.Wait(Combat.now() - start);
        return this;
    }

    /// <summary>Fights to the end.</summary>
    public CombatResult Storm() => Fight(Data.getCombatMaxDuration()).Combat.getStatus().getResult()!;
}
