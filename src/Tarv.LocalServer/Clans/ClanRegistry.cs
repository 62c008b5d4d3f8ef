/*
 * Keeps each clan's settings in a table, while membership and role are set in the members' own
 * cities, so counts and ratings are worked out from the players on demand. Client calls first
 * check rights, through RunBy and Subordinate, or the freedom to join, through AssertFreeToJoin.
 * They then change cities through Appoint, Admit or Release, of which the last two also send the
 * clan its new online count. A leader who leaves is followed by an heir, or the clan is dissolved
 * if no human member remains.
 */
using Tarv.LocalServer.Chat;
using Tarv.LocalServer.Standings;

namespace Tarv.LocalServer.Clans;

/// <summary>Founding, finding, joining and running clans. A clan has one leader, and one deputy at most.</summary>
internal sealed class ClanRegistry
{
    /// <summary>
    /// The cut comes after sorting, so the clans that the player's rating does not open are the
    /// first to drop out. The sort is stable and keeps the ranking within both groups: if the
    /// ranked clans ask for 500, 0 and 100, a player with 300 sees the second, the third and then
    /// the first.
    /// </summary>
    private const int MaxSearchRows = 50;

    private readonly Game game;
    private readonly ChatRooms chat;
    private readonly Table<Clan> clans;

    public ClanRegistry(Game game)
    {
        this.game = game;
        chat = game.Get<ChatRooms>();
        clans = game.Store.Table<Clan>("clans");
        game.Routes.Serve<ClanService>(this);
    }

    /// <summary>Every clan, best first.</summary>
    public List<ClanRatingInfo> Ranking() =>
        [
            .. from clan in clans.All()
            let members = game.Players.MembersOf(clan.Info.id)
            orderby RatingOf(members) descending
            select new ClanRatingInfo(clan.Info, RatingOf(members), members.Count),
        ];

    /// <summary>Sets up a whole clan without price or notice. The first member leads it.</summary>
    public void Establish(Clan clan, IEnumerable<Player> members)
    {
        clans.Put(clan.Info.id, clan);
        // Appoint is used instead of Admit, so no online count is sent for each member added.
        foreach (var (place, member) in members.Index())
            Appoint(member, clan, place == 0 ? ClanRole.LEADER : ClanRole.PARTICIPANT);
    }

    /// <summary>A row does not show its clan's rating limit, so those that would take the player come first.</summary>
    public ClanList getClanList(Player player, string? namePart) =>
        new([
            .. Ranking()
                .Where(row => row.clanInfo.name.Contains(namePart?.Trim() ?? "", StringComparison.OrdinalIgnoreCase))
                .OrderBy(row => player.Rating() < Get(row.clanInfo.id).MinRating)
                .Take(MaxSearchRows)
                .Select(row => new ClanSearchRow(row.clanInfo, row.members, row.combatRating)),
        ]);

    public ClanData getClanData(Player player, UUID clanId)
    {
        var clan = Get(clanId);
        var members = game.Players.MembersOf(clanId);
        return new ClanData(clan.Info, RatingOf(members), [.. members.Select(RowOf)], clan.Description, clan.MinRating);
    }

    public void createClan(
        Player player,
        string clanName,
        ClanLogo logo,
        string description,
        int combatRatingRestriction
    )
    {
        AssertFreeToJoin(player);
        var clan = Clan.Vetted(new ClanInfo(Game.NewId(), clanName.Trim(), logo), description, combatRatingRestriction);
        var price = game.Config.clan.creationPrice;
        // Refuses before the clan is stored. The price itself is handed to Admit, which passes it
        // on with the change of membership.
        player.City.assertCanPay(price);

        // The founder joined nobody, so the new clan's chat starts empty rather than with a line that they joined.
        clans.Put(clan.Info.id, clan);
        Admit(player, new ClanMembership(clan.Info, ClanRole.LEADER), price);
    }

