/*
 * Answers questions about the loaded configuration, so that callers needn't know how its tables
 * are laid out. Most methods are plain lookups that differ in how they treat a missing entry: some
 * throw, some return null, and some fall back to an empty list or zero. Prices for time and
 * resources are interpolated from tables. Only init and assignSharedConfigId change anything, and
 * init has to run before the skills of hero levels are read from a configuration that wasn't
 * loaded from bytes.
 */
namespace Tarv.Shared.Config;

public sealed partial class SharedConfigDecl
{
    /// <summary>Works out the skills of every hero level. A configuration read from bytes already has them.</summary>
    public void init()
    {
        foreach (var hero in heroes.Values)
        {
            // Running totals for one hero, started afresh so that skills don't carry over to the
            // next.
            var skills = new LinkedHashMap<HeroSkillType, int>();
            foreach (var level in hero.levels.Values)
            {
                // Levels must come in ascending order, because each adds to the totals so far.
                // Level-ups A, B, A give {A:1}, then {A:1, B:1}, then {A:2, B:1}.
                if (level.levelupSkill is { } skill)
                    skills[skill] = Maps.GetOrDefault(skills, skill, 0) + 1;
                // Each level gets its own copy; with a shared map, every level would end up with
                // the last level's totals.
                level.init(new LinkedHashMap<HeroSkillType, int>(skills));
            }
        }
    }

    public void assignSharedConfigId(string id) => sharedConfigId = id;

    public string getSharedConfigId() => sharedConfigId;

    public TutorialStepConfig? getTutorialStep(string? name) =>
        name == null ? null : tutorialSteps.Find(step => step.name == name);

    /// <summary>
    /// The cast drops the fraction, so an interpolated 3.9 costs 3. No time left costs nothing,
    /// whatever the table says.
    /// </summary>
    public int calcAntimatterPriceForTime(long timeMs) =>
        timeMs <= 0 ? 0 : (int)M.interpolateLinear(timePrice, timeMs, false, true);

    public int calcResourcePrice(int resourceAmount) =>
        (int)M.interpolateLinear(resourcePrice, resourceAmount, false, true);

    public BuildingConfig getBuilding(BType type) => Maps.GetOrNull(buildings, type) ?? throw unknownType(type);

    public ProductionConfig getProduction(ProductionType type) =>
        type switch
        {
            TrooperType trooper => troops[trooper].production,
            ScrollType scroll => scrolls[scroll].production,
            _ => throw unknownType(type),
        };

    /// <summary>
    /// Expects the level to be in the table, unlike getResearch, which returns null for a missing
    /// one.
    /// </summary>
    public ResourceAmount getProductionLevelPrice(ProductionType type, int level) =>
        type switch
        {
            TrooperType trooper => troops[trooper].levels[level].productionPrice,
            ScrollType scroll => scrolls[scroll].levels[level].productionPrice,
            _ => throw unknownType(type),
        };

    /// <summary>
    /// Null means that the level is missing or that it has no research.
    /// </summary>
    public ResearchConfig? getResearch(ProductionType productionType, int level) =>
        productionType switch
        {
            TrooperType trooper => Maps.GetOrNull(troops[trooper].levels, level)?.research,
            ScrollType scroll => Maps.GetOrNull(scrolls[scroll].levels, level)?.research,
            _ => throw unknownProductionType(productionType),
        };

    public BType getProductionBuildingType(ProductionType productionType) =>
        productionType switch
        {
            TrooperType => BType.BARRACKS,
            ScrollType => BType.SCROLL_FACTORY,
            _ => throw unknownProductionType(productionType),
        };

    public ResourceAmount? getMatchPrice(int hallLevel) => Maps.GetOrNull(matchPrices, hallLevel);

    public List<double> getArtifactBonusLevels(BonusType bonus) => Maps.GetOrNull(artifactBonuses, bonus) ?? [];

    public List<ResourceAmount> getArtifactPriceLevels(BonusType bonus) => Maps.GetOrNull(artifactPrices, bonus) ?? [];

    public ProductLotDecl? getProductLot(string? id) => productLots.Find(lot => lot.id == id);

    public ShieldProductLot? getShieldProductLot(string? id) => shieldProductLots.Find(lot => lot.id == id);

    public HeroConfig getHero(HeroType heroType) =>
        Maps.GetOrNull(heroes, heroType) ?? throw BadException.die($"Hero {heroType} is not configured");

    /// <summary>
    /// Null if either the skill or its level is missing; getHeroSkill turns both cases into an
    /// exception.
    /// </summary>
    public HeroSkillDecl? getHeroSkillOrNull(HeroSkillType skillType, int level) =>
        heroSkills.TryGetValue(skillType, out var levels) ? Maps.GetOrNull(levels, level) : null;

    public HeroSkillDecl getHeroSkill(HeroSkillType skillType, int level) =>
        getHeroSkillOrNull(skillType, level) ?? throw BadException.die("No skill: {}:{}", skillType, level);

    /// <summary>A number outside the table gives the nearest league.</summary>
    public LeagueConfig getLeague(int league) => leagues[M.clamp(league, 0, leagues.Length - 1)];

    /// <summary>What owning one entity of the type is worth: antimatter per collection, or a share.</summary>
    public double getMapEntityBonus(MapEntityType type)
    {
        // The arena's reward has a field of its own, so it is answered before the table that is
        // keyed by bonus.
        if (type == MapEntityType.ANTIMATTER_ARENA)
            return antimatterArenaReward;
        return type.bonusType is { } bonus ? Maps.GetOrDefault(mapEntityBonuses, bonus, 0.0) : 0;
    }

    /// <summary>
    /// Goes in two steps, from entity type to a range key and from that to the distance. A type
    /// without a key throws, but a key without a distance gives 0.
    /// </summary>
    public double getMapEntityInteractRange(MapEntityType type) =>
        mapEntityInteractRanges.TryGetValue(type, out var range)
            ? Maps.GetOrDefault(mapRanges, range, 0.0)
            : throw BadException.die($"No interact range for entity type: {type}");

    private static BadException unknownType(CombatEntityType? type) => new($"Unknown type: {type}");

    private static BadException unknownProductionType(ProductionType? type) => new($"Unknown productionType:{type}");
}
