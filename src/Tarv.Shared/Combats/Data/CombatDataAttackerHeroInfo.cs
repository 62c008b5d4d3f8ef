namespace Tarv.Shared.Combats.Data;

/// <summary>A hero that the attacker may deploy, with the skills that it can use once each.</summary>
[GameSerializable]
public sealed partial class CombatDataAttackerHeroInfo : FExternalizable
{
    public CombatDataUnitInfo unitInfo = null!;
    public LinkedHashMap<HeroSkillType, CombatEffectDecl> skillEffects = new();

    public CombatDataAttackerHeroInfo() { }
}
