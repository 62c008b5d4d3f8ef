namespace Tarv.Shared.Messages.Combats;

/// <summary>One kind of trooper, scroll or hero that an attacker sent in. The clan's troops count as one item.</summary>
[GameSerializable]
public sealed partial class UsedCombatItem : FExternalizable
{
    public readonly CombatSpendable type;
    public readonly int level;
    public readonly int amount;
}
