namespace Tarv.Shared.Config.Units;

/// <summary>One level of a hero.</summary>
[ConfigSerializable]
public sealed partial class HeroLevelConfig : UnitLevelConfig
{
    public int nextLevelExp;

    /// <summary>The skill that gains a level when the hero reaches this one.</summary>
    [CanBeNull]
    public HeroSkillType? levelupSkill;

    /// <summary>Each skill's level by now. Derived by <see cref="SharedConfigDecl.init"/>.</summary>
    public LinkedHashMap<HeroSkillType, int> availableSkills = new();

    public void init(LinkedHashMap<HeroSkillType, int> skills) => availableSkills = skills;

    public LinkedHashMap<HeroSkillType, int> getAvailableSkills() => availableSkills;
}
