/*
 * Chooses and fills the attribute rows for each kind of building. UpdateRows starts at row 0, adds
 * health unless the building is indestructible, and lets one switch arm add the rows that fit the
 * building or its level config. Row helpers that return an int give the index of the next free
 * row, which the caller must pass on. The shared bar helpers first offer their values to
 * TryCompare and draw the current value with its bonus only when it declines, so the same calls
 * serve both modes of the window.
 */
namespace Tarv.Client.Windows.Info;

public sealed partial class BuildingInfoWindow
{
    /// <summary>
    /// A level with this many hit points gets no health row, and the rows after it then start at
    /// index 0.
    /// </summary>
    private const int Indestructible = int.MaxValue;
    private const string CapacityKey = "attribute.capacity";

    /// <summary>
    /// Any resource other than TITAN gets the helium icon, so a third resource would need a case of
    /// its own.
    /// </summary>
    private static AssetTemplate CapacityIcon(Resource resource) =>
        resource == Resource.TITAN ? UIAssets.attributeTitanCapacity : UIAssets.attributeHeliumCapacity;

    /// <summary>
    /// Max is the value at the building's last level, and bonuses count towards it: 90 with a bonus
    /// of 10 against a Max of 100 is reached, even below the last level.
    /// </summary>
    private protected override bool IsMaxReached(ByLevel<int> values, double bonus) =>
        values.Current + bonus >= values.Max;

    private void UpdateRows(CityBuilding building, ByLevel<BuildingLevelConfig> levels)
    {
        int row = 0;
        // The bonus is what the building's own hit points add to the configured ones, on the scale
        // of the row: 110000 against 100000 gives 100.
        if (levels.Current.hp != Indestructible)
            row = UpdateHealthRow(
                row,
                levels.Select(level => UI.ReduceBy100(level.hp)),
                (building.getHp() - levels.Current.hp) / 100.0
            );

        // The first matching arm wins, so the order matters: traps must come before towers,
        // because trap levels can be read as DefenceBuildingLevelConfig too. A building that
        // matches no arm keeps at most its health row.
        switch (building, levels.Current)
        {
            case (Hall hall, _):
                UpdateHallRows(row, hall, levels.As<HallLevelConfig>());
                break;
            case (Storage storage, _):
                UpdateStorageRow(
                    row,
                    storage,
                    storage.resource,
                    levels.As<StorageLevelConfig>().Select(level => level.capacity)
                );
                break;
            case (Mine mine, _):
                UpdateMineRows(row, mine, levels.As<MineLevelConfig>());
                break;
            case (ArmyCamp camp, _):
                UpdateCampRow(row, camp, levels.As<ArmyCampLevelConfig>());
                break;
            case (_, ScrollFactoryLevelConfig):
                UpdateScrollFactoryRow(row, levels.As<ScrollFactoryLevelConfig>());
                break;
            // Tests the level that the window is about: a level 4 outpost is tested as level 5 in
            // upgrade mode. When the test fails, the later arms are still tried.
            case (HeroOutpost, _) when HeroOutpost.isHeroDefends(building.getLevel() + (upgradeMode ? 1 : 0)):
                UpdatePlainTextRow(row, "attribute.heroDefends");
                break;
            case (ClanCitadel citadel, _):
                UpdateCitadelRows(row, citadel, levels.As<ClanCitadelLevelConfig>());
                break;
            case (_, ShieldGeneratorLevelConfig):
                UpdateShieldGeneratorRows(row, building, levels.As<ShieldGeneratorLevelConfig>());
                break;
            // The activation radius is that of the current level, in upgrade mode too.
            case (_, TrapLevelConfig trap):
                UpdateTrapRows(row, building, levels.As<DefenceBuildingLevelConfig>(), trap.activationRadius);
                break;
            case (_, DefenceBuildingLevelConfig):
                UpdateTowerRows(row, building, levels.As<DefenceBuildingLevelConfig>());
                break;
        }
    }

    /// <summary>
    /// Words put beside the name of a capacity row that stands among others, which its small icon alone does not tell
    /// apart.
    /// </summary>
    private static string CapacityOf(Resource resource) => $"attribute.capacity.{resource.name()}";

    private void UpdateHallRows(int row, Hall hall, ByLevel<HallLevelConfig> levels)
    {
        row = UpdateStorageRow(
            row,
            hall,
            Resource.TITAN,
            levels.Select(level => level.titanCapacity),
            CapacityOf(Resource.TITAN)
        );
        UpdateStorageRow(
            row,
            hall,
            Resource.HELIUM,
            levels.Select(level => level.heliumCapacity),
            CapacityOf(Resource.HELIUM)
        );
    }

    /// <summary>
    /// The configured capacity and the store's own capacity go in side by side, and
    /// UpdateCapacityRow shows their difference as the bonus: 5000 configured and 5500 actual gives
    /// 500.
    /// </summary>
    private int UpdateStorageRow(
        int row,
        ResourceCapacitor store,
        Resource resource,
        ByLevel<int> capacity,
        string? ofWhatKey = null
    ) =>
        UpdateCapacityRow(
            row,
            CapacityIcon(resource),
            store.getStoredAmount(resource),
            capacity,
            store.getCapacity(resource),
            ofWhatKey
        );

    private void UpdateMineRows(int row, Mine mine, ByLevel<MineLevelConfig> levels)
    {
        row = UpdateCapacityRowMine(
            row,
            CapacityIcon(mine.resource),
            mine,
            levels.Select(level => level.miningStorage)
        );
        // The bonus is the actual speed less the configured one, so it is 0 for a mine that works
        // at its plain rate.
        UpdateProductionRow(
            row,
            levels.Select(level => level.miningSpeed),
            mine.getActualSpeed(levels.Current) - levels.Current.miningSpeed
        );
    }

