/*
 * Shows one building in info mode or in upgrade mode, as chosen through Show and Init. OnStart
 * sets the title and builds the footer for that mode, and UpdateState redraws the preview,
 * artifacts and attribute rows from the city. The window keeps the building's id and not the
 * object, and looks it up again whenever it is needed. Init must therefore run before OnStart and
 * UpdateState, which both read the id.
 */
namespace Tarv.Client.Windows.Info;

/// <summary>One building of the city: what it does, or what its next level brings and costs.</summary>
public sealed partial class BuildingInfoWindow : UpgradableInfoWindow
{
    /// <summary>
    /// ArmyPanel.UpdateState has a branch for each of these types and shows an empty list for any
    /// other, so a new entry here needs a branch there.
    /// </summary>
    private static readonly BType[] ArmyPanelSupportedBuildings =
    [
        BType.ARMY_CAMP,
        BType.SCROLL_FACTORY,
        BType.CLAN_CITADEL,
    ];
    /// <summary>
    /// NewItemsPanel treats whatever is neither a hall nor a barracks as a source of scrolls, so a
    /// new entry here needs handling there.
    /// </summary>
    private static readonly BType[] NewItemsPanelSupportedBuildings =
    [
        BType.HALL,
        BType.BARRACKS,
        BType.SCROLL_FACTORY,
    ];

    private int buildingId;

    private protected override ArtifactsHolder Holder => city.getBuildingOrDie(buildingId).getArtifactHolder();

    public static BuildingInfoWindow Show(CityController cityController, int buildingId, bool upgradeMode) =>
        WindowLayer
            .Show(UIAssets.buildingInfoWindow.Spawn<BuildingInfoWindow>())
            .Init(cityController, buildingId, upgradeMode);

    public BuildingInfoWindow Init(CityController cityController, int buildingId, bool upgradeMode)
    {
        (this.cityController, this.buildingId, this.upgradeMode) = (cityController, buildingId, upgradeMode);
        return this;
    }

    public override void UpdateState()
    {
        // Junk is gone once its builder has finished.
        if (city.getBuilding(buildingId) is not { } building)
        {
            window.Close();
            return;
        }

        ByLevel<BuildingLevelConfig> levels = LevelsOf(building);
        previewPanel.UpdateBuilding(building.getType(), building.getLevel() + (upgradeMode ? 1 : 0));
        upgradePanel?.UpdateBuilding(building, levels.Next);
        UpdateArtifacts(building.getBuildingConfig().artifactSlots, shown: !upgradeMode);
        // Must run before the child count is read below, because an attribute box without rows is
        // taken to mean that there is nothing to list.
        UpdateRows(building, levels);
        // Junk has no attributes, and its picture takes their room.
        if (!attributeBox.UpdateActive(attributeBox.Transform.ChildCount > 0))
            previewPanel.Widget.Grow().Width = null;
    }

    protected override void OnStart()
    {
        // A building that is already gone gets no title or footer, and UpdateState then closes the
        // window.
        if (city.getBuilding(buildingId) is { } building)
        {
            window.title = I18.BuildingName(building.getType());
            if (upgradeMode)
                AddUpgradeFooter(building);
            else
                AddInfoFooter(building.getType());
        }

        base.OnStart();
    }

    private protected override void InjectArtifact(ArtifactSlot slot, Artifact? artifact) =>
        cityController.cityService.injectArtifactIntoBuilding(buildingId, slot, artifact);

    /// <summary>
    /// Gives the current, next and last level. Level 3 of 10 yields levels 3, 4 and 10. The count
    /// of levels serves as the number of the last one, and a missing config falls back to the
    /// current one, so no entry is null and a comparison at the top level shows no change.
    /// </summary>
    private static ByLevel<BuildingLevelConfig> LevelsOf(CityBuilding building)
    {
        BuildingLevelConfig current = building.getLevelConfig();
        return new(
            current,
            building.getNextLevelConfig() ?? current,
            building.getLevelConfig(building.getBuildingConfig().levels.Count) ?? current
        );
    }

    private void AddUpgradeFooter(CityBuilding building)
    {
        if (NewItemsPanelSupportedBuildings.Contains(building.getType()))
            AddToFooter<NewItemsPanel>(UIAssets.newItemsPanel).Init(cityController, building);
        // The building is looked up when the button is clicked, since the object passed in here
        // may be out of date by then.
        AddUpgradePanel(() => UpgradeBuilding(cityController, city.getBuildingOrDie(buildingId), window.Close));
    }

    /// <summary>
    /// The description has one home: ArmyPanel takes it into its own footer, to hide it while units
    /// are being marked, and otherwise it goes straight into the footer box.
    /// </summary>
    private void AddInfoFooter(BType type)
    {
        SceneObject description = SpawnDescription(I18.BuildingDescription(type));
        if (ArmyPanelSupportedBuildings.Contains(type))
            AddToFooter<ArmyPanel>(UIAssets.armyPanel).Init(cityController, type, description);
        else
            footerBox.AddChild(description);
    }

    [Asset("UI/City/Info/BuildingInfoWindow")]
    private Widget Template() => InfoLayout();
}
