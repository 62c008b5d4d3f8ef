namespace Tarv.Shared.Messages.Services;

/// <summary>Finding, founding and running a clan, and all that its members do together.</summary>
[ProxyStub]
public interface ClanService : ServerSideService
{
    ServiceAsync<ClanList> getClanList(string? namePart);

    ServiceAsync<ClanData> getClanData(UUID clanId);

    ServiceAsync<object?> createClan(string clanName, ClanLogo logo, string description, int combatRatingRestriction);

    ServiceAsync<object?> editClan(ClanLogo logo, string description, int combatRatingRestriction);

    /// <param name="memberUserId">Null takes the role back.</param>
    ServiceAsync<object?> assignDeputy(UUID? memberUserId);

    ServiceAsync<object?> joinClan(UUID clanId);

    ServiceAsync<object?> leaveClan();

    ServiceAsync<object?> kickMember(UUID memberUserId);

    ServiceAsync<object?> createDonationRequest(string text);

    /// <param name="buy">Pay for the trooper instead of giving a trained one.</param>
    ServiceAsync<object?> donateTrooper(int requestMessageNum, TrooperType type, bool buy);

    ServiceAsync<object?> shareReplay(string text, UUID replayId);

    /// <summary>Offers a copy of the player's city in the clan chat, to practise on.</summary>
    ServiceAsync<object?> createFakeCity(string text);

    ServiceAsync<object?> removeFakeCity();

    ServiceAsync<object?> attackFakeCity(int messageNum);
}
