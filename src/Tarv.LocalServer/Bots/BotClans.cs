/*
 * Founds clans of bots and keeps them busy on two timers. The constructor creates the clans if no
 * bot has one yet, then TakeTurns and Recruit run at their own intervals. A turn goes through the
 * clans that have a person in them: bots answer donation requests, may ask for troops themselves,
 * keep a practice city on offer and take up challenges. Recruit sends bots to clans led by a
 * person who is online. Bots that are fighting are left out of both.
 */
using Tarv.LocalServer.Battles;
using Tarv.LocalServer.Chat;
using Tarv.LocalServer.Clans;
using Tarv.LocalServer.Standings;

namespace Tarv.LocalServer.Bots;

/// <summary>
/// Clans for a lone player to join. Their members give troops, ask for some and offer a city to practise on, through
/// the same calls as anybody else. They rest while no person is among them. A few bots also join a clan that a person
/// leads.
/// </summary>
internal sealed class BotClans
{
    private readonly Game game;
    private readonly ChatRooms chat;
    private readonly Donations donations;
    private readonly BotClanRules rules = BotClanRules.Load();

    public BotClans(Game game)
    {
        this.game = game;
        chat = game.Get<ChatRooms>();
        donations = game.Get<Donations>();
        // A single bot with a clan is enough to skip founding, so clans that were stored earlier
        // are not made twice.
        if (game.Players.Bots.All(bot => bot.ClanId() == null))
        {
            foreach (var (name, plan) in rules.Clans)
                Found(name, plan);
        }
        game.Timers.Every(rules.TurnTime, TakeTurns);
        game.Timers.Every(rules.RecruitTime, Recruit);
    }

    private void Found(string name, BotClanPlan plan)
    {
        // Sorting by id before Take makes the same bots come out for the same data. BestFirst
        // follows Take, so it orders the chosen members but has no say in who is chosen.
        var members = game
            .Players.Bots.Where(bot => Suits(plan, bot))
            .OrderBy(bot => bot.Id.ToString(), StringComparer.Ordinal)
            .Take(plan.Members)
            .BestFirst()
            .ToList();
        // Fewer members than planned is accepted, but a clan with none stops the start with an
        // error.
        if (members.Count == 0)
            throw new ConfigException($"No bot suits the clan {name}");

        var clan = Clan.Vetted(new ClanInfo(Game.NewId(), name, plan.Logo), plan.Description, plan.MinRating);
        game.Get<ClanRegistry>().Establish(clan, members);
    }

    private static bool Suits(BotClanPlan plan, Player bot) =>
        CanJoin(bot, plan.MinRating) && M.isInRange(plan.Halls[0], plan.Halls[1], bot.City.getHall().getLevel());

    /// <summary>
    /// Shared by founding and recruiting. A bot whose citadel is still at level 0 cannot join a
    /// clan.
    /// </summary>
    private static bool CanJoin(Player bot, int minRating) =>
        bot.ClanId() == null && bot.City.getClanCitadel().getLevel() > 0 && bot.Rating() >= minRating;

    private void Recruit()
    {
        var clans = game.Get<ClanRegistry>();
        // At most one bot joins per leader and run, so a clan fills up gradually over several
        // intervals.
        foreach (var leader in game.Players.Online.Where(player => player.Role() == ClanRole.LEADER))
        {
            var clan = clans.getClanData(leader, leader.RequireClanId());
            if (clan.members.Count >= rules.RecruitUpTo)
                continue;

            var candidates = game
                .Players.Bots.Where(bot => CanJoin(bot, clan.combatRatingRestriction))
                .Where(bot => !game.Get<Battlefront>().IsFighting(bot))
                .ToList();
            if (candidates.Count > 0)
                clans.joinClan(game.Rnd.fromList(candidates), clan.clanInfo.id);
        }
    }

    private void TakeTurns()
    {
        // Starting from people's clans is what lets the others rest. Distinct keeps a clan with
        // several people from getting several turns.
        var clanIds = game.Players.All.Where(player => !player.IsBot).Select(Membership.ClanId).OfType<UUID>();
        foreach (var clanId in clanIds.Distinct())
        {
            var bots = game
                .Players.MembersOf(clanId)
                .FindAll(member => member.IsBot && !game.Get<Battlefront>().IsFighting(member));
            if (bots.Count > 0)
                TakeTurn(chat.OfClan(clanId), bots);
        }
    }

