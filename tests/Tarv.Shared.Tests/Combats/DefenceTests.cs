/*
 * Checks the defending side: towers, traps, the clan citadel, clan defenders, a posted hero and
 * the tombs left by the dead. Tests adjust the building records returned by Plan, Tower or Trap
 * before Begin, then place attackers as Dummies, which stand still, so distances stay exact. The
 * tower used in most cases winds up for 5 ticks and strikes each 10, so ten ticks give one shot.
 * Ids follow the order of building, the hall being 1.
 */
using static Tarv.Battles.Declarations;

namespace Tarv.Shared.Tests.Combats;

public sealed class DefenceTests : BattleTest
{
    /// <summary>
    /// Both ends of the ring count as inside: 200 and 1000 are hit, 201 too, while 1001 is not. The
    /// tower's centre is at x = 1100, from which the distance is measured. At 200 the expected full
    /// health shows that the inner bound itself is spared.
    /// </summary>
    [Theory]
    [InlineData(200, false, 1000)]
    [InlineData(201, false, 990)]
    [InlineData(1000, false, 990)]
    [InlineData(1001, false, 1000)]
    [InlineData(500, true, 1000)]
    public void A_tower_shoots_within_its_ring_and_layer(int distance, bool flying, int hp)
    {
        Plan.Build(BType.PLASMA_GUN, 10, 10, attack: Attack(Damage(10), range: 1000, minRange: 200, air: false));
        Begin();
        var unit = Dummy(1100 + distance, 1100, Soldier(flying));

        Tick(10);

        Assert.Equal(hp, unit.getHp());
    }

    [Fact]
    public void A_tower_takes_the_first_in_grid_order_and_keeps_it()
    {
        Tower();
        Begin();
        // The unit at (1500, 600) is 640 from the tower and the other only 300, yet the farther
        // one is struck, as its y is lower.
        var (nearest, lowest) = (Dummy(1100, 1400), Dummy(1500, 600));
        Tick(10);
        // This one has a still lower y and is in range, but comes when the tower is already
        // engaged, so the second shot goes to the old target.
        var lowerStill = Dummy(1100, 300);

        Tick(10);

        Assert.Equal([1000, 980, 1000], Hp(nearest, lowest, lowerStill));
    }

