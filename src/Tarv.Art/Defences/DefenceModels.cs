/*
 * Ties each defence type to the method that builds its model and to its number of levels, then
 * lets Ruins register its own.
 */
using static Tarv.Art.Kit.BuildingKit;

namespace Tarv.Art.Defences;

/// <summary>Every wall, tower and trap, and the ruins that a battle leaves.</summary>
internal static class DefenceModels
{
    /// <summary>
    /// The counts go with the level tests in the builders: GaussCannon and LaserTurret both have
    /// parts for level 13. A higher count calls for a look at the builder as well.
    /// </summary>
    public static void Register()
    {
        RegisterLevels(BType.WALL, 11, Wall.Build);
        RegisterLevels(BType.GAUSS_CANNON, 13, GaussCannon.Build);
        RegisterLevels(BType.LASER_TURRET, 13, LaserTurret.Build);
        RegisterLevels(BType.PLASMA_GUN, 8, PlasmaGun.Build);
        RegisterLevels(BType.ROCKET_LAUNCHER, 8, RocketLauncher.Build);
        RegisterLevels(BType.PROTON_EMITTER, 8, ProtonEmitter.Build);
        RegisterLevels(BType.TESLA_TOWER, 8, TeslaTower.Build);
        RegisterLevels(BType.BOMB_TRAP, 3, Traps.Bomb);
        RegisterLevels(BType.ANNIHILATOR_TRAP, 3, Traps.Annihilator);
        RegisterLevels(BType.FORCE_FIELD_TRAP, 2, Traps.ForceField);
        RegisterLevels(BType.MISSILE_PIT_TRAP, 2, Traps.MissilePit);
        RegisterLevels(BType.X_RAY_TRAP, 2, Traps.XRay);
        RegisterLevels(BType.MAGNET_TRAP, 2, Traps.Magnet);

        Ruins.Register();
    }
}
