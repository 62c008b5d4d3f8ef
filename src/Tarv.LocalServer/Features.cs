/*
 * Builds the server's features one after another and registers each with the game. Game.Add files
 * a feature under its compile-time type, and Game.Get finds it again by that same type. The order
 * of the lines matters, because a constructor that is handed the game can get only what has been
 * added before it.
 */
using Tarv.LocalServer.Accounts;
using Tarv.LocalServer.Battles;
using Tarv.LocalServer.Bots;
using Tarv.LocalServer.Chat;
using Tarv.LocalServer.Cities;
using Tarv.LocalServer.Clans;
using Tarv.LocalServer.Map;
using Tarv.LocalServer.Shop;
using Tarv.LocalServer.Standings;
using Tarv.LocalServer.Tutorial;

namespace Tarv.LocalServer;

/// <summary>All that the server does. A feature can use those above it, and sets up its own calls, tables and timers.</summary>
internal static class Features
{
    /// <summary>
    /// Call this once for a game: adding a type a second time throws, and so does getting one that
    /// is not there yet.
    /// </summary>
    public static void AddTo(Game game)
    {
        game.Add(new Login(game));
        game.Add(new AccountSettings(game));
        game.Add(new ClientReports(game));
        game.Add(new LegalTexts(game));
        // This one is not handed the game, so its constructor cannot look up other features
        // through it.
        game.Add(new LanguageFiles());
        game.Add(new CityGate(game));
        game.Add(new Rewards());
        game.Add(new ItemShop(game));
        game.Add(new ArtifactWorkshop(game));
        game.Add(new BotPopulation(game));
        game.Add(new DeveloperTools(game));
        game.Add(new Battlefront(game));
        game.Add(new Replays(game));
        game.Add(new Mailbox(game));
        game.Add(new Matchmaker(game));
        game.Add(new Missions(game));
        game.Add(new Raids(game));
        game.Add(new ChatRooms(game));
        game.Add(new ClanRegistry(game));
        game.Add(new Donations(game));
        game.Add(new ClanFights(game));
        game.Add(new Sparring(game));
        game.Add(new BotClans(game));
        game.Add(new Leagues(game));
        game.Add(new Achievements(game));
        game.Add(new BotAchievements(game));
        game.Add(new Profiles(game));
        game.Add(new MapGate(game));
        game.Add(new Finds(game));
        game.Add(new Towers(game));
        game.Add(new AbandonedBases(game));
        game.Add(new TreasureHunt(game));
        game.Add(new TutorialProgress(game));
    }
}
