/*
 * Turns each decided change into calls on the one city that the constructor receives. Most methods
 * pass straight through, while the donation methods also keep statistics and experience in step by
 * way of sizeOf and creditDonation. A revert undoes its donation only if it gets the same type and
 * the same kind of price, null or not.
 */
namespace Tarv.Shared.Cities.Commands;

/// <summary>Applies the server's changes to one city. It checks nothing: the server has already decided.</summary>
public sealed class CityInternalServiceImpl(City city) : CityInternalService
{
    public void changeClanMembership(ClanMembership? newClan, ResourceAmount? price)
    {
        // A price with a clan is paid, and a price without one is refunded. With no price, only
        // the membership changes.
        if (price != null && newClan != null)
            city.pay(price, "join clan");
        else if (price != null)
            city.unPay(price, "cancel join clan");
        city.changeClanMembership(newClan);
    }

    public void donateTrooper(TrooperType unitType, ResourceAmount? price)
    {
        if (price != null)
            city.pay(price, "donate trooper");
        else
            city.dropProduction(new LinkedHashMap<TrooperType, int> { [unitType] = 1 });
        // Credit goes by size, not by head: a trooper of size 5 adds 5 to the donated total and 5
        // to the experience.
        creditDonation(sizeOf(unitType));
    }

    public void revertDonatedTrooper(TrooperType unitType, ResourceAmount? price)
    {
        if (price != null)
            city.unPay(price, "cancel donate trooper");
        else
            city.addProduction(unitType, 1);
        creditDonation(-sizeOf(unitType));
    }

    public void addResource(Resource resource, int amount, string reason) => city.addResource(resource, amount, reason);

    /// <summary>
    /// The sum is made in long and then clamped, so it cannot wrap: 100 with -250 gives 0, and
    /// 2,000,000,000 plus 1,000,000,000 stops at 2,147,483,647.
    /// </summary>
    public void adminAddResourceDelta(Resource resource, int deltaAmount) =>
        city.getBank().set(resource, Math.Max(0, int.CreateSaturating((long)city.getResource(resource) + deltaAmount)));

    public void adminChangeCombatRating(int newRating)
    {
        var rating = city.getCombatRating();
        // The rating object takes a difference, so going from 1500 to 1200 passes -300.
        rating.changeCombatRating(newRating - rating.getRating(), byAttack: true);
    }

    public void addReward(int exp, int antimatter, string reason)
    {
        city.getEconomyExp().incExp(exp);
        city.addResource(Resource.ANTIMATTER, antimatter, reason);
    }

    public void pay(ResourceAmount price, string reason) => city.pay(price, reason);

    public void unPay(ResourceAmount price, string reason) => city.unPay(price, reason);

    public void buyProductLot(string lotId, long now) => city.buyProductLot(lotId, now);

    public void addClanCitadelTrooper(TrooperType type, int level)
    {
        city.getClanCitadel().addDonatedTrooper(type, level, 1);
        city.getStatistics().incReceivedDonatedArmy(sizeOf(type));
    }

    public void setDonationRequestBlockedTill(long donationRequestBlockedTill) =>
        city.setDonationRequestBlockedTill(donationRequestBlockedTill);

    public void updateMapEntityBonuses(TimedMapEntityBonus[] timedMapEntityBonuses) =>
        city.getMapEntityBonuses().update(timedMapEntityBonuses);

    public void assembleArtifact(Artifact artifact) => city.assembleArtifact(artifact);

    public void disassembleArtifact(Artifact artifact, int count) => city.disassembleArtifact(artifact, count);

    public void applyReward(CityRewardResult reward, string reason) => reward.apply(city, reason);

    private static int sizeOf(TrooperType type) => SharedConfig.i().getProduction(type).size;

    private void creditDonation(int space)
    {
        city.getStatistics().incDonatedArmy(space);
        city.getEconomyExp().incExp(space);
    }
}