    public void editClan(Player player, ClanLogo logo, string description, int combatRatingRestriction)
    {
        var old = RunBy(player, ClanPermission.EDIT_SETTINGS).Info;
        // The id and name are carried over, so an edit reaches only the logo, the description and
        // the rating limit.
        var clan = Clan.Vetted(new ClanInfo(old.id, old.name, logo), description, combatRatingRestriction);
        clans.Put(old.id, clan);
        // Each member's city holds its own copy of the clan's info, so a new logo must be written
        // to all of them, with their roles unchanged. The description and the limit are read from
        // the table and need no such round.
        if (logo != old.logo)
            game.Players.MembersOf(old.id).ForEach(member => Appoint(member, clan, member.Role()!));
        chat.OfClan(old.id).Notice(player, GameTextKey.CLAN_SETTINGS_CHANGED, about: player);
    }

    /// <summary>
    /// A null id leaves the clan without a deputy. If A is deputy, naming B demotes A and promotes
    /// B, with a notice for each; null only demotes A; naming A again does nothing.
    /// </summary>
    public void assignDeputy(Player player, UUID? memberUserId)
    {
        var clan = RunBy(player, ClanPermission.CHANGE_DEPUTY);
        var next = memberUserId == null ? null : Subordinate(player, memberUserId);
        var former = game.Players.MembersOf(clan.Info.id).Find(member => member.Role() == ClanRole.DEPUTY);
        if (next == former)
            return;

        // The former deputy steps down first, so that there are not two at any point.
        Change(former, ClanRole.PARTICIPANT, GameTextKey.CLAN_DEPUTY_UNASSIGNED);
        Change(next, ClanRole.DEPUTY, GameTextKey.CLAN_DEPUTY_ASSIGNED);

        void Change(Player? member, ClanRole role, GameTextKey notice)
        {
            if (member == null)
                return;
            Appoint(member, clan, role);
            chat.OfClan(player).Notice(player, notice, about: member);
        }
    }

    public void joinClan(Player player, UUID clanId)
    {
        AssertFreeToJoin(player);
        var clan = Get(clanId);
        // The newcomer is not counted yet: with a limit of 30, a player can join 29 members but
        // not 30.
        if (game.Players.MembersOf(clanId).Count >= game.Config.clan.maxMembers)
            throw GameException.Cause.CLAN_IS_FULL.die();
        if (player.Rating() < clan.MinRating)
            throw GameException.Cause.CLAN_INSUFFICIENT_COMBAT_RATING.die(clan.MinRating);
        Admit(player, new ClanMembership(clan.Info, ClanRole.PARTICIPANT), price: null);
        // Has to follow Admit, as the chat is found through the player's clan, which is not set
        // before.
        chat.OfClan(player).Notice(player, GameTextKey.CLAN_MEMBER_JOINED, about: player);
    }

    public void leaveClan(Player player)
    {
        var clan = Get(player.RequireClanId());
        // The role and the notice both depend on the membership, which Release clears, so they
        // come first.
        var wasLeader = player.Role() == ClanRole.LEADER;
        chat.OfClan(player).Notice(player, GameTextKey.CLAN_MEMBER_LEFT, about: player);
        Release(player);
        if (!wasLeader)
            return;

        // Taken after Release, so the leaver is not among the heirs. Bots cannot inherit: if only
        // bots are left, the clan is dissolved. Otherwise the deputy takes over, or the first
        // human in the list if there is no deputy.
        var heirs = game.Players.MembersOf(clan.Info.id).FindAll(member => !member.IsBot);
        if (heirs.Count == 0)
            Dissolve(clan.Info.id);
        else
            Appoint(heirs.Find(member => member.Role() == ClanRole.DEPUTY) ?? heirs[0], clan, ClanRole.LEADER);
    }

