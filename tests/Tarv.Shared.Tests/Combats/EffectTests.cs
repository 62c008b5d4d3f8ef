/*
 * Checks what each kind of combat effect does to health, position, state and the event log. Most
 * tests put Dummies at exact distances and send an effect through Apply, so that no mind or
 * movement disturbs the numbers; a few use real towers, soldiers or scrolls to see the effect
 * within a running fight. A Dummy has 1000 health, and a tick lasts 100 ms, so a duration of 1000
 * means 10 ticks. Bounds are tested as pairs, one unit just inside and one a single milli-cell
 * outside.
 */
using static Tarv.Battles.Declarations;

namespace Tarv.Shared.Tests.Combats;

public sealed class EffectTests : BattleTest
{
    [Fact]
    public void Damage_is_scaled_by_every_bonus_and_protection()
    {
        var tower = Plan.Build(BType.GAUSS_CANNON, 10, 10, hp: 10_000, attack: Attack(Damage(1)));
        tower.attack!.damageReductionUnit = 0.2;
        // The first two generators are exactly 400 from the tower and the third about 707, so 0.9
        // does not count. Of the two in range the stronger applies alone: the factor is 0.5, not
        // 0.5 x 0.75.
        Plan.Build(BType.SHIELD_GENERATOR, 14, 10).shieldGenerator = new() { radius = 400, damageReduction = 0.5 };
        Plan.Build(BType.SHIELD_GENERATOR, 10, 14).shieldGenerator = new() { radius = 400, damageReduction = 0.25 };
        Plan.Build(BType.SHIELD_GENERATOR, 15, 15).shieldGenerator = new() { radius = 400, damageReduction = 0.9 };
        Begin();
        var info = Soldier(prefers: BClass.DEFENCES);
        info.priorityDamageMultiplier = 3;
        (info.attack.bonusDamageBuilding, info.attack.criticalChance, info.attack.criticalBonus) = (0.5, 1, 0.5);
        var unit = Dummy(600, 1100, info);
        // The buff must be in place before the blow. Its 0.2 raises the damage by 0.3, which fits
        // a buff scaled by its owner's building bonus of 0.5.
        Apply(new AddBuffEffectDecl { buff = new IncomingDamageBonusBuffDecl { bonus = 0.2 } }, unit, Find(tower));

        // The base is 100 plus 1% of the tower's 10,000 health, which makes 200. The table falls
        // from 1 at distance 0 to 0 at 1000, so 359 leaves about 0.64.
        Apply(
            new DamageEffectDecl
            {
                damage = 100,
                damagePercent = 0.01,
                damageInterpolator = Table((0.0, 1), (1000.0, 0)),
            },
            unit,
            Find(tower)
        );

        // 200 x 2 (bonus, critical) x 0.8 (armour) x 3 (priority) x 0.6414 (359 from its corner) x 1.3 (buff) x 0.5 (shield)
        Assert.Equal(10_000 - 400, Find(tower).getHp());
        Assert.Contains($"CRITICAL_HIT on {unit.getId()}", Events);
    }

    /// <summary>
    /// One target takes 100 from a building, a unit and a hero in turn, and the losses add up: 90,
    /// 80 and 70 lead to 910, 830 and 760.
    /// </summary>
    [Fact]
    public void Armour_depends_on_who_strikes()
    {
        var tower = Plan.Build(BType.GAUSS_CANNON, 10, 10, attack: Attack(Damage(1)));
        Begin();
        var info = Soldier();
        (info.attack.damageReductionBuilding, info.attack.damageReductionUnit, info.attack.damageReductionHero) = (
            0.1,
            0.2,
            0.3
        );
        var target = Dummy(500, 500, info);
        CombatAliveEntity[] strikers =
        [
            Find(tower),
            Dummy(1, 1, attacker: false),
            Dummy(1, 1, type: HeroType.MELEE, attacker: false),
        ];

        Assert.Equal([910, 830, 760], strikers.Select(HpAfterHit));

        int HpAfterHit(CombatAliveEntity striker)
        {
            Apply(Damage(100), striker, target);
            return target.getHp();
        }
    }

