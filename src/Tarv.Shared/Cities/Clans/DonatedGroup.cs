/*
 * Pairs a fixed type and level with a count that DonatedArmy changes in place, and compares by all
 * three.
 */
namespace Tarv.Shared.Cities.Clans;

/// <summary>Donated troopers of one type and research level.</summary>
[GameSerializable, TextForm]
public sealed partial class DonatedGroup : FExternalizable
{
    public readonly TrooperType type;
    public readonly int level;
    public int count;

    public DonatedGroup(TrooperType type, int level, int count = 0)
    {
        this.type = type;
        this.level = level;
        this.count = count;
    }

    public override bool Equals(object? obj) =>
        obj is DonatedGroup other && type == other.type && level == other.level && count == other.count;

    /// <summary>
    /// The count takes part, as in Equals, so a group used as a key must keep its count.
    /// </summary>
    public override int GetHashCode() => 961 * type.GetHashCode() + 31 * level + count;
}
