/*
 * Moves resources into the bank, sells things for antimatter and resets what an attack left
 * behind. The commands that can be refused run their checks first and change the city afterwards,
 * so a refusal here leaves it as it was. Prices for waiting time come from priceOfTime, and fixed
 * ones are wrapped by antimatter.
 */
namespace Tarv.Shared.Cities.Commands;

// Collecting, mine boosts, what antimatter buys, and tidying up after an attack.
public sealed partial class CityServiceImpl
{
    /// <summary>
    /// Static, so that it works on whichever city is passed in; the command below forwards its own.
    /// A malformed request raises AssertException, while a full bank or too little antimatter
    /// raises a GameException with its cause.
    /// </summary>
    public static void buyResource(City city, Resource resource, int amount)
    {
        if (amount < 1 || !Resource.SOLD_RESOURCES.Contains(resource))
            throw AssertException.die("Cannot buy {0} {1}", amount, resource);
        // The whole amount must fit, because the whole amount is paid for: with 500 free, 501 is
        // refused.
        if (amount > city.getBankFree(resource))
            throw GameException.Cause.NOT_ENOUGH_CAPACITY.die();
        var price = antimatter(SharedConfig.i().calcResourcePrice(amount));
        if (!city.canPay(price))
            throw GameException.Cause.NOT_ENOUGH_ANTIMATTER.die();

        city.pay(price, "buy resource");
        city.addResource(resource, amount, "buy resource");
    }

    public void buyResource(Resource resource, int amount) => buyResource(city, resource, amount);

    public void collectMined(int buildingId)
    {
        if (getBuilding(buildingId) is not Mine mine)
            throw AssertException.die("Building {0} is not a Mine", buildingId);
        city.assertCollect(mine.resource);
        city.collectMined(mine);
    }

    public void collectMinedByType(BType? type)
    {
        if (type == null || !type.isMine())
            throw AssertException.die("Buildings {0} is not collectible", type);
        var mines = city.getBuildings(type);
        if (mines.Count == 0)
            throw AssertException.die("Nothing to collect");

        foreach (var mine in mines.OfType<Mine>())
            city.collectMined(mine);
    }

    public void collectClanCitadel()
    {
        var citadel = city.assertClanCitadel();
        // Whatever collect returns is subtracted from the citadel's store, so the rest stays
        // there: with 100 stored and 60 returned, 40 remain.
        var titan = city.collect(Resource.TITAN, citadel.getTitanStored(), "collectClanCitadel");
        var helium = city.collect(Resource.HELIUM, citadel.getHeliumStored(), "collectClanCitadel");
        citadel.setBank(citadel.getTitanStored() - titan, citadel.getHeliumStored() - helium);
    }

    public void startBoost(int buildingId)
    {
        if (getBuilding(buildingId) is not Mine mine)
            throw AssertException.die("Building {0} is not boostable", buildingId);
        if (mine.isBoosted())
            throw AssertException.die("Building {0} is already boosted", buildingId);
        city.assertCanPay(antimatter(City.getBoostPrice(mine)));
        city.startBoost(mine);
    }

    public void startBoostAllByType(BType? buildingType)
    {
        if (buildingType == null || !buildingType.isMine())
            throw AssertException.die("Building {0} is not boostable", buildingType);
        // Mines that are already boosted are filtered out, so they are neither priced nor
        // restarted. The total is checked once, before the first boost starts.
        var mines = city.getBoostableBuildings(buildingType, notBoosted: true);
        if (mines.Count == 0)
            throw AssertException.die("Nothing to boost");
        city.assertCanPay(antimatter(city.getBoostsPrice(mines)));
        mines.ForEach(city.startBoost);
    }

    public void resetDonationRequestCooldown()
    {
        // Blocked until 5000 at time 2000, the player pays for 3000. Moving the end to now leaves
        // nothing, so a repeated call is refused.
        var left = city.getDonationRequestBlockedTill() - city.now();
        if (left <= 0)
            throw AssertException.die("Not in cooldown");
        charge(priceOfTime(left), "reset donation request");
        city.setDonationRequestBlockedTill(city.now());
    }

    public void healHero(HeroType heroType)
    {
        var hero =
            city.getHero(heroType) ?? throw AssertException.die("Cannot healHero hero {0} - not found", heroType);
        var price = priceOfTime(hero.getLeftRegenerationTime());
        city.assertCanPay(price);
        city.healHero(hero, price);
    }

    public void buyShield(string shieldId)
    {
        var lot =
            SharedConfig.i().getShieldProductLot(shieldId)
            ?? throw AssertException.die("Cannot buy {0} shield - no such entry in config", shieldId);
        city.assertCanPay(lot.price);
        var lastBuys = city.getShopShieldLastBuy();
        // A lot never bought counts as bought at 0. One bought at 1000 with a cooldown of 500 is
        // refused until 1500, when it can be bought again.
        if (lastBuys.GetOrDefault(shieldId, 0) + lot.cooldown > city.now())
            throw AssertException.die("Cannot buy {0} shield - cooldown", shieldId);

        city.pay(lot.price, "buy shield");
        // A running shield is extended from its end, an expired one from now. At time 1000 with a
        // duration of 300, an end of 1200 becomes 1500, and an end of 900 becomes 1300.
        city.setShieldTill(Math.Max(city.getShieldTill(), city.now()) + lot.duration);
        lastBuys[shieldId] = city.now();
    }

    /// <summary>
    /// The minimum keeps a past end as it is: at time 1000, an end of 1500 becomes 1000 but 800
    /// stays 800.
    /// </summary>
    public void removeShield() => city.setShieldTill(Math.Min(city.getShieldTill(), city.now()));

    public void repairBuildings() => city.getBuildingIdToDamagedFraction().Clear();

    public void rechargeTrap(int trapId) => city.rechargedTrap(trapId);

    public void rechargeAllTraps() => city.rechargedAllTraps();

    public void collectTombs() => city.collectTombs();
}
