/*
 * Counts troopers by type and weighs them, by each type's configured size, against a capacity that
 * is worked out anew on each call from the level, the building's artifacts and the map's bonuses.
 */
namespace Tarv.Shared.Cities.Buildings;

/// <summary>Houses trained troopers. Together the camps hold exactly the troopers of the city's production storage.</summary>
[GameSerializable]
public sealed partial class ArmyCamp : CityBuilding
{
    private readonly LinkedHashMap<TrooperType, int> army = new();
    private readonly City city;

    public ArmyCamp(City city, BuildingPosition pos)
        : base(city.getIdGen(), pos) => this.city = city;

    public override BType getType() => BType.ARMY_CAMP;

    public override ArmyCampLevelConfig getLevelConfig() => (ArmyCampLevelConfig)base.getLevelConfig();

    public override ArmyCampLevelConfig? getLevelConfig(int level) => (ArmyCampLevelConfig?)base.getLevelConfig(level);

    public LinkedHashMap<TrooperType, int> getArmy() => army;

    /// <summary>
    /// Does not look at the room left; isFull tells that.
    /// </summary>
    public void addOne(TrooperType type) => army[type] = army.GetOrDefault(type, 0) + 1;

    public int getUsedCapacity() => army.Sum(entry => entry.Value * SharedConfig.i().getProduction(entry.Key).size);

    public int getStorageCapacity()
    {
        var artifactBonus = getArtifactHolder().getBonusValue(BonusType.ARMY_STORAGE);
        var mapBonus = city.getMapEntityBonuses().getBonusValue(BonusType.ARMY_STORAGE);
        // The bonuses are added together, not compounded: 20 places with 0.1 and 0.25 give 27.
        return (int)Sys.Round(getLevelConfig().storageCapacity * (1 + artifactBonus + mapBonus));
    }

    /// <summary>
    /// Also true if a lapsed bonus leaves the capacity below what is used.
    /// </summary>
    public bool isFull() => getUsedCapacity() >= getStorageCapacity();
}
