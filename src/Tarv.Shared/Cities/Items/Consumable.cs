/*
 * Describes a consumable by type and level, which together look up the time it saves in
 * SharedConfig. Two with the same type and level are equal and share one inventory entry.
 */
namespace Tarv.Shared.Cities.Items;

/// <summary>An item that is used up to shorten an upgrade or a research.</summary>
[GameSerializable, HasherPrimitive, TextForm(nameof(type), nameof(level))]
public sealed partial class Consumable : Item, IComparable<Consumable>
{
    private readonly ConsumableType type;

    public Consumable(ConsumableType type, int level)
        : base(level) => this.type = type;

    /// <summary>
    /// With a single type left, the order is by rising level.
    /// </summary>
    public static List<Consumable> filter(IEnumerable<Consumable> items, ConsumableType type) =>
        [.. items.Where(item => item.type == type).Order()];

    public ConsumableType getType() => type;

    /// <summary>The time saved, in milliseconds.</summary>
    public long getBonusValue() => SharedConfig.i().consumableBonuses[type][level];

    /// <summary>
    /// Compares level before type, and gives 0 only for items that Equals also holds to be equal.
    /// </summary>
    public int CompareTo(Consumable? other) =>
        other == null ? 1 : (level, type.ordinal()).CompareTo((other.level, other.type.ordinal()));

    public override bool Equals(object? obj) => obj is Consumable other && level == other.level && type == other.type;

    public override int GetHashCode() => HashCode.Combine(level, type);
}
