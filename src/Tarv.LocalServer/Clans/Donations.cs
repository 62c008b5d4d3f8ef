/*
 * Carries troops from a donor to a clan mate's citadel. A request holds the citadel's army and
 * capacity as they were when it was posted; each donation changes the recipient's city and then
 * the request, which is published again under its number and removed once full. Checks come before
 * the changes they guard, so a refusal takes nothing from the donor.
 */
using Tarv.LocalServer.Battles;
using Tarv.LocalServer.Chat;

namespace Tarv.LocalServer.Clans;

/// <summary>Troops for a clan mate's citadel. A request is a message in the clan's chat, and a member has one at most.</summary>
internal sealed class Donations
{
    private readonly Game game;
    private readonly ChatRooms chat;

    public Donations(Game game)
    {
        this.game = game;
        chat = game.Get<ChatRooms>();
        game.Routes.Serve<ClanService>(this);
    }

    public void createDonationRequest(Player player, string text)
    {
        var channel = chat.OfClan(player);
        var present = player.PresentCity();
        var citadel = present.assertClanCitadel();
        if (present.now() < present.getDonationRequestBlockedTill())
            throw new AssertException("It is too soon for another request");
        var request = new ChatMessageDonationPayload(
            chat.Vet(text),
            citadel.getDonatedArmy(),
            citadel.getArmyCapacity()
        );
        // Comes before the cooldown is set, so a request refused for a full citadel costs no
        // waiting.
        if (request.isFull())
            throw GameException.Cause.DONATION_NO_SPACE.die();

        player.CommandNow(city => city.setDonationRequestBlockedTill(game.Now + game.Config.donationRequestCooldown));
        // The old request goes only when the new one has passed its checks.
        channel.Withdraw<ChatMessageDonationPayload>(player);
        channel.Post(player, request);
    }

    public void donateTrooper(Player player, int requestMessageNum, TrooperType type, bool buy)
    {
        var channel = chat.OfClan(player);
        if (channel.Find(requestMessageNum) is not { payload: ChatMessageDonationPayload request } message)
            throw GameException.Cause.DONATION_GONE.die();
        if (message.IsFrom(player))
            throw new AssertException("Troops can only be given to others");
        if (!request.canDonateByMaxCount(player.Id))
            throw GameException.Cause.DONATION_MAX_COUNT.die();
        var recipient = game.Players.Get(message.sender.user.id);
        if (!Fits(type, request, recipient))
            throw GameException.Cause.DONATION_NO_SPACE.die();

        // Can still refuse, so it runs before the recipient's city is touched; otherwise a trooper
        // could arrive that nobody gave.
        var level = Enlist(player, type, buy);
        recipient.Command(city => city.addClanCitadelTrooper(type, level));
        if (!request.userToDonated.ContainsKey(player.Id))
            recipient.Announce(GameTextKey.TROOPER_DONATION_RECEIVED, player.Nickname);

        // Has to follow the announcement, which is made only while the donor has no entry here: a
        // donor's first trooper is announced, the second is not.
        request.putDonation(player.Id, type, level);
        request.army.add(type, level, 1);
        // Sent even when the request is now full, so readers see the last trooper before the
        // delayed removal.
        channel.Update(message);
        if (request.isFull())
            channel.Remove(message, delay: true);
    }

    /// <summary>The citadel has the last word: it may have lost an artifact since the request was made.</summary>
    public bool Fits(TrooperType type, ChatMessageDonationPayload request, Player recipient)
    {
        var citadel = recipient.City.getClanCitadel();
        // Both the request and the citadel must have room. With 18 places taken of 20, a trooper
        // of size 2 fits and one of size 3 does not.
        return request.canDonateByCapacity(type)
            && citadel.getDonatedArmy().getTotalSpace() + game.Config.getProduction(type).size
                <= citadel.getArmyCapacity();
    }

    /// <summary>Takes a trooper or its price from the donor, and gives its level.</summary>
    private int Enlist(Player donor, TrooperType type, bool buy)
    {
        // An army that has marched out is still listed in its city.
        game.Get<Battlefront>().RequireAtPeace(donor);
        var present = donor.PresentCity();
        if (!present.canDonateTrooper(type))
            throw GameException.Cause.NO_CAPABLE_PRODUCER_TROOPER.die(game.Config.getProduction(type).minProducerLevel);

        // With a price, only the means to pay are checked and the storage is not looked at;
        // without one, at least one trooper of the type must be in storage.
        var price = buy ? PriceOf(type) : null;
        if (price != null)
            present.assertCanPay(price);
        else if (present.getProductionStorage().GetOrDefault(type, 0) == 0)
            throw GameException.Cause.DONATION_NO_ARMY.die();
        donor.CommandNow(city => city.donateTrooper(type, price));
        // The level comes from the donor's research, so a recipient can get troops of a level they
        // have not reached.
        return present.getResearchLevel(type);
    }

    private ResourceAmount PriceOf(TrooperType type) =>
        game.Config.donationPrice.GetOrNull(type) ?? throw new AssertException($"A {type} cannot be bought");
}
