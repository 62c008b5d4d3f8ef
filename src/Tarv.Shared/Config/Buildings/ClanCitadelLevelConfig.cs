namespace Tarv.Shared.Config.Buildings;

/// <summary>A level of the citadel, which houses donated troopers and a treasury.</summary>
[ConfigSerializable]
public sealed partial class ClanCitadelLevelConfig : BuildingLevelConfig
{
    public int armyCapacity;
    public int titanCapacity;
    public int heliumCapacity;

    public int getCapacity(Resource resource)
    {
        if (resource == Resource.TITAN)
            return titanCapacity;
        if (resource == Resource.HELIUM)
            return heliumCapacity;
        throw BadException.die("invalid resource");
    }
}
