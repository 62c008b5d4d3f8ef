/*
 * Tracks health in atoms, a fine fraction of a hit point, so that healing over short spans of time
 * is not lost to whole numbers. The maximum is stored, not derived on demand: changeLevel
 * refreshes it through recalculateHp, and after a change of artifacts recalculateHp has to be
 * called for it to count. Passing time heals through play, and experience raises the level through
 * incExp.
 */
namespace Tarv.Shared.Cities.Buildings;

/// <summary>A hero at home: his level, his artifacts, and the hit points that he regains between combats.</summary>
[GameSerializable]
public sealed partial class CityHero : BonusHolder, FExternalizable
{
    private const long AtomsPerHp = Dhms.h;

    [DynamicField]
    private readonly HeroOutpost outpost;
    private readonly HeroType type;
    private readonly ArtifactsHolder artifactHolder = new();
    private int level;
    private int exp;
    private int maxHp;
    private long atomsHp;

    public CityHero(HeroOutpost outpost, HeroType type)
    {
        this.outpost = outpost;
        this.type = type;
        // Needs the type set first, since the level's record is looked up by it. The hero starts
        // with full health.
        changeLevel(1);
    }

    public HeroOutpost getOutpost() => outpost;

    public HeroType getType() => type;

    public int getLevel() => level;

    public int getExp() => exp;

    public ArtifactsHolder getArtifactHolder() => artifactHolder;

    public HeroConfig getHeroConfig() =>
        SharedConfig.i().heroes.GetOrNull(type) ?? throw AssertException.die($"Undefined hero config for: {type}");

    public HeroLevelConfig? getLevelConfig() => getHeroConfig().getLevel(level);

    public int getMaxHp() => maxHp;

    /// <summary>
    /// Rounds down, so a hero shows his maximum only once he is fully healed.
    /// </summary>
    public int getHp() => (int)(atomsHp / AtomsPerHp);

    public void setHp(int hp) => atomsHp = Math.Min(hp, maxHp) * AtomsPerHp;

    public long maxAtomsHp() => maxHp * AtomsPerHp;

    public bool isFullHp() => atomsHp >= maxAtomsHp();

    public void play(long dt)
    {
        if (!isFullHp())
            atomsHp = Math.Min(maxAtomsHp(), atomsHp + dt * getSpeed());
    }

    public long getLeftRegenerationTime() => M.div(maxAtomsHp() - atomsHp, getSpeed());

    /// <summary>Hit points per millisecond.</summary>
    public double getRegenerationSpeed() => (double)getSpeed() / AtomsPerHp;

    /// <summary>Sets the level and heals the hero.</summary>
    public void changeLevel(int newLevel)
    {
        // Checked before anything is assigned, so a missing level throws and leaves the hero as he
        // was.
        requireLevelConfig(newLevel);
        level = newLevel;
        recalculateHp(true);
    }

    /// <summary>Applies the level and artifacts to the maximum, then heals the hero or keeps his share of health.</summary>
    public void recalculateHp(bool currentToMax)
    {
        var oldMaxHp = maxHp;
        maxHp = requireLevelConfig(level).calcActualHp(artifactHolder.getBonusValue(BonusType.HP));
        // The constructor comes this way, while the old maximum is still 0 and could not serve as
        // a divisor below.
        if (currentToMax)
            setHp(maxHp);
        else if (oldMaxHp != maxHp)
            atomsHp = (long)Math.Floor((double)maxHp * atomsHp / oldMaxHp);
    }

    public void incExp(int delta)
    {
        // The first need is what the current level still lacks; later ones are whole levels, as
        // exp is then 0. With 80 of 100 and a gain of 150, 20 complete the level and 130 go
        // towards the next. Each level gained also heals the hero.
        for (var need = nextLevelExp() - exp; delta >= need; need = nextLevelExp())
        {
            changeLevel(level + 1);
            exp = 0;
            delta -= need;
        }
        exp += delta;
    }

    /// <summary>The experience that completes the current level; out of reach at the last one.</summary>
    public int nextLevelExp() =>
        level < getHeroConfig().levels.Count ? requireLevelConfig(level).nextLevelExp : int.MaxValue;

    public double getBonusValue(BonusType bonus) => getPassiveBonusValue(bonus) + artifactHolder.getBonusValue(bonus);

    public double getPassiveBonusValue(BonusType bonus)
    {
        double sum = 0;
        foreach (var (skill, skillLevel) in requireLevelConfig(level).getAvailableSkills())
            sum += SharedConfig.i().getHeroSkill(skill, skillLevel).passiveBonuses.GetOrDefault(bonus, 0);
        return sum;
    }

    private HeroLevelConfig requireLevelConfig(int level) =>
        getHeroConfig().getLevel(level)
        ?? throw AssertException.die("Undefined hero level config for: {0}, level: {1}", type, level);

    /// <summary>Atoms per millisecond.</summary>
    private long getSpeed()
    {
        var config = getHeroConfig();
        // Healing from zero to the maximum takes the configured time whatever the maximum is, so a
        // higher maximum heals faster.
        return Sys.Round(
            (double)maxAtomsHp() / (config.regenerationTimeBase + level * config.regenerationTimePerLevel)
        );
    }
}
