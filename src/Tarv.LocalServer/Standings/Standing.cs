namespace Tarv.LocalServer.Standings;

/// <summary>Where a player stands among the others.</summary>
internal static class Standing
{
    public static int Rating(this Player player) => player.Record.City.getCombatRating().getRating();

    public static int League(this Player player) => player.Record.City.getCombatRating().getLeague();

    /// <summary>A tie goes to the older player.</summary>
    public static IEnumerable<Player> BestFirst(this IEnumerable<Player> players) => players.OrderByDescending(Rating);
}
