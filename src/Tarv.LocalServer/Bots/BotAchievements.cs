using Tarv.LocalServer.Standings;

namespace Tarv.LocalServer.Bots;

/// <summary>
/// Gives the bots the achievements of the fights that brought them to their ratings, so that their profiles look like
/// those of players who have played. Their cities stay as they were made.
/// </summary>
internal sealed class BotAchievements
{
    public BotAchievements(Game game)
    {
        var achievements = game.Get<Achievements>();
        var bots = game.Players.Bots.OrderBy(bot => bot.Id.ToString(), StringComparer.Ordinal).ToList();
        if (bots.Any(achievements.HasAny))
            return;

        var rules = BotRules.Load();
        // A stream of its own, so that the cities and their records are as the seed made them before.
        var rnd = new Rnd(rules.Seed * 31 + 1);
        foreach (var bot in bots)
            achievements.Recall(bot, rules.Record.AchievementsOf(bot.Rating(), rnd));
    }
}
