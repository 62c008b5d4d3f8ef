namespace Tarv.Client.CityScene.Menu;

// Starting, cancelling and finishing a builder's work.
public sealed partial class BuildingMenu
{
    private void AddUpgradeButton(int id)
    {
        if (building.getNextLevelConfig() is not { } next)
            return;

        SceneObject button = Add(UIAssets.buildingUpgradeButton, () => OnUpgradeClick(id));
        BuildingMenuButton face = button.GetRequiredComponent<BuildingMenuButton>();
        face.caption.Text = I18.Get("building.menu." + GetUpgradeKey(building));
        // Clearing junk takes it away rather than raising it, so it does not show the upgrade's arrow.
        if (building.getType().isJunk())
            face.picture.Sprite = Icon.Clear.Sprite();
        ShowPrice(button.GetRequiredComponentInChildren<ResourceLabel>(includeInactive: true), next.upgradePrice);
    }

    /// <summary>A price that the city cannot pay reads red, as it does in the shop, until the banks hold enough.</summary>
    private void ShowPrice(ResourceLabel label, ResourceAmount price)
    {
        label.UpdatePrice(price);
        label
            .SceneObject.Add<UpdateComponent>()
            .Init(() => label.UpdateEnough(city.canPay(price), Ink.Text))
            .UpdateNow();
    }

    private void OnUpgradeClick(int id)
    {
        CityBuilding current = city.getBuildingOrDie(id);
        if (current.getType().isJunk())
            BuildingInfoWindow.UpgradeBuilding(cityController, current);
        else
            BuildingInfoWindow.Show(cityController, id, upgradeMode: true);
    }

    private void AddWorkInProgressButtons(int id)
    {
        Add(UIAssets.buildingCancelUpgradeButton, () => Ask("confirmCancelUpgrade", () => CheckRefundFits(id)));
        Add(
            UIAssets.buildingUseConsumableButton,
            () => ConsumableSelectorWindow.Show(cityController, ConsumableType.BUILD_TIME, id)
        );
        SceneObject finish = Add(UIAssets.buildingFinishUpgradeButton, () => OnFinishClick(id));
        finish.Widget.Teaching(Lessons.FinishBuilding(() => cityController.SelectBuilding(CityController.NoBuilding)));
        ShowLive(
            finish.GetRequiredComponentInChildren<I18IntText>(includeInactive: true),
            () => SharedConfig.i().calcAntimatterPriceForTime(WorkLeftMs(id))
        );
    }

    private void CheckRefundFits(int id)
    {
        if (!city.isUpgrading(id))
            return;

        ResourceAmount refund = city.getBuildingOrDie(id).getCancelUpgradePrice();
        if (Math.Max(0, city.getBankFree(refund.resource)) >= refund.amount)
            CancelUpgrade(id);
        else
            Ask("confirmStorageCapacityOnCancelUpgrade", () => CancelUpgrade(id));
    }

    private void CancelUpgrade(int id)
    {
        if (!city.isUpgrading(id))
            return;

        // A building that was never finished vanishes.
        if (city.getBuildingOrDie(id).getLevel() == 0)
            SceneObject.SetActive(false);
        Commands.cancelUpgradingBuilding(id);
    }

    private void OnFinishClick(int id)
    {
        if (TutorialHelper.IsActive())
        {
            Finish();
            return;
        }

        SpendAntimatterWindow.ConfirmBuyTime(
            cityController,
            city.now() + WorkLeftMs(id),
            I18.Get("SpendAntimatterWindow.finishupgradenow.title"),
            I18.Get("SpendAntimatterWindow.finishupgradenow.content"),
            Finish
        );

        void Finish()
        {
            // The builder may have finished while the dialog was open.
            if (city.isUpgrading(id))
                Commands.finishUpgradeNow(id);
        }
    }

    private long WorkLeftMs(int id) => city.getBuilderHouseUpgrading(id)?.getTimeLeft() ?? 0;

    private static void Ask(string question, Action onYes) =>
        Alert.ShowYesNo(I18.Get($"BuildingMenu.{question}.title"), I18.Get($"BuildingMenu.{question}.text"), onYes);
}
