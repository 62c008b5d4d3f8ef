/*
 * Builds the attacking half of a combat from a city, and holds the unit, hero and attack
 * conversions that both halves need. Attacker copies the city's standing, then fills in troops,
 * scrolls and heroes, taking levels from research and bonuses from artifacts. Trooper and Hero
 * both start from Unit, which leaves health unset, and add it in their own way. Every bonus to an
 * attack passes through Attack, where a missing bonus holder counts as no bonus.
 */
namespace Tarv.LocalServer.Battles;

/// <summary>Turns cities into the two sides of a combat, with their research and artifacts worked in.</summary>
internal static partial class Muster
{
    /// <summary>
    /// Looked up at each use rather than stored, so a replaced config instance would be picked up
    /// here.
    /// </summary>
    private static SharedConfigDecl Config => SharedConfig.i();

    public static CombatDataAttacker Attacker(City city, BattleRules rules)
    {
        var attacker = new CombatDataAttacker
        {
            userId = city.getUserId(),
            nickname = city.getNickname(),
            clanInfo = city.getClanInfo(),
            bank = new Bank(city.getBank()),
            bankCapacity = new Bank(city.getBankCapacity()),
            clanUnits = Garrison(city.getClanCitadel().getDonatedArmy()),
            generalAggressiveRange = rules.GeneralAggressiveRange,
            specialAggressiveRange = rules.SpecialAggressiveRange,
            troopsCapacity = city.getArmyCapacity(),
            combatRating = city.getCombatRating().getRating(),
            league = city.getCombatRating().getLeague(),
            hallLevel = city.getHall().getLevel(),
        };
        var stock = city.getProductionStorage();
        // Stats go in for every trooper type in the config, even those the city has none of, while
        // troops lists just the types found in the stock.
        foreach (var type in Config.troops.Keys)
        {
            attacker.trooperInfo[type] = Trooper(type, city.getResearchLevel(type), city.getProductionArtifacts(type));
            if (stock.TryGetValue(type, out var count))
                attacker.troops[type] = count;
        }
        // Scrolls differ from troopers: a type that is not in the stock gets neither a count nor
        // stats.
        foreach (var type in Config.scrolls.Keys.Where(type => stock.ContainsKey(type)))
        {
            attacker.scrolls[type] = stock[type];
            attacker.scrollInfo[type] = Scroll(type, city.getResearchLevel(type), city.getProductionArtifacts(type));
        }
        foreach (var hero in FitHeroes(city))
            attacker.heroes[hero.getType()] = new() { unitInfo = Hero(hero), skillEffects = ActiveSkills(hero) };
        return attacker;
    }

    /// <summary>Donated troopers keep their donor's research, but not the donor's artifacts.</summary>
    public static List<CombatDataClanUnitInfo> Garrison(DonatedArmy army) =>
        [
            .. army.getGroups()
                .Where(group => group.count > 0)
                .Select(group => new CombatDataClanUnitInfo
                {
                    type = group.type,
                    count = group.count,
                    unitInfo = Trooper(group.type, group.level, bonuses: null),
                }),
        ];

    /// <summary>
    /// An outpost without a hero yields null, which OfType drops. Heroes at 0 health are left out
    /// on both sides; the defender then filters further by the outpost's level.
    /// </summary>
    private static IEnumerable<CityHero> FitHeroes(City city) =>
        city.getHeroOutposts()
            .Values.Select(outpost => outpost.getHero())
            .OfType<CityHero>()
            .Where(hero => hero.getHp() > 0);

    /// <summary>
    /// The level is used directly as a key into the config's levels, so it must exist there.
    /// Donated troopers come with null bonuses and fight on their plain values.
    /// </summary>
    private static CombatDataUnitInfo Trooper(TrooperType type, int level, BonusHolder? bonuses)
    {
        var config = Config.troops[type];
        var info = Unit(config, level, Attack(config.levels[level].attack, bonuses));
        // A trooper enters at full health, so both values are the same and include the HP bonus.
        info.hp = info.maxHp = config.levels[level].calcActualHp(bonuses?.getBonusValue(BonusType.HP) ?? 0);
        info.size = config.production.size;
        return info;
    }

