namespace Tarv.LocalServer.Battles;

/// <summary>
/// One fight on the server. Its combat stands at the attacker's last command and not at the present, since the next
/// command may be for any time after that.
/// </summary>
internal sealed class Battle
{
    /// <summary>How long after the end of the fight the attacker's last commands may still arrive.</summary>
    private const long GraceMs = 15 * Dhms.s;

    private readonly Game game;
    private readonly CombatPlayback playback;
    private readonly List<CombatServiceCommand> log;

    public Battle(Game game, CombatData data)
        : this(game, new CombatReplay(data, [], startTime: 0, duration: 0)) { }

    public Battle(Game game, CombatReplay soFar)
    {
        this.game = game;
        log = [.. soFar.commandLog];
        playback = new CombatPlayback(soFar, game.Log.Error);
        playback.skipTo(log.LastOrDefault()?.combatTime ?? 0);
    }

    public Combat Combat => playback.combat;
    public CombatData Data => Combat.getData();
    public UUID Id => Data.combatId;
    public Player Attacker => game.Players.Get(Data.attacker.userId);

    /// <summary>The player whose own city is at stake, if anybody's is.</summary>
    public Player? Defender => Data.defender.isPvP() ? game.Players.Get(Data.defender.userId) : null;

    /// <summary>None until the fight is over, and none at all if nothing was deployed.</summary>
    public CombatResult? Result => Status.getResult();

    /// <summary>
    /// What the fight did to each side's combat rating once settled. Less than the result's figure where a rating met 0,
    /// since no rating falls below it.
    /// </summary>
    public (int Attacker, int Defender) RatingChanges { get; set; }

    public bool IsOver => Status.isCompleted();
    public int CommandCount => log.Count;

    /// <summary>The combat time of the present.</summary>
    public long Elapsed => Math.Max(Combat.now(), game.Now - Data.creationTime);

    public bool IsAbandoned => Elapsed > (Status.isReady() ? Status.getFinishTime() + GraceMs : Data.readyTimeout);

    /// <summary>No command can be due later than this.</summary>
    public long LatestCommandTime => Data.getCombatMaxDuration() + GraceMs;

    public CombatReplay Replay =>
        new(Data, log, Status.isStarted() ? Status.getStartTime() : 0, IsOver ? Status.getFinishTime() : Combat.now());

    private CombatStatus Status => Combat.getStatus();

    /// <summary>Gives orders in the attacker's place, at the combat's current time.</summary>
    public CombatService CreateOrders() =>
        ServiceProxy.Create<CombatService>(
            (_, method, args) =>
            {
                Obey(
                    new CombatServiceCommand(Combat.now(), new ServiceCall(nameof(CombatService), method, args), null)
                );
                return null;
            }
        );

    public void Tick() => playback.tickAndApplyCommandsLeft();

    /// <summary>A command that the rules refuse throws, and is not logged.</summary>
    public void Obey(CombatServiceCommand command)
    {
        playback.skipTo(command.combatTime);
        playback.serviceRegistry.Call(command.call);
        var occasion = $"{Data.attacker.nickname}'s attack at {command.call.method}";
        var agrees = game.Hashes.Agrees(Combat, command.hashAfter, occasion);
        log.Add(agrees ? command : new CombatServiceCommand(command.combatTime, command.call, null));
    }

    /// <summary>Lets whatever has been deployed fight to the end.</summary>
    public void PlayOut()
    {
        if (!Status.isReady())
        {
            // Somebody may be watching, and only the log can tell them that nothing is coming.
            playback.skipTo(Math.Min(Elapsed, Data.readyTimeout));
            var orders = CreateOrders();
            orders.ready();
            orders.end();
        }
        while (!IsOver)
            Tick();
    }

    /// <summary>Looks ahead on a copy, as if no further command came.</summary>
    public bool WouldBeOverAt(long combatTime)
    {
        var trial = new CombatPlayback(Replay, game.Log.Error);
        while (trial.combat.now() < Math.Min(combatTime, LatestCommandTime) && !trial.combat.getStatus().isCompleted())
            trial.tickAndApplyCommandsLeft();
        return trial.combat.getStatus().isCompleted();
    }
}
