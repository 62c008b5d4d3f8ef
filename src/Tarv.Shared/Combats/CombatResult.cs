/*
 * Turns the final state of a Combat into fixed figures by comparing the record, which says what
 * each side brought, with what the battle has left. The constructor does the work: it first sets
 * the simple fields, then runs the counting methods, which fill the maps and banks. Later steps
 * read what earlier ones stored, so their order matters. Afterwards usedItems and isNextLeague
 * derive further answers from the stored figures and the same CombatData.
 */
namespace Tarv.Shared.Combats;

/// <summary>
/// The outcome of a combat, worked out once as it completes: what the result windows show, and what the fight changed in
/// both cities. Buildings are keyed by their ids in the defender's city.
/// </summary>
public sealed class CombatResult
{
    public readonly string attackerName;
    public readonly long attackStartTime;
    public readonly int stars;
    public readonly double destroyedFraction;
    public readonly LinkedHashMap<ProductionType, int> usedProduction = new();

    /// <summary>The hit points that each deployed hero has left.</summary>
    public readonly LinkedHashMap<HeroType, int> usedHeroHp = new();
    public readonly int troopsCapacity;
    public readonly LinkedHashMap<int, Bank> lootedBuildings = new();
    public readonly Bank lootedResources = new();
    public readonly long expEarned;
    public readonly int scannersAwarded;
    /// <summary>
    /// Null when the record had no achievement declarations.
    /// </summary>
    public readonly LinkedHashMap<string, int>? attackerAchievementsProgress;
    public readonly DonatedArmy defenderDonatedArmyDied = new();
    public readonly DonatedArmy attackerDonatedArmyUsed = new();
    public readonly int combatRatingChange;
    public readonly Bank leagueBonus = new();
    /// <summary>
    /// Stays empty unless the defender is a PvP opponent, whereas defenderHeroesExp is filled in
    /// either case.
    /// </summary>
    public readonly LinkedHashMap<HeroType, int> attackerHeroesExp = new();
    public readonly LinkedHashMap<HeroType, int> defenderHeroesExp = new();

    /// <summary>Lists only the damaged buildings.</summary>
    public readonly LinkedHashMap<int, double> buildingIdToHpFraction = new();

    /// <summary>The rechargeable traps that went off.</summary>
    public readonly List<int> usedRecharged = [];
    /// <summary>
    /// Holds the recorded tombs that were placed at the start as well as the new ones.
    /// </summary>
    public readonly List<MilliCellXY> tombs;

    /// <summary>
    /// Stars and troopsCapacity must be set before the rating change and the hero awards, the
    /// rating change before the league bonus, and the used troops and heroes before
    /// awardDefenderHeroes.
    /// </summary>
    public CombatResult(Combat combat)
    {
        var data = combat.getData();
        attackerName = data.attacker.nickname;
        attackStartTime = data.creationTime;
        stars = combat.getStatus().getStars();
        destroyedFraction = combat.getStatus().getDestroyedFraction();
        troopsCapacity = data.attacker.troopsCapacity;
        expEarned = calculateExp(combat);
        // The weights get the battle's own Rnd, so this belongs to the shared sequence of draws;
        // without a star it is not touched.
        scannersAwarded = stars > 0 ? data.scannersAwardWeights.pick(combat.getRnd(), 0) : 0;
        attackerAchievementsProgress = combat.getAchievements()?.collectProgress();
        combatRatingChange = calcCombatRatingChange(data);
        tombs = [.. combat.getEntities().OfType<CombatTombEntity>().Select(tomb => tomb.getPos())];

        countUsedProduction(combat);
        countAttackerHeroes(combat);
        countDonatedArmies(combat);
        surveyBuildings(combat);
        awardLeagueBonus(combat);
        awardDefenderHeroes(combat);
    }

    /// <summary>
    /// Reads the stars field, so it is valid only once that is set. A win earns forWin in
    /// proportion to the stars, cut to a whole number (13.3 becomes 13); a loss takes forLose with
    /// the sign that the record gives it.
    /// </summary>
    public int calcCombatRatingChange(CombatData data)
    {
        if (!data.defender.isPvP())
            return 0;
        var rating = data.combatRatingWinLose;
        return stars > 0 ? (int)((double)rating.forWin * stars / CombatStatus.MAX_STARS) : rating.forLose;
    }

    /// <summary>
    /// Reaching the limit exactly is enough: 990 plus 10 against a limit of 1000 is already the
    /// next league.
    /// </summary>
    public bool isNextLeague(CombatData data) =>
        data.attacker.combatRating + combatRatingChange >= data.leagueMaxCombatRating;

