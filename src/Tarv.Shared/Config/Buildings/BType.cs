/*
 * Names the building types as constants and sorts them into groups. Mines and storages are told by
 * comparing with two constants each, but traps and junk by ordinal range, so for those the numbers
 * carry meaning. A type placed inside either range joins that group without any change to the
 * methods.
 */
namespace Tarv.Shared.Config.Buildings;

/// <summary>The types of building. Traps and junk are each one unbroken run of ordinals.</summary>
[ConfigSerializable, GameSerializable]
public sealed class BType : EnumBase<BType>, CombatEntityType
{
    public static readonly BType HALL = new(0);
    public static readonly BType BUILDER_HOUSE = new(1);
    public static readonly BType TITAN_MINE = new(2);
    public static readonly BType HELIUM_MINE = new(3);
    public static readonly BType TITAN_STORAGE = new(4);
    public static readonly BType HELIUM_STORAGE = new(5);
    public static readonly BType ARMY_CAMP = new(6);
    public static readonly BType BARRACKS = new(7);
    public static readonly BType SCROLL_FACTORY = new(8);
    public static readonly BType LABORATORY = new(9);
    public static readonly BType CLAN_CITADEL = new(10);
    public static readonly BType HERO_OUTPOST_MELEE = new(11);
    public static readonly BType SHIELD_GENERATOR = new(12);
    public static readonly BType WALL = new(13);
    public static readonly BType GAUSS_CANNON = new(14);
    public static readonly BType PLASMA_GUN = new(15);
    public static readonly BType ROCKET_LAUNCHER = new(16);
    public static readonly BType LASER_TURRET = new(17);
    public static readonly BType PROTON_EMITTER = new(18);
    /// <summary>
    /// Lower end of the range that isTrap tests, at ordinal 19.
    /// </summary>
    public static readonly BType BOMB_TRAP = new(19);
    public static readonly BType FORCE_FIELD_TRAP = new(20);
    public static readonly BType ANNIHILATOR_TRAP = new(21);
    public static readonly BType MISSILE_PIT_TRAP = new(22);
    public static readonly BType X_RAY_TRAP = new(23);
    public static readonly BType MAGNET_TRAP = new(24);
    /// <summary>
    /// Upper end of the isTrap range, at ordinal 25, directly before the junk begins at 26.
    /// </summary>
    public static readonly BType TESLA_TOWER = new(25);
    /// <summary>
    /// Lower end of the range that isJunk tests.
    /// </summary>
    public static readonly BType JUNK_GEYSER1 = new(26);
    public static readonly BType JUNK_GEYSER2 = new(27);
    public static readonly BType JUNK_METEOR1 = new(28);
    public static readonly BType JUNK_METEOR2 = new(29);
    public static readonly BType JUNK_VOLCANO1 = new(30);
    public static readonly BType JUNK_VOLCANO2 = new(31);
    public static readonly BType JUNK_VOLCANO3 = new(32);
    public static readonly BType JUNK_VOLCANO4 = new(33);
    public static readonly BType JUNK_CRATER1 = new(34);
    public static readonly BType JUNK_CRATER2 = new(35);
    public static readonly BType JUNK_CRATER3 = new(36);
    public static readonly BType JUNK_CRATER4 = new(37);
    public static readonly BType JUNK_CRATER5 = new(38);
    /// <summary>
    /// Upper end of the isJunk range. A junk type added after it with ordinal 40 would not count as
    /// junk until isJunk names it as the new last one.
    /// </summary>
    public static readonly BType JUNK_CRATER6 = new(39);

    private BType(int ordinal, [CallerMemberName] string name = "")
        : base(ordinal, name) { }

    public bool isMine() => this == TITAN_MINE || this == HELIUM_MINE;

    public bool isStorage() => this == TITAN_STORAGE || this == HELIUM_STORAGE;

    /// <summary>Whether the building is hidden from strangers. That includes the tesla tower.</summary>
    public bool isTrap() => isBetween(BOMB_TRAP, TESLA_TOWER);

    public bool isJunk() => isBetween(JUNK_GEYSER1, JUNK_CRATER6);

    /// <summary>
    /// Both ends are included. For isTrap the range is 19 to 25: MISSILE_PIT_TRAP at 22 passes,
    /// PLASMA_GUN at 15 falls below it and JUNK_GEYSER1 at 26 lies above it.
    /// </summary>
    private bool isBetween(BType first, BType last) => first.ordinal() <= ordinal() && ordinal() <= last.ordinal();
}
