/*
 * Brings fights into the clan's chat. A member offers their city in a message, a clan mate attacks
 * it by that message's number, and Battlefront runs the battle. A start message stands in the chat
 * meanwhile; when the battle ends, ReportPractice withdraws it and posts the result.
 */
using Tarv.LocalServer.Battles;
using Tarv.LocalServer.Chat;

namespace Tarv.LocalServer.Clans;

/// <summary>Fights in a clan's chat: shared replays, and practice attacks on copies of the members' cities.</summary>
internal sealed class ClanFights
{
    private readonly Game game;
    private readonly ChatRooms chat;

    public ClanFights(Game game)
    {
        this.game = game;
        chat = game.Get<ChatRooms>();
        game.Routes.Serve<ClanService>(this);
        game.Get<Battlefront>().Ended += ReportPractice;
    }

    public void shareReplay(Player player, string text, UUID replayId)
    {
        var channel = chat.OfClan(player);
        // Searches the player's own mailbox, so a replay that is not found there cannot be shared.
        var (fight, isAttack) =
            game.Get<Mailbox>().Find(player, replayId) ?? throw GameException.Cause.REPLAY_NOT_FOUND.die();
        channel.Post(
            player,
            new ChatMessageReplayPayload(
                chat.Vet(text),
                isAttack,
                replayId,
                fight.combatCreationTime,
                OpponentIn(fight),
                fight.stars,
                fight.percent,
                fight.playerRatingChange,
                fight.protocolVersion
            )
        );
    }

    public void createFakeCity(Player player, string text)
    {
        // A new offer replaces the old one, so a member has one standing at a time.
        removeFakeCity(player);
        chat.OfClan(player).Post(player, new ChatMessageCreateFakeCityPayload(chat.Vet(text)));
    }

    public void removeFakeCity(Player player) => chat.OfClan(player).Withdraw<ChatMessageCreateFakeCityPayload>(player);

    public void attackFakeCity(Player player, int messageNum)
    {
        var channel = chat.OfClan(player);
        // The pattern refuses a message that is gone as well as one of another kind, so both end
        // in the same error.
        if (channel.Find(messageNum) is not { payload: ChatMessageCreateFakeCityPayload } offer)
            throw GameException.Cause.CLAN_NO_FAKE_CITY.die();
        if (offer.IsFrom(player))
            throw new AssertException("Only others can attack this city");

        var owner = game.Players.Get(offer.sender.user.id);
        var defender = Muster.Defender(AtFullStrength(owner));
        // Marks the battle as practice and names the chat to report to. It has to be set before
        // the start: without it ReportPractice ignores the battle, and the start message would
        // stay.
        defender.fakeCityClanId = player.ClanId();
        game.Get<Battlefront>().Start(player, defender);
        channel.Post(player, new ChatMessageStartAttackFakeCityPayload(owner.Nickname));
    }

    private static City AtFullStrength(Player owner)
    {
        var city = owner.PresentCity();
        city.getBuildingIdToDamagedFraction().Clear();
        city.rechargedAllTraps();
        return city;
    }

    /// <summary>A mailbox keeps no roles, and a shared replay shows none.</summary>
    private static ChatUserInfo OpponentIn(CombatReplayInfo fight) =>
        new(
            new UserInfo(fight.opponentId, fight.opponentNickname),
            fight.opponentClan == null ? null : new ClanMembership(fight.opponentClan, ClanRole.PARTICIPANT),
            fight.opponentLeague
        );

    private void ReportPractice(Battle battle)
    {
        var defender = battle.Data.defender;
        if (defender.fakeCityClanId is not { } clanId)
            return;

        // Uses the clan noted in the defender, because the attacker may have left or changed clans
        // during the fight. The start message is withdrawn even then, but a result is posted only
        // if there is one and the attacker is still a member.
        var channel = chat.OfClan(clanId);
        channel.Withdraw<ChatMessageStartAttackFakeCityPayload>(battle.Attacker);
        if (battle.Result is not { } result || battle.Attacker.ClanId() != clanId)
            return;
        // The percentage is cut, not rounded: a fraction of 0.996 is shown as 99.
        channel.Post(
            battle.Attacker,
            new ChatMessageFinishAttackFakeCityPayload(
                battle.Id,
                result.attackStartTime,
                defender.nickname,
                result.stars,
                (int)(result.destroyedFraction * 100)
            )
        );
    }
}
