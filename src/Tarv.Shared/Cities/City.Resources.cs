/*
 * Holds the city's resources and their limits, and the ways to gain, pay, collect and loot them.
 * Gains and payments end in addResource, which caps the amount, refuses an overdraft, writes the
 * bank, then refreshes the building shares and reports the change. Looting goes round it and
 * lowers a capacitor and the bank together. Capacities are derived from the buildings, so
 * onBuildingsChanged has to run after those change. An overdraft throws BadException; callers that
 * want a GameException use the assertCanPay checks first.
 */
namespace Tarv.Shared.Cities;

// The bank is the truth of what the city owns. The hall and the storages only show shares of it, for attackers to loot.
public sealed partial class City
{
    public Bank getBank() => bank;

    public Bank getBankCapacity() => bankCapacity;

    public int getResource(Resource resource) => bank.get(resource);

    public int getTitanBank() => bank.titan;

    public int getHeliumBank() => bank.helium;

    public int getAntimatterBank() => bank.antimatter;

    public int getFragmentBank() => bank.fragment;

    public int getCapacity(Resource resource) => bankCapacity.get(resource);

    public int getTitanCapacity() => bankCapacity.titan;

    public int getHeliumCapacity() => bankCapacity.helium;

    /// <summary>Negative while the bank is over its capacity.</summary>
    public int getBankFree(Resource resource) => getCapacity(resource) - getResource(resource);

    public void addResource(Resource resource, int amount, string reason) =>
        addResource(resource, amount, useCapacity: true, reason);

    /// <summary>Every gain and payment. Capacity cuts a gain short, but never takes away what is already there.</summary>
    public void addResource(Resource resource, int change, bool useCapacity, string reason)
    {
        var old = getResource(resource);
        // The old amount is part of the limit so that a bank above capacity is not trimmed: with
        // 120 held and room for 100, a gain of 10 leaves 120 and a payment of 30 leaves 90.
        var limit = useCapacity ? Math.Max(old, getCapacity(resource)) : int.MaxValue;
        // Added in 64 bits, because an uncapped gain could pass int.MaxValue; the limit brings the
        // sum back into range before the cast.
        var total = (int)Math.Min((long)old + change, limit);
        if (total == old)
            return;

        // Checked before the bank is written, so a refused payment leaves the amount as it was.
        assertNotOverdrawn(resource, old, change);
        bank.set(resource, total);
        if (resource == Resource.ANTIMATTER)
        {
            getEnvironment().emitDadEvent(events => events.changeAntimatter(userId, change, total, reason));
            if (change < 0)
                getEnvironment().spendAntimatter(change, reason);
        }
        else if (isStoredInBuildings(resource))
        {
            // Runs after the write, since the shares are computed from the new bank amount.
            // Fragments reach neither branch and change only the bank.
            distributeStorage(resource);
            getEnvironment().emitDadEvent(events => events.changeResource(userId, resource, change, total, reason));
        }
    }

    /// <summary>Fills the citadel's bank first, if the city has a clan and a citadel; the rest goes to its own.</summary>
    public void addResourceToClan(Resource resource, int change, string reason)
    {
        if (clanMembership == null || clanCitadel.getLevel() == 0 || !isStoredInBuildings(resource))
        {
            addResource(resource, change, reason);
            return;
        }

        var stored = clanCitadel.getStored(resource);
        var total = Math.Min(stored + change, clanCitadel.getLevelConfig().getCapacity(resource));
        // With 90 stored, a change of 30 and room for 100, the total is 100 and the other 20
        // overflow into the city's bank, where its own capacity applies.
        var overflow = stored + change - total;
        if (overflow > 0)
            addResource(resource, overflow, reason);
        if (total == stored)
            return;

        assertNotOverdrawn(resource, stored, change);
        clanCitadel.setStored(resource, total);
        getEnvironment().emitDadEvent(events => events.changeResource(userId, resource, change, total, reason));
    }

