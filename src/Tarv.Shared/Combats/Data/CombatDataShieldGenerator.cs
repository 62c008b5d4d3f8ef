namespace Tarv.Shared.Combats.Data;

/// <summary>The share of damage that a generator keeps off the buildings within its radius.</summary>
[GameSerializable, HasherPrimitive]
public sealed partial class CombatDataShieldGenerator : FExternalizable
{
    public int radius;
    public double damageReduction;

    public CombatDataShieldGenerator() { }
}
