/*
 * Builds the defending half of a combat from a city, and can re-divide the loot of one already
 * built. Defender sends the buildings through Building, which turns sizes into milli-cells and
 * adds attack, trap, shield or fill data by kind, then adds heroes through Guard and donated
 * troops through Garrison. Spread works afterwards on the finished object and overwrites the loot
 * that Defender put there. Nothing is kept between calls, and the unit and attack helpers are the
 * same ones that the attacking side uses.
 */
namespace Tarv.LocalServer.Battles;

// The defending side: buildings, loot and guards.
internal static partial class Muster
{
    /// <summary>
    /// Building sizes in the config count cells while the combat data takes milli-cells, so they
    /// are multiplied by this.
    /// </summary>
    private const int Cell = MilliCellXY.COORDINATE_PRECISION;

    /// <summary>Nothing can be deployed within a cell of a building, on either side.</summary>
    private const int SpawnMarginCells = 2;

    /// <param name="loot">None leaves nothing to take.</param>
    public static CombatDataDefender Defender(City city, LootShares? loot = null) =>
        new()
        {
            userId = city.getUserId(),
            nickname = city.getNickname(),
            clanInfo = city.getClanInfo(),
            buildings = [.. city.getBuildings().Select(building => Building(city, building, loot))],
            heroes =
            [
                .. FitHeroes(city).Where(hero => HeroOutpost.isHeroDefends(hero.getOutpost().getLevel())).Select(Guard),
            ],
            clanUnits = Garrison(city.getClanCitadel().getDonatedArmy()),
            citySize = city.getSize(),
            clanUnitAggressiveRadius = Config.clan.unitAggressiveRadius,
            combatRating = city.getCombatRating().getRating(),
            league = city.getCombatRating().getLeague(),
            tombsLimit = Config.tombsLimit,
            tombs = [.. city.getTombs()],
            hallTitanFillFraction = Fill(city.getHall(), Resource.TITAN),
            hallHeliumFillFraction = Fill(city.getHall(), Resource.HELIUM),
            tileId = CombatDataDefender.NO_TILE,
        };

    /// <summary>Shares the loot out evenly over the hall and the storages, in place of what they held.</summary>
    public static void Spread(CombatDataDefender defender, Bank loot)
    {
        // Mines are cleared along with the rest, so that the loot on the map is just what the two
        // calls below hand out.
        defender.buildings.ForEach(building => building.storedResources = null);
        Share(Resource.TITAN, BType.TITAN_STORAGE);
        Share(Resource.HELIUM, BType.HELIUM_STORAGE);

        // The hall is a holder in both calls. The second must add to the Bank that the first one
        // made, which is why a Bank is created only where there is none.
        void Share(Resource resource, BType storage)
        {
            var holders = defender.buildings.FindAll(building =>
                building.type == BType.HALL || building.type == storage
            );
            var left = loot.get(resource);
            foreach (var (index, holder) in holders.Index())
            {
                // Dividing what is left by the holders still waiting loses nothing to rounding:
                // 100 over 3 holders gives 100 / 3 = 33, then 67 / 2 = 33, then 34 / 1 = 34. With
                // no holders the loop does not run and the resource is not handed out.
                var share = left / (holders.Count - index);
                (holder.storedResources ??= new Bank()).set(resource, share);
                left -= share;
            }
        }
    }