    [Fact]
    public void An_invulnerable_unit_takes_no_damage_and_costs_no_random_draw()
    {
        Begin();
        var info = Soldier();
        // A chance strictly between 0 and 1 would need a random draw, so an unchanged seed shows
        // that the damage was dropped before that point.
        info.attack.criticalChance = 0.5;
        var (owner, target) = (Dummy(500, 500, info), Dummy(600, 500, attacker: false));
        var seed = Fight.getRnd().getCurrentSeed();

        // The order inside All matters: the protection is in force when the damage follows.
        Apply(All(new InvulnerabilityEffectDecl { duration = 250 }, Damage(100)), owner, target);

        Assert.Equal((1000, seed), (target.getHp(), Fight.getRnd().getCurrentSeed()));
        // A protection of 250 ms ends at the third tick, the first one at or past that time.
        Assert.Equal(3, TicksUntil(() => !target.isInvulnerable()));
    }

    [Fact]
    public void A_blow_that_cannot_kill_spares_the_living_and_does_not_raise_the_dead()
    {
        Begin();
        var (owner, target) = (Dummy(500, 500), Dummy(600, 500, attacker: false));
        var merciful = new DamageEffectDecl { damage = 5000, cantKill = true };

        Apply(merciful, owner, target);
        Assert.Equal(1, target.getHp());

        // The first effect kills the target at 1 health; the second then meets a dead one and must
        // not set it back to 1.
        Apply(All(Damage(1), merciful), owner, target);
        Assert.False(target.isAlive());
    }

    /// <summary>
    /// The fixed 100 becomes 150 through the bonus, and 1% of 1000 adds 10, so the trooper rises
    /// from 700 to 860. For the hero only the fixed part is halved: 75 + 10 gives 785.
    /// </summary>
    [Fact]
    public void Healing_adds_bonuses_to_its_fixed_part_and_stops_at_the_maximum()
    {
        Begin();
        var info = Soldier();
        info.attack.bonusDamageUnit = 0.5;
        var (healer, trooper, hero) = (Dummy(500, 500, info), Dummy(500, 500), Dummy(500, 500, type: HeroType.MELEE));
        trooper.damage(300, false);
        hero.damage(300, false);
        var heal = new HealEffectDecl
        {
            absoluteHeal = 100,
            percentMaxHpHeal = 0.01,
            heroTargetMultiplier = 0.5,
            bonusDamageAsHeal = true,
        };

        Apply(heal, healer, trooper);
        Apply(heal, healer, hero);
        Assert.Equal([860, 785], Hp(trooper, hero));

        // Another 160 would pass the maximum and is cut to 1000. The hero gets the largest int to
        // show that the sum does not overflow.
        Apply(heal, healer, trooper);
        hero.heal(int.MaxValue);
        Assert.Equal([1000, 1000], Hp(trooper, hero));
    }

    [Fact]
    public void A_stun_cancels_the_attack_in_progress()
    {
        var storage = Plan.Build(BType.TITAN_STORAGE, 10, 10);
        Begin();
        // Already within reach of the storage, so the wind-up starts without a walk, and 4 of its
        // 5 ticks are over when the stun arrives.
        var unit = Drop(900, 1100);
        Tick(4);

        Apply(new StunEffectDecl { stunTime = 1000 }, unit, unit);

        // Ten ticks of stun, then the full wind-up of 5 again. Had the attack merely paused, one
        // tick would have been enough.
        Assert.Equal(10 + 5, TicksUntil(() => Find(storage).getHp() < 1000));
    }

    [Fact]
    public void A_filter_spares_only_the_listed_buildings()
    {
        var storage = Plan.Build(BType.TITAN_STORAGE, 10, 10);
        Begin();
        var unit = Dummy(500, 500);
        // The unit is its own target here as well, which shows that the list affects buildings
        // alone.
        CombatAliveEntity[] targets = [Find(storage), Find(Hall), unit];

        foreach (var target in targets)
            Apply(
                new FilterEffectDecl { buildingsToFilter = [BType.TITAN_STORAGE], effect = Damage(10) },
                unit,
                target
            );

        Assert.Equal([1000, 990, 990], Hp(targets));
    }

