namespace Tarv.Shared.Config.Attacks;

/// <summary>A lasting state put on a unit or a building. By itself it only tags its carrier.</summary>
[ConfigSerializable, GameSerializable, HasherPrimitive]
public partial class CombatBuffDecl : FExternalizable
{
    [CanBeNull]
    public CombatBuffType? type;
    public long duration = Dhms.infinity;

    public virtual double getDamage(bool percent) => 0;

    public virtual double getDps(bool percent) => 0;
}
