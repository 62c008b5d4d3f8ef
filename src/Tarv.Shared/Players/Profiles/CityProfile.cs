/*
 * Takes its values from a city at the moment of construction. Troops and scrolls go through
 * researchLevels, while heroes are read one by one.
 */
namespace Tarv.Shared.Players.Profiles;

/// <summary>What anybody may see of a city. A level of 0 marks a unit that the city cannot field yet.</summary>
[GameSerializable]
public sealed partial class CityProfile : FExternalizable
{
    public readonly string nickname;
    public readonly int economyLevel;
    public readonly ClanMembership? clan;
    public readonly int combatRating;
    public readonly int league;
    public readonly CityStatistics statistics;
    public readonly LinkedHashMap<ProductionType, int> troops;
    public readonly LinkedHashMap<ProductionType, int> scrolls;
    public readonly LinkedHashMap<HeroType, int> heroes;

    public CityProfile(City city)
    {
        nickname = city.getNickname();
        economyLevel = city.getEconomyExp().getLevel();
        clan = city.getClanMembership();
        combatRating = city.getCombatRating().getRating();
        league = city.getCombatRating().getLeague();
        // Copied so that the profile does not hold the city's own statistics object.
        statistics = city.getStatistics().copy();
        // Types without an entry in the shared configuration are left out altogether, rather than
        // listed with level 0.
        troops = researchLevels(city, TrooperType.values().Where(SharedConfig.i().troops.ContainsKey));
        scrolls = researchLevels(city, ScrollType.values().Where(SharedConfig.i().scrolls.ContainsKey));
        heroes = new();
        // Heroes are not filtered this way: a type for which the city has no hero still gets an
        // entry, with 0.
        foreach (var type in HeroType.values())
            heroes[type] = city.getHero(type)?.getLevel() ?? 0;
    }

    private static LinkedHashMap<ProductionType, int> researchLevels(City city, IEnumerable<ProductionType> types)
    {
        var levels = new LinkedHashMap<ProductionType, int>();
        // Whether the type can be ordered is decided first, so one researched to level 3 but not
        // orderable shows 0.
        foreach (var type in types)
            levels[type] = city.canOrderProductionType(type) ? city.getResearchLevel(type) : 0;
        return levels;
    }
}
