/*
 * Carries out a player's building commands on the one city given to the constructor: construct,
 * move, upgrade, cancel and finish early for antimatter. Private helpers turn ids into buildings
 * and builder houses and throw instead of returning null, so a command goes on only with objects
 * that exist. Both upgrade commands pass through assertCanUpgradeBuilding, whose returned level
 * config supplies the price. The state lives in City, which also starts, cancels and finishes the
 * upgrades; constructing and upgrading are reported as analytics through the city's environment.
 */
namespace Tarv.Shared.Cities.Commands;

/// <summary>The player's commands on one city. Each makes all its checks before its first change.</summary>
public sealed partial class CityServiceImpl(City city) : CityService
{
    public void sync() { }

    public void constructBuilding(BType type, BuildingPosition pos)
    {
        var firstLevel =
            SharedConfig.i().getBuilding(type).getConstructLevel()
            ?? throw AssertException.die("Cannot construct building {0} - no 1st level", type);
        // A builder house is priced by how many the city already has, so this must be read before
        // the new one is added.
        var price = type == BType.BUILDER_HOUSE ? nextBuilderHousePrice() : firstLevel.upgradePrice;
        // Only a builder house, or a building that is both instant and priced in antimatter, goes
        // up without a builder. A first level with time 0 and a price in titan still needs one.
        var needsBuilder =
            type != BType.BUILDER_HOUSE && (firstLevel.upgradeTime != 0 || price.resource != Resource.ANTIMATTER);
        // Null means that no builder is needed; when one is needed but none is free, freeBuilder
        // throws.
        var house = needsBuilder ? freeBuilder("Cannot construct building {0} - no free builder", type) : null;
        city.assertCanPay(price);
        if (city.isLimitByHall(type))
            throw AssertException.die("Cannot construct building {0} - amount for hall level exceeded", type);
        if (!city.canPlaceBuilding(CityGrid.EMPTY, type, pos))
            throw AssertException.die("Cannot place building of type: {0} at pos: {1}", type, pos);

        city.pay(price, "construct");
        var building = CityBuilding.create(city, type, pos);
        city.addBuilding(building);
        if (house != null)
            house.startUpgrade(city, building, firstLevel.upgradeTime);
        else
        {
            // No builder is at work to bring the building to its first level, so the level is set
            // here and the city is told of the change.
            building.setLevel(1);
            city.onBuildingsChanged();
        }
        reportUpgradeStart(building, 1, price);
    }

    public void moveBuildings(LinkedHashMap<int, BuildingPosition> moveMap)
    {
        if (moveMap.Count == 0)
            throw AssertException.die("Nothing to move");
        // ToList makes every id pass getMovableBuilding now, before the grid is touched, and keeps
        // the buildings for the two passes below.
        var moved = moveMap.Keys.Select(getMovableBuilding).ToList();
        if (!city.canMoveBuildings(moveMap))
            throw AssertException.die("Cannot move buildings: {}", Utils.DictionaryToLogString(moveMap));

        // All are lifted before any is put down, so that buildings can swap places.
        var grid = city.getCityGrid();
        moved.ForEach(grid.removeBuilding);
        foreach (var building in moved)
        {
            // The position changes while the building is off the grid: it was lifted from its old
            // place and is put down at the new one.
            building.setPos(moveMap[building.id]);
            grid.addBuilding(building);
        }
    }

    public void upgradeBuilding(int buildingId)
    {
        var building = getBuilding(buildingId);
        var price = assertCanUpgradeBuilding(building).upgradePrice;
        city.assertCanPay(price);
        var house = freeBuilder("Cannot upgrade building {0} - no free builder", buildingId);

        // Reported before the start, while the level is still the old one: a building at level 3
        // is reported as going to 4.
        reportUpgradeStart(building, building.getLevel() + 1, price);
        city.startUpgrade(building, house);
    }

    public void upgradeBuildings(List<int> buildingIds)
    {
        // The whole list is checked and summed first, so one unfit building or too high a total
        // refuses all of it.
        city.assertCanPay(priceOfInstantUpgrades(buildingIds));
        // One builder serves the whole list, because priceOfInstantUpgrades lets through only
        // upgrades that take no time.
        var house = freeBuilder(
            "Cannot upgrade buildings {0} - no free builder",
            $"[{string.Join(", ", buildingIds)}]"
        );

        foreach (var building in buildingIds.Select(getBuilding))
        {
            city.startUpgrade(building, house);
            // Read after the start, when the instant upgrade has already raised the level: going
            // from 3 to 4 reports 4 and the price of level 4, the same price that was summed
            // before.
            reportUpgradeStart(building, building.getLevel(), building.getLevelConfig().upgradePrice);
        }
    }

    public void cancelUpgradingBuilding(int buildingId)
    {
        var building = getBuilding(buildingId);
        var house =
            city.getBuilderHouseUpgrading(buildingId)
            ?? throw AssertException.die("Cannot cancelUpgradingBuilding building {0} - not upgrading", buildingId);
        city.cancelUpgrade(building, house);
    }

