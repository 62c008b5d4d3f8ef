namespace Tarv.Shared.Cities;

// A construction is an upgrade from level 0, and so is the clearing of junk.
public sealed partial class City
{
    public List<BuilderHouse> getBuilderHouses() => builderHouses;

    public BuilderHouse? getBuilderHouseWithMinTimeLeft() => builderHouses.MinBy(house => house.getTimeLeft());

    public BuilderHouse? getFreeBuilderHouse() =>
        getBuilderHouseWithMinTimeLeft() is { } house && house.getTimeLeft() <= 0 ? house : null;

    public BuilderHouse? getBuilderHouseUpgrading(int buildingId)
    {
        // Asked for every mine and building view in every frame, so it must not allocate.
        foreach (var house in builderHouses)
        {
            if (house.getBuilding()?.id == buildingId)
                return house;
        }
        return null;
    }

    public bool isUpgrading(int buildingId) => getBuilderHouseUpgrading(buildingId) != null;

    public void startUpgrade(CityBuilding building, BuilderHouse builderHouse)
    {
        var next = building.getNextLevelConfigOrDie();
        if (building is Mine mine)
            shutDown(mine);
        pay(next.upgradePrice, "start upgrade");
        builderHouse.startUpgrade(this, building, next.upgradeTime);
        updateProductionSpeed();
    }

    public void cancelUpgrade(CityBuilding building, BuilderHouse builderHouse)
    {
        var refund = building.getCancelUpgradePrice();
        builderHouse.cancelUpgrading(this, building);
        unPay(refund, "cancel upgrade");
        updateProductionSpeed();
    }

    public void finishUpgradeNow(BuilderHouse builderHouse, int actualPrice)
    {
        pay(Resource.ANTIMATTER, actualPrice, "finish upgrade");
        builderHouse.finishNow(this, actualPrice);
    }

    public void onBuildingBuiltOrUpgraded(CityBuilding building)
    {
        var upgradeTime = building.getLevelConfig().upgradeTime;
        economyExp.incExp((long)M.interpolateLinear(SharedConfig.i().expPerTimeRate, upgradeTime, false, true));
        if (building is JunkBuilding junk)
        {
            bank.add(Resource.ANTIMATTER, junk.getAntimatter());
            removeBuilding(junk);
        }
    }

    public int getBuildingsCount(BType type) => buildings.Count(building => building.getType() == type);

    public int countJunk() => buildings.Count(building => building.getType().isJunk());

    /// <summary>Whether the hall allows no further building of the type.</summary>
    public bool isLimitByHall(BType type) => getBuildingsCount(type) >= hall.getBLimits(type).quantity;

    /// <summary>Whether the hall allows the building no further level.</summary>
    public bool isLimitByHall(CityBuilding building) =>
        !building.getType().isJunk() && building.getLevel() >= hall.getBLimits(building.getType()).level;

    /// <summary>By type, the quantity limit that the player last saw in the shop. Anything above it is news.</summary>
    public LinkedHashMap<BType, int> getShopShownBuildings() => shopShownBuildings;

    public void showedShopBuildings(IEnumerable<BType> types)
    {
        foreach (var type in types)
            shopShownBuildings[type] = hall.getBLimits(type).quantity;
    }

    /// <summary>Removes a building that was never finished, and saves what had already been put into it.</summary>
    internal void abandonConstruction(CityBuilding building)
    {
        removeBuilding(building);
        foreach (var artifact in building.getArtifactHolder().getArtifacts())
            artifactsInventory.add(artifact);
        if (building is ArmyCamp camp)
            rehouseTroopers(camp);
    }

    /// <summary>A mine is emptied for its upgrade: whole units that do not fit into the bank are lost.</summary>
    private void shutDown(Mine mine)
    {
        collectMined(mine);
        mine.take(mine.getStoredAmount());
        mine.stopBoost();
    }
}
