/*
 * Writes the result of a finished fight into the cities and records of those who fought. Apply is
 * the way in: it charges the attacker for the army and banks the loot, and stops there if the
 * battle has no defending player. Otherwise it goes on to statistics, ratings and hero experience
 * for both, and to losses, damage, shield and report for the defender. The rating changes are
 * stored on the battle first, because the later steps read them from there.
 */
namespace Tarv.LocalServer.Battles;

/// <summary>What a finished fight does to the attacker's city and, if it was another player's own, to the defender's.</summary>
internal sealed class Settlement(Battle battle, CombatResult result)
{
    /// <summary>
    /// The army just used is saved under this preset, replacing what was there.
    /// </summary>
    private const int LastArmyPreset = 0;
    private const string Reason = "combat";

    /// <summary>
    /// Must run once per battle, since the amounts are added and subtracted, and a second run would
    /// charge and pay again.
    /// </summary>
    public void Apply()
    {
        var attacker = battle.Attacker;
        // Both changes are worked out before either rating moves. They need not mirror each other:
        // at +30 for the attacker, a defender rated 20 takes Max(-30, -20) = -20.
        if (battle.Defender is { } rated)
            battle.RatingChanges = (Felt(attacker, result.combatRatingChange), Felt(rated, -result.combatRatingChange));
        attacker.Edit().Inventory.add(InventoryItemType.SCANNER, result.scannersAwarded);
        attacker.EditCity(city =>
        {
            SpendArmy(city);
            BankSpoils(city);
        });
        // Without a defending player the attacker has still paid the army and received loot and
        // experience, but no rating, shield or statistics change.
        if (battle.Defender is not { } defender)
            return;

        attacker.EditCity(city =>
        {
            city.reduceShieldAfterAttack();
            if (result.stars > 0)
                city.getStatistics().incAttackWins();
        });
        Rate(attacker, battle.RatingChanges.Attacker, byAttack: true);
        Teach(attacker, result.attackerHeroesExp);

        defender.EditCity(city =>
        {
            Plunder(city);
            Scar(city);
            // Bots stay open to attack: there are few of them, and revenge must be able to reach them.
            if (!defender.IsBot)
                Shield(city);
            if (result.stars == 0)
                city.getStatistics().incDefenceWins();
        });
        Report(defender);
        Rate(defender, battle.RatingChanges.Defender, byAttack: false);
        Teach(defender, result.defenderHeroesExp);
    }

    private static void Dismiss(City city, DonatedArmy gone)
    {
        foreach (var group in gone.getGroups())
            city.getClanCitadel().getDonatedArmy().remove(group.type, group.level, group.count);
    }

    /// <summary>
    /// The league is read before and after the change, and the notification carries the old one.
    /// Bots change league without being told.
    /// </summary>
    private static void Rate(Player player, int change, bool byAttack)
    {
        var before = player.City.getCombatRating().getLeague();
        player.EditCity(city => city.getCombatRating().changeCombatRating(change, byAttack));
        if (!player.IsBot && player.City.getCombatRating().getLeague() != before)
            player.Notify(ids => new LeagueChangeNotification(ids, before));
    }

    /// <summary>The change that a rating takes, which stops at 0.</summary>
    private static int Felt(Player player, int change) => Math.Max(change, -player.City.getCombatRating().getRating());

    private static void Teach(Player player, LinkedHashMap<HeroType, int> experience)
    {
        foreach (var (type, amount) in experience)
        {
            // Read before the experience goes in, so that a rise shows. A hero that the city lacks
            // counts as level 0 both times: it gains nothing and no notice is sent.
            var before = Level(type);
            player.EditCity(city => city.getHero(type)?.incExp(amount));
            if (!player.IsBot && Level(type) > before)
                player.Notify(ids => new HeroLevelNotification(ids, type, Level(type)));
        }

        int Level(HeroType type) => player.City.getHero(type)?.getLevel() ?? 0;
    }

    private void SpendArmy(City city)
    {
        city.dropProduction(result.usedProduction);
        Dismiss(city, result.attackerDonatedArmyUsed);
        // The result holds the health each hero is left with, not the damage, so it is set and not
        // subtracted.
        foreach (var (type, hp) in result.usedHeroHp)
            city.getHero(type)?.setHp(hp);
        // An attack made without production, with heroes alone for instance, leaves the saved
        // preset as it was.
        if (result.usedProduction.Count > 0)
            city.setFastArmyItems(
                LastArmyPreset,
                result.usedProduction.Select(used => new FastArmyItem(used.Key, used.Value))
            );
    }

