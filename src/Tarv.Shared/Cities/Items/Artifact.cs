/*
 * Describes an artifact by slot, bonus and level, and looks up its strength and price in
 * SharedConfig by bonus and level. Equality, hash and order all come from one sort key, so equal
 * artifacts count as one item in an inventory.
 */
namespace Tarv.Shared.Cities.Items;

/// <summary>An item that raises one value of the building, hero, trooper or scroll in whose slot it sits.</summary>
[GameSerializable, HasherPrimitive, TextForm(nameof(slot), nameof(bonus), nameof(level))]
public sealed partial class Artifact : Item, IComparable<Artifact>
{
    private readonly ArtifactSlot slot;
    private readonly BonusType bonus;

    public Artifact(ArtifactSlot slot, BonusType bonus, int level)
        : base(level)
    {
        this.slot = slot;
        this.bonus = bonus;
    }

    /// <summary>
    /// Takes every slot, each bonus that the slot allows, and each craftable level from 0 up.
    /// </summary>
    public static List<Artifact> allCraftable() =>
        [
            .. from slot in ArtifactSlot.values()
            from bonus in slot.bonuses
            from level in Enumerable.Range(0, craftableLevelCount(bonus))
            select new Artifact(slot, bonus, level),
        ];

    /// <summary>The artifacts that pass every given filter, sorted. A null filter passes all.</summary>
    public static List<Artifact> filter(
        IEnumerable<Artifact> artifacts,
        ArtifactSlotType? artifactSlotType,
        ArtifactSlot? artifactSlot,
        ArtifactGrade? artifactGrade,
        BonusType? artifactBonus
    ) =>
        [
            .. artifacts
                .Where(artifact => artifactSlotType == null || artifactSlotType.slots.Contains(artifact.slot))
                .Where(artifact => artifactGrade == null || artifactGrade.levels.Contains(artifact.level))
                .Where(artifact => artifactBonus == null || artifactBonus == artifact.bonus)
                .Where(artifact => artifactSlot == null || artifactSlot == artifact.slot)
                .Order(),
        ];

    public ArtifactSlot getSlot() => slot;

    public BonusType getBonus() => bonus;

    /// <summary>The fraction by which the carrier's base value grows.</summary>
    public double getBonusValue() => SharedConfig.i().getArtifactBonusLevels(bonus)[level];

    public ResourceAmount getPrice() => SharedConfig.i().getArtifactPriceLevels(bonus)[level];

    /// <summary>
    /// Any artifact sorts after null. The result is 0 exactly when Equals is true, as both use
    /// sortKey.
    /// </summary>
    public int CompareTo(Artifact? other) => other == null ? 1 : sortKey().CompareTo(other.sortKey());

    public override bool Equals(object? obj) => obj is Artifact other && sortKey() == other.sortKey();

    public override int GetHashCode() => sortKey().GetHashCode();

    private static int craftableLevelCount(BonusType bonus)
    {
        var config = SharedConfig.i();
        // Levels start at 0, so a highest level of 3 means 4 levels. If the bonus has only 3
        // configured values, the result is 3, and getBonusValue stays within its list.
        return Math.Min(config.artifactMaxCraftLevel + 1, config.getArtifactBonusLevels(bonus).Count);
    }

    /// <summary>
    /// Level weighs most, then bonus, then slot: each level 0 artifact comes before any of level 1.
    /// </summary>
    private (int, int, int) sortKey() => (level, bonus.ordinal(), slot.ordinal());
}