    private void UpdateCampRow(int row, ArmyCamp camp, ByLevel<ArmyCampLevelConfig> levels) =>
        UpdateCapacityRow(
            row,
            UIAssets.attributeArmyCapacity,
            camp.getUsedCapacity(),
            levels.Select(level => level.storageCapacity),
            camp.getStorageCapacity()
        );

    /// <summary>
    /// The used space is counted over the city, while the capacity is that of this factory's level.
    /// No capacity with bonuses is passed, so the bonus shown is 0.
    /// </summary>
    private void UpdateScrollFactoryRow(int row, ByLevel<ScrollFactoryLevelConfig> levels) =>
        UpdateCapacityRow(
            row,
            UIAssets.attributeScrollCapacity,
            city.usedProductionCapacity<ScrollType>(),
            levels.Select(level => level.storageCapacity)
        );

    private void UpdateCitadelRows(int row, ClanCitadel citadel, ByLevel<ClanCitadelLevelConfig> levels)
    {
        row = UpdateCapacityRow(
            row,
            UIAssets.attributeIconUnitClan,
            citadel.getDonatedArmy().getTotalSpace(),
            levels.Select(level => level.armyCapacity),
            citadel.getArmyCapacity(),
            "attribute.capacity.clanTroops"
        );
        // Each pass moves the row on by one, so the order of this array is the order on screen.
        // The bar is measured against the configured capacity, as no capacity with bonuses is
        // given.
        foreach (Resource resource in new[] { Resource.TITAN, Resource.HELIUM })
            row = UpdateCapacityRow(
                row,
                CapacityIcon(resource),
                citadel.getStored(resource),
                levels.Select(level => level.getCapacity(resource)),
                ofWhatKey: CapacityOf(resource)
            );
        // The button takes the index after the last capacity row: with health at 0, clan troops at
        // 1 and the two resources at 2 and 3, it lands on 4. It is left out for observers and in
        // upgrade mode.
        if (!upgradeMode && !cityController.isObserve)
            attributeBox.GetAttributeRowCollectButton(row).UpdateCity(cityController);
    }

    private int UpdateHealthRow(int rowIndex, ByLevel<int> health, double bonus) =>
        UpdateFullRow(rowIndex, UIAssets.attributeIconHealth, "attribute.health", health, bonus);

    private int UpdateProductionRow(int rowIndex, ByLevel<int> speed, int currentBonus) =>
        UpdateFullRow(rowIndex, UIAssets.attributeIconProductionTime, "attribute.production", speed, currentBonus);

    /// <summary>An attribute that is never partly there, so that its bar is full outside upgrade mode.</summary>
    private int UpdateFullRow(int rowIndex, AssetTemplate icon, string titleKey, ByLevel<int> values, double bonus)
    {
        AttributRowProgress row = NamedRow(rowIndex, icon, titleKey);
        // When the comparison has filled the row, the bar and bonus below must not overwrite it.
        if (!TryCompare(row, values))
        {
            row.UpdateProgressbar(values.Current, values.Current, values.Current, IsMaxReached(values, bonus));
            row.UpdateValuesBonus(values.Current, bonus);
        }

        return rowIndex + 1;
    }

    /// <summary>
    /// A null currentWithBonuses means that nothing raises the capacity, and a null ofWhatKey keeps
    /// the general capacity title.
    /// </summary>
    private int UpdateCapacityRow(
        int rowIndex,
        AssetTemplate icon,
        int stored,
        ByLevel<int> capacity,
        int? currentWithBonuses = null,
        string? ofWhatKey = null
    )
    {
        AttributRowProgress row = NamedRow(rowIndex, icon, CapacityKey);
        // Has to follow NamedRow, so that the more specific name replaces the general one set
        // there.
        if (ofWhatKey is not null)
            row.UpdateName(icon.Sprite(), I18.Get(ofWhatKey, I18.Get(CapacityKey)));
        if (!TryCompare(row, capacity))
        {
            // The bar uses the capacity with bonuses, while the text keeps base and bonus apart.
            // With 300 stored, 1000 configured, 1200 actual and a Max of 1200, the bar stands at
            // 300 of 1200 and counts as maxed, and the text gets 300, 1000 and a bonus of 200.
            int actual = currentWithBonuses ?? capacity.Current;
            row.UpdateProgressbar(stored, stored, actual, actual >= capacity.Max);
            row.UpdateValuesOfTotal(stored, capacity.Current, actual - capacity.Current);
        }

        return rowIndex + 1;
    }

    private int UpdateCapacityRowMine(int rowIndex, AssetTemplate icon, Mine mine, ByLevel<int> capacity)
    {
        // The updater is attached to the same row that UpdateCapacityRow fills below, and an
        // existing one is reused on later refreshes. Upgrade mode compares levels instead of
        // following the mine, so it gets none.
        if (!upgradeMode)
        {
            attributeBox
                .GetAttributeRowProgress(rowIndex)
                .SceneObject.GetOrCreateComponent<MineAttributeRowUpdater>()
                .Prepare(mine, capacity.Current, capacity.Current, capacity.Current >= capacity.Max, bonus: 0);
        }

        return UpdateCapacityRow(rowIndex, icon, mine.getStoredAmount(), capacity);
    }

    private void UpdatePlainTextRow(int rowIndex, string key) =>
        attributeBox.GetAttributeRowPlainText(rowIndex).UpdateRow(I18.Get(key));
}