    private static CombatDataUnitInfo Hero(CityHero hero)
    {
        // The hero is its own bonus holder. Its level config is taken to exist, and a null here
        // would throw.
        var info = Unit(hero.getHeroConfig(), hero.getLevel(), Attack(hero.getLevelConfig()!.attack, hero));
        (info.hp, info.maxHp) = (hero.getHp(), hero.getMaxHp());
        // Unlike a trooper, a hero brings its present health, so one that is still wounded starts
        // the fight below its maximum.
        return info;
    }

    /// <summary>
    /// Sets neither hp, maxHp nor size; the caller has to add what its kind of unit needs.
    /// </summary>
    private static CombatDataUnitInfo Unit(UnitConfig config, int level, AttackData attack) =>
        new()
        {
            level = level,
            attack = attack,
            moveSpeedPerSec = config.moveSpeed,
            rotationSpeedPerSec = config.rotationSpeed,
            isFlying = config.isFlying,
            unitRadius = config.unitRadius,
            attackPriority = config.attackPriority,
            priorityDamageMultiplier = config.priorityDamageMultiplier,
            important = config.important,
        };

    private static LinkedHashMap<HeroSkillType, CombatEffectDecl> ActiveSkills(CityHero hero)
    {
        var learnt = hero.getLevelConfig()!.getAvailableSkills();
        var effects = new LinkedHashMap<HeroSkillType, CombatEffectDecl>();
        // Walking the config's skills and not the learnt ones gives the effects the config's
        // order, whatever order they were learnt in. A skill without an active effect is skipped,
        // so the map can be empty.
        foreach (var skill in Config.heroSkills.Keys.Where(learnt.ContainsKey))
        {
            if (Config.getHeroSkill(skill, learnt[skill]).activeEffect is { } effect)
                effects[skill] = effect;
        }
        return effects;
    }

    /// <summary>
    /// Radius and attack depend on the level, while interval and numberOfEffectApply are the same
    /// at all levels of a scroll.
    /// </summary>
    private static CombatDataScrollInfo Scroll(ScrollType type, int level, BonusHolder? bonuses)
    {
        var config = Config.scrolls[type];
        return new()
        {
            level = level,
            important = config.important,
            radius = config.levels[level].radius,
            interval = config.interval,
            numberOfEffectApply = config.numberOfEffectApply,
            attack = Attack(config.levels[level].attack, bonuses),
        };
    }

    /// <summary>
    /// Bonuses are added, not multiplied: DAMAGE_ALL of 0.1 with DAMAGE_BUILDING of 0.05 gives 0.15
    /// against buildings, and 0.1 against units if there is no DAMAGE_UNIT.
    /// </summary>
    private static AttackData Attack(AttackDecl decl, BonusHolder? bonuses)
    {
        return new()
        {
            decl = decl,
            bonusDamageBuilding = Bonus(BonusType.DAMAGE_ALL) + Bonus(BonusType.DAMAGE_BUILDING),
            bonusDamageUnit = Bonus(BonusType.DAMAGE_ALL) + Bonus(BonusType.DAMAGE_UNIT),
            criticalChance = Bonus(BonusType.CRITICAL_CHANCE),
            criticalBonus = Bonus(BonusType.CRITICAL_BONUS),
            damageReductionBuilding = Bonus(BonusType.DAMAGE_REDUCTION_BUILDING),
            damageReductionUnit = Bonus(BonusType.DAMAGE_REDUCTION_UNIT),
            damageReductionHero = Bonus(BonusType.DAMAGE_REDUCTION_HERO),
        };

        double Bonus(BonusType type) => bonuses?.getBonusValue(type) ?? 0;
    }
}
