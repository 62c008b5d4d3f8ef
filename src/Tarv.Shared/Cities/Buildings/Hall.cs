/*
 * Sets how many buildings of a type the city may have and how high they may go, and acts as a
 * store for titan and helium. City asks getBLimits before it allows a new building or a further
 * level. Capacity follows the hall's level, while the stored amounts are plain fields that change
 * only through setStoredAmount.
 */
namespace Tarv.Shared.Cities.Buildings;

/// <summary>The heart of the city. Its level limits every other building, and it stores some titan and helium.</summary>
[GameSerializable]
public sealed partial class Hall : CityBuilding, ResourceCapacitor
{
    private int titanStored;
    private int heliumStored;

    public Hall(SeqGen idGen, BuildingPosition pos)
        : base(idGen, pos) { }

    public override BType getType() => BType.HALL;

    public override HallLevelConfig getLevelConfig() => (HallLevelConfig)base.getLevelConfig();

    public override HallLevelConfig? getLevelConfig(int level) => (HallLevelConfig?)base.getLevelConfig(level);

    public BLimits getBLimits(BType type) => getLevelConfig().getLimits(type);

    public int getCapacity(Resource resource)
    {
        // At level 0 nothing fits, and the level config is not consulted.
        if (getLevel() == 0)
            return 0;

        var config = getLevelConfig();
        var capacity =
            resource == Resource.TITAN ? config.titanCapacity
            : resource == Resource.HELIUM ? config.heliumCapacity
            : 0;
        return withArtifactBonus(capacity, BonusType.RESOURCE_STORAGE);
    }

    public int getStoredAmount(Resource resource) =>
        resource == Resource.TITAN ? titanStored
        : resource == Resource.HELIUM ? heliumStored
        : 0;

    /// <summary>
    /// Writes the amount as given, without comparing it to getCapacity. A read of another resource
    /// yields 0, but a write throws.
    /// </summary>
    public void setStoredAmount(Resource resource, int amount)
    {
        if (resource == Resource.TITAN)
            titanStored = amount;
        else if (resource == Resource.HELIUM)
            heliumStored = amount;
        else
            throw BadException.die("Wrong resource: {}", resource);
    }
}
