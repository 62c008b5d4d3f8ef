/*
 * Keeps the figures of troopers, heroes and builders in step with the buildings they belong to.
 * UpdateInhabitants walks the city's buildings once their views are up to date; its branches have
 * SpawnUnit make the missing figures and pass each one its current building through UpdateCamp.
 * Squads shrink through Thin, a builder goes when OnBuilderAtHome is called, and RemoveInhabitants
 * clears a building's figures along with its view. The flag full means that no building had a view
 * before this update, so new figures start where they belong instead of walking there.
 */
namespace Tarv.Client.CityScene;

public sealed partial class CityContainer
{
    private static readonly Gait BuilderGait = new(isFlying: false, moveSpeed: 200, rotationSpeed: 5);

    /// <summary>By the id of the army camp.</summary>
    private readonly Dictionary<int, Dictionary<TrooperType, List<CityUnitController>>> unitControllers = [];

    /// <summary>By the id of the builder's house.</summary>
    private readonly Dictionary<int, CityUnitController> builderControllers = [];
    private readonly Dictionary<HeroType, CityUnitController> heroControllers = [];

    /// <summary>
    /// The caller gives the figure and not its house, so the houses are searched for it. Dictionary
    /// allows Remove during enumeration, but not adding.
    /// </summary>
    public void OnBuilderAtHome(CityUnitController unit)
    {
        foreach (var (houseId, builder) in builderControllers)
        {
            if (builder == unit)
                Dismiss(builderControllers, houseId);
        }
    }

    private void UpdateInhabitants(bool full)
    {
        foreach (var building in city.getBuildings())
        {
            if (building is ArmyCamp camp)
                UpdateCampUnits(camp, full);
            else if (building.getType() == BType.SCROLL_FACTORY)
                UpdateScrollFactoryOrInit(building);
            else if (building is HeroOutpost outpost && outpost.getHero() is { } hero)
                UpdateHero(outpost, hero);
            else if (building is BuilderHouse house)
                UpdateBuilder(house, full);
        }
    }

    private void RemoveInhabitants(CityBuilding building)
    {
        ClearCampUnits(building.id);
        Dismiss(builderControllers, building.id);
        // Heroes are kept by type, not by building id, so the outpost has to name its own.
        if (building is HeroOutpost outpost)
            Dismiss(heroControllers, outpost.getHeroType());
    }

    private void UpdateCampUnits(ArmyCamp camp, bool full)
    {
        if (!unitControllers.TryGetValue(camp.id, out var squads))
            unitControllers[camp.id] = squads = [];
        // Types that have left the army keep their squad here, so the loop below still meets them,
        // with a count of 0, and removes their figures.
        foreach (var type in camp.getArmy().Keys)
            squads.TryAdd(type, []);

        foreach (var (type, squad) in squads)
        {
            int count = camp.getArmy().GetOrDefault(type, 0);
            int level = city.getResearchLevel(type);
            // Thin and the loop after it bring the squad to the exact count: with 3 figures, a
            // count of 2 destroys one and a count of 5 spawns two.
            Thin(squad, count);
            while (squad.Count < count)
                squad.Add(SpawnUnit(type, level, new Gait(SharedConfig.i().troops[type]), RecruitsOrigin(camp, full)));
            foreach (var unit in squad)
            {
                unit.level = level;
                unit.UpdateCamp(camp);
            }
        }
    }

    /// <summary>New troopers march out of the barracks; those who were there before the player stand in their camp.</summary>
    private CityBuilding RecruitsOrigin(ArmyCamp camp, bool full) =>
        full || city.getMaxLevelBarracks().Count == 0 ? camp : city.getUnitSpawner();

    private void ClearCampUnits(int id)
    {
        if (!unitControllers.Remove(id, out var squads))
            return;
        foreach (var squad in squads.Values)
            Thin(squad, 0);
    }

    private void UpdateHero(HeroOutpost outpost, CityHero hero)
    {
        var type = hero.getType();
        if (!heroControllers.TryGetValue(type, out var unit))
            heroControllers[type] = unit = SpawnUnit(
                type,
                hero.getLevel(),
                new Gait(SharedConfig.i().heroes[type]),
                outpost
            );
        unit.level = hero.getLevel();
        unit.UpdateCamp(outpost);
    }

    private void UpdateBuilder(BuilderHouse house, bool full)
    {
        var site = house.getBuilding();
        // A figure is made only when there is a site to work on. One that exists is sent to the
        // site, or back to its house when the work is over, and stays in the dictionary until
        // OnBuilderAtHome; an idle house without a figure is left alone.
        if (!builderControllers.TryGetValue(house.id, out var builder) && site is not null)
            builderControllers[house.id] = builder = SpawnUnit(
                BuilderType.BUILDER,
                1,
                BuilderGait,
                full ? site : house
            );
        builder?.UpdateCamp(site ?? house);
    }

    private CityUnitController SpawnUnit(UnitType unitType, int level, Gait gait, CityBuilding building)
    {
        var unit = new CityUnitController { container = this };
        SceneObject.AddChild(new SceneObject(unitType.name()).With(unit));
        var center = ScenePos.MilliCell(building.getCenter()).ToXZ2();
        // The start is picked at random with the obstacles in view, so the footprints of this
        // update must be marked before any figure is spawned.
        var start = CityUnitController.randomPositionNearBuilding(
            center,
            building.getBuildingConfig(),
            0,
            obstacles,
            rnd
        );
        unit.UpdateUnit(unitType, level, gait, building, start.ToXZ());
        unit.UpdateCamp(building);
        return unit;
    }

    /// <summary>
    /// Takes figures from the end, so those that stay keep their order; a count of 0 empties the
    /// squad.
    /// </summary>
    private static void Thin(List<CityUnitController> squad, int count)
    {
        while (squad.Count > count)
        {
            squad[^1].SceneObject.Destroy();
            squad.RemoveAt(squad.Count - 1);
        }
    }

    private static void Dismiss<TKey>(Dictionary<TKey, CityUnitController> units, TKey key)
        where TKey : notnull
    {
        if (units.Remove(key, out var unit))
            unit.SceneObject.Destroy();
    }
}
