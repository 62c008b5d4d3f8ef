using Tarv.LocalServer.Cities;

namespace Tarv.LocalServer.Battles;

/// <summary>The running fights: it starts them, takes the attackers' commands, and settles each one once.</summary>
internal sealed class Battlefront
{
    private const long SweepIntervalMs = Dhms.s;

    /// <summary>Several times what the longest fight needs, and few enough for the replay to fit a frame.</summary>
    private const int MaxCommands = 1200;

    private readonly Game game;
    private readonly Table<CombatReplay> table;
    private Dictionary<UUID, Battle> byAttacker = [];
    private bool hasUncommittedChanges;

    public Battlefront(Game game)
    {
        this.game = game;
        table = game.Store.Table<CombatReplay>("battles");
        Reload();
        game.Routes.Serve<UserService>(this);
        game.Get<CityGate>().Entering += (player, _) => Admit(player);
        game.Timers.Every(SweepIntervalMs, ExpireAbandoned);
        game.RolledBack += () =>
        {
            if (hasUncommittedChanges)
                Reload();
        };
    }

    /// <summary>Comes before the two sides become a combat. A handler may add to them.</summary>
    public event Action<Player, CombatDataAttacker, CombatDataDefender>? Mustering;

    /// <summary>Comes in the transaction that settles a fight of any kind, once the players' cities have been changed.</summary>
    public event Action<Battle>? Ended;

    public BattleRules Rules { get; } = BattleRules.Load();
    public Func<Player, string?> TutorialStepOf { get; set; } = _ => null;
    public IEnumerable<Battle> Running => byAttacker.Values;

    public Battle? AttackOf(Player player) => AttackOf(player.Id);

    public Battle? AttackOf(UUID playerId) => byAttacker.GetValueOrDefault(playerId);

    public Battle? AttackOn(Player player) => Running.FirstOrDefault(battle => battle.Defender == player);

    public bool IsFighting(Player player) => AttackOf(player) != null || AttackOn(player) != null;

    /// <summary>Refuses with the cause that sends the client to the fight in question.</summary>
    public void RequireAtPeace(Player player)
    {
        if (AttackOf(player) != null)
            throw GameException.Cause.IN_ATTACK.die();
        if (AttackOn(player) is { } defence && !TryConclude(defence))
            throw GameException.Cause.CITY_UNDER_ATTACK.die();
    }

    /// <param name="prepare">Runs once nothing stands in the way, and before the attacker's city is looked at.</param>
    public Battle Start(Player attacker, CombatDataDefender defender, bool isRevenge = false, Action? prepare = null)
    {
        RequireAtPeace(attacker);
        if (!attacker.PresentCity().hasArmyToAttack())
            throw GameException.Cause.NO_ARMY.die();

        attacker.MoveTo(StatusIn(defender));
        prepare?.Invoke();
        var battle = Create(attacker, defender, game.Now, isRevenge);
        Keep(battle);
        return battle;
    }

    /// <summary>For the calls whose client waits to be told that an opponent is there.</summary>
    public Battle StartAndTell(
        Player attacker,
        CombatDataDefender defender,
        bool isRevenge = false,
        Action? prepare = null
    )
    {
        var battle = Start(attacker, defender, isRevenge, prepare);
        game.Afterwards(() => attacker.Push(new AttackCombatStartedMessage()));
        return battle;
    }

    /// <summary>A fight that no client can enter: the caller plays it and has it settled.</summary>
    public Battle Create(Player attacker, CombatDataDefender defender, long time, bool isRevenge = false)
    {
        var army = Muster.Attacker(attacker.City, Rules);
        Mustering?.Invoke(attacker, army, defender);
        return new Battle(game, Rules.Compose(game.NewBattleId(), army, defender, time, isRevenge));
    }

    public void Settle(Battle battle)
    {
        if (battle.Result is { } result && !battle.Data.defender.isFakeCity())
            new Settlement(battle, result).Apply();
        Ended?.Invoke(battle);
    }

