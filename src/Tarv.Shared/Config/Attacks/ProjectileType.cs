/*
 * Lists the projectile looks as constants with explicit ordinals, from 0 for EMPTY to 11 for
 * TESLA_TOWER_PROJECTILE. An attack's look is thus picked from this fixed set.
 */
namespace Tarv.Shared.Config.Attacks;

/// <summary>What a projectile looks like.</summary>
[ConfigSerializable, GameSerializable]
public sealed class ProjectileType : EnumBase<ProjectileType>
{
    public static readonly ProjectileType EMPTY = new(0);
    public static readonly ProjectileType GAUSS_CANNON_MISSILE = new(1);
    public static readonly ProjectileType PLASMA_BALL = new(2);
    public static readonly ProjectileType ROCKET_LAUNCHER_ROCKET = new(3);
    public static readonly ProjectileType LASER = new(4);
    public static readonly ProjectileType PROTON_BALL = new(5);
    public static readonly ProjectileType STORMTROOPER_BULLET = new(6);
    public static readonly ProjectileType BOMBER_BULLET = new(7);
    public static readonly ProjectileType HEALER_BULLET = new(8);
    public static readonly ProjectileType CRUISER_ROCKET = new(9);
    public static readonly ProjectileType MISSILE_PIT_ROCKET = new(10);
    public static readonly ProjectileType TESLA_TOWER_PROJECTILE = new(11);

    /// <summary>
    /// The name comes from the initialised field through CallerMemberName, so LASER = new(4) is
    /// named "LASER". Passing a name by hand would override that and let the two differ.
    /// </summary>
    private ProjectileType(int ordinal, [CallerMemberName] string name = "")
        : base(ordinal, name) { }
}
