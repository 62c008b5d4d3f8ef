using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.CityScene.Menu;

// Starting, cancelling and finishing a builder's work.
public sealed partial class BuildingMenu
{
    private void AddUpgradeButton(int id)
    {
        if (building.getNextLevelConfig() is not { } next)
            return;
        // A locked upgrade still opens the building's upgrade, whose panel says at length what it waits for.
        int? hallLevel = HallLevelNeeded(building);
        SceneObject button = Add(
            hallLevel is null ? UIAssets.buildingUpgradeButton : UIAssets.buildingLockedUpgradeButton,
            () => OnUpgradeClick(id)
        );
        BuildingMenuButton face = button.GetRequiredComponent<BuildingMenuButton>();
        face.caption.Text = I18.Get("building.menu." + GetUpgradeKey(building));
        // Clearing junk takes it away rather than raising it, so it does not show the upgrade's arrow.
        if (building.getType().isJunk())
            face.picture.Sprite = Icon.Clear.Sprite();
        if (hallLevel is { } level)
            face.note!.Text =
                level == int.MaxValue ? I18.Get("building.menu.locked") : I18.Get("building.menu.needsHall", level);
        ShowPrice(button.GetRequiredComponentInChildren<ResourceLabel>(includeInactive: true), next.upgradePrice);
    }

    /// <summary>The hall's level that the building's next level waits for, if the hall does not allow it now.</summary>
    private int? HallLevelNeeded(CityBuilding building)
    {
        Hall hall = city.getHall();
        if (building.getType().isJunk() || building.getLevel() < hall.getBLimits(building.getType()).level)
            return null;
        return BLimits.calcRequiredHallLevelForLevel(
            hall.getBuildingConfig(),
            building.getType(),
            building.getLevel() + 1
        );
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
        Add(
            UIAssets.buildingCancelUpgradeButton,
            () => AskToStop(id, "confirmCancelUpgrade", () => CheckRefundFits(id))
        );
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
        int room = Math.Max(0, city.getBankFree(refund.resource));
        if (room >= refund.amount)
            CancelUpgrade(id);
        else
            AskToStop(id, "confirmStorageCapacityOnCancelUpgrade", () => CancelUpgrade(id), room);
    }

    /// <summary>Asks whether to stop the work, with what would come back of its price. The builders may finish while
    /// the player thinks it over; then the question goes, and a notice says why.</summary>
    private void AskToStop(int id, string question, Action onYes, params object[] args)
    {
        CityBuilding job = city.getBuildingOrDie(id);
        Alert alert = Alert
            .Show(I18.Get($"BuildingMenu.{question}.title"))
            .ContentText(I18.Get($"BuildingMenu.{question}.text", args))
            .Content(RefundOf(job))
            .NoButton()
            .YesButton(onYes)
            .CloseBackHandler();
        CityController watched = cityController;
        // Once answered, the work may end by the answer itself, in the frame in which the box still stands.
        bool open = true;
        alert.onClose += () => open = false;
        alert
            .SceneObject.Add<UpdateComponent>()
            .Init(() =>
            {
                if (!open || watched.city.isUpgrading(id))
                    return;
                alert.Close();
                AnnouncerPanel.Show(I18.Get("BuildingMenu.workEnded", I18.BuildingName(job.getType())), red: false);
            });
    }

    private static SceneObject RefundOf(CityBuilding job)
    {
        ResourceAmount refund = job.getCancelUpgradePrice();
        ResourceAmount paid = job.getNextLevelConfig()!.upgradePrice;
        Widget row = Row(Amount(out I18IntText back, refund.resource), Body(out Label whole))
            .Spaced(Gap.Small)
            .Centered()
            .Named("Refund");
        back.value = refund.amount;
        whole.Text = I18.Get("BuildingMenu.refundOf", paid.amount);
        return row.SceneObject;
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
}
