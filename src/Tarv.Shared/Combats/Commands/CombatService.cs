namespace Tarv.Shared.Combats.Commands;

/// <summary>What the attacking player can do. A command runs between two ticks and takes no combat time.</summary>
[ProxyStub]
public interface CombatService : SharedService
{
    /// <summary>Changes nothing; in the log it shows how far the attacker's combat had run.</summary>
    void sync();

    void ready();

    void end();

    void spawnTrooper(TrooperType type, MilliCellXY xy);

    void spawnHero(HeroType type, MilliCellXY xy);

    void spawnClanUnits(MilliCellXY xy);

    void useScroll(ScrollType type, MilliCellXY xy);

    void useHeroSkill(HeroType heroType, HeroSkillType skillType);
}
