namespace Tarv.Shared.Config.Units;

/// <summary>One level of a hero skill: what using it does, and what merely having it adds.</summary>
[ConfigSerializable]
public sealed partial class HeroSkillDecl : FExternalizable
{
    [CanBeNull]
    public CombatEffectDecl? activeEffect;
    public LinkedHashMap<BonusType, double> passiveBonuses = new();
}
