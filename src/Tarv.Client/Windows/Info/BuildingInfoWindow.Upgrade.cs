namespace Tarv.Client.Windows.Info;

public sealed partial class BuildingInfoWindow
{
    /// <summary>Settles the price, a builder and what a mine would lose, and then starts the upgrade.</summary>
    /// <param name="cityController">Of the player's own city.</param>
    /// <param name="building">One that has a next level.</param>
    /// <param name="onClose">Runs once the command is sent, and not when the player backs out.</param>
    public static void UpgradeBuilding(CityController cityController, CityBuilding building, Action? onClose = null)
    {
        int id = building.id;
        if (building.getNextLevelConfig() is { upgradePrice: var price })
            SpendAntimatterWindow.ConfirmSpendPrice(cityController, price, FindBuilder);

        void FindBuilder() => SpendAntimatterWindow.EnsureFreeBuilder(cityController, price, CheckStorage);

        // The prediction may be rebuilt while a dialog is open, so each step looks the building up again.
        void CheckStorage() =>
            ConfirmStorageCapacityOnUpgrade(cityController, cityController.city.getBuilding(id), CheckBoost);

        void CheckBoost() => ConfirmBoostCancel(cityController.city.getBuilding(id), Upgrade);

        void Upgrade()
        {
            cityController.cityService.upgradeBuilding(id);
            AudioController.i.PlayAudioClip2D(SceneAssets.startConstructSound);
            onClose?.Invoke();
        }
    }

    public static void ConfirmStorageCapacityOnUpgrade(
        CityController cityController,
        CityBuilding? building,
        Action onOk
    ) =>
        AskIf(
            building is Mine mine
                && mine.getStoredAmount() > Math.Max(0, cityController.city.getBankFree(mine.resource)),
            "BuildingInfo.confirmStorageCapacityOnUpgrade.title",
            "BuildingInfo.confirmStorageCapacityOnUpgrade.text",
            onOk
        );

    public static void ConfirmBoostCancel(CityBuilding? building, Action onOk) =>
        AskIf(
            building is Mine mine && mine.isBoosted(),
            "BuildingInfo.confirmBoostCancelOnUpgrade.title",
            "BuildingInfo.confirmBoostCancelOnUpgrade.text",
            onOk
        );

    private static void AskIf(bool needed, string titleKey, string textKey, Action onOk)
    {
        if (needed)
            Alert.ShowYesNo(I18.Get(titleKey), I18.Get(textKey), onOk);
        else
            onOk();
    }
}
