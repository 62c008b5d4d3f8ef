/*
 * Lists the events as constants with explicit ordinals, which run from 0 to 15 without a gap in
 * the order of declaration. The private constructor keeps other classes from adding their own.
 */
namespace Tarv.Shared.Config.Attacks;

/// <summary>What a combat reports to its observer, to be shown or heard.</summary>
[ConfigSerializable, GameSerializable]
public sealed class CombatEventType : EnumBase<CombatEventType>
{
    public static readonly CombatEventType ATTACK_TARGETING = new(0);
    public static readonly CombatEventType LASER_HIT = new(1);
    public static readonly CombatEventType PROTON_HIT = new(2);
    public static readonly CombatEventType GAUSS_MISSILE_HIT = new(3);
    public static readonly CombatEventType PLASMA_BALL_EXPLOSION = new(4);
    public static readonly CombatEventType BOMB_TRAP_EXPLOSION = new(5);
    public static readonly CombatEventType ANNIHILATION = new(6);
    public static readonly CombatEventType HERO_HEAL = new(7);
    public static readonly CombatEventType MELEE_HIT = new(8);
    public static readonly CombatEventType ROCKET_HIT = new(9);
    public static readonly CombatEventType HEAL_IMPULSE = new(10);
    public static readonly CombatEventType LIGHTNING_HIT = new(11);
    public static readonly CombatEventType MISSILE_PIT_ROCKET_HIT = new(12);
    public static readonly CombatEventType X_RAY_TRAP_ATTACK = new(13);
    public static readonly CombatEventType BOMBER_HIT = new(14);
    public static readonly CombatEventType CRITICAL_HIT = new(15);

    /// <summary>
    /// CallerMemberName fills in the name of the field being initialised, so LASER_HIT = new(1)
    /// gets the name "LASER_HIT". Renaming a field therefore changes the name handed to EnumBase as
    /// well, while its ordinal stays as written.
    /// </summary>
    private CombatEventType(int ordinal, [CallerMemberName] string name = "")
        : base(ordinal, name) { }
}
