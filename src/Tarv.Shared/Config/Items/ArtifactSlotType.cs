/*
 * Sorts the artifact slots into four groups, with each slot in exactly one. The lists are the only
 * record of the grouping, and the checks on ArtifactSlot, such as isHero, search them. Creating a
 * group reads the slot instances, so ArtifactSlot is initialized first.
 */
namespace Tarv.Shared.Config.Items;

/// <summary>The artifact slots, grouped by what carries them.</summary>
public sealed class ArtifactSlotType : EnumBase<ArtifactSlotType>
{
    public static readonly ArtifactSlotType BUILDING = new(
        0,
        [
            ArtifactSlot.BUILDING_HP,
            ArtifactSlot.BUILDING_DAMAGE,
            ArtifactSlot.BUILDING_ARMY_STORAGE,
            ArtifactSlot.BUILDING_PRODUCTION,
            ArtifactSlot.BUILDING_RESOURCE_STORAGE,
        ]
    );
    public static readonly ArtifactSlotType TROOPER = new(1, [ArtifactSlot.TROOPER_HP, ArtifactSlot.TROOPER_DAMAGE]);
    public static readonly ArtifactSlotType HERO = new(
        2,
        [
            ArtifactSlot.HERO1,
            ArtifactSlot.HERO2,
            ArtifactSlot.HERO3,
            ArtifactSlot.HERO4,
            ArtifactSlot.HERO5,
            ArtifactSlot.HERO6,
            ArtifactSlot.HERO7,
            ArtifactSlot.HERO8,
        ]
    );
    public static readonly ArtifactSlotType SCROLL = new(3, [ArtifactSlot.SCROLL_DAMAGE]);

    /// <summary>The slots of the group.</summary>
    public readonly IReadOnlyList<ArtifactSlot> slots;

    /// <summary>
    /// Keeps the list it is given without checking it, so a slot named in two groups would pass two
    /// of the checks on ArtifactSlot.
    /// </summary>
    private ArtifactSlotType(int ordinal, IReadOnlyList<ArtifactSlot> slots, [CallerMemberName] string name = "")
        : base(ordinal, name) => this.slots = slots;
}