    /// <summary>The army used, in the order shown: troopers, heroes, scrolls, then the clan's troops under their heading.</summary>
    public List<UsedCombatItem> usedItems(CombatData data)
    {
        var attacker = data.attacker;
        var items = new List<UsedCombatItem>();
        foreach (var (type, count) in used<TrooperType>())
            items.Add(new(type, attacker.getTrooperInfo(type).level, count));
        foreach (var type in usedHeroHp.Keys)
            items.Add(new(type, attacker.getHeroInfo(type).unitInfo.level, 1));
        foreach (var (type, count) in used<ScrollType>())
            items.Add(new(type, attacker.getScrollInfo(type).level, count));

        // The heading is added only when a clan group was used, so an unused clan army leaves no
        // empty section.
        var clanGroups = attackerDonatedArmyUsed.getGroups();
        if (clanGroups.Count > 0)
            items.Add(new(ClanSpendableType.CLAN_SPENDABLE, 1, 1));
        foreach (var group in clanGroups)
            items.Add(new(group.type, group.level, group.count));
        return items;
    }

    public override string ToString() => $"CombatResult{{stars={stars}}}";

    /// <summary>Only bringing the hall down earns the player experience.</summary>
    private static long calculateExp(Combat combat) =>
        combat.getHall() == null ? combat.getData().defender.getHallLevel() : 0;

    /// <summary>
    /// A hero removed from the battle is no longer found by type, so a missing one counts as having
    /// 0 hit points.
    /// </summary>
    private static int findAttackerHeroHp(Combat combat, HeroType type) => combat.getAttackerHero(type)?.getHp() ?? 0;

    /// <summary>
    /// Picks the entries whose key is of the wanted kind, in the order in which countUsedProduction
    /// stored them.
    /// </summary>
    private IEnumerable<(T type, int count)> used<T>()
        where T : ProductionType => usedProduction.Keys.OfType<T>().Select(type => (type, usedProduction[type]));

    private void countUsedProduction(Combat combat)
    {
        foreach (var (type, brought) in combat.getData().attacker.troops)
            note(type, brought - combat.getAvailableTrooperCount(type));
        foreach (var (type, brought) in combat.getData().attacker.scrolls)
            note(type, brought - combat.getAvailableScrollCount(type));

        // A type of which nothing was spent gets no entry, so usedItems does not show it with a
        // zero.
        void note(ProductionType type, int count)
        {
            if (count > 0)
                usedProduction[type] = count;
        }
    }

    private void countAttackerHeroes(Combat combat)
    {
        var data = combat.getData();
        // Positive when the attacker's hall is the higher one; awardDefenderHeroes takes the
        // difference the other way round.
        var hallLead = data.attacker.hallLevel - data.defender.getHallLevel();
        var expPerBuilding = M.interpolatePiecewiseConstant(data.heroExpConfig.hallLevelDeltaToExpInAttack, hallLead);
        // Heroes brought but no longer available are the ones deployed, whether they still live or
        // not.
        foreach (var type in data.attacker.heroes.Keys.Except(combat.getAvailableHeroes()))
        {
            usedHeroHp[type] = findAttackerHeroHp(combat, type);
            // The product is cut, not rounded: 10.5 gives 10.
            if (data.defender.isPvP())
                attackerHeroesExp[type] = (int)(combat.getStatus().countDestroyedBuildings() * expPerBuilding);
        }
    }

    // A defending hero learns from what is left standing, the more so the larger the army that it saw off.
    private void awardDefenderHeroes(Combat combat)
    {
        var data = combat.getData();
        var config = data.heroExpConfig;
        var usedSpace = used<TrooperType>().Sum(troop => troop.count * data.attacker.getTrooperInfo(troop.type).size);
        // A capacity of zero would make the division yield NaN or infinity, so the share is then
        // taken as 0.
        var troopShare = troopsCapacity > 0 ? (double)usedSpace / troopsCapacity : 0;
        // Troops and heroes add up to one figure: 150 of 200 places used is 0.75, and two heroes
        // with an impact of 0.1 each bring it to 0.95, which is then looked up in the table.
        var armyFactor = M.interpolatePiecewiseConstant(
            config.spawnedArmyToExp,
            troopShare + usedHeroHp.Count * config.armyUsedHeroImpact
        );

        var hallLead = data.defender.getHallLevel() - data.attacker.hallLevel;
        var expPerBuilding = M.interpolatePiecewiseConstant(config.hallLevelDeltaToExpInDefence, hallLead);
        var standing = combat.getStatus().getImportantBuildings().Count - combat.getStatus().countDestroyedBuildings();
        foreach (var hero in data.defender.heroes)
            defenderHeroesExp[hero.type] = (int)(standing * expPerBuilding * armyFactor);
    }