    /// <summary>
    /// Five effects give four events. With isEffectOnUnit off, the first is silent because its
    /// target is a unit, while the same effect on the hall is reported. The hall is 1 and the owner
    /// 2.
    /// </summary>
    [Fact]
    public void Events_are_reported_on_the_subject_that_they_name()
    {
        Begin();
        var (owner, enemy) = (Dummy(500, 500), Dummy(600, 500, attacker: false));
        var hit = CombatEventType.MELEE_HIT;
        // Removes the events of setting up, so that the whole list can be compared.
        Events.Clear();

        Apply(new TargetEventEffectDecl { type = hit, isEffectOnUnit = false }, owner, enemy);
        Apply(new TargetEventEffectDecl { type = hit, isEffectOnUnit = false }, owner, Find(Hall));
        Apply(new TargetEventEffectDecl { type = hit, applyOnSelf = true }, owner, enemy);
        Apply(new PositionEventEffectDecl { type = hit }, owner, enemy);
        Apply(new PositionEventEffectDecl { type = hit, isApplyAoeAroundOwner = true }, owner, enemy);

        Assert.Equal(
            ["MELEE_HIT on 1", "MELEE_HIT on 2", "MELEE_HIT at (600, 500)", "MELEE_HIT at (500, 500)"],
            Events
        );
    }

    /// <summary>
    /// The way is 1500 long, which takes 15 ticks at a speed of 1000. A height of 2000 makes it the
    /// long side of a triangle, 2500, hence 25 ticks. A given time overrides the speed, and with
    /// neither the shot lands on the next tick.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1000, 15)]
    [InlineData(0, 2000, 1000, 25)]
    [InlineData(500, 0, 1000, 5)]
    [InlineData(0, 0, 0, 1)]
    public void A_projectile_lands_after_its_flight_even_when_the_shooter_is_dead(
        long time,
        int height,
        int speed,
        int ticks
    )
    {
        Begin();
        var (shooter, target) = (Dummy(500, 500), Dummy(2000, 500, attacker: false));
        var shot = Shot(Damage(10), speed);
        (shot.time, shot.height) = (time, height);

        // The shot leaves before its shooter destroys itself in the same effect, and it still
        // lands under that shooter's id.
        Apply(All(shot, new SelfDestroyEffectDecl()), shooter, target);

        Assert.False(shooter.isAlive());
        Assert.Equal(ticks, TicksUntil(() => target.getHp() == 990));
        Assert.Contains($"landed {shooter.getId()}", Events);
    }

    [Theory]
    [InlineData(false, 1000)]
    [InlineData(true, 990)]
    public void Only_a_projectile_aimed_at_a_point_outlives_its_target(bool atPoint, int bystanderHp)
    {
        Begin();
        var (target, bystander) = (Dummy(1000, 500, attacker: false), Dummy(1050, 500, attacker: false));

        // The target dies at once while the shot is in the air. Aimed at a point, it bursts there
        // and reaches the bystander 50 away; aimed at the unit, it vanishes. Five ticks are enough
        // for the flight in both cases.
        Apply(All(Shot(Blast(100, Damage(10)), atPoint: atPoint), Damage(1000)), Dummy(500, 500), target);
        Tick(5);

        Assert.Equal(bystanderHp, bystander.getHp());
        Assert.Empty(Fight.getEntities().OfType<CombatProjectile>());
    }

    /// <summary>
    /// The radius of 200 is inclusive, so the unit 200 away is hit and the one at 201 is not. The
    /// storage is reached because its near side is 200 from the centre, though its middle is 300
    /// away.
    /// </summary>
    [Fact]
    public void A_blast_keeps_to_the_layer_of_its_target_and_serves_the_last_found_first()
    {
        var reached = Plan.Build(BType.TITAN_STORAGE, 12, 9);
        Begin();
        var owner = Dummy(1000, 1000);
        var (near, edge, beyond) = (
            Dummy(1000, 1000, attacker: false),
            Dummy(1000, 800, attacker: false),
            Dummy(1000, 1201, attacker: false)
        );
        var flier = Dummy(1000, 1000, Soldier(flying: true), attacker: false);
        var ignored = Dummy(1000, 1000, type: TrooperType.GIANT, attacker: false);
        var blast = Blast(200, Damage(10));
        blast.ignoredUnitTypes = [TrooperType.GIANT];
        Events.Clear();

        Apply(blast, owner, near);
        // The order of the events is the order in which the blast serves its victims, so the
        // sequence is compared and not just the set.
        Assert.Equal(
            new CombatAliveEntity[] { Find(reached), near, edge }.Select(hit => $"updated {hit.getId()}"),
            Events
        );

        // The same blast centred on a flier hits the flier alone; the ground units beside it keep
        // the health from the first one.
        Apply(blast, owner, flier);
        Assert.Equal(
            [990, 990, 990, 990, 1000, 1000, 1000],
            Hp(Find(reached), near, edge, flier, beyond, ignored, owner)
        );
    }

