/*
 * Lets a row of walls be moved, turned and upgraded together. AddMoveRowButton starts the move;
 * while it lasts, AddMovingButtons replaces the usual buttons and offers one upgrade at a joint
 * price.
 */
namespace Tarv.Client.CityScene.Menu;

// What is done to a whole row of walls.
public sealed partial class BuildingMenu
{
    private void AddMoveRowButton()
    {
        BuildingPosition position = building.getPos();
        // A wall without a neighbour has no row to move.
        if (building.getType() == BType.WALL && WallComponent.HasAdjacentWall(city, position))
        {
            Add(
                UIAssets.buildingMoveRowButton,
                () => cityController.StartMoveBuildings(WallComponent.SelectWallRow(city, position))
            );
        }
    }

    private void AddMovingButtons(BuildingMover mover)
    {
        int pivotId = building.id;
        Add(UIAssets.buildingRotateRowButton, () => mover.Rotate(pivotId, cw: true));

        List<CityBuilding> walls = [.. mover.buildingIds.Select(city.getBuildingOrDie).Where(UpgradesAtOnce)];
        if (walls is [])
            return;

        Resource resource = PriceOf(walls[0]).resource;
        // The joint price names a single resource, that of the first wall. If two walls cost titan
        // and a third helium, only the first two are priced and upgraded.
        walls.RemoveAll(wall => PriceOf(wall).resource != resource);
        var price = new ResourceAmount(resource, walls.Sum(wall => PriceOf(wall).amount));
        List<int> ids = walls.ConvertAll(wall => wall.id);
        ShowPrice(
            Add<ResourceLabel>(
                UIAssets.buildingUpgradeButton,
                () => SpendAntimatterWindow.EnsureFreeBuilder(cityController, price, () => UpgradeRow(ids))
            ),
            price
        );

        // The next level is certain to exist, since UpgradesAtOnce has already filtered the walls.
        static ResourceAmount PriceOf(CityBuilding wall) => wall.getNextLevelConfig()!.upgradePrice;
    }

    /// <summary>
    /// Only upgrades that take no building time, and that the hall's level allows, can be done as a
    /// row.
    /// </summary>
    private bool UpgradesAtOnce(CityBuilding wall) =>
        wall.getNextLevelConfig() is { upgradeTime: 0 }
        && wall.getLevel() < city.getHall().getBLimits(wall.getType()).level;

    private void UpgradeRow(List<int> ids)
    {
        Commands.upgradeBuildings(ids);
        AudioController.i.PlayAudioClip2D(SceneAssets.startConstructSound);
    }
}
