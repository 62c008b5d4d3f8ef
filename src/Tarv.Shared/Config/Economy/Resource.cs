namespace Tarv.Shared.Config.Economy;

/// <summary>
/// The four currencies: two that are mined, the premium one, and the fragments that artifacts are made of.
/// </summary>
[ConfigSerializable, GameSerializable]
public sealed class Resource : EnumBase<Resource>
{
    public static readonly Resource TITAN = new(0);
    public static readonly Resource HELIUM = new(1);
    public static readonly Resource ANTIMATTER = new(2);
    public static readonly Resource FRAGMENT = new(3);

    /// <summary>What an attack can carry off, in the order in which loot is counted.</summary>
    public static readonly Resource[] LOOTED_RESOURCES = [TITAN, HELIUM];

    /// <summary>What antimatter buys, in the order in which the shop offers them; the resource price table is theirs.</summary>
    public static readonly Resource[] SOLD_RESOURCES = [TITAN, HELIUM];

    private Resource(int ordinal, [CallerMemberName] string name = "")
        : base(ordinal, name) { }
}