    /// <summary>
    /// For the defender, each recorded group loses what is neither in the citadel nor alive on the
    /// field: of 10 troops, 3 inside and 4 outside mean 3 dead. Groups are matched by type and
    /// level.
    /// </summary>
    private void countDonatedArmies(Combat combat)
    {
        var data = combat.getData();
        var survivors = collectDonatedArmyLeft(combat);
        foreach (var group in data.defender.clanUnits)
        {
            var left = survivors.getGroup(group.type, group.unitInfo.level)?.count ?? 0;
            defenderDonatedArmyDied.add(group.type, group.unitInfo.level, group.count - left);
        }

        // The attacker's clan army is spent as a whole: once its spawner is among the entities,
        // each group counts in full, whatever survived.
        if (combat.findCombatClanUnitSpawner() == null)
            return;
        foreach (var group in data.attacker.clanUnits)
            attackerDonatedArmyUsed.add(group.type, group.unitInfo.level, group.count);
    }

    private static DonatedArmy collectDonatedArmyLeft(Combat combat)
    {
        var army = new DonatedArmy();
        foreach (var group in combat.getAvailableClanUnits())
            army.add(group.type, group.unitInfo.level, group.count);
        foreach (var unit in combat.getUnits())
        {
            // The type test keeps defending heroes out, as they are not part of the garrison.
            if (!unit.isAttacker() && unit.isAlive() && unit.getType() is TrooperType type)
                army.add(type, unit.getInfo().level, 1);
        }
        return army;
    }

    private void surveyBuildings(Combat combat)
    {
        // A building that stayed hidden stands unharmed; one that is gone counts with no hit points.
        var hpById = new Dictionary<int, int>();
        // Keyed by city id, not entity id, since the record's buildings are looked up by it below.
        foreach (var building in combat.getStandingBuildings())
            hpById[building.getInfo().cityBuildingId] = building.getHp();

        foreach (var info in combat.getData().defender.buildings)
        {
            // Gives 0 for a building no longer on the field, which then counts as fully destroyed.
            var hp = hpById.GetValueOrDefault(info.cityBuildingId);
            countLoot(info, hp);
            // A rechargeable trap is reported only as used or not, so it gets no entry among the
            // damaged buildings even if its hit points dropped.
            if (info.trapData is { rechargeable: true })
            {
                if (isDestroyedTrap(combat, info.cityBuildingId))
                    usedRecharged.Add(info.cityBuildingId);
            }
            else if (hp < info.hp)
            {
                // The cast comes before the division, which would otherwise give 0 for any damaged
                // building: 300 of 1200 must be 0.25.
                buildingIdToHpFraction[info.cityBuildingId] = (double)hp / info.hp;
            }
        }
    }

    private void countLoot(CombatDataBuildingInfo info, int hp)
    {
        if (info.storedResources == null)
            return;

        // Looted is what was stored less what could still be taken at the remaining hit points:
        // 1000 stored and 400 still available make 600. A store that lost nothing is entered too,
        // with zeros.
        var loot = new Bank();
        foreach (var resource in Resource.LOOTED_RESOURCES)
            loot.set(resource, info.storedResources.get(resource) - info.getAvailableLoot(resource, hp));
        lootedBuildings[info.cityBuildingId] = loot;
        lootedResources.add(loot);
    }

    /// <summary>A trap is spent unless it is still hidden or stood in the open, being upgraded.</summary>
    private static bool isDestroyedTrap(Combat combat, int cityBuildingId) =>
        !combat
            .getEntities()
            .Any(entity =>
                entity switch
                {
                    CombatTrapTriggerEntity trigger => trigger.getInfo().cityBuildingId == cityBuildingId,
                    CombatBuilding building => building.getInfo().cityBuildingId == cityBuildingId
                        && building.getInfo().upgrading,
                    _ => false,
                }
            );

    private void awardLeagueBonus(Combat combat)
    {
        var data = combat.getData();
        // A bonus needs at least one star against a PvP opponent, and a revenge attack earns none.
        if (stars == 0 || !data.defender.isPvP() || data.revenge)
            return;

        // The rating change of this very battle counts, so a win that lifts the attacker into the
        // next league is paid at that league's rate.
        var (titan, helium) = isNextLeague(data)
            ? (data.nextLeagueTitanBonusLoot, data.nextLeagueHeliumBonusLoot)
            : (data.leagueTitanBonusLoot, data.leagueHeliumBonusLoot);
        // The fraction is dropped: a ratio of 0.5 on 301 gives 150.
        leagueBonus.setTitan((int)(combat.getLeagueBonusRatio() * titan));
        leagueBonus.setHelium((int)(combat.getLeagueBonusRatio() * helium));
    }
}