    /// <summary>
    /// Units are thrown out from the centre to the radius of 400. The free one is offset by (-60,
    /// 80), 100 long, and lands at four times that, (760, 1320). The one at the centre has no
    /// direction of its own and flies away from the owner. The blocked one would end at x = 1400
    /// and stops at the storage's side, x = 1200.
    /// </summary>
    [Fact]
    public void A_push_throws_units_to_the_edge_unless_a_building_is_in_the_way()
    {
        Plan.Build(BType.TITAN_STORAGE, 12, 9);
        Begin();
        var owner = Dummy(1000, 1200, attacker: false);
        var (centred, free, blocked) = (Dummy(1000, 1000), Dummy(940, 1080), Dummy(1100, 1000));

        Apply(
            new PushAoeEffectDecl
            {
                radius = 400,
                duration = 300,
                effect = Damage(10),
            },
            owner,
            centred
        );
        // Three ticks are the whole duration of 300 ms, so the final positions are compared.
        Tick(3);

        Assert.Equal(
            [At(1000, 600), At(760, 1320), At(1200, 1000)],
            new[] { centred, free, blocked }.Select(unit => unit.getPos())
        );
        Assert.Equal([990, 990, 990], Hp(centred, free, blocked));
    }

    [Fact]
    public void A_magnet_drags_a_flier_down_where_ground_weapons_reach_it()
    {
        // This cannon cannot hit fliers, so any loss of health proves that the magnet brought its
        // victim down.
        var cannon = Plan.Build(BType.GAUSS_CANNON, 10, 10, attack: Attack(Damage(10), range: 900, air: false));
        Begin();
        var flier = Dummy(1100, 700, Soldier(flying: true));
        var magnet = new MagnetStunAoeEffectDecl
        {
            radius = 500,
            magnetRadius = 100,
            totalTime = 2000,
            downTime = 400,
            upTime = 400,
        };

        // Called on the mapper directly, because the pull goes towards the cannon's position and
        // not the flier's own.
        EffectMapper.apply(magnet, Find(cannon), cannon.pos, flier);
        Tick(2);
        // The flier is drawn from 400 away to the magnet's radius of 100. Two of the 4 ticks of
        // descent cover half of those 300, and its height is halved too.
        Assert.Equal(At(1100, 850), flier.getPos());
        Assert.Equal(0.5f, Assert.IsType<MagnetStunState>(flier.getBehaviour().getState()).heightPercent(0));

        // Together with the first 2 ticks this makes the total time of 2000 ms. The cannon has
        // landed two shots of 10 by then.
        Assert.Equal(18, TicksUntil(flier.isFlying));
        Assert.Equal((At(1100, 1000), 980), (flier.getPos(), flier.getHp()));
    }

    /// <summary>
    /// The largest, of size 6, goes first although it is invulnerable, and leaves 4 of the 10
    /// places. The next, of size 5, does not fit, and the search ends there even though the small
    /// one would. The flier and the hero are larger still but do not qualify.
    /// </summary>
    [Fact]
    public void Annihilation_takes_the_largest_ground_troopers_and_stops_at_the_first_that_does_not_fit()
    {
        Begin();
        var (small, medium, large) = (
            Dummy(500, 500),
            Dummy(500, 500, Soldier(size: 5)),
            Dummy(500, 500, Soldier(size: 6))
        );
        var (flier, hero) = (
            Dummy(500, 500, Soldier(flying: true, size: 7)),
            Dummy(500, 500, Soldier(size: 7), HeroType.MELEE)
        );
        large.becomeInvulnerable(1000);

        Apply(new AnnihilationEffectDecl { space = 10, radius = 100 }, Dummy(500, 600, attacker: false), small);

        Assert.Equal([1000, 1000, 0, 1000, 1000], Hp(small, medium, large, flier, hero));
    }

    /// <summary>
    /// The strip runs from the owner through the target, 50 to either side. Along it a unit at 510
    /// from the owner is burnt and one at 511 is not, so the reach goes slightly past rectLength. A
    /// unit 51 to the side and a flier are spared.
    /// </summary>
    [Fact]
    public void Plasma_burns_a_strip_of_ground_through_its_target()
    {
        Begin();
        CombatUnit[] enemies =
        [
            Dummy(700, 500, attacker: false),
            Dummy(1010, 550, attacker: false),
            Dummy(1011, 500, attacker: false),
            Dummy(800, 551, attacker: false),
            Dummy(800, 500, Soldier(flying: true), attacker: false),
        ];

        Apply(
            new PlasmaRectEffectDecl
            {
                rectLength = 500,
                widthRadius = 50,
                effect = Damage(10),
            },
            Dummy(500, 500),
            enemies[0]
        );

        Assert.Equal([990, 990, 1000, 1000, 1000], Hp(enemies));
    }