    public void kickMember(Player player, UUID memberUserId)
    {
        var clan = RunBy(player, ClanPermission.KICK_MEMBER);
        var member = Subordinate(player, memberUserId);
        Release(member);
        member.Notify(ids => new AnnouncerNotification(
            ids,
            GameTextKey.KICKED_FROM_CLAN,
            red: true,
            vibrate: true,
            Scene.CITY,
            Scene.WUVO
        ));
        // Posted after Release, so the removed member does not receive it and learns of it from
        // the notification instead.
        chat.OfClan(clan.Info.id).Notice(player, GameTextKey.CLAN_MEMBER_KICKED, about: member);
    }

    private static int RatingOf(List<Player> members) => members.Sum(member => member.Rating());

    private static ClanMemberRow RowOf(Player member)
    {
        var city = member.City;
        var statistics = city.getStatistics();
        return new ClanMemberRow(
            new ClanMemberInfo(city.getUserInfo(), city.getEconomyExp().getLevel(), member.League(), member.Rating()),
            member.Role()!,
            statistics.getDonatedArmySpace(),
            statistics.getReceivedArmySpace()
        );
    }

    private static void AssertFreeToJoin(Player player)
    {
        if (player.ClanId() != null)
            throw GameException.Cause.ALREADY_IN_CLAN.die();
        player.PresentCity().assertClanCitadel();
    }

    /// <summary>
    /// Replaces the whole membership, so the clan's current info is written along with the role,
    /// even when only one of them has changed.
    /// </summary>
    private static void Appoint(Player member, Clan clan, ClanRole role) =>
        member.Command(city => city.changeClanMembership(new ClanMembership(clan.Info, role), price: null));

    private Clan Get(UUID clanId) => clans.Find(clanId) ?? throw GameException.Cause.CLAN_NOT_FOUND.die();

    /// <summary>The player's clan, if their role there gives them the right.</summary>
    private Clan RunBy(Player player, ClanPermission right)
    {
        var clan = Get(player.RequireClanId());
        return player.Role()!.hasPermission(right) ? clan : throw GameException.Cause.NOT_ENOUGH_CLAN_PERMISSIONS.die();
    }

    /// <summary>A clan mate whom an officer may promote or remove: neither the leader nor the officer.</summary>
    private Player Subordinate(Player officer, UUID memberId)
    {
        var member = game.Players.Get(memberId);
        // The clan is compared before the role, so the leader of another clan is reported as not
        // found, not as out of the officer's reach. Two players without a clan would pass this
        // test; callers go through RunBy first, which needs the officer to have one.
        if (member.ClanId() != officer.ClanId())
            throw GameException.Cause.USER_NOT_FOUND.die();
        if (member == officer || member.Role() == ClanRole.LEADER)
            throw GameException.Cause.NOT_ENOUGH_CLAN_PERMISSIONS.die();
        return member;
    }

    /// <summary>
    /// The count is sent after the change, so it includes the newcomer, who receives it too.
    /// </summary>
    private void Admit(Player player, ClanMembership membership, ResourceAmount? price)
    {
        player.Command(city => city.changeClanMembership(membership, price));
        chat.ReportOnline(membership.info.id);
    }

    private void Release(Player member)
    {
        // Read before the command clears it, as the chat must still be found afterwards. The
        // member's donation request and city offer are withdrawn, because both lead to their
        // sender's city and would otherwise let the former clan go on giving it troops or
        // attacking it.
        var clanId = member.RequireClanId();
        member.Command(city => city.changeClanMembership(newClan: null, price: null));
        chat.OfClan(clanId).Withdraw<ChatMessageDonationPayload>(member);
        chat.OfClan(clanId).Withdraw<ChatMessageCreateFakeCityPayload>(member);
        chat.ReportOnline(clanId);
    }

    private void Dissolve(UUID clanId)
    {
        // Frees the remaining members before the record goes, so that no city names a clan that
        // Get cannot find.
        game.Players.MembersOf(clanId).ForEach(Release);
        clans.Delete(clanId);
        chat.OfClan(clanId).Delete();
    }
}
