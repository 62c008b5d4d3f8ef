/*
 * Builds a battle from its CombatData and holds the state that the rest of the class works on. The
 * constructor prepares the ground, the path finder and the grids, registers the recorded buildings
 * and heroes through addEntity, and then creates the status, the achievements and the recorded
 * tombs. From there on, tick drives it: it advances now__ and steps the entities, which call back
 * to register others, report deaths and look for targets. CombatResult reads the final state
 * through the getters.
 */
namespace Tarv.Shared.Combats;

/// <summary>
/// One running battle. Client and server step it from the same record and the same commands and must reach the same
/// state hash, so the direction of every loop and the order of every random draw are part of its behaviour.
/// </summary>
public sealed partial class Combat
{
    private const int MAX_UNIT_RADIUS = 25;
    private const int DISPERSER_SECTOR_SIZE = 20;
    private const int UNITS_SECTOR_SIZE = 100;

    private readonly CombatData data;
    private readonly SeqGen idGen = new();

    [HasherSkip]
    private CombatObserver observer = CombatObserverEmpty.INSTANCE;
    private readonly LinkedHashMap<TrooperType, int> availableTroops = new();
    private readonly LinkedHashMap<ScrollType, int> availableScrolls = new();
    private readonly List<HeroType> availableHeroes = [];
    private readonly LinkedHashMap<HeroType, List<HeroSkillType>> availableHeroSkills = new();

    /// <summary>The defender's garrison that is still inside the citadel.</summary>
    private readonly List<CombatDataClanUnitInfo> availableClanUnits;
    private readonly LinkedHashMap<int, CombatEntity> entities = new();
    private readonly List<CombatBuilding> buildings = [];
    private readonly List<int> shieldGeneratorIds = [];
    private readonly List<CombatTickableEntity> tickableEntities = [];
    private readonly List<CombatUnit> units = [];
    private readonly LinkedHashMap<HeroType, CombatUnit> attackerHeroes = new();
    /// <summary>
    /// Null while no hall is registered; removeBuilding clears it, and CombatResult takes null to
    /// mean that the hall fell.
    /// </summary>
    private CombatBuilding? hall;
    private readonly Bank initialLoot = new();
    private readonly Bank availableLoot = new();
    private readonly List<int> lootableBuildings = [];
    /// <summary>
    /// Starts true so that the first tick fills availableLoot, which is empty until then.
    /// </summary>
    private bool lootedResourcesInvalid = true;

    [HasherSkip]
    private readonly CombatGrid<CombatPositionalEntity> attackersGrid;

    [HasherSkip]
    private readonly CombatGrid<CombatPositionalEntity> defendersGrid;
    private readonly PathObstacles obstacles;

    [HasherSkip]
    private readonly SimplePathFinding defenderPathFinding;

    /// <summary>
    /// Filled on demand by getPathFindingFor, and dirtied whenever a building changes the ground.
    /// </summary>
    [HasherSkip]
    private readonly LinkedHashMap<UnitType, SimplePathFinding> pathFindings = new();

    [HasherSkip]
    private readonly Disperser disperser;
    private readonly Rnd rnd;
    private readonly CombatStatus status;
    /// <summary>
    /// The sum of the steps passed to tick, counted from zero and not from the record's creation
    /// time.
    /// </summary>
    private long now__;
    private readonly CombatAchievementBox? achievements;

    [HasherSkip]
    private readonly AttackerAwaker attackerAwaker = new();

    [HasherSkip]
    private readonly DefenderHeroAwaker defenderHeroAwaker = new();

    [HasherSkip]
    private readonly DefenderUnitAwaker defenderUnitAwaker = new();
    /// <summary>
    /// Recorded tombs are placed without a check but count towards tombsLimit: with a limit of 10
    /// and 4 recorded, 6 more can appear.
    /// </summary>
    private readonly List<BuildingPosition> tombs = [];
    private readonly CombatBuffs buffs = new();

