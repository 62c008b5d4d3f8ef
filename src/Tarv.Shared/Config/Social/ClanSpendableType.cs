namespace Tarv.Shared.Config.Social;

/// <summary>Stands for the donated clan army among the things that an attacker spends.</summary>
[GameSerializable]
public sealed class ClanSpendableType : EnumBase<ClanSpendableType>, CombatSpendable
{
    public static readonly ClanSpendableType CLAN_SPENDABLE = new(0);

    private ClanSpendableType(int ordinal, [CallerMemberName] string name = "")
        : base(ordinal, name) { }
}
