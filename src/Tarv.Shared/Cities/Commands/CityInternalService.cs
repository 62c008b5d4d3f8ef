namespace Tarv.Shared.Cities.Commands;

/// <summary>The changes that the server makes to a city on its own account. The client only replays them.</summary>
public interface CityInternalService : SharedService
{
    /// <summary>Joining pays the price, if one is given; leaving gets it back.</summary>
    void changeClanMembership(ClanMembership? newClan, ResourceAmount? price);

    /// <summary>With a price the trooper is bought for the occasion; without, he leaves the camps.</summary>
    void donateTrooper(TrooperType unitType, ResourceAmount? price);

    void revertDonatedTrooper(TrooperType unitType, ResourceAmount? price);

    void addResource(Resource resource, int amount, string reason);

    void adminAddResourceDelta(Resource resource, int deltaAmount);

    void adminChangeCombatRating(int newRating);

    void addReward(int exp, int antimatter, string reason);

    void pay(ResourceAmount price, string reason);

    void unPay(ResourceAmount price, string reason);

    void buyProductLot(string lotId, long now);

    void addClanCitadelTrooper(TrooperType type, int level);

    void setDonationRequestBlockedTill(long donationRequestBlockedTill);

    void updateMapEntityBonuses(TimedMapEntityBonus[] timedMapEntityBonuses);

    void assembleArtifact(Artifact artifact);

    void disassembleArtifact(Artifact artifact, int count);

    void applyReward(CityRewardResult reward, string reason);
}