    public Combat(CombatData data)
    {
        // Whoever steps such a combat towards a given time would never get there.
        if (data.tickLenMs <= 0)
            throw BadException.die("tickLenMs must be positive: " + data.tickLenMs);

        this.data = data;
        // Seeded from the record, so that each side stepping this battle draws the same sequence.
        rnd = new Rnd(data.creationTime);
        obstacles = new PathObstacles(data.defender.citySize);
        disperser = new Disperser(getWorldSize(), DISPERSER_SECTOR_SIZE, MAX_UNIT_RADIUS);
        // Must exist before the first building is placed, because addBuilding marks the ground and
        // that dirties this finder.
        defenderPathFinding = createDefenderPathFinding();
        attackersGrid = new CombatGrid<CombatPositionalEntity>(0, getWorldSize(), UNITS_SECTOR_SIZE);
        defendersGrid = new CombatGrid<CombatPositionalEntity>(0, getWorldSize(), UNITS_SECTOR_SIZE);
        // A copy, so that the record keeps the full garrison, from which CombatResult works out
        // the losses.
        availableClanUnits = [.. data.defender.clanUnits];
        musterAttackerArmy();

        foreach (var info in data.defender.buildings)
            placeBuilding(info);
        foreach (var hero in data.defender.heroes)
            addEntity(new CombatUnit(this, hero));
        // Comes after the loop that enters the walls into the obstacles.
        obstacles.markWallCrossings();

        status = new CombatStatus(this);
        // A record with achievement declarations must carry the progress as well.
        if (data.attacker.achievementDecls is { } decls)
            achievements = new CombatAchievementBox(this, decls, data.attacker.achievementsProgress!);
        foreach (var pos in data.defender.tombs)
            placeTomb(pos, CombatTombEntity.NO_UNIT);
    }

    public long now() => now__;

    public CombatData getData() => data;

    public SeqGen getIdGen() => idGen;

    public CombatStatus getStatus() => status;

    public Rnd getRnd() => rnd;

    public CombatBuffs getBuffs() => buffs;

    public CombatAchievementBox? getAchievements() => achievements;

    public CombatObserver getObserver() => observer;

    /// <summary>The new observer hears nothing of the entities already there; it reads them from <see cref="getEntities"/>.</summary>
    public void setObserver(CombatObserver observer) => this.observer = observer;

    private int getWorldSize() => data.defender.citySize * MilliCellXY.COORDINATE_PRECISION;

    private void placeBuilding(CombatDataBuildingInfo info)
    {
        // For a hidden trap only the trigger is registered, so the building stays out of the
        // lists, the grid and the obstacles. One being upgraded stands in the open from the start.
        var building = createBuilding(info);
        var hidden = info.trapData != null && !info.upgrading;
        var id = addEntity<CombatEntity>(hidden ? new CombatTrapTriggerEntity(this, building) : building).getId();

        if (info.storedResources != null)
        {
            initialLoot.add(info.storedResources);
            lootableBuildings.Add(id);
        }
        if (info.shieldGenerator != null)
            shieldGeneratorIds.Add(id);
    }

    /// <summary>
    /// The order of the tests matters: a tesla tower with trap data still becomes a defence
    /// building, though placeBuilding hides it, and a trap being upgraded becomes a plain building
    /// even if it has an attack.
    /// </summary>
    private CombatBuilding createBuilding(CombatDataBuildingInfo info)
    {
        if (info.type == BType.CLAN_CITADEL)
            return new CombatClanCitadel(this, info, data.defender.clanUnits, data.defender.clanUnitAggressiveRadius);
        if (info.type == BType.TESLA_TOWER)
            return new CombatDefenceBuilding(this, info);
        if (info.trapData != null)
            return info.upgrading ? new CombatBuilding(this, info) : new CombatTrapBuilding(this, info);
        return info.attack != null ? new CombatDefenceBuilding(this, info) : new CombatBuilding(this, info);
    }
}
