/*
 * Checks what a fight comes to: its stars, its end, its loot and achievements, the rewards, and
 * the account of what was spent. A test shapes Plan first, since Begin makes the running fight
 * from it, and then acts through Player or damages buildings and units directly. Ticks in between
 * let the fight take those acts in. Readings come from Status and Fight while it runs, or from the
 * result that End returns.
 */
using Tarv.Battles;
using static Tarv.Battles.Declarations;

namespace Tarv.Shared.Tests.Combats;

public sealed class OutcomeTests : BattleTest
{
    private static readonly MilliCellXY Beach = At(100, 100);

    [Fact]
    public void Half_the_city_the_hall_and_the_whole_city_earn_a_star_each_and_the_third_ends_the_fight()
    {
        // These three and the hall make four buildings of equal weight. The wall adds nothing to
        // the total, which the fraction of exactly 1 with the wall still standing proves.
        var sheds = Enumerable.Range(1, 3).Select(i => Plan.Build(BType.BARRACKS, 5 * i, 5)).ToList();
        Plan.Build(BType.WALL, 20, 20);
        Begin();

        // The query is lazy: a building falls when Assert.Equal asks for the next item, so each
        // status is read before the next blow. Enumerating it a second time would run the blows
        // again.
        var progress = new[] { sheds[0], sheds[1], Hall, sheds[2] }.Select(building =>
        {
            Destroy(building);
            Tick();
            return (Status.getDestroyedFraction(), Status.getStars(), Status.isCompleted());
        });

        // One of four gives 0.25 and no star, two give 0.5 and the first star, the hall brings the
        // second at 0.75, and the last shed brings the third and completes the fight.
        Assert.Equal([(0.25, 0, false), (0.5, 1, false), (0.75, 2, false), (1, 3, true)], progress);
    }

    [Fact]
    public void In_an_arena_the_hall_alone_counts()
    {
        Plan.Build(BType.BARRACKS, 5, 5);
        // The tile is what makes this an arena here. The barracks stay up, so the three stars come
        // from the hall alone.
        Plan.Defender.tileId = 7;
        Begin();

        Destroy(Hall);
        Tick();

        Assert.Equal(3, Status.getStars());
    }

    [Fact]
    public void A_fight_left_alone_starts_and_ends_by_its_deadlines()
    {
        // Nobody gets ready or spawns, so the clock alone moves the fight on.
        Begin();

        Assert.Equal(300, TicksUntil(Status.isStarted));
        Assert.Equal(1800, TicksUntil(Status.isCompleted));
    }

    [Fact]
    public void A_fight_ends_when_only_unimportant_units_and_clan_troops_held_back_are_left()
    {
        Plan.Attacker.trooperInfo[TrooperType.DESTROYER].important = false;
        Plan.Attacker.clanUnits = [Group(TrooperType.GIANT, 2, Soldier())];
        Begin();
        Player.spawnTrooper(TrooperType.DESTROYER, Beach);
        Tick(10);
        // The one unit out is unimportant, yet the fight goes on while the clan group has still to
        // be called. The tick after that call completes it.
        Assert.False(Status.isFinished());

        Player.spawnClanUnits(Beach);
        Tick();

        Assert.True(Status.isCompleted());
        // The unit is checked one tick after completion, by when its behaviour has gone idle.
        Tick();
        Assert.True(Fight.getUnits()[0].getBehaviour().isIdle());
    }

    [Fact]
    public void A_new_attacker_has_empty_achievement_lists_and_one_without_them_tracks_none()
    {
        var fresh = new CombatDataAttacker();
        Assert.Equal((0, 0), (fresh.achievementDecls!.Count, fresh.achievementsProgress!.Count));

        (Plan.Attacker.achievementDecls, Plan.Attacker.achievementsProgress) = (null, null);
        Begin();
        Assert.Null(Fight.getAchievements());
    }

    [Fact]
    public void Loot_follows_damage_and_feeds_achievements()
    {
        // At 500 damage the storage has lost half: 1000 helium yields 500, and 5 titan yields 2,
        // the half being dropped. The hall's 40 then make 42 titan, and the pirate progress goes
        // from 60 to 102.
        var storage = Plan.Build(BType.TITAN_STORAGE, 5, 5);
        storage.storedResources = new Bank { titan = 5, helium = 1000 };
        Hall.storedResources = new Bank { titan = 40 };
        Plan.Attacker.achievementsProgress = new() { ["pirate"] = 60 };
        Plan.Attacker.achievementDecls =
        [
            Achievement("pirate", new LootResourceAchievementPredicateDecl { resource = Resource.TITAN }, 100),
            Achievement("wrecker", new DestroyedBuildingAchievementPredicateDecl { type = BType.HALL }, 1),
        ];
        Begin();
        Player.spawnClanUnits(Beach);

        Find(storage).damage(500, false);
        Tick();
        Assert.Equal((2, 500), (Fight.getLooted(Resource.TITAN), Fight.getLooted(Resource.HELIUM)));

        Destroy(Hall);
        var result = End();
        Assert.Equal((42, 500), (result.lootedResources.titan, result.lootedResources.helium));
        Assert.Equal(
            "101:40 102:2",
            string.Join(' ', result.lootedBuildings.Select(loot => $"{loot.Key}:{loot.Value.titan}"))
        );
        Assert.Equal([102, 1], result.attackerAchievementsProgress!.Values);
        // The hall's fall carries both past their goals, 62 to 102 of 100 and 0 to 1 of 1. The
        // wrecker is reported first although the pirate is declared first.
        Assert.Equal(["achieved wrecker", "achieved pirate"], Events.Where(line => line.StartsWith("achieved")));

        static AchievementDecl Achievement(string name, AchievementPredicateDecl predicate, int goal) =>
            new()
            {
                name = name,
                predicate = predicate,
                levels = [new() { finishProgress = goal, reward = new() }],
            };
    }