    [Fact]
    public void A_plasma_kill_makes_it_miss_the_next_unit_of_that_sector()
    {
        Begin();
        // Standing on one spot puts all three in one sector, and the damage equals their full
        // health, so that each hit is a kill.
        var enemies = Enumerable.Range(0, 3).Select(_ => Dummy(700, 500, attacker: false)).ToArray();

        Apply(
            new PlasmaRectEffectDecl
            {
                rectLength = 500,
                widthRadius = 50,
                effect = Damage(1000),
            },
            Dummy(500, 500),
            enemies[0]
        );

        Assert.Equal([0, 1000, 0], Hp(enemies));
    }

    /// <summary>
    /// A burn of 400 ms with a period of 40 pulses ten times, 100 damage in all. The first tick
    /// covers the pulses at 40 and 80, which gives 980.
    /// </summary>
    [Fact]
    public void A_periodic_buff_pulses_until_it_expires_and_is_shared_within_a_tick()
    {
        Begin();
        var (owner, first, second) = (Dummy(100, 100, attacker: false), Dummy(500, 500), Dummy(600, 500));
        var burn = Burn(10, period: 40, duration: 400);

        Apply(burn, owner, first);
        Apply(burn, owner, second);
        Assert.Equal(first.getBuffs().getBuffs(), second.getBuffs().getBuffs());
        Tick();
        Assert.Equal([980, 980], Hp(first, second));

        // A tick later the same effect makes a second burn beside the first, not a renewal. The
        // second unit therefore loses 200 in total and the first 100.
        Apply(burn, owner, second);
        Tick(10);
        Assert.Equal([900, 800], Hp(first, second));
        Assert.Empty(second.getBuffs().getBuffs());
    }

    /// <summary>
    /// The enemy and the near side of the storage are both exactly 200 from the owner, so they are
    /// inside, and the owner's own side is unaffected. One step to 701 frees the enemy at the next
    /// tick. The aura ends with the tenth tick, and its entity goes with it.
    /// </summary>
    [Fact]
    public void An_aura_weakens_enemies_while_they_are_inside_and_it_lasts()
    {
        var storage = Plan.Build(BType.TITAN_STORAGE, 7, 4);
        Begin();
        var (owner, enemy) = (Dummy(500, 500), Dummy(500, 700, attacker: false));
        CombatAliveEntity[] all = [owner, enemy, Find(storage)];

        Apply(Weaken(200, bonus: 0.5, duration: 1000), owner, owner);
        Tick();
        Assert.Equal([0, 0.5, 0.5], Bonuses());

        enemy.changePos(At(500, 701));
        Tick(8);
        Assert.Equal([0, 0, 0.5], Bonuses());

        Tick();
        Assert.Equal([0, 0, 0], Bonuses());
        Assert.Empty(Fight.getEntities().OfType<CombatAuraEntity>());

        // Reads the current bonuses on each call, so the same function serves before and after the
        // changes.
        IEnumerable<double> Bonuses() => all.Select(entity => entity.getBuffs().getIncomingDamageBonus(entity));
    }

    /// <summary>
    /// The hall's position is closed to troops but not to scrolls. The strikes fall on ticks 1, 10
    /// and 20, counted here as the ticks between them.
    /// </summary>
    [Fact]
    public void A_scroll_strikes_at_its_intervals_even_where_troops_cannot_land()
    {
        Plan.Bring(ScrollType.AOE_DAMAGE, 1, Scroll(Blast(100, Damage(100)), times: 3));
        Begin();

        Player.useScroll(ScrollType.AOE_DAMAGE, Hall.pos);

        Assert.Equal([1, 9, 10], new[] { 900, 800, 700 }.Select(hp => TicksUntil(() => Find(Hall).getHp() == hp)));
        // The scroll is entity 2 and disappears one tick after its last strike. Its three strikes
        // are reported as one event.
        Assert.Equal(1, TicksUntil(() => Fight.getEntity(2) == null));
        Assert.Single(Events, "struck 2");
    }
}