    /// <summary>
    /// Without loot shares storedResources stays null, yet the fill fractions are still set from
    /// what the city holds.
    /// </summary>
    private static CombatDataBuildingInfo Building(City city, CityBuilding building, LootShares? loot)
    {
        var (config, level) = (building.getBuildingConfig(), building.getLevelConfig());
        var isUpgrading = city.isUpgrading(building.id) && !building.getType().isJunk();
        // A citadel at level 0 still goes into the combat as a building, but with no class and not
        // as an important one.
        var isRuin = building is ClanCitadel && building.getLevel() == 0;
        // A building of size 3 that blocks deployment gets (3 + 2) * Cell, one cell more on either
        // side; one that does not block gets 0.
        var info = new CombatDataBuildingInfo
        {
            type = building.getType(),
            cityBuildingId = building.id,
            pos = building.getCenter(building.getPos()),
            level = building.getLevel(),
            size = config.size * Cell,
            obstacleSize = config.obstacleSize * Cell,
            spawnBlockingSize = config.blocksSpawn ? (config.size + SpawnMarginCells) * Cell : 0,
            hp = building.getHp(),
            important = config.important && !isRuin,
            bClass = isRuin ? BClass.NONE : config.bClass,
            storedResources = loot == null ? null : LootIn(building, loot),
            upgrading = isUpgrading,
        };
        if (building is Mine mine)
            info.storedFillFraction = Fill(mine.getStoredAmount(), mine.getCurrentLevelConfig().miningStorage);
        // A storage is measured by its one resource. The hall holds two, so its fractions sit on
        // the defender itself.
        if (building is Shared.Cities.Buildings.Storage storage)
            info.storedFillFraction = Fill(storage, storage.resource);
        if (level is DefenceBuildingLevelConfig defence)
            info.attack = Attack(defence.attack, building.getArtifactHolder());
        if (level is TrapLevelConfig trap)
            info.trapData = Trap(trap, city.isTrapDischarged(building.id));
        // A generator gives no shield while it is being upgraded, whereas attack and trap data are
        // filled in regardless. A damageReduction of 20 with a DAMAGE_ALL bonus of 0.5 comes to 20
        // / 100 * 1.5 = 0.3.
        if (level is ShieldGeneratorLevelConfig shield && !isUpgrading)
            info.shieldGenerator = Shield(shield, building.getArtifactHolder());
        return info;
    }

    /// <summary>A damage artifact strengthens the shield, as the building's window promises.</summary>
    private static CombatDataShieldGenerator Shield(ShieldGeneratorLevelConfig config, BonusHolder artifacts) =>
        new()
        {
            radius = config.radius,
            damageReduction = config.damageReduction / 100.0 * (1 + artifacts.getBonusValue(BonusType.DAMAGE_ALL)),
        };

    /// <summary>The simulation does not read <c>discharged</c>, so a spent trap is left with nothing that sets it off.</summary>
    private static CombatDataTrap Trap(TrapLevelConfig config, bool isDischarged) =>
        new()
        {
            ignoredUnitTypes = [.. config.ignoredUnitTypes],
            activationRadius = config.activationRadius,
            triggeredByAirUnits = config.triggeredByAirUnits && !isDischarged,
            triggeredByGroundUnits = config.triggeredByGroundUnits && !isDischarged,
            destroyedFractionForTrigger = isDischarged ? double.PositiveInfinity : config.destroyedFractionForTrigger,
            rechargeable = config.rechargeable,
            discharged = isDischarged,
            removeTime = config.removeTime,
        };

    /// <summary>
    /// The casts round down, so 999 stored at a share of 0.15 offers 149. Buildings that hold no
    /// resources give null rather than an empty Bank.
    /// </summary>
    private static Bank? LootIn(CityBuilding building, LootShares shares) =>
        building switch
        {
            Mine mine => new Bank(mine.resource, (int)(mine.getStoredAmount() * shares.Mined)),
            ResourceCapacitor store => new Bank
            {
                titan = (int)(store.getStoredAmount(Resource.TITAN) * shares.Stored),
                helium = (int)(store.getStoredAmount(Resource.HELIUM) * shares.Stored),
            },
            _ => null,
        };

    private static CombatDataDefenderHeroInfo Guard(CityHero hero)
    {
        var (config, outpost) = (hero.getHeroConfig(), hero.getOutpost().getBuildingConfig());
        // For an outpost of size 4 with an obstacle of 2, the half widths are 2 cells and 1 cell,
        // and (4 + 2) * Cell / 4 gives the 1.5 cells between them.
        var centre = hero.getOutpost().getCenter();
        // At the front corner, halfway between what blocks the way and the edge of the footprint.
        var offset = (outpost.size + outpost.obstacleSize) * Cell / 4;
        return new()
        {
            type = hero.getType(),
            basePos = new MilliCellXY(centre.x - offset, centre.y - offset),
            aggressiveRadius = config.aggressiveRadius,
            visionRadius = config.visionRadius,
            roamRadius = config.roamRadius,
            unitInfo = Hero(hero),
        };
    }

    private static float Fill(ResourceCapacitor store, Resource resource) =>
        Fill(store.getStoredAmount(resource), store.getCapacity(resource));

    /// <summary>
    /// The cast comes before the division, as 150 / 200 in integers would be 0 and not 0.75. A
    /// capacity of 0 gives 0 instead of a division by zero, and an overfull store counts as 1.
    /// </summary>
    private static float Fill(int amount, int capacity) => capacity > 0 ? Math.Min(1, (float)amount / capacity) : 0;
}
