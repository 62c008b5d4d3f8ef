/*
 * Follows the city's selection and shows the buttons that suit the building and its state.
 * UpdateState is the centre: it decides whether the menu is visible, stores the building,
 * refreshes the header, clears the old buttons and adds new ones. AddStandardButtons serves a
 * building at rest and AddMovingButtons a row being moved. Init must supply the controller before
 * any of this runs.
 */
namespace Tarv.Client.CityScene.Menu;

/// <summary>
/// The name of the selected building and what can be done with it. The buttons are made anew on every city update.
/// A dialog can outlast the city from which it was opened, so their actions hold the building's id.
/// </summary>
public sealed partial class BuildingMenu : CityListener
{
    private Label nameLabel;
    private I18IntText levelLabel;
    private Image levelBoxImage;
    private SceneObject buttonContainer;
    private Sprite maxLevelSprite;
    private Sprite levelSprite;
    /// <summary>
    /// Set by UpdateState before any button is made, and left at its last value while the menu is
    /// hidden.
    /// </summary>
    private CityBuilding building;

    private CityService Commands => cityController.cityService;

    /// <summary>
    /// Level 0 means the building has yet to be restored; junk is tested first, so its level does
    /// not matter.
    /// </summary>
    public static string GetUpgradeKey(CityBuilding building) =>
        building.getType().isJunk() ? "remove"
        : building.getLevel() > 0 ? "upgrade"
        : "restore";

    public BuildingMenu Init(CityController cityController)
    {
        this.cityController = cityController;
        return this;
    }

    public override void UpdateState()
    {
        BuildingMover? mover = cityController.buildingMover;
        CityBuilding? selected = city.getBuilding(cityController.selectedBuildingId);
        // Moving a single building hides the menu, while moving a row keeps it for the row's own
        // buttons. Past this line a selection is certain.
        if (!SceneObject.UpdateActive(selected is not null && mover is null or { buildingIds.Count: > 1 }))
            return;

        building = selected!;
        UpdateHeader();
        // Works on a snapshot because each button leaves the container as it is destroyed.
        foreach (Transform button in buttonContainer.Transform.SnapshotChildren())
            button.SceneObject.DestroyDetach();
        if (mover is null)
            AddStandardButtons();
        else
            AddMovingButtons(mover);
    }

    protected override void OnStart()
    {
        // Clan buttons depend on the clan, so a change of clan must rebuild the menu too.
        cityController.onClanChanged.AddListener(UpdateState);
        base.OnStart();
    }

    protected override void OnDestroy()
    {
        // The controller is null if the menu is destroyed before Init.
        cityController?.onClanChanged.RemoveListener(UpdateState);
        base.OnDestroy();
    }

    private void UpdateHeader()
    {
        // Level 0 hides the level tag and gives the building its other name.
        bool built = levelBoxImage.SceneObject.UpdateActive(building.getLevel() > 0);
        nameLabel.Text = built ? I18.BuildingName(building.getType()) : I18.BuildingNameZeroLevel(building.getType());
        levelLabel.value = building.getLevel();
        // The tag turns gold when no further level is configured.
        levelBoxImage.Sprite = building.getNextLevelConfig() is null ? maxLevelSprite : levelSprite;
    }

    private void AddStandardButtons()
    {
        int id = building.id;
        if (building.getLevel() > 0)
            Add(UIAssets.buildingInfoButton, () => BuildingInfoWindow.Show(cityController, id, upgradeMode: false));

        // An observer gets no button that changes the city: only information and, if the city has
        // a clan, the clan page.
        if (cityController.isObserve)
        {
            if (city.getClanId() is not null)
                AddClanButtons();
        }
        else if (city.isUpgrading(id))
        {
            // While work is under way, moving, boosting and upgrading are left out. Buttons stand
            // in the order in which they are added.
            AddWorkInProgressButtons(id);
            AddHeroButtons();
        }
        else
        {
            AddHeroButtons();
            AddMoveRowButton();
            AddBoostButtons();
            AddUpgradeButton(id);
            AddButtonsOfKind(id);
        }
    }

