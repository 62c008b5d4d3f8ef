/*
 * Keeps one chat's history as a single table record, under the clan's id or "global", and loads it
 * afresh for each operation, so a channel holds no messages itself and can be created whenever one
 * is needed. Post appends, Update and Remove go through Rewrite, and each then pushes its change
 * to the online readers through Broadcast. Numbers come from the stored LastNum, which grows by
 * one with each post and stays put when messages are removed.
 */
using Tarv.LocalServer.Clans;

namespace Tarv.LocalServer.Chat;

/// <summary>The numbered messages of one chat. Every change is pushed to all its readers, the sender included.</summary>
internal sealed class Channel(Game game, Table<ChatHistory> histories, UUID? clanId)
{
    /// <summary>As many as a client keeps.</summary>
    private const int MaxMessages = 100;

    public IReadOnlyList<ChatMessage> Messages => Load().Messages;

    public int LastNum => Load().LastNum;

    private ChatType Type => clanId == null ? ChatType.GLOBAL : ChatType.CLAN;

    private string Key => clanId?.ToString() ?? "global";

    /// <summary>
    /// Null once the message was removed or pushed out by newer ones, so a caller must be ready for
    /// a number that a client still shows.
    /// </summary>
    public ChatMessage? Find(int num) => Messages.FirstOrDefault(message => message.num == num);

    public void Post(Player sender, ChatMessagePayload payload)
    {
        var city = sender.City;
        var from = new ChatUserInfo(city.getUserInfo(), city.getClanMembership(), city.getCombatRating().getLeague());
        var history = Load();
        var message = new ChatMessage(history.LastNum + 1, game.Now, from, payload);
        // Keeps the newest 99 and adds the new one, so the list stops at 100. With a LastNum of
        // 250, the new message is 251 and the oldest one kept is normally 152, or an older one if
        // some in between were removed.
        histories.Put(Key, new ChatHistory(message.num, [.. history.Messages.TakeLast(MaxMessages - 1), message]));
        Broadcast(new ChatMessageUpdate(Type, message));
    }

    public void Notice(Player sender, GameTextKey key, Player about) =>
        Post(sender, new ChatMessageGameTextKeyPayload(key, [about.Nickname]));

    /// <summary>Publishes a message's new state under its old number.</summary>
    public void Update(ChatMessage message)
    {
        Rewrite(messages => messages.Select(old => old.num == message.num ? message : old));
        Broadcast(new ChatMessageUpdate(Type, message));
    }

    public void Remove(ChatMessage message, bool delay = false)
    {
        Rewrite(messages => messages.Where(old => old.num != message.num));
        Broadcast(new ChatMessageRemove(Type, message.num, delay));
    }

    /// <summary>Removes what the sender has posted of one kind.</summary>
    public void Withdraw<TPayload>(Player sender)
        where TPayload : ChatMessagePayload
    {
        // Remove stores a new list and leaves the one being walked alone, so the loop can go on
        // while messages disappear.
        foreach (var message in Messages.Where(posted => posted.payload is TPayload && posted.IsFrom(sender)))
            Remove(message);
    }

    /// <summary>
    /// Drops the numbering along with the messages and pushes nothing to readers.
    /// </summary>
    public void Delete() => histories.Delete(Key);

    private ChatHistory Load() => histories.Find(Key) ?? new ChatHistory(LastNum: 0, []);

    private void Rewrite(Func<List<ChatMessage>, IEnumerable<ChatMessage>> change)
    {
        var history = Load();
        histories.Put(Key, history with { Messages = [.. change(history.Messages)] });
    }

    private void Broadcast(object change)
    {
        // Clan readers are picked by their clan at this moment, so a player who has just left gets
        // no more changes.
        foreach (var reader in game.Players.Online.Where(player => clanId == null || player.ClanId() == clanId))
            reader.Push(change);
    }
}

/// <param name="LastNum">Outlives its message: a client never asks for a number twice.</param>
internal sealed record ChatHistory(int LastNum, List<ChatMessage> Messages);

internal static class ChatMessageExtensions
{
    public static bool IsFrom(this ChatMessage message, Player player) => message.sender.user.id == player.Id;
}
