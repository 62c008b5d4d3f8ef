/*
 * Gives battle tests a fixed scene and the tools to drive it. The constructor puts the hall and a
 * reserve trooper into Plan; a test adds its own buildings and troops, then calls Begin, which
 * turns the plan into a Combat, attaches the event log and creates the command service. After that
 * the test acts through Player, Drop, Dummy and Apply and moves time on with Tick or TicksUntil.
 * Fight and Player are null until Begin has run.
 */
using Tarv.Battles;
using static Tarv.Battles.Declarations;

namespace Tarv.Shared.Tests.Combats;

/// <summary>A small fixed battle. The hall stands in the far corner, and a trooper in reserve keeps the fight from ending.</summary>
public abstract class BattleTest
{
    protected BattleTest()
    {
        // Built first, so the hall has entity id 1 and a test's own buildings follow from 2. Tests
        // rely on these ids in their expected events.
        Hall = Plan.Build(BType.HALL, 38, 38, cells: 4);
        Plan.Bring(TrooperType.DESTROYER, 1, Soldier());
    }

    protected BattlePlan Plan { get; } = new();

    protected CombatDataBuildingInfo Hall { get; }

    protected Combat Fight { get; private set; } = null!;

    protected CombatService Player { get; private set; } = null!;

    protected CombatStatus Status => Fight.getStatus();

    /// <summary>
    /// The log that the listener fills, one string for each event, in the order of arrival. Tests
    /// clear it when they want to compare an exact list.
    /// </summary>
    protected List<string> Events { get; } = [];

    protected static CombatDataUnitInfo Soldier(bool flying = false, BClass? prefers = null, int size = 1) =>
        Unit(Attack(Damage(100)), flying: flying, prefers: prefers, size: size);

    /// <summary>
    /// Null unless the unit is in its attack state, so a first non-null result marks the moment
    /// when it has engaged.
    /// </summary>
    protected static CombatAliveEntity? TargetOf(CombatUnit unit) =>
        (unit.getBehaviour().getState() as AttackState)?.getTarget();

    protected static int[] Hp(params CombatAliveEntity[] entities) => [.. entities.Select(entity => entity.getHp())];

    /// <summary>
    /// Applies the effect at the target's own position, going through the mapper and thus through
    /// bonuses and armour. A test that needs another centre calls the mapper itself.
    /// </summary>
    protected static void Apply(CombatEffectDecl effect, CombatAliveEntity owner, CombatAliveEntity target) =>
        EffectMapper.apply(effect, owner, target.getPos(), target);

    /// <summary>
    /// Call it after the plan is complete. The observer is attached before ready, so events from
    /// then on are logged. With ready set to false the fight stays in the phase where player
    /// commands are refused.
    /// </summary>
    protected void Begin(bool ready = true, bool revenge = false)
    {
        Fight = new Combat(Plan.ToData(revenge: revenge));
        Fight.setObserver(new Listener(Events));
        Player = new CombatServiceImpl(Fight);
        if (ready)
            Player.ready();
    }

    protected void Tick(int ticks = 1)
    {
        for (var i = 0; i < ticks; i++)
            Fight.tick(BattlePlan.TickMs);
    }

    /// <summary>
    /// Returns how many ticks passed before the condition held: 0 if it holds already. The
    /// condition is tested before each tick, and the test fails once 2500 ticks, or 250 seconds of
    /// battle, have not brought it about.
    /// </summary>
    protected int TicksUntil(Func<bool> condition)
    {
        var ticks = 0;
        for (; !condition(); ticks++)
        {
            Assert.True(ticks < 2500, "It never happened");
            Tick();
        }
        return ticks;
    }

    protected CombatBuilding Find(CombatDataBuildingInfo info) =>
        Fight.getBuildingByMilliXYOrDie(info.pos.x, info.pos.y);

    /// <summary>
    /// Deals the planned full health in one direct blow, without an attacker or an effect.
    /// </summary>
    protected void Destroy(CombatDataBuildingInfo info) => Find(info).damage(info.hp, cantKill: false);

    /// <summary>
    /// Puts a unit straight into the fight, so neither the player's stock nor the landing rules
    /// apply, and defenders can be added too.
    /// </summary>
    protected CombatUnit Drop(
        int x,
        int y,
        CombatDataUnitInfo? info = null,
        UnitType? type = null,
        bool attacker = true
    ) => Fight.addEntity(new CombatUnit(Fight, type ?? TrooperType.FIGHTER, info ?? Soldier(), At(x, y), attacker));

    /// <summary>A unit that stands still and does nothing.</summary>
    protected CombatUnit Dummy(
        int x,
        int y,
        CombatDataUnitInfo? info = null,
        UnitType? type = null,
        bool attacker = true
    )
    {
        // The unit is added first because the stun replaces the state of an existing behaviour.
        // The endless duration keeps it idle until another state takes over.
        var unit = Drop(x, y, info, type, attacker);
        unit.getBehaviour().changeState(new StunState(unit.getBehaviour(), long.MaxValue));
        return unit;
    }

    /// <summary>
    /// Writes into the list that the test reads as Events. The wording of these strings is part of
    /// the expected values in the tests, so changing one changes them.
    /// </summary>
    private sealed class Listener(List<string> events) : CombatObserverEmpty
    {
        public override void onStart(Combat combat) => events.Add("start");

        public override void onEntitySpawned(CombatEntity entity) => events.Add($"spawned {entity.GetType().Name}");

        public override void onEntityUpdated(int entityId) => events.Add($"updated {entityId}");

        public override void onEntityRemoved(int entityId) => events.Add($"removed {entityId}");

        public override void onTrapTriggered(int entityId) => events.Add($"triggered {entityId}");

        public override void onPositionEvent(CombatEventType type, MilliCellXY pos, int radius) =>
            events.Add($"{type} at {pos}");

        public override void onTargetEvent(CombatEventType type, int entityId) => events.Add($"{type} on {entityId}");

        public override void onAttackApplied(CombatEntity source) => events.Add($"struck {source.getId()}");

        public override void onProjectileApplied(CombatEntity source) => events.Add($"landed {source.getId()}");

        public override void onAchievementsFinished(List<string> names) =>
            events.Add($"achieved {string.Join(' ', names)}");
    }
}
