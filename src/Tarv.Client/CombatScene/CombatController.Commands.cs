namespace Tarv.Client.CombatScene;

// The attacker's commands run here at once. The server repeats each at the same combat time, and compares the hashes.
public sealed partial class CombatController
{
    /// <summary>The longest silence towards the server, in milliseconds of combat time.</summary>
    private const long SYNC_INTERVAL = 3000;

    private long nextSyncTime = long.MaxValue;

    /// <summary>Only in the player's own attack, and only until it ends.</summary>
    public CombatService? combatService { get; private set; }

    /// <summary>Gives up the attack. The handler takes the place of the usual one.</summary>
    public void End(Action<CombatResult?> finishHandler)
    {
        combatFinishHandler = finishHandler;
        combatService?.end();
        combatService = null;
    }

    public object? WorkCommand(ServiceCall call) => playback.serviceRegistry.Call(call);

    public T CreateCombatService<T>() =>
        ServiceProxy.Create<T>((_, method, args) => RunAndSend(new ServiceCall(typeof(T).Name, method, args)));

    private void TakeCommand()
    {
        combatService = CreateCombatService<CombatService>();
        if (!Status.isReady())
            combatService.ready();
    }

    /// <summary>The words alone do not say where the open ground is.</summary>
    private void ShowWhereRefused(AssertExceptionBase refusal, ServiceCall call)
    {
        if (
            refusal is GameException blocked
            && blocked.getErrorCause() == nameof(GameException.Cause.SPAWN_BLOCKED)
            && call.args.OfType<MilliCellXY>().FirstOrDefault() is { } at
        )
            deployGround.FlashRefusal(at);
    }

    private object? RunAndSend(ServiceCall call)
    {
        object? result;
        try
        {
            result = WorkCommand(call);
        }
        catch (AssertExceptionBase refusal)
        {
            if (!Services.ProcessException(refusal))
                throw;
            ShowWhereRefused(refusal, call);
            return null;
        }

        var rules = SharedConfig.i();
        var hashAfter = rules.hasherCombat ? Hasher.compute(combat, rules.hasherCombatDebug) : null;
        Services.user.workAttackCombatCommand(new CombatServiceCommand(combat.now(), call, hashAfter));
        nextSyncTime = combat.now() + SYNC_INTERVAL;
        return result;
    }
}