    private void TakeTurn(Channel channel, List<Player> bots)
    {
        // Splits the requests by who asked: false holds those from people, true those from bots. A
        // lookup gives an empty sequence for a key it lacks, so neither side needs a check.
        var requests = channel
            .Messages.Where(message => message.payload is ChatMessageDonationPayload)
            .ToLookup(message => game.Players.Get(message.sender.user.id).IsBot);
        // People's requests come first, so they have first call on the bots' troops.
        foreach (var request in requests[false].Concat(requests[true].Where(IsLeftToBots)))
            Answer(channel, request, bots);

        var idle = bots.FindAll(bot => !requests[true].Any(request => request.IsFrom(bot)));
        // One bot that is still blocked from asking holds back the whole clan, which spaces the
        // requests out. With OpenRequests at 2 and one open, another bot may ask; with two open,
        // none does.
        if (requests[true].Count() < rules.OpenRequests && idle.Count > 0 && !bots.Exists(HasJustAsked))
            Ask(game.Rnd.fromList(idle));

        OfferPractice(channel, bots);
        game.Get<Sparring>().TakeUpChallenge(channel, bots);
    }

    /// <summary>A person may give only a few troops, so a bot's request would stay open for good after that.</summary>
    private static bool IsLeftToBots(ChatMessage message) =>
        message.payload is ChatMessageDonationPayload request
        && request.userToDonated.Keys.Any(donor => !request.canDonateByMaxCount(donor));

    /// <summary>Keeps a challenge open, and replaces a bot's once it has been fought.</summary>
    private void OfferPractice(Channel channel, List<Player> bots)
    {
        // Finds the last fought challenge or the last one made by these bots, whichever is later.
        // A person's own open challenge is passed over and does not stop the bots from offering
        // theirs.
        var latest = channel.Messages.LastOrDefault(message =>
            message.payload is ChatMessageFinishAttackFakeCityPayload
            || (message.payload is ChatMessageCreateFakeCityPayload && bots.Exists(message.IsFrom))
        );
        if (latest?.payload is ChatMessageCreateFakeCityPayload)
            return;

        var fights = game.Get<ClanFights>();
        // Older practice cities of these bots are withdrawn before the new one is made, so that
        // they do not pile up.
        bots.ForEach(fights.removeFakeCity);
        fights.createFakeCity(game.Rnd.fromList(bots), rules.PracticeText);
    }

    /// <summary>One more bot gives all that it may, and trains as many again.</summary>
    private void Answer(Channel channel, ChatMessage request, List<Player> bots)
    {
        // The shuffle picks a random donor among those that can give something. If none can, the
        // request waits for a later turn.
        var donor = bots.OrderBy(_ => game.Rnd.nextInt()).FirstOrDefault(bot => NextGift(bot, request) != null);
        if (donor == null)
            return;
        // The request is looked up again after each gift, because giving changes what it can still
        // take and may close it. The loop ends when it is gone or the donor has nothing more that
        // fits.
        while (channel.Find(request.num) is { } open && NextGift(donor, open) is { } type)
        {
            donations.donateTrooper(donor, open.num, type, buy: false);
            donor.EditCity(city => city.addProduction(type, 1));
        }
    }

    /// <summary>The largest of the bot's troopers that the request can take.</summary>
    private TrooperType? NextGift(Player bot, ChatMessage message)
    {
        // The cast relies on the caller passing donation requests, as TakeTurn does by filtering
        // the messages.
        var request = (ChatMessageDonationPayload)message.payload;
        var recipient = game.Players.Get(message.sender.user.id);
        // Nobody answers their own request, and a donor that has reached its limit for this one is
        // out.
        if (bot == recipient || !request.canDonateByMaxCount(bot.Id))
            return null;
        return bot
            .City.getProductionStorage()
            .Where(stock => stock.Value > 0)
            .Select(stock => stock.Key)
            .OfType<TrooperType>()
            .Where(type => bot.City.canDonateTrooper(type) && donations.Fits(type, request, recipient))
            .MaxBy(type => game.Config.getProduction(type).size);
    }

    private bool HasJustAsked(Player bot) => game.Now < bot.City.getDonationRequestBlockedTill();

    private void Ask(Player bot)
    {
        // It has used up what it was given before.
        bot.EditCity(city => city.getClanCitadel().getDonatedArmy().removeAll());
        donations.createDonationRequest(bot, rules.RequestText);
    }
}
