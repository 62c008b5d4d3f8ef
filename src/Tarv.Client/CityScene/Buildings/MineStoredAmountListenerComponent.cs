namespace Tarv.Client.CityScene.Buildings;

/// <summary>Follows a mine between the city's updates, since mining alone causes none.</summary>
public abstract class MineStoredAmountListenerComponent : BuildingComponent, BuildingUpdateAware
{
    private (int Mined, int BankFree) shown;

    protected Mine mine => (Mine)buildingController.building;

    private (int Mined, int BankFree) Amounts =>
        (mine.getStoredAmount(), buildingController.city.getBankFree(mine.resource));

    public void OnUpdateBuilding(City city, CityBuilding building) => Show();

    protected abstract void onStoredAmountChanged();

    protected override void OnUpdate()
    {
        if (!buildingController.ruined && Amounts != shown)
            Show();
    }

    private void Show()
    {
        shown = Amounts;
        onStoredAmountChanged();
    }
}
