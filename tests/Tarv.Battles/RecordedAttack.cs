namespace Tarv.Battles;

/// <summary>An attack played as the client plays it: each command runs at once and is logged with the hash after it.</summary>
public sealed class RecordedAttack
{
    private const long SyncIntervalMs = 10_000;

    private readonly List<CombatServiceCommand> log = [];
    private readonly ServiceRegistry registry = new();

    public RecordedAttack(CombatData data)
    {
        // The hash sees which objects are shared, so the record must be the one that a reader of the replay gets.
        Combat = new Combat(GameSerializer.INSTANCE.deepCopy(data));
        registry.Register<CombatService>(new CombatServiceImpl(Combat));
        Player = ServiceProxy.Create<CombatService>(
            (_, method, args) => Run(new ServiceCall(nameof(CombatService), method, args))
        );
    }

    public Combat Combat { get; }

    public CombatService Player { get; }

    public void Wait(int ticks)
    {
        for (var i = 0; i < ticks && !Combat.getStatus().isCompleted(); i++)
        {
            Combat.tick(BattlePlan.TickMs);
            if (Combat.now() % SyncIntervalMs == 0)
                Player.sync();
        }
    }

    /// <summary>Waits until the combat completes, but no longer than the record allows it to last.</summary>
    public void WaitOut() => Wait((int)(Combat.getData().getCombatMaxDuration() / BattlePlan.TickMs));

    public CombatReplay ToReplay() => new(Combat.getData(), log, Combat.getStatus().getStartTime(), Combat.now());

    private object? Run(ServiceCall call)
    {
        var result = registry.Call(call);
        log.Add(new CombatServiceCommand(Combat.now(), call, Hasher.compute(Combat, false, null)));
        return result;
    }
}
