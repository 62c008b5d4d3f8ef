namespace Tarv.Shared.Combats.Commands;

/// <summary>
/// Plays a replay: builds its combat and runs each logged command right after the tick that reaches its time. The log of
/// a live fight can be extended on the way.
/// </summary>
public sealed class CombatPlayback
{
    /// <summary>A live viewer stays this far behind the server, so that commands arrive before they are due.</summary>
    public const long LiveDelayMs = 5000;

    private readonly Queue<CombatServiceCommand> commandsLeft;
    private readonly Action<string> logWarning;

    public CombatPlayback(CombatReplay replay, Action<string> logWarning)
    {
        this.logWarning = logWarning;
        commandsLeft = new(replay.commandLog);
        combat = new Combat(replay.data);
        serviceRegistry = new ServiceRegistry()
            .Register<CombatService>(new CombatServiceImpl(combat))
            .Register<DebugCombatService>(new DebugCombatServiceImpl(combat));
    }

    public Combat combat { get; }

    /// <summary>Runs a command on the combat at once.</summary>
    public ServiceRegistry serviceRegistry { get; }

    public int pendingCount => commandsLeft.Count;

    /// <summary>A watched replay skips the wait before the attack, all but its last moments.</summary>
    public static long watchedStartTime(CombatReplay replay, long replayBeforeStart) =>
        Math.Max(0, replay.startTime - replayBeforeStart);

    public static long liveStartTime(long combatServerTime) => Math.Max(0, combatServerTime - LiveDelayMs);

    public void enqueue(IEnumerable<CombatServiceCommand> commands)
    {
        foreach (var command in commands)
            commandsLeft.Enqueue(command);
    }

    /// <summary>Steps until the combat has reached the given time, checking the logged hashes on the way.</summary>
    public void skipTo(long combatTime)
    {
        applyCommandsLeft(checkHash: true);
        while (combat.now() < combatTime)
            tickAndApplyCommandsLeft(checkHash: true);
    }

    public void tickAndApplyCommandsLeft(bool checkHash = false)
    {
        // Whatever is due already, such as the commands of time 0, must not wait until after the tick.
        applyCommandsLeft(checkHash);
        combat.tick(combat.getData().tickLenMs);
        applyCommandsLeft(checkHash);
    }

    private void applyCommandsLeft(bool checkHash)
    {
        while (commandsLeft.TryPeek(out var command) && command.combatTime <= combat.now())
        {
            commandsLeft.Dequeue();
            if (tryRun(command) && checkHash && Hasher.validate(combat, command.hashAfter) is { } difference)
                logWarning($"CombatAfterHash mismatched for cmd: {command}. {difference}");
        }
    }

    private bool tryRun(CombatServiceCommand command)
    {
        try
        {
            serviceRegistry.Call(command.call);
            return true;
        }
        catch (AssertExceptionBase)
        {
            // A refused command has changed nothing, so the rest of the log still plays.
            return false;
        }
    }
}
