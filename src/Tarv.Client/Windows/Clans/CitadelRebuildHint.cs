using Tarv.Client.Windows.Antimatter;

namespace Tarv.Client.Windows.Clans;

/// <summary>
/// What a player must do before the ruined citadel can be rebuilt. A new player meets the ruin long before the hall
/// allows rebuilding it, so every place that asks for a citadel says which hall level that takes, from the same limits
/// that lock the ruin's own upgrade, and then what the storages lack for its price.
/// </summary>
public static class CitadelRebuildHint
{
    /// <summary>None when no hall level allows a citadel at all.</summary>
    public static string? For(City city)
    {
        Hall hall = city.getHall();
        int needed = BLimits.calcRequiredHallLevelForLevel(hall.getBuildingConfig(), BType.CLAN_CITADEL, 1);
        if (needed == int.MaxValue)
            return null;
        if (hall.getLevel() < needed)
            return I18.Get("chat.clan.citadelRuined.needsHall", needed);
        return
            city.getClanCitadel().getNextLevelConfig()?.upgradePrice is { } price
            && StorageRoom.Advice(city, price) is { } advice
            ? advice
            : I18.Get("chat.clan.citadelRuined.ready");
    }
}
