/*
 * Pairs a production type with a count and compares by value, which lets FastArmy.isSameItems
 * match two presets line by line.
 */
namespace Tarv.Shared.Cities.Production;

/// <summary>One line of an army preset.</summary>
[GameSerializable, HasherPrimitive]
public sealed partial class FastArmyItem : FExternalizable
{
    public readonly ProductionType type;
    public readonly int count;

    public int getCount() => count;

    /// <summary>
    /// Space for the whole line: 10 units of size 5 take 50.
    /// </summary>
    public int getTotalSpace() => SharedConfig.i().getProduction(type).size * count;

    public override bool Equals(object? obj) => obj is FastArmyItem other && type == other.type && count == other.count;

    public override int GetHashCode() => 31 * type.GetHashCode() + count;
}
