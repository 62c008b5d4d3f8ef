/*
 * Checks the bot players that a test server has from its start: their cities, names, records and
 * achievements. Most tests start a server, take copies of the bots' cities through CitiesOf and
 * measure them against the limits of the game's configuration; others work inside Host.Run, where
 * the live players can be reached, or on BotRules alone. Where a test restarts the server, it
 * compares the bots before and after, in order, so both their state and their sequence have to
 * last.
 */
using Tarv.LocalServer.Bots;
using Tarv.LocalServer.Content.Rules;
using Tarv.LocalServer.Players;
using Tarv.LocalServer.Standings;
using Tarv.LocalServer.Tests.Harness;

namespace Tarv.LocalServer.Tests.Serving;

public sealed class BotTests
{
    [Fact]
    public void Every_hall_level_has_bots_with_lawful_walled_cities_and_armies()
    {
        using var server = new TestServer();
        var cities = CitiesOf(server);
        // Distinct keeps the order of first appearance, so this asks for all ten levels and also
        // for the bots to come in rising order of hall.
        Assert.Equal(Enumerable.Range(1, 10), cities.Select(city => city.getHall().getLevel()).Distinct());
        Assert.Distinct(cities.Select(city => city.getNickname()));
        foreach (var city in cities)
        {
            var hall = city.getHall();
            foreach (var building in city.getBuildings().Where(building => !building.getType().isJunk()))
            {
                var limits = hall.getBLimits(building.getType());
                Assert.True(
                    building.getLevel() <= limits.level && city.getBuildingsCount(building.getType()) <= limits.quantity
                );
                // Asks whether the building could be put where it already stands, which holds only
                // if nothing else overlaps it and its own presence is not counted against it.
                Assert.True(city.canPlaceBuilding(building.id, building.getType(), building.getPos()));
            }
            // Works both ways: a hall that allows walls needs a closed ring, and one that allows
            // none must leave the middle open to the flood.
            Assert.Equal(hall.getBLimits(BType.WALL).quantity > 0, IsWalledIn(city));
            Assert.Equal(0, city.getArmyAliveQueueSpace());
            Assert.True(city.getTitanBank() > 0 && city.getCombatRating().getLeague() > 0);
        }

        server.Restart();
        Assert.Equal(cities.Select(HashOf), CitiesOf(server).Select(HashOf));
    }

    [Fact]
    public void The_rivals_of_one_hall_have_names_with_different_endings()
    {
        using var server = new TestServer();
        server.Host.Run(game =>
        {
            var endings = BotRules.Load().NameEnds;
            // Single throws when a nickname matches no ending or more than one, so the lookup also
            // checks that a name's ending is unambiguous.
            string EndingOf(Player bot) => endings.Single(bot.City.getNickname().EndsWith);
            var bots = game.Players.Bots.ToList();
            foreach (var hall in bots.GroupBy(bot => bot.City.getHall().getLevel()))
            {
                var shared = hall.GroupBy(EndingOf).MaxBy(ending => ending.Count())!;
                Assert.True(shared.Count() == 1, $"hall {hall.Key} has {shared.Count()} bots named ...{shared.Key}");
            }
            // An even deal is the most that can be asked over all bots: with 25 bots and 10
            // endings, 25 / 10 + 1 lets an ending occur 3 times.
            var mostUsed = bots.GroupBy(EndingOf).Max(ending => ending.Count());
            Assert.InRange(mostUsed, 1, bots.Count / endings.Count + 1);
        });
    }

    [Fact]
    public void Two_pairings_that_spell_one_name_give_it_to_one_bot()
    {
        // No server runs in this test, so it assigns the shared configuration itself before it
        // loads the rules.
        SharedConfig.assign(GameRules.Load().Config);
        var loaded = BotRules.Load();
        // "Ion" with "Fox" and "Io" with "nFox" both spell "IonFox", so the nine pairings make
        // eight different names. The other rules are taken over as loaded.
        var rules = new BotRules
        {
            Seed = loaded.Seed,
            NameStarts = ["Ion", "Io", "Vega"],
            NameEnds = ["Fox", "nFox", "Crow"],
            MinedPercent = loaded.MinedPercent,
            Junk = loaded.Junk,
            Record = loaded.Record,
            Halls = loaded.Halls,
        };

        var names = rules.DealNames(new Rnd(loaded.Seed)).ToList();

        // Sorting both sides leaves the order of the deal out of the comparison, but not how many
        // times a name occurs.
        Assert.Equal(rules.Names().Order(), names.Order());
    }

    [Fact]
    public void The_guns_of_a_great_city_do_not_touch_each_other()
    {
        using var server = new TestServer();
        foreach (var city in CitiesOf(server).Where(city => city.getHall().getLevel() >= 8))
        {
            var guns = city.getBuildings()
                .FindAll(it => it.getBuildingConfig() is { bClass: var kind, size: 3 } && kind == BClass.DEFENCES);
            Assert.NotEmpty(guns);
            // Guns of size 3 at x = 10 and x = 13 cover 10 to 12 and 13 to 15 and so touch; at 14
            // a column stays free. Hence a distance of 3 or less is a failure.
            Assert.All(
                guns,
                gun => Assert.DoesNotContain(guns, other => other != gun && Apart(gun.getPos(), other.getPos()) <= 3)
            );
        }

        // The larger of the two offsets, so guns count as apart when either axis separates them,
        // and a diagonal contact is still a contact.
        static int Apart(BuildingPosition a, BuildingPosition b) => Math.Max(Math.Abs(a.x - b.x), Math.Abs(a.y - b.y));
    }