    /// <summary>Ends a fight that its attacker has left, if it has run its course by the time that viewers have reached.</summary>
    public bool TryConclude(Battle battle)
    {
        if (!battle.IsAbandoned && !battle.WouldBeOverAt(battle.Elapsed - CombatPlayback.LiveDelayMs + Dhms.s))
            return false;
        Conclude(battle);
        return true;
    }

    public void Conclude(Battle battle)
    {
        NoteChange();
        battle.PlayOut();
        byAttacker.Remove(battle.Attacker.Id);
        table.Delete(battle.Attacker.Id);
        Settle(battle);
    }

    public EnterCombatResult Show(Battle battle, Player viewer, string? heldConfigId) =>
        new(
            game.ConfigBytesFor(heldConfigId),
            battle.Data.creationTime + battle.Elapsed,
            battle.Replay,
            viewer.City.getClanCitadel().getLevel() > 0,
            viewer.City.getClanId(),
            TutorialStepOf(viewer)
        );

    public EnterCombatResult enterAttackCombat(Player player, string? sharedConfigId)
    {
        var battle = AttackOf(player) ?? throw GameException.Cause.COMBAT_GONE.die();
        player.MoveTo(StatusIn(battle.Data.defender));
        return Show(battle, player, sharedConfigId);
    }

    public void workAttackCombatCommand(Player player, CombatServiceCommand cmd)
    {
        if (AttackOf(player) is not { } battle)
        {
            // A client that shows the end of a fight should not be sent home for reporting it.
            if (cmd.call.method == nameof(CombatService.sync))
                return;
            throw GameException.Cause.COMBAT_GONE.die();
        }

        Check(cmd, battle);
        Conduct(battle, () => Obey(battle, cmd));
    }

    /// <summary>Moves a running fight on, then stores it or settles it.</summary>
    public void Conduct(Battle battle, Action move)
    {
        NoteChange();
        move();
        if (battle.IsOver)
            Conclude(battle);
        else
            Keep(battle);
    }

    private static EnterStatus StatusIn(CombatDataDefender defender) =>
        defender.isWuvoArena() || defender.isAbandonedBase()
            ? EnterStatus.IN_COMBAT_WUVO
            : EnterStatus.IN_COMBAT_MATCHER;

    private static void Obey(Battle battle, CombatServiceCommand command)
    {
        try
        {
            battle.Obey(command);
        }
        catch (WrongCallException wrong)
        {
            throw new AssertException(wrong.Message);
        }
    }

    /// <summary>Being in the city keeps attackers off, and the client counts that time from the player's entry.</summary>
    private void Admit(Player player)
    {
        RequireAtPeace(player);
        player.EditCity(city => city.startCitybuilderSession(game.Now));
    }

    private void Check(CombatServiceCommand command, Battle battle)
    {
        if (command.call.service != nameof(CombatService) && !game.IsDev)
            throw new AssertException("Not allowed");
        if (battle.CommandCount >= MaxCommands)
            throw new AssertException("Too many commands");
        var time = command.combatTime;
        if (time < battle.Combat.now() || time > battle.LatestCommandTime || time % battle.Data.tickLenMs != 0)
            throw new AssertException("Wrong combat time");
    }

    private void Keep(Battle battle)
    {
        NoteChange();
        byAttacker[battle.Attacker.Id] = battle;
        table.Put(battle.Attacker.Id, battle.Replay);
    }

    /// <summary>A transaction each, so that one that fails holds up no other.</summary>
    private void ExpireAbandoned()
    {
        foreach (var attacker in Running.Where(battle => battle.IsAbandoned).Select(battle => battle.Attacker))
            game.Afterwards(() =>
            {
                if (AttackOf(attacker) is { IsAbandoned: true } battle)
                    Conclude(battle);
            });
    }

    /// <summary>Reloading plays every fight again, which is too dear to do whenever any request is refused.</summary>
    private void NoteChange()
    {
        hasUncommittedChanges = true;
        game.Afterwards(() => hasUncommittedChanges = false);
    }

    private void Reload()
    {
        byAttacker = table
            .All()
            .ToDictionary(replay => replay.data.attacker.userId, replay => new Battle(game, replay));
        hasUncommittedChanges = false;
    }
}
