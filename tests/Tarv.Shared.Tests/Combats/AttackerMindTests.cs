/*
 * Checks how units choose a target, reach it and strike, by running real fights tick by tick. Each
 * test lays out buildings in Plan, calls Begin, adds units through Player, Drop or Dummy, then
 * lets TicksUntil advance the fight and compares targets, positions, health or events. A building
 * placed at cell (10, 10) with two cells a side has its centre at (1100, 1100), since a cell is
 * 100 milli-cells. One tick is 100 ms, so a count of 10 ticks means one second.
 */
using System.Reflection;
using static Tarv.Battles.Declarations;

namespace Tarv.Shared.Tests.Combats;

public sealed class AttackerMindTests : BattleTest
{
    [Fact]
    public void A_trooper_walks_to_the_nearest_building_and_strikes_once_a_second()
    {
        // With 300 health, three blows of 100 destroy it: at ticks 25, 35 and 45.
        var storage = Plan.Build(BType.TITAN_STORAGE, 10, 10, hp: 300);
        Plan.Bring(TrooperType.FIGHTER, 1, Soldier());
        Begin();
        var target = Find(storage);

        Player.spawnTrooper(TrooperType.FIGHTER, At(1100, 459));
        var unit = Fight.getUnits().Single();

        // 400 milli-cells at 200 a second bring it to 100 from the obstacle's corner circle; then the wind-up.
        Assert.Contains("ATTACK_TARGETING at (1100, 1100)", Events);
        // The walk of 400 takes 20 ticks and the wind-up 5. The circle through the corners has a
        // radius of 141, so with a reach of 100 the unit stops 241 from the centre, at y = 859.
        Assert.Equal(20 + 5, TicksUntil(() => target.getHp() == 200));
        Assert.Equal(At(1100, 859), unit.getPos());
        Assert.Equal(20, TicksUntil(() => !target.isAlive()));
        // The hall is entity 1, the storage 2 and the trooper 3. The order matters here: the ruin
        // and the removal are reported before the blow itself.
        Assert.Equal(["spawned CombatRuinEntity", "removed 2", "updated 2", "struck 3"], Events[^4..]);

        // Needs no assertion of its own, since TicksUntil fails the test if the trooper does not
        // turn to the hall in time.
        TicksUntil(() => TargetOf(unit) == Find(Hall));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_unit_passes_nearer_buildings_and_enemies_for_its_preferred_class(bool flying)
    {
        // The storage and the enemy at (600, 400) are both close to the drop point, while the
        // preferred tower is 1600 away, so choosing by distance would pick the wrong target.
        Plan.Build(BType.TITAN_STORAGE, 6, 6);
        var tower = Plan.Build(BType.GAUSS_CANNON, 20, 4, attack: Attack(Damage(1)));
        Begin();
        Dummy(600, 400, attacker: false);
        var unit = Drop(500, 400, Soldier(flying, prefers: BClass.DEFENCES));

        TicksUntil(() => TargetOf(unit) != null);

        Assert.Same(Find(tower), TargetOf(unit));
    }

    /// <summary>
    /// The reach is 300 inclusive, for walkers and fliers alike. At 301 the unit goes for the hall
    /// instead, the sole building on the map.
    /// </summary>
    [Theory]
    [InlineData(false, 300, true)]
    [InlineData(false, 301, false)]
    [InlineData(true, 300, true)]
    [InlineData(true, 301, false)]
    public void A_unit_without_a_preference_turns_on_defenders_that_are_close(bool flying, int distance, bool turns)
    {
        Begin();
        var enemy = Dummy(500 - distance, 500, attacker: false);
        var unit = Drop(500, 500, Soldier(flying));

        TicksUntil(() => TargetOf(unit) != null);

        Assert.Equal(turns, TargetOf(unit) == enemy);
    }

    /// <summary>
    /// The defender starts about 2193 away, far outside the 300 at which a unit turns on it at
    /// once, but only some 70 off the diagonal to the hall. It must therefore be noticed during the
    /// march.
    /// </summary>
    [Fact]
    public void A_marching_trooper_notices_a_defender_on_its_way()
    {
        Begin();
        var enemy = Dummy(2000, 2100, attacker: false);
        var unit = Drop(500, 500);

        TicksUntil(() => TargetOf(unit) != null);

        Assert.Same(enemy, TargetOf(unit));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Walkers_break_in_together_through_one_wall_and_fliers_pass_over(bool flying, int wallsBroken)
    {
        var storage = Plan.Build(BType.TITAN_STORAGE, 14, 14);
        Plan.BuildWallRing(9, 20, hp: 400);
        Begin();
        Drop(1450, 300, Soldier(flying));
        Drop(1650, 300, Soldier(flying));

        // Stops at the first hit on the storage, before the storage could fall and add a ruin of
        // its own. The ruins counted afterwards are therefore broken walls.
        TicksUntil(() => Find(storage).getHp() < 1000);

        Assert.Equal(wallsBroken, Fight.getEntities().OfType<CombatRuinEntity>().Count());
    }

    /// <summary>
    /// The large health keeps the target standing until the last of the five has taken its place.
    /// </summary>
    [Fact]
    public void Units_from_one_spot_spread_round_their_target()
    {
        Plan.Build(BType.TITAN_STORAGE, 10, 10, hp: 100_000);
        Begin();
        var units = Enumerable.Range(0, 5).Select(_ => Drop(1100, 500)).ToList();

        TicksUntil(() => units.All(unit => TargetOf(unit) != null));

        Assert.Equal(5, units.Select(unit => unit.getPos()).Distinct().Count());
    }

    /// <summary>
    /// The unit is dropped on the storage's centre and must leave by its corner at (1200, 1200).
    /// While it jumps, its mind may not take over.
    /// </summary>
    [Fact]
    public void A_walker_caught_inside_a_building_jumps_out()
    {
        var storage = Plan.Build(BType.TITAN_STORAGE, 10, 10);
        Begin();
        var unit = Drop(storage.pos.x, storage.pos.y);

        Tick();

        var jump = Assert.IsType<RunToPositionUnitState>(unit.getBehaviour().getState());
        Assert.Equal((true, false, At(1200, 1200)), (jump.isJump(), jump.isMindControllable(), jump.getToPos()));
    }

    /// <summary>
    /// The lone wall, centred on (1250, 350), is about 224 from the drop point, and the ring wall
    /// that bars the way is 700 off. The bomb deals exactly a ring wall's 400 health and kills its
    /// bearer, so one ruin remains, and the unit count reaches zero because the reserve trooper was
    /// not deployed.
    /// </summary>
    [Fact]
    public void An_exploder_passes_a_lone_wall_to_blow_up_the_one_that_blocks_its_way()
    {
        Plan.Build(BType.TITAN_STORAGE, 13, 13, cells: 3);
        Plan.BuildWallRing(9, 20, hp: 400);
        Plan.Build(BType.WALL, 12, 3);
        Plan.Bring(TrooperType.EXPLODER, 1, Unit(Attack(All(Damage(400), new SelfDestroyEffectDecl()))));
        Begin();

        Player.spawnTrooper(TrooperType.EXPLODER, At(1450, 250));
        TicksUntil(() => Fight.getUnits().Count == 0);

        Assert.Contains("ATTACK_TARGETING at (1450, 950)", Events);
        Assert.Equal(At(1450, 950), Fight.getEntities().OfType<CombatRuinEntity>().Single().getPos());
    }

    [Fact]
    public void A_healer_goes_to_the_wounded_ally_and_stays_with_it_afterwards()
    {
        Begin();
        // The healthy ally and the hurt enemy are each 100 away and the wounded ally 1000, so
        // neither nearness nor wounds alone would lead to the right choice.
        var (healthy, wounded, enemy) = (Dummy(600, 500), Dummy(500, 1500), Dummy(500, 600, attacker: false));
        wounded.damage(250, false);
        enemy.damage(250, false);
        var healer = Drop(
            500,
            500,
            Unit(Attack(new HealEffectDecl { absoluteHeal = 100 }, range: 400, allies: true), flying: true),
            TrooperType.HEALER
        );

        // The healer flies 600 to come within its range of 400, which takes 30 ticks, and winds up
        // for 5. The first heal lifts 750 to 850.
        Assert.Equal(30 + 5, TicksUntil(() => wounded.getHp() == 850));
        Tick(100);

        Assert.Equal([1000, 1000, 750], Hp(healthy, wounded, enemy));
        Assert.Equal(At(500, 1100), healer.getPos());
    }

    [Fact]
    public void A_units_tolerance_of_fifty_milli_cells_is_part_of_the_combats_hash()
    {
        Begin();
        var mind = (UnitMindBase)Drop(500, 500).getBehaviour().getMind();
        // The field is private, so it is found by name. A rename makes this null, and the next
        // assertion reports it.
        var tolerance = typeof(UnitMindBase).GetField("tolerance", BindingFlags.Instance | BindingFlags.NonPublic);

        Assert.NotNull(tolerance);
        Assert.Equal(50, tolerance.GetValue(mind));
        // The hash must be taken before the field is altered; the second hash then differs only
        // through the tolerance, 51 in place of 50.
        var before = Hasher.compute(Fight).stateHash;
        tolerance.SetValue(mind, 51);
        Assert.NotEqual(before, Hasher.compute(Fight).stateHash);
    }
}
