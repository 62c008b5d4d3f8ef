namespace Tarv.Shared.Cities.Buildings;

/// <summary>A building that holds a share of the city's bank, which attackers loot from it.</summary>
public interface ResourceCapacitor
{
    int getId();

    int getCapacity(Resource resource);

    int getStoredAmount(Resource resource);

    void setStoredAmount(Resource resource, int amount);
}