    /// <summary>
    /// Loot goes to the city's own resources, while the league bonus goes through
    /// addResourceToClan.
    /// </summary>
    private void BankSpoils(City city)
    {
        foreach (var resource in Resource.LOOTED_RESOURCES)
        {
            city.addResource(resource, result.lootedResources.get(resource), Reason);
            city.addResourceToClan(resource, result.leagueBonus.get(resource), Reason);
        }
        city.getEconomyExp().incExp(result.expEarned);
    }

    /// <summary>The loot was reckoned when the fight began, and a mine may hold less by now.</summary>
    private void Plunder(City city)
    {
        var taken = new LinkedHashMap<int, Bank>();
        foreach (var (id, loot) in result.lootedBuildings)
        {
            // If 500 was reckoned from a mine that now holds 300, then 300 is taken. Other
            // buildings lose the recorded amount, and one that is gone loses nothing.
            if (city.getBuilding(id) is Mine mine)
                taken[id] = new Bank(mine.resource, Math.Min(loot.get(mine.resource), mine.getStoredAmount()));
            else if (city.getBuilding(id) != null)
                taken[id] = loot;
        }
        city.lootResources(taken);
    }

    private void Scar(City city)
    {
        Dismiss(city, result.defenderDonatedArmyDied);
        city.dischargeTraps(result.usedRecharged);
        city.updateTombs(result.tombs.Select(tomb => new MilliCellXY(tomb.x, tomb.y)));

        // Junk is not the owner's to mend.
        var damage = city.getBuildingIdToDamagedFraction();
        foreach (var (id, fraction) in result.buildingIdToHpFraction)
        {
            // Comparing with false also skips a building that no longer exists, because null is
            // not equal to false.
            if (city.getBuilding(id)?.getType().isJunk() == false)
                damage[id] = fraction;
        }
    }

    /// <summary>A token attack earns no shield, or friends could hand each other one for the price of a trooper.</summary>
    private void Shield(City city)
    {
        var config = SharedConfig.i();
        // Counts the room that the troopers took up, not their number; scrolls are left out. Ten
        // troopers of size 5 count as 50, which is just enough where the fraction is 0.25 and the
        // capacity 200.
        var spent = result
            .usedProduction.Where(used => used.Key is TrooperType)
            .Sum(used => used.Value * config.getProduction(used.Key).size);
        if (spent < config.unitsSpentFractionToSetShield * result.troopsCapacity)
            return;
        // Takes the entry with the highest key not above the destroyed fraction: with keys 0.3 and
        // 0.6, a fraction of 0.5 uses 0.3. Below the lowest key there is no shield.
        if (config.defenderShieldParams.floorEntry(result.destroyedFraction) is not { } shield)
            return;

        // Runs from the end of the fight and not from now, so a battle dated to the past may give
        // a shield that is already over. The check below drops such a one, and keeps a longer
        // existing shield from being cut short.
        var end = battle.Data.creationTime + battle.Combat.getStatus().getFinishTime() + shield.value;
        if (end > Math.Max(city.now(), city.getShieldTill()))
            city.setShieldTill(end);
    }

    /// <summary>All attacks since the player last looked make one report.</summary>
    private void Report(Player defender)
    {
        if (defender.IsBot)
            return;

        var attack = new CityWasAttackedAttack(
            battle.Attacker.City.getEconomyExp().getLevel(),
            result.attackerName,
            result.attackStartTime
        );
        // A report still among the notifications is extended, and a new one is made only if there
        // is none.
        var report = defender.Edit().Notifications.OfType<CityWasAttackedNotification>().LastOrDefault();
        if (report == null)
            defender.Notify(ids => AddTo(new CityWasAttackedNotification(ids)));
        else
            AddTo(report);

        CityWasAttackedNotification AddTo(CityWasAttackedNotification news)
        {
            news.addAttack(attack, result.defenderHeroesExp.Values.Sum(), battle.RatingChanges.Defender);
            return news;
        }
    }
}
