using Tarv.LocalServer.Battles;
using Tarv.LocalServer.Tests.Harness;

namespace Tarv.LocalServer.Tests.Battles;

/// <summary>
/// Raids on the rivals that the matchmaker offers a player, with the armies that a player of that hall has. Half the
/// raiders come from one side, as the bots do, and half land all round the city.
/// </summary>
public sealed class RaidTests : IDisposable
{
    private const int Raids = 20;

    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    // The bounds come from the benchmarks' --raids run of 200 raids for each army, whose first 20 are the raids here.
    // What none of the 200 did stays at none; the other bounds leave room for some change in the balance, but not for
    // the fault named beside them, whose figures are given there.

    [Fact]
    public void A_young_players_raids_are_won_but_seldom_with_three_stars() =>
        server.Host.Run(game =>
        {
            var tutorial = Raid(game, hall: 1, Army.Tutorial);
            Assert.True(tutorial.ThreeStars == 0, $"the tutorial's fighters take a whole city: {tutorial}");

            // 16 of 20 won, 157 of 200, and none of 200 took a whole city. Its rivals are of hall 2, whose walls keep
            // a gun: with the town among the guns, 10 of 20 won.
            var first = Raid(game, hall: 1, Army.Fresh);
            Assert.True(first.Won >= Raids * 7 / 10, $"a full hall 1 camp wins only {first}");
            Assert.True(first.ThreeStars == 0, $"a full hall 1 camp takes whole cities: {first}");
            // 11.8 % of the raider's storage room; 30.7 % were the rival's storages kept full.
            Assert.True(first.LootShare < 0.2, $"a hall 1 camp brings more than a young bot keeps: {first}");

            // 1 whole city in 20, 12 in 200; 7.2 % of the raider's room, and 15.3 % from full storages.
            var fresh = Raid(game, hall: 2, Army.Fresh);
            Assert.True(fresh.Won >= Raids / 2, $"a hall 2 army wins only {fresh}");
            Assert.True(fresh.ThreeStars <= Raids / 10, $"a hall 2 army wins too easily: {fresh}");
            Assert.True(fresh.LootShare < 0.1, $"a hall 2 army brings more than a young bot keeps: {fresh}");
        });

    [Fact]
    public void Most_raids_on_a_rival_whose_town_stands_apart_from_its_guns_win_a_star() =>
        server.Host.Run(game =>
        {
            // 18 of 20 won, 172 of 200; with the town among the guns, 8 of 20.
            var fresh = Raid(game, hall: 4, Army.Fresh);
            Assert.True(fresh.Won >= Raids * 3 / 4, $"a hall 4 army wins only {fresh}");
        });

    [Fact]
    public void Three_stars_need_a_researched_army_and_a_great_city_holds_against_a_fresh_one() =>
        server.Host.Run(game =>
        {
            var tutorial = Raid(game, hall: 4, Army.Tutorial);
            Assert.True(tutorial.ThreeStars == 0, $"the tutorial's fighters take a hall 4 rival: {tutorial}");

            // None of 200 fresh raids took a whole city. A researched army earns about twice the stars, 38 against 17
            // (310 against 148 in 200), and 8 whole cities (33 in 200).
            var (fresh, researched) = (Raid(game, hall: 8, Army.Fresh), Raid(game, hall: 8, Army.Researched));
            Assert.True(fresh.ThreeStars == 0, $"a hall 8 rival falls to a fresh army: {fresh}");
            Assert.True(
                researched.Stars >= fresh.Stars * 3 / 2,
                $"research brings little: {fresh} against {researched}"
            );
            Assert.True(researched.ThreeStars >= Raids / 10, $"research takes no whole city: {researched}");
        });

    [Fact]
    public void A_bot_from_an_older_world_meets_its_next_raider_with_its_guards_at_their_best() =>
        server.Host.Run(game =>
        {
            var bot = game.Players.Bots.First(bot => bot.Record.City.getHall().getLevel() == 4);
            var top = bot.Record.City.getHall().getBLimits(BType.GAUSS_CANNON).level;
            bot.EditCity(city => city.getBuildings(BType.GAUSS_CANNON).ForEach(gun => gun.setLevel(top - 2)));

            game.Get<Matchmaker>().Restock(bot);

            Assert.All(bot.City.getBuildings(BType.GAUSS_CANNON), gun => Assert.Equal(top, gun.getLevel()));
        });

    [Fact]
    public void A_bot_in_a_clan_meets_its_raiders_with_troops_from_its_clanmates() =>
        server.Host.Run(game =>
        {
            var bot = game.Players.Bots.First(bot =>
                bot.Record.City.getClanInfo() != null && bot.Record.City.getClanCitadel().getLevel() > 0
            );
            bot.EditCity(city => city.getClanCitadel().getDonatedArmy().removeAll());

            game.Get<Matchmaker>().Restock(bot);

            var citadel = bot.City.getClanCitadel();
            Assert.InRange(citadel.getDonatedArmy().getTotalSpace(), 1, citadel.getArmyCapacity());
            Assert.NotEmpty(Muster.Defender(bot.City).clanUnits);
        });

    private static Tally Raid(Game game, int hall, Army army) => Raiding.Raid(game, hall, army, Raids);
}
