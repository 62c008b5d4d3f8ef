/*
 * Init picks the barrels by the kind of view the shooter has, and starts a
 * CombatProjectileInstanceController for each. A tower gives its current barrel only, other
 * shooters give all of theirs, and a shooter without a view gives none, so nothing is drawn.
 */
namespace Tarv.Client.CombatScene.Views.Effects;

/// <summary>Sends one picture of a projectile on its way from each barrel that fired it.</summary>
public sealed class CombatProjectileController : CombatEntityControllerBase
{
    private CombatProjectile projectile = null!;

    public override CombatEntity getEntity() => projectile;

    public void Init(CombatController combatController, CombatProjectile projectile)
    {
        this.projectile = projectile;
        ProjectileSpawnerJoint[] barrels = combatController.GetControllerOrNull(projectile.getOwner().getId()) switch
        {
            CombatDefenceBuildingController tower => [tower.GetCurrentProjectileSpawnerJoint()],
            CombatEntityControllerBase shooter => shooter.getProjectileSpawnerJoints(),
            _ => [],
        };
        for (int i = 0; i < barrels.Length; i++)
        {
            // Each instance moves its own object, so several shots need a child each, while a
            // single one can move this object.
            var carrier = barrels.Length == 1 ? SceneObject : SceneObject.AddChild(new($"{SceneObject.Name}:{i}"));
            carrier.Add<CombatProjectileInstanceController>().Init(combatController, projectile, barrels[i]);
        }
    }
}