    /// <summary>
    /// Three of the 5 ticks of wind-up have passed when the first target dies. A tower that
    /// reselects needs the remaining 2; one that does not starts again with 5.
    /// </summary>
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 5)]
    public void A_tower_that_reselects_carries_its_wind_up_to_the_next_target(bool reselects, int ticksToStrike)
    {
        Tower().attack!.decl.reselectTarget = reselects;
        Begin();
        var (first, second) = (Dummy(1100, 600), Dummy(1100, 1600));
        Tick(3);

        first.damage(1000, false);

        Assert.Equal(ticksToStrike, TicksUntil(() => second.getHp() < 1000));
    }

    /// <summary>
    /// The unit is within reach of both, 300 from the tower and about 158 from the trap. The count
    /// of three includes the trap, which otherwise would be hidden.
    /// </summary>
    [Fact]
    public void Towers_and_traps_being_upgraded_stand_in_the_open_and_do_nothing()
    {
        Tower().upgrading = true;
        Trap(Trigger(500)).upgrading = true;
        Begin();
        var unit = Dummy(1400, 1100);

        Tick(30);

        Assert.Equal((1000, 3), (unit.getHp(), Fight.getBuildings().Count));
    }

    [Fact]
    public void A_trap_strikes_the_first_unit_that_can_set_it_off_and_vanishes()
    {
        var trap = Trap(Trigger(200));
        trap.trapData!.ignoredUnitTypes = [TrooperType.GIANT];
        Begin();
        // Four reasons not to set it off: a unit of the defender's side, a flier, an ignored type,
        // and a position 201 away where the radius is 200.
        CombatUnit[] harmless =
        [
            Dummy(1550, 1050, attacker: false),
            Dummy(1550, 1050, Soldier(flying: true)),
            Dummy(1550, 1050, type: TrooperType.GIANT),
            Dummy(1751, 1050),
        ];
        Tick(10);
        Assert.IsType<CombatTrapTriggerEntity>(Fight.getEntity(3));

        // The first stands exactly on the radius and the second right on the trap, yet the first,
        // added earlier, is the one struck.
        var (first, second) = (Dummy(1750, 1050), Dummy(1550, 1050));

        Assert.Equal(1, TicksUntil(() => Events.Contains("triggered 2")));
        // The trap follows a fixed course: one tick to trigger, 5 to strike and 5 more to
        // disappear, without leaving a ruin.
        Assert.Equal(5, TicksUntil(() => first.getHp() == 950));
        Assert.Equal(5, TicksUntil(() => Fight.getEntity(2) == null));
        Assert.All(Hp([second, .. harmless]), hp => Assert.Equal(1000, hp));
        Assert.DoesNotContain("spawned CombatRuinEntity", Events);
    }

    [Fact]
    public void Destruction_reveals_a_hidden_tower_which_fights_and_a_trap_which_has_nobody_to_strike()
    {
        Trap(Trigger(1, atFraction: 0.5));
        Plan.Build(BType.TESLA_TOWER, 10, 10, attack: Attack(Damage(10), range: 900)).trapData = Trigger(
            1,
            atFraction: 0.5
        );
        Plan.Build(BType.TITAN_STORAGE, 30, 30);
        Begin();
        var unit = Dummy(500, 1100);

        // The fall of the hall brings destruction to the half that both triggers wait for.
        Destroy(Hall);
        // Two ticks later the storage, the tower and the trap are counted. The trap's radius of 1
        // and the unit's distance leave it without a victim.
        Assert.Equal(2, TicksUntil(() => Fight.getBuildings().Count == 3));
        Tick(10);

        Assert.Equal(990, unit.getHp());
        Assert.DoesNotContain("struck 2", Events);
        Assert.Single(Fight.getBuildings().OfType<CombatDefenceBuilding>());
        Assert.Empty(Fight.getBuildings().OfType<CombatTrapBuilding>());
    }

    /// <summary>
    /// The garrison is released by what approaches. The walker at 801 from the citadel's centre is
    /// too far, and the flier at 800 calls out the cruiser, whose attack alone reaches the air. The
    /// walker at 750 then brings out the others within one tick, in an order that is not that of
    /// the groups.
    /// </summary>
    [Fact]
    public void The_citadel_answers_fliers_with_anti_air_and_walkers_with_everyone_else()
    {
        Plan.Build(BType.CLAN_CITADEL, 10, 10, cells: 3);
        Plan.Defender.clanUnits =
        [
            Group(TrooperType.FIGHTER, 2, Unit(Attack(Damage(1), air: false))),
            Group(TrooperType.HEALER, 1, Unit(Attack(new HealEffectDecl(), air: false, allies: true))),
            Group(TrooperType.CRUISER, 1, Soldier(flying: true)),
            Group(TrooperType.GIANT, 1, Unit(Attack(Damage(1), air: false))),
        ];
        Begin();

        Dummy(1150, 349);
        Dummy(1150, 350, Soldier(flying: true));
        Tick(2);
        Assert.Equal("CRUISER", Garrison());

        Dummy(1150, 1900);
        Tick();
        Assert.Equal("CRUISER GIANT FIGHTER FIGHTER HEALER", Garrison());

        // Leaves out the attackers and joins the types in the order in which the combat lists its
        // units.
        string Garrison() =>
            string.Join(' ', Fight.getUnits().Where(unit => !unit.isAttacker()).Select(unit => unit.getType()));
    }

    [Fact]
    public void A_clan_defender_jumps_its_own_wall_to_reach_the_nearest_attacker()
    {
        Plan.BuildWallRing(9, 20, hp: 400);
        Begin();
        var (far, near) = (Dummy(3000, 500), Dummy(1450, 500));
        var defender = Drop(1450, 1450, attacker: false);

        // Proves that the way out was a jump; the absence of ruins at the end proves that no wall
        // was broken.
        TicksUntil(() => defender.getBehaviour().getState() is RunToPositionUnitState run && run.isJump());
        TicksUntil(() => near.getHp() < 1000);

        Assert.Equal([1000, 900], Hp(far, near));
        Assert.DoesNotContain("spawned CombatRuinEntity", Events);
    }

    [Fact]
    public void A_clan_defender_drops_a_distant_quarry_when_a_comrade_is_attacked_beside_it()
    {
        Plan.BuildWallRing(9, 20, hp: 400);
        Begin();
        Dummy(1450, 100);
        Dummy(1450, 2000 - 100, attacker: false);
        var defender = Drop(1450, 1600, attacker: false);
        // One tick lets the defender settle on the quarry beyond the wall, so that the later
        // choice is a change of mind.
        Tick();

        // Dropped 50 from the comrade and 250 from the defender, and as a live soldier it attacks
        // by itself.
        var aggressor = Drop(1450, 1850);
        TicksUntil(() => TargetOf(defender) != null);

        Assert.Same(aggressor, TargetOf(defender));
    }

    /// <summary>
    /// At 1000 from its post the intruder is ignored. At 999 the hero steps 300 towards it and
    /// stops. At 600 it walks 500, which puts the intruder at its reach of 100, and strikes.
    /// </summary>
    [Theory]
    [InlineData(1000, 2000, false)]
    [InlineData(999, 2300, false)]
    [InlineData(600, 2500, true)]
    public void A_hero_stands_steps_out_or_fights_by_how_near_its_post_the_intruder_is(
        int distance,
        int heroX,
        bool fights
    )
    {
        Plan.PostHero(At(2000, 2000), Soldier());
        Begin();
        var intruder = Dummy(2000 + distance, 2000);

        Tick(50);

        // The hero is the first unit in the list, as it is in the fight before the intruder is
        // added.
        Assert.Equal((At(heroX, 2000), fights), (Fight.getUnits()[0].getPos(), intruder.getHp() < 1000));
    }

    [Fact]
    public void An_undisturbed_hero_roams_round_its_post()
    {
        var post = Plan.PostHero(At(2000, 2000), Soldier(), roamRadius: 400).basePos;
        Begin();

        var distances = Enumerable.Range(0, 600).Select(_ => DistanceAfterTick()).ToList();

        // It stops at lattice points, which may lie half a cell beyond the radius.
        Assert.InRange(distances.Max(), 300, 450);

        int DistanceAfterTick()
        {
            Tick();
            return XY.distance(post, Fight.getUnits()[0].getPos());
        }
    }

    /// <summary>
    /// Follows six deaths against a limit of 3 that includes the tomb already there. (199, 100)
    /// shares that tomb's cell, (3800, 3800) is on the destroyed hall's ground, and (599, 599)
    /// shares the cell of (500, 500). (3799, 3800) is just outside the hall and takes the third
    /// place, so nothing is left for (900, 900).
    /// </summary>
    [Fact]
    public void The_dead_leave_one_tomb_to_a_free_cell_up_to_the_limit()
    {
        Plan.Defender.tombs = [At(150, 150)];
        Plan.Defender.tombsLimit = 3;
        Begin();
        Destroy(Hall);

        foreach (
            var pos in new[] { At(199, 100), At(3800, 3800), At(500, 500), At(599, 599), At(3799, 3800), At(900, 900) }
        )
            Dummy(pos.x, pos.y).damage(1000, false);
        // A hero leaves a dead unit in place of a tomb, and the troopers above leave no such
        // entity.
        Dummy(700, 700, type: HeroType.MELEE).damage(1000, false);

        Assert.Equal(
            [At(150, 150), At(500, 500), At(3799, 3800)],
            Fight.getEntities().OfType<CombatTombEntity>().Select(tomb => tomb.getPos())
        );
        Assert.Equal(At(700, 700), Fight.getEntities().OfType<CombatDeadUnit>().Single().getPos());
    }

    /// <summary>
    /// Has its centre at (1100, 1100). The record is returned so that a test can change it before
    /// Begin.
    /// </summary>
    private CombatDataBuildingInfo Tower() =>
        Plan.Build(BType.LASER_TURRET, 10, 10, attack: Attack(Damage(10), range: 900));

    /// <summary>
    /// One cell wide with its centre at (1550, 1050). The trigger comes from the caller, as radius
    /// and condition differ between tests.
    /// </summary>
    private CombatDataBuildingInfo Trap(CombatDataTrap trigger)
    {
        var trap = Plan.Build(BType.BOMB_TRAP, 15, 10, attack: Attack(Damage(50)));
        trap.trapData = trigger;
        return trap;
    }
}
