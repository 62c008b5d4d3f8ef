/*
 * Compares the stored amount and the bank's free space with the last ones shown on every frame,
 * and calls onStoredAmountChanged when either differs, unless the building is ruined.
 */
namespace Tarv.Client.CityScene.Buildings;

/// <summary>Follows a mine between the city's updates, since mining alone causes none.</summary>
public abstract class MineStoredAmountListenerComponent : BuildingComponent, BuildingUpdateAware
{
    private int mineStoredAmount;
    private int bankFree;

    protected Mine mine => (Mine)buildingController.building;

    private (int, int) Amounts => (mine.getStoredAmount(), buildingController.city.getBankFree(mine.resource));

    /// <summary>
    /// Shows even when both amounts are unchanged, as other state of the building may differ.
    /// </summary>
    public void OnUpdateBuilding(City city, CityBuilding building) => Show();

    protected abstract void onStoredAmountChanged();

    protected override void OnUpdate()
    {
        if (!buildingController.ruined && Amounts != (mineStoredAmount, bankFree))
            Show();
    }

    private void Show()
    {
        (mineStoredAmount, bankFree) = Amounts;
        onStoredAmountChanged();
    }
}
