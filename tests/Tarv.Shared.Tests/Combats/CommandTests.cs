/*
 * Checks which player and developer commands a combat accepts, and that a refused one leaves it as
 * it was. Tests prepare a plan, call Begin and issue commands through Player or the debug service.
 * Refusals go through AssertRefused, which compares both the message and a hash of the combat
 * taken beforehand. The remaining tests look at the clock, the stock, the order in which clan
 * troops land and the validation of the combat record.
 */
using Tarv.Battles;
using static Tarv.Battles.Declarations;

namespace Tarv.Shared.Tests.Combats;

public sealed class CommandTests : BattleTest
{
    /// <summary>
    /// A landing place far from the hall, so that position does not get in the way of what a test
    /// checks.
    /// </summary>
    private static readonly MilliCellXY Beach = At(100, 100);

    [Fact]
    public void Commands_are_refused_outside_their_phase()
    {
        Begin(ready: false);
        // The hall's own position would be blocked as well; the message shows that the phase is
        // checked before the place.
        AssertRefused("Not ready", () => Player.spawnTrooper(TrooperType.DESTROYER, Hall.pos));
        AssertRefused("Not ready", Player.end);

        Player.ready();
        AssertRefused("Already ready", Player.ready);

        Player.end();
        AssertRefused("Already finished", () => Player.spawnClanUnits(Beach));
        Assert.True(Status.isCompleted());
        // Ending a fight in which nothing was deployed completes it without a result.
        Assert.Null(Status.getResult());
    }

    /// <summary>
    /// The plan holds no giant, so a legal place ends in NO_UNITS and an illegal one in
    /// SPAWN_BLOCKED, which also shows that the place is checked first. The hall covers 3800 to
    /// 4200, and 100 of clearance is enough: 3700 is free, 3701 is not. Coordinates 0 and 4400 lie
    /// outside.
    /// </summary>
    [Theory]
    [InlineData(3700, 4000, false)]
    [InlineData(3701, 4000, true)]
    [InlineData(1, 1, false)]
    [InlineData(0, 500, true)]
    [InlineData(500, 4400, true)]
    public void Troops_land_inside_the_city_and_clear_of_buildings_even_destroyed_ones(int x, int y, bool blocked)
    {
        Begin();
        // Destroyed before the attempt, because its ground must stay closed to landings
        // afterwards.
        Destroy(Hall);

        AssertRefused(
            blocked ? "SPAWN_BLOCKED []" : "NO_UNITS []",
            () => Player.spawnTrooper(TrooperType.GIANT, At(x, y))
        );
    }

    [Fact]
    public void The_first_deployment_starts_the_clock_and_nothing_can_be_spent_twice()
    {
        Plan.Attacker.heroes[HeroType.MELEE] = Arsenal.Hero();
        Plan.Bring(ScrollType.AOE_HEAL, 1, Scroll(All()));
        Begin();
        // Time passes before the first deployment, so that the start time differs from zero.
        Tick(7);
        AssertRefused("Hero is not spawned: MELEE", () => Player.useHeroSkill(HeroType.MELEE, HeroSkillType.HEAL));
        Action[] deployments =
        [
            () => Player.spawnTrooper(TrooperType.DESTROYER, Beach),
            () => Player.spawnHero(HeroType.MELEE, Beach),
            () => Player.spawnClanUnits(Beach),
            () => Player.useScroll(ScrollType.AOE_HEAL, Beach),
        ];

        foreach (var deploy in deployments)
        {
            // The first call must succeed and an identical second one must find the stock empty.
            deploy();
            AssertRefused("NO_UNITS []", deploy);
        }
        Player.useHeroSkill(HeroType.MELEE, HeroSkillType.INVULNERABILITY);

        AssertRefused(
            "Skill is not available INVULNERABILITY",
            () => Player.useHeroSkill(HeroType.MELEE, HeroSkillType.INVULNERABILITY)
        );
        Assert.True(Fight.getAttackerHero(HeroType.MELEE)!.isInvulnerable());
        // Seven ticks of 100 ms give the start at 700, and the fight lasts 180,000 ms from there.
        // Four deployments still produce a single start event.
        Assert.Equal((700, 180_700), (Status.getStartTime(), Status.getFinishTime()));
        Assert.Single(Events, "start");
        Assert.Empty(Fight.getAvailableTroops());
    }

    [Fact]
    public void A_broken_start_record_fails_a_deployment_before_it_changes_the_combat()
    {
        Plan.Attacker.heroes[HeroType.MELEE] = Arsenal.Hero();
        Begin();
        // Removed from the record behind the combat's back, while the hero is still listed as
        // available. The hash is taken after this, so that the comparison shows only what the
        // failed command did.
        Fight.getData().attacker.heroes.Remove(HeroType.MELEE);
        var before = Hasher.compute(Fight, true, null);

        Assert.Throws<BadException>(() => Player.spawnHero(HeroType.MELEE, Beach));

        Assert.Null(Hasher.validate(Fight, before));
        Assert.False(Status.isStarted());
        Assert.Equal([HeroType.MELEE], Fight.getAvailableHeroes());
    }

    /// <summary>
    /// The three arrivals are awaited one after another, each count measured from the one before.
    /// Every landing takes 5 ticks, the first included, and the groups come in the order of the
    /// plan.
    /// </summary>
    [Fact]
    public void Clan_troops_land_one_to_an_interval()
    {
        Plan.Attacker.clanUnits = [Group(TrooperType.GIANT, 2, Soldier()), Group(TrooperType.SHOOTER, 1, Soldier())];
        Begin();

        Player.spawnClanUnits(Beach);

        Assert.Equal(
            [5, 5, 5],
            Enumerable.Range(1, 3).Select(count => TicksUntil(() => Fight.getUnits().Count == count))
        );
        Assert.Equal("GIANT GIANT SHOOTER", string.Join(' ', Fight.getUnits().Select(unit => unit.getType())));
    }

    /// <summary>
    /// These commands work even before the fight is ready. The hall is entity 1 and can be damaged
    /// but not moved, while 99 belongs to no entity.
    /// </summary>
    [Fact]
    public void Developer_commands_damage_and_move_what_they_name()
    {
        Begin(ready: false);
        var debug = new DebugCombatServiceImpl(Fight);
        var unit = Dummy(500, 500);

        debug.dealDamage(unit.getId(), 400);
        debug.teleportUnit(unit.getId(), Beach);

        Assert.Equal((600, Beach, true), (unit.getHp(), unit.getPos(), unit.getBehaviour().isIdle()));
        AssertRefused("Entity is not CombatAliveEntity", () => debug.dealDamage(99, 1));
        AssertRefused("Entity is not CombatUnit CombatBuilding{id=1, type=HALL}", () => debug.teleportUnit(1, Beach));
    }

    /// <summary>
    /// The record is checked in the constructor, so the exception comes before there is a combat to
    /// tick.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-100)]
    public void A_record_whose_ticks_take_no_time_is_refused(long tickMs) =>
        Assert.Throws<BadException>(() => new Combat(Plan.ToData(tickMs: tickMs)));

    /// <summary>
    /// Expects a refusal with exactly this message and no trace in the combat. The hash is taken
    /// before the command, and a null from validate means that the state still matches it.
    /// Subclasses of AssertExceptionBase are accepted.
    /// </summary>
    private void AssertRefused(string message, Action command)
    {
        var before = Hasher.compute(Fight, true, null);
        Assert.Equal(message, Assert.ThrowsAny<AssertExceptionBase>(command).Message);
        Assert.Null(Hasher.validate(Fight, before));
    }
}