    /// <summary>Sets the four amounts, regardless of capacity.</summary>
    public void setBank(int titan, int helium, int antimatter, int fragment, string reason)
    {
        // The target is turned into a difference, so addResource checks and reports it like other
        // changes; a target equal to the current amount does nothing.
        addResource(Resource.TITAN, titan - bank.titan, useCapacity: false, reason);
        addResource(Resource.HELIUM, helium - bank.helium, useCapacity: false, reason);
        addResource(Resource.ANTIMATTER, antimatter - bank.antimatter, useCapacity: false, reason);
        addResource(Resource.FRAGMENT, fragment - bank.fragment, useCapacity: false, reason);
    }

    public void pay(Resource resource, int amount, string reason) => addResource(resource, -amount, reason);

    public void pay(ResourceAmount price, string reason) => pay(price.resource, price.amount, reason);

    public void unPay(ResourceAmount price, string reason) => addResource(price.resource, price.amount, reason);

    /// <summary>
    /// Pays one resource at a time, so check with assertCanPayBank first: a shortage in a later
    /// part throws when earlier parts have already been taken.
    /// </summary>
    public void payBank(Bank price, string reason)
    {
        foreach (var part in partsOf(price))
            pay(part, reason);
    }

    public bool canPay(ResourceAmount price) => bank.hasEnough(price);

    public bool canPayBank(Bank price) => partsOf(price).All(canPay);

    public void assertCanPay(ResourceAmount price)
    {
        if (!canPay(price))
            throw GameException.Cause.NOT_ENOUGH_RESOURCE.die();
    }

    public void assertCanPayBank(Bank price)
    {
        if (!canPayBank(price))
            throw GameException.Cause.NOT_ENOUGH_RESOURCE.die();
    }

    public ClanCitadel assertClanCitadel() =>
        clanCitadel.getLevel() > 0 ? clanCitadel : throw GameException.Cause.NO_CLAN_CITADEL.die();

    public void assertCollect(Resource resource)
    {
        if (getBankFree(resource) <= 0)
            throw GameException.Cause.RESOURCES_STORAGE_OVERFLOW.die();
    }

    /// <summary>Banks as much of the amount as fits and returns how much that was.</summary>
    public int collect(Resource resource, int amount, string reason)
    {
        // An overfull bank has negative room, which the outer Max turns into 0; addResource then
        // returns without a change or a report.
        var taken = Math.Max(0, Math.Min(getBankFree(resource), amount));
        addResource(resource, taken, reason);
        return taken;
    }

    /// <summary>Takes what an attack looted, by building id, out of the mines, the capacitors and the bank.</summary>
    public void lootResources(LinkedHashMap<int, Bank> lootedBuilding)
    {
        foreach (var (id, loot) in lootedBuilding)
        {
            var building = getBuilding(id) ?? throw AssertException.die("No building with id: {0}", id);
            // A mine's loot is taken from the mine alone, while a capacitor's also leaves the
            // bank. Buildings of other kinds are passed over.
            if (building is ResourceCapacitor capacitor)
                lootCapacitor(capacitor, loot);
            else if (building is Mine mine)
                mine.take(loot.get(mine.resource));
        }
    }

    /// <summary>Brings capacities, speeds, stored shares and waiting units in line with the buildings.</summary>
    public void onBuildingsChanged()
    {
        // A copy, because updateCapacity refills the same Bank object and the comparison below
        // would otherwise find no difference.
        var oldBankCapacity = new Bank(bankCapacity);
        var (oldArmyCapacity, oldScrollCapacity) = (armyCapacity, scrollCapacity);
        updateCapacity();
        updateProductionSpeed();

        foreach (var resource in Resource.LOOTED_RESOURCES)
        {
            if (getCapacity(resource) != oldBankCapacity.get(resource))
                distributeStorage(resource);
        }
        if (armyCapacity != oldArmyCapacity)
            tryAcceptProducedArmy(silent: false);
        if (scrollCapacity != oldScrollCapacity)
            tryAcceptProducedScroll();
    }