    public void finishUpgradeNow(int buildingId)
    {
        var house =
            city.getBuilderHouseUpgrading(buildingId)
            ?? throw AssertException.die("Cannot finishUpgradeNow building {0} - not upgrading", buildingId);
        // The price follows from the time still left at this call, and the amount checked here is
        // the one handed to the city below.
        var price = priceOfTime(house.getTimeLeft());
        // Uses canPay instead of assertCanPay so that the refusal can state the price and the
        // antimatter held.
        if (!city.canPay(price))
            throw AssertException.die(
                "Cannot finishUpgradeNow building {0} - not enough antimatter. price: {1}, bank: {2}",
                buildingId,
                price.amount,
                city.getAntimatterBank()
            );
        city.finishUpgradeNow(house, price.amount);
    }

    public void showedShopBuildings(List<BType> types) => city.showedShopBuildings(types);

    private static ResourceAmount antimatter(int amount) => new(Resource.ANTIMATTER, amount);

    private static ResourceAmount priceOfTime(long timeMs) =>
        antimatter(SharedConfig.i().calcAntimatterPriceForTime(timeMs));

    /// <summary>A command's last check and its first change.</summary>
    private void charge(ResourceAmount price, string reason)
    {
        city.assertCanPay(price);
        city.pay(price, reason);
    }

    private CityBuilding getBuilding(int buildingId) =>
        city.getBuilding(buildingId) ?? throw AssertException.die("No building with id: {0}", buildingId);

    private CityBuilding getMovableBuilding(int buildingId)
    {
        var building = getBuilding(buildingId);
        return building.isMovable(city)
            ? building
            : throw AssertException.die("Not movable {} {}", buildingId, building.getType());
    }

    /// <summary>
    /// The refusal is a format text whose {0} is filled with the subject.
    /// </summary>
    private BuilderHouse freeBuilder(string refusal, object subject) =>
        city.getFreeBuilderHouse() ?? throw AssertException.die(refusal, subject);

    /// <summary>
    /// Looks the price up by the number of houses already owned: with 2 houses, the entry under 2
    /// prices the third. A count without an entry means that no more can be bought.
    /// </summary>
    private ResourceAmount nextBuilderHousePrice()
    {
        var houses = city.getBuilderHouses().Count;
        return SharedConfig.i().builderHouseAntimatterPrice.TryGetValue(houses, out var price)
            ? antimatter(price)
            : throw AssertException.die("Builder house limit {}", houses);
    }

    /// <summary>
    /// Returns the config of the level to be reached, so callers take price and time from the very
    /// level that was checked. A missing next level means that the building is at its maximum.
    /// </summary>
    private BuildingLevelConfig assertCanUpgradeBuilding(CityBuilding building)
    {
        if (city.isUpgrading(building.id))
            throw AssertException.die("Cannot upgrade building {0} - already upgrading", building.id);
        var next =
            building.getNextLevelConfig()
            ?? throw AssertException.die(
                "Cannot upgrade building {0} - maximum level {1}",
                building.id,
                building.getLevel()
            );
        if (city.isLimitByHall(building))
            throw AssertException.die(
                "Cannot upgrade building id:{0} type:{1} - level limit for hall level exceeded",
                building.id,
                building.getType()
            );
        return next;
    }

    private ResourceAmount priceOfInstantUpgrades(List<int> buildingIds)
    {
        var seen = new HashSet<int>();
        Resource? resource = null;
        // Summed as long: two prices of 1,500,000,000 make 3,000,000,000, which would wrap to a
        // negative int and look affordable.
        long total = 0;
        foreach (var id in buildingIds)
        {
            // A second upgrade of one building would be checked and priced at the level before the first.
            if (!seen.Add(id))
                throw AssertException.die("Cannot upgrade building {0} - listed twice", id);
            var next = assertCanUpgradeBuilding(getBuilding(id));
            if (next.upgradeTime > 0)
                throw AssertException.die("Building must be instant upgradeable");
            // The first building sets the currency that all later ones must share, since the
            // result is a single amount of one resource.
            resource ??= next.upgradePrice.resource;
            if (next.upgradePrice.resource != resource)
                throw AssertException.die("Price must be is same currency");
            total += next.upgradePrice.amount;
        }

        // Still null only if the list was empty.
        if (resource == null)
            throw AssertException.die("Nothing to upgrade");
        return total <= int.MaxValue
            ? new ResourceAmount(resource, (int)total)
            : throw GameException.Cause.NOT_ENOUGH_RESOURCE.die();
    }

    /// <summary>
    /// The level is the one being reached, not the one the building has before the upgrade.
    /// </summary>
    private void reportUpgradeStart(CityBuilding building, int level, ResourceAmount price) =>
        report(events =>
            events.buildingUpgradeStart(
                city.getUserId(),
                building.id,
                building.getType().name(),
                level,
                price.amount,
                price.resource.name()
            )
        );

    /// <summary>
    /// DummyCityEnvironment drops the action without running it, so the action may only report and
    /// must not change the city.
    /// </summary>
    private void report(Action<SharedTarvEvents> analytics) => city.getEnvironment().emitDadEvent(analytics);
}
