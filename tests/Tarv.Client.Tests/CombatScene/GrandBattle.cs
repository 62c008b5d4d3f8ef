/*
 * Produces a large battle and shows it. Record has a temporary server build a city, composes
 * attacker and defender from that same city, and lets four Assault fronts fight tick by tick until
 * the combat completes; the result is a replay. Show plays such a replay in a combat scene
 * stripped of its usual start and input. City, fronts and scrolls draw on fixed seeds, and the
 * server's clock stands still.
 */
using Tarv.Battles;
using Tarv.LocalServer;
using Tarv.LocalServer.Battles;
using Tarv.LocalServer.Bots;

namespace Tarv.Client.Tests.CombatScene;

/// <summary>
/// The largest battle that the game's own rules allow for: over 200 troopers of every kind, the scrolls, both heroes
/// and both clans, on a complete city of the highest hall.
/// </summary>
public static class GrandBattle
{
    private const int TopHall = 10;
    private const long Now = 1_800_000_000_000;
    private const int TicksBetweenScrolls = 40;

    /// <summary>
    /// These add up to 200; the attacker's clan brings 8 giants more.
    /// </summary>
    private static readonly (TrooperType Type, int Count)[] Army =
    [
        (TrooperType.FIGHTER, 60),
        (TrooperType.SHOOTER, 60),
        (TrooperType.LOOTER, 20),
        (TrooperType.GIANT, 16),
        (TrooperType.STORMTROOPER, 12),
        (TrooperType.EXPLODER, 10),
        (TrooperType.BOMBER, 10),
        (TrooperType.DESTROYER, 3),
        (TrooperType.CRUISER, 3),
        (TrooperType.PLASMA_TANK, 3),
        (TrooperType.HEALER, 3),
    ];

    /// <summary>Fights it out unseen. The game's rules are the current configuration afterwards.</summary>
    /// <param name="hallLevel">Below the highest, the army is the one that such a city trains.</param>
    public static CombatReplay Record(Action<CombatData>? adjust = null, int hallLevel = TopHall)
    {
        var data = Compose(hallLevel);
        // Has to come before the attack is created, so that the fight itself runs on the adjusted
        // data.
        adjust?.Invoke(data);
        var attack = new RecordedAttack(data);
        // The fronts and the scrolls share one random source, so changing the order or number of
        // draws changes the rest of the battle.
        var (combat, rnd) = (attack.Combat, new Rnd(7));
        Assault[] fronts = [.. Enumerable.Range(0, 4).Select(_ => new Assault(combat, attack.Player, rnd))];
        // Counting from 1 puts the first scroll at tick 40, the next at 80. A combat can be
        // finished before it is completed; in between, the ticks go on but no scroll is cast.
        for (int tick = 1; !combat.getStatus().isCompleted(); tick++)
        {
            Array.ForEach(fronts, front => front.Act());
            if (tick % TicksBetweenScrolls == 0 && !combat.getStatus().isFinished())
                CastScroll(attack, rnd);
            attack.Wait(1);
        }
        return attack.ToReplay();
    }

    /// <summary>Plays a replay in the combat scene, without a server, a player or the result window.</summary>
    public static CombatController Show(CombatReplay replay, long fromMs = 0)
    {
        var scene = CombatController.BuildScene();
        // Both components go before StartCombat, so that neither can start a combat or take input
        // of its own.
        scene.RemoveComponent<CombatInitializer>();
        scene.RemoveComponent<CombatUserInputController>();
        var controller = scene.GetRequiredComponentInChildren<CombatController>();
        controller.StartCombat(replay, fromMs, CombatPlayMode.REPLAY);
        controller.combatFinishHandler = _ => { };
        return controller;
    }

    private static void CastScroll(RecordedAttack attack, Rnd rnd)
    {
        // Takes the type with the most left, the first on a tie. With 2 of each, every type is
        // therefore used once before any is used twice. At 100 attackers or fewer nothing is cast.
        var scrolls = attack.Combat.getAvailableScrolls().Where(stock => stock.Value > 0).ToList();
        var troopers = attack.Combat.getUnits().FindAll(unit => unit.isAttacker());
        if (scrolls.Count > 0 && troopers.Count > 100)
            attack.Player.useScroll(scrolls.MaxBy(stock => stock.Value).Key, rnd.fromList(troopers).getPos());
    }

    private static CombatData Compose(int hallLevel)
    {
        var folder = Directory.CreateTempSubdirectory("tarv-battle-");
        CombatData data = null!;
        // The server must be disposed before its folder is deleted; the data is filled in by the
        // callback and outlives both.
        using (var server = new ServerHost(folder.FullName, 0, true, () => Now))
        {
            server.Run(game =>
            {
                var city = game.Get<BotPopulation>().BuildCity(new UUID(1, 1), "Host", hallLevel, new Rnd(3), true);
                var rules = game.Get<Battlefront>().Rules;
                var (attacker, defender) = (
                    Attacker(city, rules),
                    Muster.Defender(city, new LootShares { Stored = 1, Mined = 1 })
                );
                attacker.clanUnits = Clan(attacker, TrooperType.GIANT);
                // The defender's clan also takes its trooper info from the attacker, so both clans
                // fight with the same info.
                defender.clanUnits = Clan(attacker, TrooperType.SHOOTER);
                data = rules.Compose(game.NewBattleId(), attacker, defender, Now, false);
            });
        }
        folder.Delete(recursive: true);
        return data;
    }

    private static CombatDataAttacker Attacker(City city, BattleRules rules)
    {
        if (city.getHall().getLevel() < TopHall)
            return Muster.Attacker(city, rules);
        // Overwrites the city's own stock, which must happen before Muster reads the city to form
        // the attacker.
        var stock = city.getProductionStorage();
        foreach (var (type, count) in Army)
            stock[type] = count;
        foreach (var type in ScrollType.values())
            stock[type] = 2;
        return Muster.Attacker(city, rules);
    }

    private static List<CombatDataClanUnitInfo> Clan(CombatDataAttacker donor, TrooperType type) =>
        [
            new()
            {
                type = type,
                count = 8,
                unitInfo = donor.getTrooperInfo(type),
            },
        ];
}
