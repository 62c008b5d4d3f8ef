/*
 * Plays seeded bot attacks on the real content and holds the results to bounds on stars and
 * destruction. Most tests go through one helper, which musters attacker and defender, composes a
 * battle, lets the assault play it out and returns its result. Repeated attempts use the seeds
 * from 0 upwards for army, defender and dice alike, so a run can be repeated. The shield test
 * needs no battle and reads the mustered data instead.
 */
using Tarv.LocalServer.Battles;
using Tarv.LocalServer.Bots;
using Tarv.LocalServer.Cities;
using Tarv.LocalServer.Tests.Harness;
using Xunit.Abstractions;

namespace Tarv.LocalServer.Tests.Battles;

/// <summary>Fights on the real content. The attacker is a bot, which uses no scrolls: a player should do better.</summary>
public sealed class BalanceTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// Also the range of seeds: attempts run with 0 to 15, and a higher hall meets the same seeds
    /// again.
    /// </summary>
    private const int Tries = 16;

    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData(10, 3)]
    [InlineData(6, 1)]
    public void A_new_players_fighters_win_the_first_mission_from_every_side(int fighters, int stars) =>
        server.Host.Run(game =>
        {
            var city = NewCity.Load().Found(Game.NewId(), "alice", game.Now, new Rnd(1));
            city.Build(BType.BARRACKS, new(29, 18), level: 1);
            city.addProduction(TrooperType.FIGHTER, fighters);
            var mission = game.Get<Missions>().Defender("mission1", new Bank());
            // City and mission are built once for all 24 fights, so only the dice differ. The
            // given stars are the least that any of them may earn.
            Assert.All(
                Enumerable.Range(0, 24),
                seed => Assert.InRange(Fight(game, city, mission, seed).stars, stars, 3)
            );
        });

    [Fact]
    public void Each_mission_is_harder_than_the_one_before_and_the_last_can_be_won() =>
        server.Host.Run(game =>
        {
            var ids = game.Config.missionStorageResources.Keys.ToList();
            var missions = ids.ConvertAll(id => game.Get<Missions>().Defender(id, new Bank()));
            // The hall only ever rises from mission to mission, and the destruction is that of the
            // last attempts on the mission before.
            var (hall, destroyed) = (1, 0.0);
            foreach (var (id, mission) in ids.Zip(missions))
            {
                // The armies that only just won the mission before must get less far in this one.
                var results = Attempts(game, hall, _ => mission);
                output.WriteLine($"{id}: hall {hall} destroys {Destroyed(results):P0}");
                // The first mission has nothing to compare with, and a bound of 0 would fail it.
                // For the others both figures come from the same hall and seeds, so the mission is
                // what differs.
                Assert.True(id == ids[0] || Destroyed(results) <= destroyed, $"{id} is easier than the one before");
                // Raises the hall until half the attempts win: 7 wins give 14 < 16 and go on, 8
                // give 16 and stop. At hall 10 the loop ends regardless, and a single win is then
                // enough.
                while (Wins(results) * 2 < Tries && hall < 10)
                    results = Attempts(game, ++hall, _ => mission);
                output.WriteLine(
                    $"{id}: hall {hall} wins {Wins(results)} of {Tries}, destroying {Destroyed(results):P0}"
                );
                Assert.True(Wins(results) > 0, $"{id} cannot be won");
                destroyed = Destroyed(results);
            }
            // Keeps the last mission a matter for the top halls: ending lower would mean that the
            // missions are too easy.
            Assert.InRange(hall, 9, 10);
        });

    [Fact]
    public void A_full_army_beats_a_bot_of_its_own_hall_level_more_often_than_not() =>
        server.Host.Run(game =>
        {
            var wins = new List<int>();
            foreach (var tier in game.Players.Bots.Select(bot => bot.City).GroupBy(city => city.getHall().getLevel()))
            {
                // The remainder goes round the cities of the tier: with five of them, seeds 0 to 4
                // take each once and seed 5 starts over.
                var results = Attempts(game, tier.Key, seed => Muster.Defender(tier.ElementAt(seed % tier.Count())));
                output.WriteLine(
                    $"hall {tier.Key}: {string.Join(" ", results.Select(it => $"{it.stars}* {it.destroyedFraction:P0}"))}"
                );
                wins.Add(Wins(results));
            }
            // More than half of 16 is at least 9 wins. Checking after the loop lets every tier
            // write its results first.
            Assert.All(wins, count => Assert.InRange(count, Tries / 2 + 1, Tries));
        });

    [Fact]
    public void Discharged_traps_stay_quiet() =>
        server.Host.Run(game =>
        {
            var city = FullCity(game, hall: 7, seed: 1);
            var fired = Fight(game, city, Muster.Defender(city), seed: 1).usedRecharged;
            // Without a fired trap the last check would hold for no reason.
            Assert.NotEmpty(fired);

            city.dischargeTraps(fired);

            // The defender is mustered again to pick up the discharged state, and the seed repeats
            // the dice. Other traps may fire this time, so only the overlap has to be empty.
            Assert.Empty(Fight(game, city, Muster.Defender(city), seed: 1).usedRecharged.Intersect(fired));
        });

    [Fact]
    public void A_damage_artifact_strengthens_a_shield_generator()
    {
        var city = CityBuilder.Found(Game.NewId(), "alice", server.Now);
        var generator = city.Build(BType.SHIELD_GENERATOR, new(5, 5), level: 1);
        var artifact = new Artifact(ArtifactSlot.BUILDING_DAMAGE, BonusType.DAMAGE_ALL, level: 11);
        var plain = Reduction();

        generator.getArtifactHolder().put(artifact.getSlot(), artifact);

        // A reduction of zero would satisfy the product below whatever the artifact did. With 0.2
        // and a bonus of 0.5, for example, the next line expects 0.3.
        Assert.InRange(plain, 0.01, 0.99);
        Assert.Equal(plain * (1 + artifact.getBonusValue()), Reduction(), precision: 9);

        // Musters the city anew on each call, so the second reading sees the artifact.
        double Reduction() =>
            Muster
                .Defender(city)
                .buildings.Single(info => info.cityBuildingId == generator.id)
                .shieldGenerator!.damageReduction;
    }

    /// <summary>
    /// One star is enough for a win.
    /// </summary>
    private static int Wins(List<CombatResult> results) => results.Count(result => result.stars > 0);

    private static double Destroyed(List<CombatResult> results) => results.Average(result => result.destroyedFraction);

    private static Rnd Dice(int seed) => new(new Random(seed).NextInt64());

    private static City FullCity(Game game, int hall, int seed) =>
        game.Get<BotPopulation>().BuildCity(Game.NewId(), "alice", hall, Dice(seed), isComplete: true);

    /// <summary>
    /// Each attempt builds a fresh army, so no losses carry over to the next.
    /// </summary>
    private static List<CombatResult> Attempts(Game game, int hall, Func<int, CombatDataDefender> defender) =>
        [.. Enumerable.Range(0, Tries).Select(seed => Fight(game, FullCity(game, hall, seed), defender(seed), seed))];

    private static CombatResult Fight(Game game, City attacker, CombatDataDefender defender, int seed)
    {
        var rules = game.Get<Battlefront>().Rules;
        var battle = new Battle(
            game,
            rules.Compose(game.NewBattleId(), Muster.Attacker(attacker, rules), defender, game.Now, false)
        );
        // Plays to the end before the result is read, which is why it can be taken as not null.
        Assault.Play(battle, Dice(seed));
        return battle.Result!;
    }
}