    public void updateCapacity()
    {
        bankCapacity.clear();
        bankCapacity.antimatter = bankCapacity.fragment = int.MaxValue;
        armyCapacity = scrollCapacity = 0;
        foreach (var building in buildings.Where(building => building.getLevel() > 0))
        {
            if (building is ResourceCapacitor capacitor)
            {
                foreach (var resource in Resource.LOOTED_RESOURCES)
                    bankCapacity.add(resource, capacitor.getCapacity(resource));
            }
            else if (building is ArmyCamp camp)
                armyCapacity += camp.getStorageCapacity();
            else if (building.getType() == BType.SCROLL_FACTORY)
                scrollCapacity += ((ScrollFactoryLevelConfig)building.getLevelConfig()).storageCapacity;
        }
    }

    /// <summary>Spreads the bank evenly over the capacitors. What a small one cannot hold rolls on to the larger.</summary>
    public void distributeStorage(Resource resource)
    {
        var left = getResource(resource);
        BadException.dieIf(left < 0, "Amount should be positive!");

        // Smallest first, so that what a full one leaves over still finds a place. The id settles
        // ties, which keeps the result the same on client and server.
        var capacitors = buildings
            .OfType<ResourceCapacitor>()
            .Where(capacitor => capacitor.getCapacity(resource) != 0)
            .OrderBy(capacitor => (capacitor.getCapacity(resource), capacitor.getId()))
            .ToList();
        for (var i = 0; i < capacitors.Count; i++)
        {
            // Dividing by the number still to fill spreads the remainder. A bank of 100 over
            // capacities 10, 50 and 100 gives 10, then 90 / 2 = 45, then 45.
            var share = Math.Min(left / (capacitors.Count - i), capacitors[i].getCapacity(resource));
            capacitors[i].setStoredAmount(resource, share);
            left -= share;
        }

        // A bank over its capacity overfills them all alike.
        for (var i = 0; i < capacitors.Count; i++)
        {
            // Nothing is left here unless the bank exceeds the total capacity. With 35 over
            // capacities 10 and 20, the first pass leaves 5, and the extras 2 and 3 make 12 and
            // 23.
            var extra = left / (capacitors.Count - i);
            capacitors[i].setStoredAmount(resource, capacitors[i].getStoredAmount(resource) + extra);
            left -= extra;
        }
    }

    private static bool isStoredInBuildings(Resource resource) =>
        resource == Resource.TITAN || resource == Resource.HELIUM;

    private static IEnumerable<ResourceAmount> partsOf(Bank price) =>
        Resource
            .values()
            .Select(resource => new ResourceAmount(resource, price.get(resource)))
            .Where(part => part.amount > 0);

    private static void assertNotOverdrawn(Resource resource, int held, int change)
    {
        if ((long)held + change < 0)
            throw BadException.die("{0} value less then 0 ({1} {2})", resource, held, change);
    }

    private void lootCapacitor(ResourceCapacitor capacitor, Bank loot)
    {
        foreach (var resource in Resource.LOOTED_RESOURCES)
        {
            // The loot was reckoned from the start of the combat, and the owner may have spent some since.
            var stored = capacitor.getStoredAmount(resource);
            // The bank is a bound as well, so that looting cannot push it below zero: loot 50 with
            // 40 stored and 30 banked takes 30.
            var taken = Math.Min(loot.get(resource), Math.Min(stored, getResource(resource)));
            if (taken <= 0)
                continue;
            capacitor.setStoredAmount(resource, stored - taken);
            // Written directly rather than through addResource, which would redistribute and shift
            // the shares of capacitors whose loot is still to be taken.
            bank.add(resource, -taken);
        }
    }
}
