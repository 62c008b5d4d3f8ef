namespace Tarv.Shared.Cities.Commands;

/// <summary>
/// The player's city commands. The client runs each on its predicted city at once and sends it to the server, which
/// runs the same code. A command changes the city completely or is refused before its first change.
/// </summary>
[ProxyStub]
public interface CityService : SharedService
{
    /// <summary>Changes nothing: it carries the city's time to the server.</summary>
    [Insignificant]
    void sync();

    void constructBuilding(BType type, BuildingPosition pos);

    [Insignificant]
    void moveBuildings(LinkedHashMap<int, BuildingPosition> moveMap);

    void upgradeBuilding(int buildingId);

    /// <summary>Several upgrades that take no time and cost the same resource, such as a row of walls.</summary>
    void upgradeBuildings(List<int> buildingIds);

    void cancelUpgradingBuilding(int buildingId);

    void finishUpgradeNow(int buildingId);

    [Insignificant]
    void collectMined(int buildingId);

    [Insignificant]
    void collectMinedByType(BType? type);

    [Insignificant]
    void collectClanCitadel();

    [Insignificant]
    void orderTrooperProduction(TrooperType type);

    [Insignificant]
    void cancelTrooperProduction(int productionNo);

    [Insignificant]
    void moveTrooperProduction(int productionNoFrom, int countFrom, int productionNoTo);

    void finishTroopersProductionNow();

    [Insignificant]
    void orderScrollProduction(ScrollType type);

    [Insignificant]
    void cancelScrollProduction(int productionNo);

    [Insignificant]
    void moveScrollProduction(int productionNoFrom, int countFrom, int productionNoTo);

    void finishScrollsProductionNow();

    void dropProduction(LinkedHashMap<ProductionType, int> dropArmy, List<DonatedGroup> amountDonated);

    void startResearch(int labId, ProductionType productionType);

    void finishCurrentResearchNow();

    void startBoost(int buildingId);

    void startBoostAllByType(BType? buildingType);

    void buyResource(Resource resource, int amount);

    void resetDonationRequestCooldown();

    /// <summary>Whatever was in the slot returns to the inventory, so a null artifact empties the slot.</summary>
    void injectArtifactIntoBuilding(int buildingId, ArtifactSlot slot, Artifact? artifact);

    void injectArtifactIntoTrooper(TrooperType type, ArtifactSlot slot, Artifact? artifact);

    void injectArtifactIntoScroll(ScrollType type, ArtifactSlot slot, Artifact? artifact);

    void injectArtifactIntoHero(HeroType heroType, ArtifactSlot slot, Artifact? artifact);

    void assembleArtifact(Artifact artifact);

    void disassembleArtifact(Artifact artifact, int count);

    void useConsumableForBuilding(Consumable consumable, int buildingId);

    void useConsumableForResearch(Consumable consumable);

    void healHero(HeroType heroType);

    void buyShield(string shieldId);

    void removeShield();

    void boostTroopersProduction();

    void boostScrollsProduction();

    void fastTrain(int index);

    void setFastTrainName(int index, string? name);

    void setFastTrainItems(int index, List<FastArmyItem> items);

    void repairBuildings();

    void rechargeTrap(int trapId);

    void rechargeAllTraps();

    void collectTombs();

    [Insignificant]
    void showedShopBuildings(List<BType> types);
}
