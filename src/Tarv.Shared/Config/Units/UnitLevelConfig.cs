namespace Tarv.Shared.Config.Units;

/// <summary>One level of a trooper or a hero.</summary>
[ConfigSerializable]
public abstract partial class UnitLevelConfig : FExternalizable
{
    public int hp;
    public required AttackDecl attack;

    public int calcActualHp(double bonus) => (int)Sys.Round((bonus + 1.0) * hp);
}
