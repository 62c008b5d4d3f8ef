/*
 * Fights a fixed number of seeded battles between two fully armed cities and checks two things.
 * After each battle, a copy of its replay is played to the same moment and must give the same
 * hash. Across all battles, one observer collects the types and events it meets, and at the end
 * reflection over the combat assembly tells whether any kind was missed.
 */
using Tarv.LocalServer.Battles;
using Tarv.LocalServer.Bots;
using Tarv.LocalServer.Tests.Harness;

namespace Tarv.LocalServer.Tests.Battles;

/// <summary>Everything that the real content can put on a battlefield, mustered from cities as the server does it.</summary>
public sealed class ArsenalTests : IDisposable
{
    /// <summary>
    /// Coverage adds up over these fights, so with fewer of them a rare kind may not turn up.
    /// </summary>
    private const int Fights = 10;
    private const int TopHall = 10;
    private const long ScrollIntervalMs = 4 * Dhms.s;

    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void Every_entity_mind_state_buff_and_event_turns_up_in_fights_that_replay_exactly() =>
        server.Host.Run(game =>
        {
            var witness = new Witness();
            foreach (var seed in Enumerable.Range(0, Fights))
            {
                // The seed fixes everything drawn for a fight, cities included, so a failure can
                // be repeated.
                var battle = Fight(game, new Rnd(new Random(seed).NextInt64()), witness);

                // The playback works on a deep copy, so it shares no objects with the battle it is
                // compared to.
                var replay = new CombatPlayback(GameSerializer.INSTANCE.deepCopy(battle.Replay), Assert.Fail);
                replay.skipTo(battle.Combat.now());
                Assert.Null(Hasher.validate(replay.combat, Hasher.compute(battle.Combat, false, null)));
            }

            Type[] families = [typeof(CombatEntity), typeof(MindBase<CombatUnit>), typeof(State), typeof(CombatBuff)];
            // Only sealed types count, which leaves out the open base classes. A new sealed kind
            // in one of these families fails the test until some fight brings it up.
            var kinds = typeof(Combat)
                .Assembly.GetTypes()
                .Where(type => type.IsSealed && families.Any(type.IsAssignableTo));
            Assert.Empty(kinds.Except(witness.Seen));
            Assert.Empty(CombatEventType.values().Except(witness.Seen));
        });

    private static Battle Fight(Game game, Rnd rnd, Witness witness)
    {
        // Both cities draw from the same generator, attacker first. Another order of draws gives
        // different fights and may change what turns up.
        var (attacker, defender) = (ArmedCity(game, rnd), ArmedCity(game, rnd));
        var rules = game.Get<Battlefront>().Rules;
        var data = rules.Compose(
            game.NewBattleId(),
            Muster.Attacker(attacker, rules),
            Muster.Defender(defender, rules.Loot),
            game.Now,
            isRevenge: false
        );
        var battle = new Battle(game, data);
        var (combat, orders) = (battle.Combat, battle.CreateOrders());
        var assault = new Assault(combat, orders, rnd);
        combat.setObserver(witness);
        // The witness serves all fights and looks entities up by id, so it has to point at the
        // current combat before the loop starts.
        witness.Combat = combat;
        while (!battle.IsOver)
        {
            assault.Act();
            // Holds only when the clock lands exactly on a multiple of the interval. The order is
            // given before the tick, like those of the assault.
            if (combat.now() % ScrollIntervalMs == 0)
                UseScroll(combat, orders, rnd);
            battle.Tick();
        }
        return battle;
    }

    private static void UseScroll(Combat combat, CombatService orders, Rnd rnd)
    {
        // The list pattern fails on an empty field, so a unit is picked only when there is one,
        // and the scroll lands where that unit stands.
        if (combat.getAvailableScrolls().Keys.FirstOrDefault() is { } scroll && combat.getUnits() is [_, ..] units)
            orders.useScroll(scroll, rnd.fromList(units).getPos());
    }

    private static City ArmedCity(Game game, Rnd rnd)
    {
        var city = game.Get<BotPopulation>().BuildCity(Game.NewId(), "alice", TopHall, rnd, isComplete: true);
        // Donated troops and scrolls are added on top of the finished city, so that every
        // configured type has a chance to appear.
        foreach (var type in game.Config.troops.Keys)
            city.getClanCitadel().getDonatedArmy().add(type, level: 1, count: rnd.nextInt(3));
        foreach (var type in game.Config.scrolls.Keys)
            city.addProduction(type, 2);
        return city;
    }

    private sealed class Witness : CombatObserverEmpty
    {
        public HashSet<object> Seen { get; } = [];
        public Combat Combat { get; set; } = null!;

        public override void onEntitySpawned(CombatEntity entity) => Seen.Add(entity.GetType());

        public override void onEntityUpdated(int entityId)
        {
            // Adds the entity's own type next to its buffs, so a kind also counts when it is
            // updated without a spawn having been seen. An id that leads to anything but a living
            // entity is skipped.
            if (Combat.getEntity(entityId) is CombatAliveEntity entity)
                Seen.UnionWith(entity.getBuffs().getBuffs().Select(buff => buff.GetType()).Append(entity.GetType()));
        }

        /// <summary>
        /// The type is noted directly from this event, without looking the entity up.
        /// </summary>
        public override void onTrapTriggered(int entityId) => Seen.Add(typeof(CombatTrapTriggerEntity));

        public override void onStateTransition(int entityId, State state)
        {
            Seen.Add(state.GetType());
            // Minds belong to units, so a change of state in any other entity adds just the state.
            if (Combat.getEntity(entityId) is CombatUnit unit)
                Seen.Add(unit.getBehaviour().getMind().GetType());
        }

        public override void onPositionEvent(CombatEventType type, MilliCellXY pos, int radius) => Seen.Add(type);

        public override void onTargetEvent(CombatEventType type, int entityId) => Seen.Add(type);
    }
}
