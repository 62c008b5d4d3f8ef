/*
 * Defines the sixteen artifact slots, each with the list of bonuses it accepts. The group checks
 * hold no data of their own: they look the slot up in the lists of ArtifactSlotType, which in turn
 * are built from the instances here. A new slot therefore also has to be listed in a group there,
 * or all four checks answer false for it.
 */
namespace Tarv.Shared.Config.Items;

/// <summary>The places where an artifact can be put.</summary>
[ConfigSerializable, GameSerializable]
public sealed class ArtifactSlot : EnumBase<ArtifactSlot>
{
    public static readonly ArtifactSlot BUILDING_HP = new(0, [BonusType.HP]);
    public static readonly ArtifactSlot BUILDING_DAMAGE = new(1, [BonusType.DAMAGE_ALL]);
    public static readonly ArtifactSlot BUILDING_ARMY_STORAGE = new(2, [BonusType.ARMY_STORAGE]);
    public static readonly ArtifactSlot BUILDING_PRODUCTION = new(3, [BonusType.PRODUCTION]);
    public static readonly ArtifactSlot BUILDING_RESOURCE_STORAGE = new(4, [BonusType.RESOURCE_STORAGE]);
    public static readonly ArtifactSlot SCROLL_DAMAGE = new(5, [BonusType.DAMAGE_ALL]);
    public static readonly ArtifactSlot TROOPER_HP = new(6, [BonusType.HP]);
    public static readonly ArtifactSlot TROOPER_DAMAGE = new(7, [BonusType.DAMAGE_ALL]);
    public static readonly ArtifactSlot HERO1 = new(8, heroBonuses());
    public static readonly ArtifactSlot HERO2 = new(9, heroBonuses());
    public static readonly ArtifactSlot HERO3 = new(10, heroBonuses());
    public static readonly ArtifactSlot HERO4 = new(11, heroBonuses());
    public static readonly ArtifactSlot HERO5 = new(12, heroBonuses());
    public static readonly ArtifactSlot HERO6 = new(13, heroBonuses());
    public static readonly ArtifactSlot HERO7 = new(14, heroBonuses());
    public static readonly ArtifactSlot HERO8 = new(15, heroBonuses());

    /// <summary>The bonuses that an artifact in this slot may carry.</summary>
    public readonly IReadOnlyList<BonusType> bonuses;

    /// <summary>
    /// Must not read ArtifactSlotType: its lists are built from these static fields, which are
    /// still being filled while this constructor runs.
    /// </summary>
    private ArtifactSlot(int ordinal, IReadOnlyList<BonusType> bonuses, [CallerMemberName] string name = "")
        : base(ordinal, name) => this.bonuses = bonuses;

    /// <summary>
    /// Groups are looked up on call, when the slots exist. BUILDING_HP is found in the building
    /// list only, so the other three checks give false.
    /// </summary>
    public bool isBuilding() => ArtifactSlotType.BUILDING.slots.Contains(this);

    public bool isTrooper() => ArtifactSlotType.TROOPER.slots.Contains(this);

    public bool isHero() => ArtifactSlotType.HERO.slots.Contains(this);

    public bool isScroll() => ArtifactSlotType.SCROLL.slots.Contains(this);

    /// <summary>
    /// A method rather than a static field, since a field declared below the slots would still be
    /// null when they are created.
    /// </summary>
    private static BonusType[] heroBonuses() =>
        [BonusType.HP, BonusType.DAMAGE_ALL, BonusType.DAMAGE_BUILDING, BonusType.DAMAGE_UNIT];
}
