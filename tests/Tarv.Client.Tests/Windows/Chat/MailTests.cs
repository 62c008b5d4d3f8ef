/*
 * Takes the mailbox of past fights through its uses: replaying, sharing, revenge, and the state of
 * its buttons. The first test lets a real raid happen while the player is offline, then walks from
 * its mail to the replay, the clan chat and the revenge attack, each step building on the one
 * before. The other two put a prepared answer or a refusal on the wire before the mail is opened,
 * which fixes what the window gets to show.
 */
namespace Tarv.Client.Tests.Windows.Chat;

/// <summary>Begins two days before a year's end, so that the player who is away for the raid misses the last
/// season's close as well and meets the new one's news on coming back.</summary>
public sealed class MailTests() : ClanMatesTest(new DateTimeOffset(2027, 12, 30, 12, 0, 0, TimeSpan.Zero))
{
    [IsolatedFact]
    public void A_raid_is_listed_replayed_shared_with_the_clan_and_revenged()
    {
        // The client has to notice the lost connection, and the server has to settle, before the
        // relaunch lets two days pass. Only then does the raid fall on a player who is away.
        Game.Wire.HangUp();
        Game.WaitForBackground(() => !Services.IsConnected());
        Game.Server.Settle();
        Game.Relaunch(away: TimeSpan.FromDays(2));
        Game.WaitForScene(Scenes.CITY);
        Game.WaitFor("ok");
        Game.Tap("ok");
        Game.WaitUntil(() => Stage.Find<LeagueChange>() is not null);
        Game.Tap("ok");
        Game.Step(2);
        // Confirming the league news must not lead on to the league window.
        Assert.Null(Stage.Find<LeagueWindow>());

        // The raid is fought at random, and may bring news of a league or of the hero as well.
        Stage.FindAll<Window>().ForEach(news => news.Close());
        Game.Step(2);
        // Exactly one defence is expected, as Single throws on none or on several. The checks
        // below take their names and results from it because the fight's outcome is random.
        CombatReplayInfo raid = Game.Await(Services.user.getMailbox(attacks: false)).mails.Single();

        Game.Tap("Mail");
        Game.WaitFor(raid.opponentNickname);
        // The stars belong to the attacker, so zero stars means that the defending player won.
        Assert.True(Game.ShowsText(raid.stars == 0 ? "MailWindow.victory" : "MailWindow.defeat"));
        Game.Tap("MailWindow.share");
        Assert.True(Game.ShowsText("ShareReplay.notInClan.text"));
        Game.Tap("OkButton");
        Game.Cheats.fillBank();
        FoundClanWithBob();
        Answer("MailWindow.share", "Look at this");
        Assert.True(Game.ShowsText("ShareReplay.confirmation.announcer"));

        Game.Tap("MailWindow.replay");
        WaitForHud<CombatReplayHudController>();
        Game.Tap("OpenChat");
        Assert.True(Game.Shows("Look at this"));
        // The first replay's controller is kept so that its end can be awaited. Without that, the
        // wait for the HUD could be met by the replay that is about to go.
        var first = Game.Find<CombatController>();
        Game.Tap("MailWindow.replay");
        Game.WaitUntil(() => first.IsDestroyed);
        WaitForHud<CombatReplayHudController>();
        // An attacking unit on the field shows that the second replay is really playing, not just
        // loaded.
        Game.WaitUntil(() =>
            Game.Find<CombatController>().combat.getEntities().OfType<CombatUnit>().Any(unit => unit.isAttacker())
        );

        Game.Tap("combat.home");
        Game.WaitForScene(Scenes.CITY);
        Game.Tap("Mail");
        Game.WaitFor("MailWindow.revenge");
        Game.Tap("MailWindow.revenge");
        WaitForHud<CombatAttackHudController>();
        CombatData revenge = Game.Find<CombatController>().combat.getData();
        Assert.Equal((true, raid.opponentId), (revenge.revenge, revenge.defender.userId));

        // The first attack of the new season places the player in a league again, and the city says which.
        Surrender();
        Game.WaitUntil(() => Stage.Find<LeagueChange>() is not null);
        Game.Tap("ok");
        Game.Tap("Mail");
        Game.WaitFor("MailWindow.revenge");
        // The one revenge has been used up by the attack that was just given up.
        Assert.False(CanClick("MailWindow.revenge"));
        Game.Tap("MailWindow.attacks");
        // The surrender is listed among the player's own attacks as a defeat, and an own attack
        // offers no revenge.
        Game.WaitFor("MailWindow.defeat");
        Assert.False(Game.Shows("MailWindow.revenge"));
    }

    [IsolatedFact]
    public void The_newest_fight_comes_first_and_an_old_or_revenged_one_has_its_buttons_off()
    {
        Peer bob = Game.AddPlayer("Bob");
        long expired = City.now() - SharedConfig.i().replayTTL - 1;
        // The older fight is passed first, so the window has to sort by time to pass. Top grows
        // upwards here, so the greater value stands higher in the list.
        Open(Fight(bob.Id, "Earlier", expired), Fight(bob.Id, "Later", City.now()));
        Assert.True(Game.FindWidget("Later").ScreenRect.Top > Game.FindWidget("Earlier").ScreenRect.Top);

        Game.Tap("Close");
        // The expired fight is shown alone so that the button names can only mean its own. It is
        // marked as open to revenge, which leaves its age as the reason for that button being off.
        Open(Fight(bob.Id, "Earlier", expired));
        Assert.DoesNotContain(["MailWindow.replay", "MailWindow.share", "MailWindow.revenge"], CanClick);

        Game.Tap("Opponent", I18.Get("Menu.profile"));
        Game.WaitFor("Bob");
        Game.Tap("Back");
        // The prepared answer served a single request, so going back loads the server's own list,
        // in which Bob's made-up fight is missing.
        Game.WaitFor(I18.Get("MailWindow.defences.empty"));

        void Open(params List<CombatReplayInfo> mails)
        {
            Game.Wire.AnswerNext("getMailbox", new MailboxResult(mails));
            Game.Tap("Mail");
            Game.Step(3);
        }

        static CombatReplayInfo Fight(UUID opponent, string name, long time) =>
            new(new UUID(1, 2), time, 10, 20, 0, 30, [], null, opponent, name, null, 100, 0, 5)
            {
                canBeRevenged = true,
            };
    }

    [IsolatedFact]
    public void A_refused_request_ends_the_wheel()
    {
        Game.Wire.RefuseNext("getMailbox", GameException.Cause.REPLAY_NOT_FOUND);
        Game.Tap("Mail");
        Game.Wait(1);

        Assert.True(Game.ShowsText("GameException.REPLAY_NOT_FOUND"));
        Assert.True(Game.ShowsText("table.loadFailed"));
        Assert.Null(Game.Find<MailWindow>().GetInChildren<Spinning>());
    }
}
