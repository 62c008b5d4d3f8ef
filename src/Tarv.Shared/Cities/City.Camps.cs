namespace Tarv.Shared.Cities;

// Where the stored troopers stand. Any camp that is not full takes them, even one that is still being built.
public sealed partial class City
{
    public List<CityBuilding> getMaxLevelBarracks()
    {
        var barracks = getBuildings(BType.BARRACKS);
        var maxLevel = barracks.Select(building => building.getLevel()).DefaultIfEmpty().Max();
        return barracks.FindAll(building => building.getLevel() == maxLevel);
    }

    /// <summary>The barracks that a trooper walks out of. Seeded by the clock, so client and server pick alike.</summary>
    public CityBuilding getUnitSpawner() => new Rnd(now__).fromList(getMaxLevelBarracks());

    public void emitUnit(TrooperType type)
    {
        var camp = nearestCampWithRoom(getUnitSpawner()) ?? throw BadException.die("no camp for {}", type);
        camp.addOne(type);
    }

    /// <summary>Trims the camps to the storage. The later a camp was built, the sooner it loses its troopers.</summary>
    public void updateCampUnits()
    {
        var unplaced = new LinkedHashMap<ProductionType, int>(productionStorage);
        foreach (var army in camps().Select(camp => camp.getArmy()))
        {
            foreach (var (type, count) in army.ToList())
            {
                var available = unplaced.GetOrDefault(type, 0);
                var kept = Math.Min(count, available);
                unplaced[type] = available - kept;
                if (kept == 0)
                    army.Remove(type);
                else
                    army[type] = kept;
            }
        }

        foreach (var (type, count) in unplaced)
            BadException.dieIf(type is TrooperType && count != 0, "updateCampUnits: type:{0} amount:{1}", type, count);
    }

    /// <summary>Sends the troopers of a removed camp to the others, overfilling one rather than losing anybody.</summary>
    private void rehouseTroopers(ArmyCamp removed)
    {
        foreach (var (type, count) in removed.getArmy())
        {
            for (var i = 0; i < count; i++)
            {
                var camp =
                    nearestCampWithRoom(removed)
                    ?? camps().MinBy(removed.distanceToSq4)
                    ?? throw BadException.die("no camp for {}", type);
                camp.addOne(type);
            }
        }
    }

    private ArmyCamp? nearestCampWithRoom(CityBuilding origin) =>
        camps().Where(camp => !camp.isFull()).MinBy(origin.distanceToSq4);

    private IEnumerable<ArmyCamp> camps() => buildings.OfType<ArmyCamp>();
}
