/*
 * Defines the skills as fixed instances that serve as keys: SharedConfigDecl.heroSkills maps each
 * to its levels, and a HeroLevelConfig names the one that its level raises. What a skill does is
 * set there, not here.
 */
namespace Tarv.Shared.Config.Units;

/// <summary>The skills that a hero learns by gaining levels.</summary>
[ConfigSerializable, GameSerializable]
public sealed class HeroSkillType : EnumBase<HeroSkillType>
{
    public static readonly HeroSkillType HEAL = new(0);
    public static readonly HeroSkillType INVULNERABILITY = new(1);
    public static readonly HeroSkillType CRITICAL = new(2);
    public static readonly HeroSkillType DAMAGE_REDUCTION_BUILDING = new(3);
    public static readonly HeroSkillType DAMAGE_REDUCTION_UNIT = new(4);
    public static readonly HeroSkillType DAMAGE_REDUCTION_HERO = new(5);

    /// <summary>
    /// Private, so the static fields above are the only instances; their ordinals run from 0
    /// without gaps.
    /// </summary>
    private HeroSkillType(int ordinal, [CallerMemberName] string name = "")
        : base(ordinal, name) { }
}
