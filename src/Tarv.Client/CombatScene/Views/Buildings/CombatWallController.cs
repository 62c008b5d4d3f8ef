/*
 * Shows or hides the two arms of a wall according to the combat's obstacles. Each arm belongs to
 * the wall on the lower side of a joint, so OnEntityUpdated looks only towards higher coordinates,
 * and OnFallen has to refresh the walls on the lower sides.
 */
namespace Tarv.Client.CombatScene.Views.Buildings;

/// <summary>A wall, which reaches out to its neighbours at +x and +z for as long as they stand.</summary>
public sealed class CombatWallController : CombatBuildingController
{
    private const int Cell = MilliCellXY.COORDINATE_PRECISION;

    private SceneObject wallSideUp = null!;
    private SceneObject wallSideRight = null!;

    public override void Init(CombatController combatController, CombatBuilding building)
    {
        base.Init(combatController, building);
        (wallSideUp, wallSideRight) = (Side("side_up"), Side("side_right"));
    }

    public override void OnEntityUpdated()
    {
        base.OnEntityUpdated();
        var (obstacles, pos) = (building.getCombat().getObstacles(), building.getPos());
        wallSideUp.SetActive(obstacles.isWall(pos.x, pos.y + Cell));
        wallSideRight.SetActive(obstacles.isWall(pos.x + Cell, pos.y));
    }

    protected override void OnFallen()
    {
        var pos = building.getPos();
        // When the wall at cell (3, 5) falls, the arms that pointed to it belong to the walls at
        // (2, 5) and (3, 4).
        RefreshWallAt(pos.x - Cell, pos.y);
        RefreshWallAt(pos.x, pos.y - Cell);
    }

    private void RefreshWallAt(int x, int y)
    {
        // A neighbour that is no wall, or has no view, is passed over.
        if (building.getCombat().getBuildingByMilliXY(x, y) is { } neighbour)
            (combatController.GetControllerOrNull(neighbour.getId()) as CombatWallController)?.OnEntityUpdated();
    }

    private SceneObject Side(string name) => model.Find(name) ?? throw new BadException($"No {name} in {model}");
}