    private void AddButtonsOfKind(int id)
    {
        // The first match wins. A hall in a city without traps to rearm falls through to
        // AddClanButtons, which adds nothing for it.
        BType type = building.getType();
        if (type == BType.HALL && city.getBuildings().Exists(NeedsRearming))
            AddRearmAllButton();
        else if (building is Mine mine)
            AddCollectButton(id, mine.resource);
        else if (type == BType.BARRACKS || type == BType.ARMY_CAMP)
            Add(UIAssets.buildingTroopsButton, () => ArmyWindow.Show(cityController).OpenTrainTroopersTab());
        else if (type == BType.SCROLL_FACTORY)
            Add(UIAssets.buildingScrollsButton, () => ArmyWindow.Show(cityController).OpenTrainScrollsTab());
        else if (type == BType.LABORATORY)
            Add(UIAssets.buildingLaboratoryButton, () => LaboratoryWindow.Show(cityController));
        else if (building.getLevelConfig(building.getLevel()) is TrapLevelConfig { rechargeable: true })
            AddTrapButtons(id);
        else
            AddClanButtons();

        // Asks whether such a trap exists, not whether it is discharged; the button is told
        // separately if all are charged.
        static bool NeedsRearming(CityBuilding other) =>
            other.getType().isTrap() && other.getType() != BType.TESLA_TOWER;
    }

    private void AddHeroButtons()
    {
        // An outpost that is still being built has no hero yet.
        if (building.getType() != BType.HERO_OUTPOST_MELEE || city.getHero(HeroType.MELEE) is not { } hero)
            return;

        // The heal button gets no click action here, as its own component is initialised instead.
        if (!hero.isFullHp())
            Add<HealHeroButton>(UIAssets.buildingHealHeroButton).Init(cityController, HeroType.MELEE);
        Add(UIAssets.buildingHeroButton, () => HeroInfoWindow.Show(cityController, HeroType.MELEE));
    }

    private void AddTrapButtons(int id)
    {
        bool discharged = city.isTrapDischarged(id);
        if (discharged)
            Add(UIAssets.buildingRearmButton, Rearm);
        // If this trap is the only discharged one, rearming all would repeat the button above.
        // With two discharged both buttons appear, and on a charged trap only the one for all.
        if (!discharged || city.dischargedTrapsCount() != 1)
            AddRearmAllButton();

        void Rearm()
        {
            Commands.rechargeTrap(id);
            AudioController.i.PlayAudioClip2D(SceneAssets.chargeTrapSound);
        }
    }

    private void AddRearmAllButton() =>
        Add<BuildingRearmAllButton>(UIAssets.buildingRearmAllButton)
            .Init(cityController, isAllRecharged: city.dischargedTrapsCount() == 0);

    private void AddClanButtons()
    {
        // A citadel at level 0 is not built yet and has no clan functions.
        if (building is not ClanCitadel || building.getLevel() <= 0)
            return;

        // Donations can be requested only in one's own city and as a member of a clan; the clan
        // page opens without either.
        if (!cityController.isObserve && city.getClanId() is not null)
            Add<RequestDonationButton>(UIAssets.buildingRequestDonationButton).Init(cityController);
        Add(UIAssets.buildingClanButton, () => ProfileWindow.ShowCity(cityController).OpenClanPage());
    }

    /// <summary>
    /// The template must carry a Button. A null action subscribes nothing, which suits buttons that
    /// handle their own clicks.
    /// </summary>
    private SceneObject Add(AssetTemplate template, Action? onClick = null)
    {
        SceneObject button = buttonContainer.AddChild(template.Spawn());
        button.GetRequiredComponent<Button>().Clicked += onClick;
        return button;
    }

    /// <summary>Gives the part of the new button that is still to be filled in.</summary>
    private T Add<T>(AssetTemplate template, Action? onClick = null)
        where T : class => Add(template, onClick).GetRequiredComponentInChildren<T>(includeInactive: true);

    /// <summary>
    /// UpdateNow fills the number at once, so it does not show a stale value before the first
    /// regular update. The updater sits on the number's own object and goes when the button is
    /// destroyed.
    /// </summary>
    private static void ShowLive(I18IntText number, Func<int> value) =>
        number.SceneObject.Add<UpdateComponent>().Init(() => number.value = value()).UpdateNow();
}
