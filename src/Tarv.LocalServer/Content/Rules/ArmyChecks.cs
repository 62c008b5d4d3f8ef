/*
 * Checks troops, scrolls, heroes and hero skills in a bound configuration, and points any fault at
 * the content node it came from. Run first demands an entry for each enum value, then walks the
 * four maps, passing each entry down together with its node. Troops and scrolls share
 * CheckProduction, troops and heroes share CheckUnitLevel, and effects go on to AttackChecks.
 * BuildingChecks has to run earlier, since the bounds on producer and laboratory levels are read
 * from the buildings.
 */
using Tarv.LocalServer.Content.Yaml;

namespace Tarv.LocalServer.Content.Rules;

/// <summary>Every trooper, scroll and hero is declared, can be reached and can fight.</summary>
internal static class ArmyChecks
{
    public static void Run(SharedConfigDecl config, ContentNode root)
    {
        root.At("troops").RequireKeys(config.troops.Keys, TrooperType.values());
        root.At("scrolls").RequireKeys(config.scrolls.Keys, ScrollType.values());
        root.At("heroes").RequireKeys(config.heroes.Keys, HeroType.values());
        root.At("heroSkills").RequireKeys(config.heroSkills.Keys, HeroSkillType.values());

        foreach (var (type, trooper) in config.troops)
            CheckTrooper(config, type, trooper, root.At("troops", type));
        foreach (var (type, scroll) in config.scrolls)
            CheckScroll(config, type, scroll, root.At("scrolls", type));
        foreach (var (type, hero) in config.heroes)
            CheckHero(config, hero, root.At("heroes", type));
        foreach (var (type, levels) in config.heroSkills)
            CheckSkill(levels, root.At("heroSkills", type));
    }

    private static void CheckTrooper(SharedConfigDecl config, TrooperType type, TrooperConfig trooper, ContentNode node)
    {
        node.At("moveSpeed").RequirePositive(trooper.moveSpeed);
        CheckProduction(config, type, trooper.levels.Keys, node);
        foreach (var (number, level) in trooper.levels)
            CheckUnitLevel(level, node.At("levels", number));
    }

    /// <summary>
    /// A scroll's effect starts without a target, so a bare damage effect is refused, while the
    /// same damage inside an area effect passes.
    /// </summary>
    private static void CheckScroll(SharedConfigDecl config, ScrollType type, ScrollConfig scroll, ContentNode node)
    {
        node.At("numberOfEffectApply").RequirePositive(scroll.numberOfEffectApply);
        CheckProduction(config, type, scroll.levels.Keys, node);
        foreach (var (number, level) in scroll.levels)
            AttackChecks.CheckEffect(
                level.attack.effect,
                hasTarget: false,
                node.At("levels", number, "attack", "effect")
            );
    }

    private static void CheckProduction(
        SharedConfigDecl config,
        ProductionType type,
        ICollection<int> levels,
        ContentNode node
    )
    {
        var production = config.getProduction(type);
        // The producer's own level count is the upper bound: with 5 levels, a minProducerLevel of
        // 6 could never be met, and the unit could never be made.
        var producerLevels = config.getBuilding(config.getProductionBuildingType(type)).levels.Count;
        node.At("production", "size").RequirePositive(production.size);
        node.At("production", "time").RequirePositive(production.time);
        node.At("production", "minProducerLevel").RequireBetween(production.minProducerLevel, 1, producerLevels);

        // This must come before the loop below, which relies on the first key being level 1.
        node.At("levels").RequireLevels(levels);
        var labLevels = config.getBuilding(BType.LABORATORY).levels.Count;
        // Level 1 needs no research, so it is skipped. With levels 1 to 3, research is looked up
        // for 2 and 3 only.
        foreach (var level in levels.Skip(1))
        {
            var research = config.getResearch(type, level)!;
            node.At("levels", level, "research", "time").RequirePositive(research.time);
            node.At("levels", level, "research", "minLabLevel").RequireBetween(research.minLabLevel, 1, labLevels);
        }
    }

    private static void CheckHero(SharedConfigDecl config, HeroConfig hero, ContentNode node)
    {
        node.At("moveSpeed").RequirePositive(hero.moveSpeed);
        node.At("regenerationTimeBase").RequirePositive(hero.regenerationTimeBase);
        node.At("levels").RequireLevels(hero.levels.Keys);

        foreach (var (number, level) in hero.levels)
        {
            var levelNode = node.At("levels", number);
            CheckUnitLevel(level, levelNode);
            levelNode.At("nextLevelExp").RequirePositive(level.nextLevelExp);
            // The binder treats availableSkills as derived, so content has no such key to blame.
            // The fault is put on levelupSkill instead.
            foreach (var (skill, skillLevel) in level.availableSkills)
                levelNode
                    .At("levelupSkill")
                    .Require(
                        config.getHeroSkillOrNull(skill, skillLevel) != null,
                        $"{skill} has no level {skillLevel}"
                    );
        }
    }

    private static void CheckSkill(LinkedHashMap<int, HeroSkillDecl> levels, ContentNode node)
    {
        node.RequireLevels(levels.Keys);
        foreach (var (number, skill) in levels)
        {
            // An active effect is checked as one that has a target. Passive bonuses are demanded
            // only when there is no active effect, because a skill with neither would do nothing.
            if (skill.activeEffect is { } effect)
                AttackChecks.CheckEffect(effect, hasTarget: true, node.At(number, "activeEffect"));
            else
                node.At(number).Require(skill.passiveBonuses.Count > 0, "needs an activeEffect or passiveBonuses");
        }
    }

    private static void CheckUnitLevel(UnitLevelConfig level, ContentNode node)
    {
        node.At("hp").RequirePositive(level.hp);
        AttackChecks.CheckAttack(level.attack, node.At("attack"));
    }
}