    /// <summary>A rival upgrades what keeps raiders out first; a player's own city, as the abandoned bases are, does not.</summary>
    [Fact]
    public void A_rival_has_every_guard_at_its_best_where_a_city_laid_out_for_a_player_has_some_a_level_short()
    {
        using var server = new TestServer();
        server.Host.Run(game =>
        {
            var population = game.Get<BotPopulation>();
            foreach (var isRival in new[] { true, false })
            {
                // Both rounds use the seeds 0 to 9, so isRival is what sets the two groups apart.
                // Pooling ten cities keeps the share of lagging guards from hanging on one layout.
                var guards = Enumerable
                    .Range(0, 10)
                    .Select(seed => population.BuildCity(Game.NewId(), "bob", 6, new Rnd(seed), isRival: isRival))
                    .SelectMany(city => GuardsOf(city).Select(guard => (guard, top: TopLevelOf(city, guard))))
                    .ToList();
                var lagging = guards.Count(pair => pair.guard.getLevel() < pair.top);
                // A rival may have no guard below its top level. For the other kind more than a
                // tenth must lag: of 205 guards, 205 / 10 is 20, so at least 21.
                if (isRival)
                    Assert.Equal(0, lagging);
                else
                    Assert.True(lagging > guards.Count / 10, $"{lagging} of {guards.Count} guards are a level short");
            }
        });

        // Traps count whatever their class, since && binds more tightly than ||.
        static IEnumerable<CityBuilding> GuardsOf(City city) =>
            city.getBuildings()
                .Where(building =>
                    building.getType().isTrap()
                    || building.getBuildingConfig().bClass is var kind
                        && (kind == BClass.DEFENCES || kind == BClass.WALLS)
                );

        static int TopLevelOf(City city, CityBuilding building) => city.getHall().getBLimits(building.getType()).level;
    }

    [Fact]
    public void The_profile_of_a_bot_high_in_the_top_list_shows_wins_and_troops_given()
    {
        using var server = new TestServer();
        var byRating = CitiesOf(server).OrderByDescending(city => city.getCombatRating().getRating()).ToList();
        Assert.All(
            byRating.Take(10).Select(city => city.getStatistics()),
            record =>
                Assert.True(
                    record.getSeasonAttackWins() > record.getSeasonDefenceWins()
                        && record.getSeasonDefenceWins() > 0
                        && record.getDonatedArmySpace() > 0
                        && record.getReceivedArmySpace() > 0
                )
        );
        Assert.True(
            byRating[0].getStatistics().getSeasonAttackWins() > byRating[^1].getStatistics().getSeasonAttackWins()
        );
    }

    [Fact]
    public void Bots_have_the_achievements_of_the_fights_behind_their_rating_and_keep_them()
    {
        using var server = new TestServer();
        List<(int Rating, int Stars, bool Pending)> bots = AchievementsOfBots(server);
        var (top, bottom) = (bots.MaxBy(bot => bot.Rating), bots.MinBy(bot => bot.Rating));
        Assert.InRange(top.Stars, 10, 25);
        Assert.True(bottom.Stars < top.Stars);
        Assert.DoesNotContain(bots, bot => bot.Pending);

        server.Restart();
        Assert.Equal(bots, AchievementsOfBots(server));
    }

    /// <summary>
    /// The list is filled inside Host.Run and returned after it, which relies on Run finishing the
    /// work before it returns. Pending is true if even one row has a reward not yet collected.
    /// </summary>
    private static List<(int Rating, int Stars, bool Pending)> AchievementsOfBots(TestServer server)
    {
        List<(int, int, bool)> bots = [];
        server.Host.Run(game =>
        {
            var achievements = game.Get<Achievements>();
            foreach (var bot in game.Players.Bots)
            {
                var profile = achievements.ProfileOf(bot, own: true);
                bots.Add((bot.Rating(), profile.completedLevels, profile.rows.Exists(row => row.pendingReward)));
            }
        });
        return bots;
    }

    /// <summary>
    /// Cities read before and after a restart are different objects, so they are compared by the
    /// hash of their state.
    /// </summary>
    private static long HashOf(City city) => Hasher.compute(city).stateHash;

    /// <summary>
    /// Takes copies while inside Host.Run, so that a test can go on reading them once Run has
    /// returned.
    /// </summary>
    private static List<City> CitiesOf(TestServer server)
    {
        List<City> cities = [];
        server.Host.Run(game => cities.AddRange(game.Players.Bots.Select(bot => bot.CopyCity())));
        return cities;
    }

    /// <summary>
    /// Whether a flood from the city's corner, which only walls stop, stays away from the middle, where the walls keep
    /// the hall or, in a young city, a gun.
    /// </summary>
    private static bool IsWalledIn(City city)
    {
        // One set serves as both walls and visited cells: walls are in it from the start, so Add
        // fails on them just as on a cell seen before.
        var seen = city.getBuildings(BType.WALL).Select(wall => (wall.getPos().x, wall.getPos().y)).ToHashSet();
        var open = new Queue<(int X, int Y)>([(0, 0)]);
        while (open.TryDequeue(out var cell))
        {
            // The bounds are tested before Add, so no cell outside the city gets into the set, and
            // the flood ends once the cells inside are used up.
            if (Math.Min(cell.X, cell.Y) < 0 || Math.Max(cell.X, cell.Y) >= city.getSize() || !seen.Add(cell))
                continue;
            // Counts through the 3 by 3 block around the cell: 5 gives (+1, 0), and 4 gives the
            // cell itself, which is dropped as seen. Diagonal steps are included, so walls that
            // meet only at their corners let the flood through.
            for (var neighbour = 0; neighbour < 9; neighbour++)
                open.Enqueue((cell.X + neighbour % 3 - 1, cell.Y + neighbour / 3 - 1));
        }
        return !seen.Contains((city.getSize() / 2, city.getSize() / 2));
    }
}
