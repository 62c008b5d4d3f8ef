/*
 * Puts one city into a state that a developer asks for, without the costs and waiting of normal
 * play. Upgrades are finished at a price of 0, and bank, army, items, research, heroes and rating
 * are written through City and the objects it hands out. Where input is checked, the check comes
 * before the write: setBank refuses negative amounts, setProduction an army that cannot be housed,
 * and give a count below 1.
 */
namespace Tarv.Shared.Cities.Commands;

/// <summary>The developer commands on one city. They skip the game's rules and refuse only what would break the city.</summary>
public sealed class DebugCityServiceImpl(City city) : DebugCityService
{
    private const string Reason = "debug";
    private const int OverfullAmount = 99_999_999;
    private const int PremiumAmount = 1000;

    public void finishBuilding(int buildingId)
    {
        // A building that is not being upgraded is passed over without an error.
        if (city.getBuilderHouseUpgrading(buildingId) is { } house)
            city.finishUpgradeNow(house, 0);
    }

    public void finishAll()
    {
        foreach (var house in city.getBuilderHouses().Where(house => house.getBuilding() != null))
            house.finishNow(city, 0);
        // The finished army is accepted only if play returns true; the scroll queue below follows
        // the same pattern.
        if (city.getArmyQueue().play(int.MaxValue, silent: true))
            city.tryAcceptProducedArmy(silent: false);
        if (city.getScrollQueue().play(int.MaxValue, silent: true))
            city.tryAcceptProducedScroll();
    }

    public void fillBank()
    {
        // Both must be full to go beyond capacity. With titan full and helium short by 1, the bank
        // is only set to capacity.
        if (city.getBankFree(Resource.TITAN) == 0 && city.getBankFree(Resource.HELIUM) == 0)
            setBank(OverfullAmount, OverfullAmount, PremiumAmount, PremiumAmount);
        else
            setBank(city.getTitanCapacity(), city.getHeliumCapacity(), PremiumAmount, PremiumAmount);
    }

    public void setBank(int titan, int helium, int antimatter, int fragment)
    {
        // The amounts replace the bank's contents instead of adding to them, so 0 is valid and
        // empties a resource.
        if (titan < 0 || helium < 0 || antimatter < 0 || fragment < 0)
            throw AssertException.die("Cannot set a negative amount");
        city.setBank(titan, helium, antimatter, fragment, Reason);
    }

    public void setClanCitadelBank(int titan, int helium) => city.assertClanCitadel().setBank(titan, helium);

    public void setProduction(LinkedHashMap<ProductionType, int> production)
    {
        // Entries of 0 or less are dropped, so a count of 0 leaves the city with none of that
        // type.
        var wanted = production.Where(entry => entry.Value > 0).ToList();
        // Only troopers take up army space; other production is not counted. The cast to long
        // keeps size 5 times 500,000,000 from overflowing int.
        assertCanHouse(
            wanted
                .Where(entry => entry.Key is TrooperType)
                .Sum(entry => (long)SharedConfig.i().getProduction(entry.Key).size * entry.Value)
        );

        // Cleared only once the new army is known to fit, so a refusal keeps the old one. Types
        // absent from the map are removed too.
        city.getProductionStorage().Clear();
        city.updateCampUnits();
        foreach (var (type, count) in wanted)
            city.addProduction(type, count);
    }

    public void addClanTrooper(TrooperType type, int level) => city.getClanCitadel().addDonatedTrooper(type, level, 1);

    public void giveArtifacts(Artifact artifact, int count) => give(city.getArtifactsInventory(), artifact, count);

    public void giveConsumable(Consumable consumable, int count) =>
        give(city.getConsumablesInventory(), consumable, count);

    public void setShield(long shield) => city.setShieldTill(shield);

    /// <summary>
    /// A hero that the city lacks is ignored here, while setHeroLevel throws.
    /// </summary>
    public void setHeroHp(HeroType heroType, int hp) => city.getHero(heroType)?.setHp(hp);

    public void setResearchLevel(ProductionType type, int level)
    {
        // Completes one level per pass, so going from 2 to 5 takes three. It stops early when no
        // further research config exists.
        while (city.getResearchLevel(type) < level && city.getResearchConfig(type) != null)
            city.researchCompleted(type);
    }

    public void setHeroLevel(HeroType heroType, int level)
    {
        var hero = city.getHero(heroType) ?? throw AssertException.die($"No hero: {heroType}");
        hero.changeLevel(level);
    }

    public void setCombatRating(int value)
    {
        var rating = city.getCombatRating();
        // The rating is changed by a difference: to get from 1200 to 1000, -200 is passed.
        rating.changeCombatRating(value - rating.getRating(), byAttack: true);
    }

    private static void give<TItem>(ItemsInventory<TItem> inventory, TItem item, int count)
        where TItem : Item
    {
        // The inventory refuses the same counts with a BadException; checking first makes it an
        // AssertException that names the item.
        if (count < 1)
            throw AssertException.die("Wrong count: {0} item: {1}", count, item);
        inventory.add(item, count);
    }

    private void assertCanHouse(long trooperSpace)
    {
        // No space wanted means no barracks needed, so an army can be emptied in any city. An army
        // that exactly fills the capacity passes.
        if (trooperSpace > 0 && city.getBuildingsCount(BType.BARRACKS) == 0)
            throw AssertException.die("No production building");
        if (trooperSpace > city.getArmyCapacity())
            throw GameException.Cause.NO_PRODUCTION_CAPACITY_TROOPER.die();
    }
}
