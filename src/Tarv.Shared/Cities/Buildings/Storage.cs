/*
 * Holds one resource, fixed at construction, which also decides the building type. Through
 * ResourceCapacitor it can be asked about any resource: capacity and amount are 0 for a foreign
 * one, while storing a foreign one throws.
 */
namespace Tarv.Shared.Cities.Buildings;

/// <summary>Raises the bank's capacity for one resource and holds a share of it.</summary>
[GameSerializable]
public sealed partial class Storage : CityBuilding, ResourceCapacitor
{
    public readonly Resource resource;
    private int storedAmount;

    public Storage(SeqGen idGen, BuildingPosition pos, Resource resource)
        : base(idGen, pos) => this.resource = resource;

    /// <summary>
    /// The constructor accepts any resource, so an unsupported one throws only when the type is
    /// asked for.
    /// </summary>
    public override BType getType() =>
        resource == Resource.TITAN ? BType.TITAN_STORAGE
        : resource == Resource.HELIUM ? BType.HELIUM_STORAGE
        : throw BadException.die($"unknown mine type:{resource}");

    public override StorageLevelConfig getLevelConfig() => (StorageLevelConfig)base.getLevelConfig();

    public override StorageLevelConfig? getLevelConfig(int level) => (StorageLevelConfig?)base.getLevelConfig(level);

    /// <summary>
    /// A titan storage answers 0 for helium, and 0 for titan too until it reaches level 1.
    /// </summary>
    public int getCapacity(Resource resource) =>
        getLevel() > 0 && resource == this.resource
            ? withArtifactBonus(getLevelConfig().capacity, BonusType.RESOURCE_STORAGE)
            : 0;

    public int getStoredAmount() => storedAmount;

    public int getStoredAmount(Resource resource) => resource == this.resource ? storedAmount : 0;

    public void setStoredAmount(Resource resource, int amount)
    {
        if (resource != this.resource)
            throw BadException.die("wrong resource, expected: {0} actual {1}", this.resource, resource);
        // The amount is not checked against the capacity here.
        storedAmount = amount;
    }
}
