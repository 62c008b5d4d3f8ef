/*
 * Sends messages through connected players and checks what other players receive as pushes and
 * what a later resubscription returns. Message numbers carry the global test: they show the order,
 * the part of the history that is kept and the point from which a reader resumes. The clan test
 * follows the online count and the seen mark as a member disconnects, leaves and joins another
 * clan.
 */
using Tarv.LocalServer.Tests.Harness;
using static Tarv.Shared.Cities.Commands.GameException;
using static Tarv.Testing.Net.Answers;

namespace Tarv.LocalServer.Tests.Social;

public sealed class ChatTests
{
    [Fact]
    public void Messages_reach_everybody_as_typed_and_the_last_hundred_outlive_a_restart()
    {
        using var server = new TestServer();
        var (alice, bob) = (server.NewPlayer("alice"), server.NewPlayer("bob"));
        // The letter takes two bytes in UTF-8, so a limit counted in bytes would refuse this text.
        var longest = new string('ж', SharedConfig.i().maxChatMessageLength);
        foreach (var text in new[] { "<b>{0}</b>", longest, "oh shit" })
            alice.Chat.send(ChatType.GLOBAL, text);
        AssertRefused(Cause.ASSERTION, () => alice.Chat.send(ChatType.GLOBAL, longest + "!"));
        AssertRefused(Cause.ASSERTION, () => alice.Chat.send(ChatType.GLOBAL, " "));
        AssertRefused(Cause.NOT_IN_CLAN, () => alice.Chat.resubscribe(ChatType.CLAN, 0));

        foreach (var reader in new[] { alice, bob })
            Assert.Equal(
                [(1, "<b>{0}</b>"), (2, longest), (3, "oh ****")],
                reader.Heard<ChatMessageUpdate>().Select(update => (update.message.num, TextOf(update.message)))
            );

        // Three messages were accepted before these and the refused ones took no number, so the
        // hundred get 4 to 103 and push 1 to 3 out of the history.
        for (var i = 0; i < 100; i++)
            alice.Chat.send(ChatType.GLOBAL, longest);
        server.Restart();
        var chat = server.Connect().LogIn("bob").Chat;
        Assert.Equal(
            Enumerable.Range(4, 100),
            chat.resubscribe(ChatType.GLOBAL, 0).Value().messages.Select(m => m.num)
        );
        // The second argument is the last number the reader has: 102 brings back 103 alone.
        Assert.Equal(103, Assert.Single(chat.resubscribe(ChatType.GLOBAL, 102).Value().messages).num);
    }

    [Fact]
    public void A_clan_chat_is_private_and_knows_who_is_online_and_what_they_have_seen()
    {
        using var server = new TestServer(dev: true);
        var alice = server.Veteran("alice").Founding("Pioneers");
        var bob = server.Veteran("bob").Joining("Pioneers");
        var eve = server.Veteran("eve").Founding("Rivals");
        alice.Chat.send(ChatType.CLAN, "secret");
        Assert.Equal("secret", TextOf(bob.Heard<ChatMessageUpdate>()[^1].message));
        Assert.DoesNotContain(
            eve.Heard<ChatMessageUpdate>(),
            update => update.message.payload is ChatMessageTextPayload
        );
        Assert.Equal((2, 2), OnlineCount(alice));

        bob.Chat.markSeenClanMessage(2);
        Assert.Equal(2, bob.Chat.resubscribe(ChatType.CLAN, 0).Value().lastSeenMessageNum);
        server.With(bob, player => player.Disconnect());
        Assert.Equal((1, 2), OnlineCount(alice));

        bob.LogIn("bob").Clan.leaveClan();
        Assert.Equal((1, 1), OnlineCount(alice));
        // The seen mark belongs to the membership: the 2 from Pioneers must not hide the first
        // messages of Rivals.
        Assert.Equal(0, bob.Joining("Rivals").Chat.resubscribe(ChatType.CLAN, 0).Value().lastSeenMessageNum);
    }

    private static string TextOf(ChatMessage message) => ((ChatMessageTextPayload)message.payload).text;

    private static (int, int) OnlineCount(Peer peer)
    {
        // The newest push holds the current count; with none received the index throws and the
        // test fails.
        var update = peer.Heard<ClanOnlineMembersUpdate>()[^1];
        return (update.connected, update.total);
    }
}