    // The attacker has 3 hall levels against 1, and spends 1 of 20 army space and the hero, worth 0.4 more.
    [Theory]
    [InlineData("win", 13, 625, 9, 4)]
    [InlineData("promotion", 13, 1250, 9, 4)]
    [InlineData("revenge", 13, 0, 9, 4)]
    [InlineData("mission", 0, 0, 0, 4)]
    [InlineData("loss", -15, 0, 0, 8)]
    public void Rewards_depend_on_the_kind_of_fight(
        string kind,
        int rating,
        int bonusTitan,
        int heroExp,
        int defenderExp
    )
    {
        var sheds = Enumerable.Range(1, 3).Select(i => Plan.Build(BType.BARRACKS, 5 * i, 5)).ToList();
        Plan.PostHero(At(3000, 3000), Soldier());
        Plan.Attacker.heroes[HeroType.MELEE] = Arsenal.Hero();
        // A win adds 13, so 187 reaches 200 while 186 stops at 199. That one point doubles the
        // titan bonus, which shows that the bonus goes by the rating after the fight.
        Plan.Attacker.combatRating = kind == "promotion" ? 187 : 186;
        Plan.Defender.missionId = kind == "mission" ? "first" : null;
        Begin(revenge: kind == "revenge");
        Player.spawnHero(HeroType.MELEE, Beach);
        Player.spawnTrooper(TrooperType.DESTROYER, Beach);
        // The hall and one of three sheds are half of the four buildings, enough for two stars. In
        // a loss nothing is destroyed, and the posted hero earns 8 instead of 4.
        if (kind != "loss")
        {
            Destroy(Hall);
            Destroy(sheds[0]);
        }

        var result = End();

        Assert.Equal((rating, bonusTitan), (result.combatRatingChange, result.leagueBonus.titan));
        Assert.Equal(
            (heroExp, defenderExp),
            (result.attackerHeroesExp.Values.Sum(), result.defenderHeroesExp[HeroType.MELEE])
        );
        Assert.Equal(kind == "loss" ? (0, 0) : (1, 2), (result.expEarned, result.scannersAwarded));
    }

    [Fact]
    public void The_result_lists_what_both_armies_spent()
    {
        Plan.Build(BType.CLAN_CITADEL, 3, 3, cells: 3);
        Plan.Defender.clanUnits = [Group(TrooperType.SHOOTER, 3, Soldier())];
        Plan.Attacker.clanUnits = [Group(TrooperType.GIANT, 2, Soldier())];
        Plan.Attacker.heroes[HeroType.MELEE] = Arsenal.Hero();
        Plan.Bring(TrooperType.FIGHTER, 3, Soldier());
        Plan.Bring(ScrollType.AOE_HEAL, 2, Scroll(All()));
        Begin();
        Player.useScroll(ScrollType.AOE_HEAL, Beach);
        Player.spawnClanUnits(Beach);
        Player.spawnHero(HeroType.MELEE, Beach);
        Player.spawnTrooper(TrooperType.FIGHTER, Beach);
        Player.spawnTrooper(TrooperType.FIGHTER, Beach);
        Tick();
        // After the tick the last unit in the list is a shooter from the defender's clan, as the
        // single death counted below confirms.
        Fight.getUnits()[^1].damage(1000, false);
        Fight.getAttackerHero(HeroType.MELEE)!.damage(5000, false);

        var result = End();

        var items = result.usedItems(Fight.getData()).Select(item => $"{item.amount} {item.type}");
        // Items count as used once sent out, dead or alive: two of three fighters and one of two
        // scrolls are listed, and the brought remainder is not.
        Assert.Equal(["2 FIGHTER", "1 MELEE", "1 AOE_HEAL", "1 CLAN_SPENDABLE", "2 GIANT"], items);
        Assert.Equal(0, result.usedHeroHp[HeroType.MELEE]);
        Assert.Equal(1, result.defenderDonatedArmyDied.getGroup(TrooperType.SHOOTER, 1)!.count);
    }

    [Fact]
    public void What_stayed_hidden_is_reported_undamaged()
    {
        Plan.Build(BType.TESLA_TOWER, 20, 20, attack: Attack(Damage(1))).trapData = Trigger(100);
        var sprung = Trap(1, rechargeable: true);
        var spent = Trap(2, rechargeable: false);
        Trap(20, rechargeable: true);
        Trap(21, rechargeable: false);
        Begin();
        Player.spawnTrooper(TrooperType.DESTROYER, Beach);
        Find(Hall).damage(250, false);
        Tick(20);

        var result = End();

        // The map holds the damaged hall at 0.75 and the spent trap at 0. The sprung rechargeable
        // trap goes to usedRecharged instead, and the tower and the two far traps, never set off,
        // appear in neither.
        Assert.Equal(
            [new(Hall.cityBuildingId, 0.75), new KeyValuePair<int, double>(spent.cityBuildingId, 0)],
            result.buildingIdToHpFraction.ToList()
        );
        Assert.Equal([sprung.cityBuildingId], result.usedRecharged);

        CombatDataBuildingInfo Trap(int x, bool rechargeable)
        {
            var trap = Plan.Build(BType.BOMB_TRAP, x, 1, attack: Attack(Damage(1)));
            trap.trapData = Trigger(300);
            trap.trapData.rechargeable = rechargeable;
            return trap;
        }
    }

    /// <summary>
    /// Needs a fight already begun. The tick comes before the end so that damage a test has just
    /// dealt is still worked into the fight, and the result is read after the player has ended it.
    /// </summary>
    private CombatResult End()
    {
        Tick();
        Player.end();
        return Status.getResult()!;
    }
}
