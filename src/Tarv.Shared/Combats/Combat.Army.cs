namespace Tarv.Shared.Combats;

// What each side has yet to deploy. The collections are handed out as they are, for the commands to spend from.
public sealed partial class Combat
{
    public LinkedHashMap<TrooperType, int> getAvailableTroops() => availableTroops;

    public LinkedHashMap<ScrollType, int> getAvailableScrolls() => availableScrolls;

    public List<HeroType> getAvailableHeroes() => availableHeroes;

    public LinkedHashMap<HeroType, List<HeroSkillType>> getAvailableHeroSkills() => availableHeroSkills;

    /// <summary>The defender's clan troops that are still inside the citadel.</summary>
    public List<CombatDataClanUnitInfo> getAvailableClanUnits() => availableClanUnits;

    public int getAvailableTrooperCount(TrooperType type) => availableTroops.GetOrDefault(type, 0);

    public int getAvailableScrollCount(ScrollType type) => availableScrolls.GetOrDefault(type, 0);

    public bool hasAvailableImportantTroopers() =>
        availableTroops.Any(troop => troop.Value > 0 && data.attacker.getTrooperInfo(troop.Key).important);

    public bool hasAvailableImportantScrolls() =>
        availableScrolls.Any(scroll => scroll.Value > 0 && data.attacker.getScrollInfo(scroll.Key).important);

    public bool hasAvailableHeroes() => availableHeroes.Count > 0;

    public bool hasAttackerImportantUnitsOnBattlefield() =>
        units.Exists(unit => unit.isAttacker() && unit.getInfo().important);

    /// <summary>The oldest scroll on the field answers for all of them.</summary>
    public bool hasImportantScrollsOnBattlefield() =>
        tickableEntities.OfType<CombatScrollEntity>().FirstOrDefault()?.getInfo().important ?? false;

    /// <summary>Whether the attacker can still call the clan. Units that the spawner holds back do not count.</summary>
    public bool hasClanUnits() => data.attacker.clanUnits.Count > 0 && findCombatClanUnitSpawner() == null;

    public double getLeagueBonusRatio() =>
        Math.Min(1, status.getDestroyedFraction() / data.leagueBonusMaxDestroyedFraction);

    private void musterAttackerArmy()
    {
        foreach (var (type, count) in data.attacker.troops)
            availableTroops[type] = count;
        foreach (var (type, count) in data.attacker.scrolls)
            availableScrolls[type] = count;
        foreach (var (type, hero) in data.attacker.heroes)
        {
            availableHeroes.Add(type);
            availableHeroSkills[type] = [.. hero.skillEffects.Keys];
        }
    }
}
