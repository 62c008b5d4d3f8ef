/*
 * Answers the clients' chat calls and hands out channels, which do the storing and pushing. A
 * client resubscribes with the last number it has and gets what came later; what it sends passes
 * Vet before it is posted. Read marks exist for clan chats and are stored by player, together with
 * the clan they belong to. A status change that alters whether a clan member can chat sends the
 * clan a new online count.
 */
using Tarv.LocalServer.Accounts;
using Tarv.LocalServer.Clans;

namespace Tarv.LocalServer.Chat;

/// <summary>The global chat and each clan's, with how far members have read and how many of them are online.</summary>
internal sealed class ChatRooms
{
    private readonly Game game;
    private readonly Table<ChatHistory> histories;
    private readonly Table<SeenMark> seenMarks;

    public ChatRooms(Game game)
    {
        this.game = game;
        histories = game.Store.Table<ChatHistory>("chat");
        seenMarks = game.Store.Table<SeenMark>("chat_seen");
        game.Routes.Serve<ChatService>(this);
        game.Players.StatusChanged += OnStatusChanged;
    }

    public Channel OfClan(UUID clanId) => new(game, histories, clanId);

    public Channel OfClan(Player member) => OfClan(member.RequireClanId());

    /// <summary>What a player typed, as others will read it.</summary>
    public string Vet(string text) =>
        text.Length <= game.Config.maxChatMessageLength
            ? Censor.Clean(text)
            : throw new AssertException("The message is too long");

    /// <summary>
    /// Counts from the current state, so a caller must change the membership or status first.
    /// </summary>
    public void ReportOnline(UUID clanId)
    {
        var members = game.Players.MembersOf(clanId);
        var update = CountOnline(members);
        members.ForEach(member => member.Push(update));
    }

    public ChatSubscribeResult resubscribe(Player player, ChatType chatType, int lastMessageNum)
    {
        // Strictly greater: a client that has 40 gets 41 onwards, and one that sends 0 gets all
        // that is kept, as numbers start at 1.
        List<ChatMessage> news = [.. Open(player, chatType).Messages.Where(message => message.num > lastMessageNum)];
        if (chatType == ChatType.GLOBAL)
            return new ChatSubscribeResult(game.Now, news);

        // The client was not listening yet when its own login was counted.
        var clanId = player.RequireClanId();
        if (lastMessageNum == 0)
            player.Push(CountOnline(game.Players.MembersOf(clanId)));
        // Each clan's chat has its own numbering, so a mark made in a former clan says nothing
        // about this one and counts as 0.
        var mark = seenMarks.Find(player.Id);
        return new ChatSubscribeResult(game.Now, news, mark?.ClanId == clanId ? mark.Num : 0);
    }

    public void send(Player player, ChatType chatType, string message)
    {
        if (string.IsNullOrWhiteSpace(message))
            throw new AssertException("The message is empty");
        Open(player, chatType).Post(player, new ChatMessageTextPayload(Vet(message)));
    }

    /// <summary>
    /// The mark is held between 0 and the chat's last number: with a LastNum of 12, a report of 500
    /// is stored as 12, so that message 13 is still unread when it comes. A lower report replaces a
    /// higher one.
    /// </summary>
    public void markSeenClanMessage(Player player, int lastSeenClanMessageNum)
    {
        // The tab reports its mark as it closes, which may be because the clan is gone.
        if (player.ClanId() is { } clanId)
            seenMarks.Put(
                player.Id,
                new SeenMark(clanId, Math.Clamp(lastSeenClanMessageNum, 0, OfClan(clanId).LastNum))
            );
    }

    private static ClanOnlineMembersUpdate CountOnline(List<Player> members) =>
        new(members.Count(member => member.IsOnline), members.Count);

    private Channel Open(Player player, ChatType type) =>
        type == ChatType.CLAN ? OfClan(player) : new Channel(game, histories, clanId: null);

    private void OnStatusChanged(Player player, EnterStatus before)
    {
        // A move between two statuses that can both chat, or both cannot, leaves the count as it
        // was and sends nothing.
        if (before.isChatable() != player.Status.isChatable() && player.ClanId() is { } clanId)
            ReportOnline(clanId);
    }

    private sealed record SeenMark(UUID ClanId, int Num);
}
