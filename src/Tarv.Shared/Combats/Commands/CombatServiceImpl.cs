/*
 * Turns the attacker's commands into changes of the combat's phase, its remaining stocks and its
 * entities. Apart from sync() and ready(), every command needs a combat that is ready and not
 * finished, and deploying units also needs an unblocked place. Deployments and scrolls then share
 * one path: check the stock, look up the fighting values, start the combat if needed, use up the
 * stock and add an entity.
 */
namespace Tarv.Shared.Combats.Commands;

/// <summary>Runs the attacker's commands on one combat. Each checks everything first, so a refused one changes nothing.</summary>
public sealed class CombatServiceImpl(Combat combat) : CombatService
{
    private CombatStatus status => combat.getStatus();

    private CombatDataAttacker attacker => combat.getData().attacker;

    public void sync() { }

    public void ready()
    {
        // Refuses a repeated command with an AssertException before status.ready() would throw its
        // BadException.
        if (status.isReady())
            throw AssertException.die("Already ready");
        status.ready();
    }

    /// <summary>
    /// Works before the attack has started too, and completes the combat at once instead of at the
    /// next tick.
    /// </summary>
    public void end()
    {
        assertCombatState();
        status.finish();
    }

    public void spawnTrooper(TrooperType type, MilliCellXY xy)
    {
        commonSpawnAssertion(xy);
        assertAvailable(combat.getAvailableTrooperCount(type) > 0);
        // The lookup throws when the values are missing, so it has to come before the stock is
        // touched.
        var info = attacker.getTrooperInfo(type);

        makeCombatStarted();
        spendOne(combat.getAvailableTroops(), type);
        deploy(new CombatUnit(combat, type, info, xy, attacker: true));
    }

    public void spawnHero(HeroType type, MilliCellXY xy)
    {
        commonSpawnAssertion(xy);
        assertAvailable(combat.getAvailableHeroes().Contains(type));
        var info = attacker.getHeroInfo(type);

        makeCombatStarted();
        combat.getAvailableHeroes().Remove(type);
        deploy(new CombatUnit(combat, type, info, xy));
    }

    public void spawnClanUnits(MilliCellXY xy)
    {
        commonSpawnAssertion(xy);
        // Clan units have no stock to count down; the spawner found in the combat is what marks
        // them as used.
        assertAvailable(combat.findCombatClanUnitSpawner() == null);

        makeCombatStarted();
        combat.addEntity(new CombatClanUnitSpawner(combat, attacker.clanUnits, xy));
    }

    /// <summary>
    /// Unlike a deployment, a scroll may be aimed at a place where spawning is blocked.
    /// </summary>
    public void useScroll(ScrollType type, MilliCellXY xy)
    {
        assertCombatState();
        assertAvailable(combat.getAvailableScrollCount(type) > 0);
        var info = attacker.getScrollInfo(type);

        makeCombatStarted();
        spendOne(combat.getAvailableScrolls(), type);
        combat.addEntity(new CombatScrollEntity(combat, type, info, xy));
    }

    /// <summary>
    /// Does not start the combat, since the hero it needs on the field was deployed by spawnHero(),
    /// which did.
    /// </summary>
    public void useHeroSkill(HeroType heroType, HeroSkillType skillType)
    {
        assertCombatState();
        var hero = combat.getAttackerHero(heroType) ?? throw AssertException.die("Hero is not spawned: " + heroType);
        var skills = combat.getAvailableHeroSkills()[heroType];
        if (!skills.Contains(skillType))
            throw AssertException.die("Skill is not available " + skillType);
        var effect = attacker.getHeroInfo(heroType).skillEffects[skillType];

        skills.Remove(skillType);
        EffectMapper.apply(effect, hero, hero.getPos(), hero);
    }

    private void assertCombatState()
    {
        if (!status.isReady())
            throw AssertException.die("Not ready");
        if (status.isFinished())
            throw AssertException.die("Already finished");
    }

    private void commonSpawnAssertion(MilliCellXY xy)
    {
        assertCombatState();
        if (combat.isSpawnBlocked(xy.x, xy.y))
            throw GameException.Cause.SPAWN_BLOCKED.create();
    }

    private static void assertAvailable(bool available)
    {
        if (!available)
            throw GameException.Cause.NO_UNITS.create();
    }

    /// <summary>
    /// When the start time has passed by itself, start() is skipped because it would throw, but the
    /// result is still requested.
    /// </summary>
    private void makeCombatStarted()
    {
        if (!status.isStarted())
            status.start();
        status.requestResultGeneration();
    }

    /// <summary>
    /// Removes the last one instead of leaving a zero: 2 becomes 1, then the key goes. The type
    /// must be in stock, which callers check first.
    /// </summary>
    private static void spendOne<T>(LinkedHashMap<T, int> stock, T type)
        where T : notnull
    {
        if (stock[type] > 1)
            stock[type]--;
        else
            stock.Remove(type);
    }

    private void deploy(CombatUnit unit) => combat.addEntity(unit).getBehaviour().getMind().onSpawned();
}
