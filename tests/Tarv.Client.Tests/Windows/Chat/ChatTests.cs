/*
 * Tests the chat drawer in its global and clan tabs: sending, unread counts, donation requests,
 * practice attacks and reconnecting. Most tests bring in Bob, a second player in the same clan,
 * whose actions reach this client as updates after a few steps. Others push messages straight into
 * the wire or leave the acting to bots. Messages are identified by num, which links a request or
 * challenge to what others do with it.
 */
namespace Tarv.Client.Tests.Windows.Chat;

public sealed class ChatTests : ClanMatesTest
{
    /// <summary>
    /// Needs exactly one active list, so a chat must be open; Single throws otherwise. The newest
    /// message is the last.
    /// </summary>
    private static List<ChatMessage> Listed =>
        Stage.FindAll<ChatScrollList>().Single(list => list.IsActiveAndEnabled).GetItems();

    [IsolatedFact]
    public void Long_Cyrillic_and_markup_like_texts_show_as_typed_and_blank_ones_are_not_sent()
    {
        int limit = SharedConfig.i().maxChatMessageLength;
        Game.Tap("OpenChat");
        Game.WaitFor(I18.Get("chat.global.empty"));
        Answer("chat.write", "   ");
        Assert.Empty(Game.Wire.CallsTo("send"));

        // Letters outside Latin, text that looks like markup and a format placeholder, and a run
        // without spaces that is 9 characters over the limit.
        foreach (string typed in (string[])["Привет, соседи!", "<b>{0}</b> <color=#FF0000>red", new('W', limit + 9)])
        {
            Answer("chat.write", typed);
            // Text past the limit is cut: limit + 9 letters show up as limit letters.
            Widget shown = Game.FindWidget(typed[..Math.Min(limit, typed.Length)]);
            // With rich text on, the tags would be swallowed instead of shown.
            Assert.False(shown.SceneObject.GetRequiredComponent<Label>().RichText);
            Assert.True(shown.ScreenRect.Right < Game.FindWidget("HideChat").ScreenRect.X);
        }

        Game.Press(Key.Escape);
        Game.Step();
        Assert.True(Game.Shows("OpenChat"));
    }

    [IsolatedFact]
    public void The_open_chat_leaves_nothing_half_covered_and_a_picked_building_brings_back_its_menu()
    {
        CityBuilding hall = Game.City.getHall();
        Game.Select(hall);
        Game.Tap("OpenChat");
        // In the order of Shown: the menu and the builders give way to the drawer, while the
        // shield stays.
        Assert.Equal([false, false, true], Shown());

        Game.Tap("HideChat");
        // The hall was still selected, so its menu returns without another tap.
        Assert.Equal([true, true, true], Shown());
        Game.Tap("OpenChat");
        Game.Select(hall);
        Assert.True(Game.Shows("OpenChat"), "The chat stays over the menu of the building picked out");
        Assert.Equal([true, true, true], Shown());

        bool[] Shown() => [.. ((string[])[nameof(BuildingMenu), "Builders", "Shield"]).Select(Game.Shows)];
    }

    [IsolatedFact]
    public void The_badge_counts_what_clan_mates_wrote_until_it_is_read_also_across_a_restart()
    {
        Game.Tap("OpenChat", "chat.clan");
        Assert.True(Game.ShowsText("chat.clan.notInClan.title"));
        Peer bob = FoundClanWithBob();
        Answer("chat.write", "Welcome");
        Assert.True(Game.ShowsText("chat.clan.online", 2, 2));
        // Asks from Bob's side for the history since 0, which proves that the message reached him
        // and not only the sender's own list.
        Assert.Contains(
            bob.Chat.resubscribe(ChatType.CLAN, 0).Value().messages,
            said => said.payload is ChatMessageTextPayload { text: "Welcome" }
        );
        // With the chat closed, what follows stays unread.
        Game.Tap("HideChat");

        bob.Chat.send(ChatType.CLAN, "Thanks");
        bob.Chat.send(ChatType.CLAN, "Anybody?");
        bob.Chat.send(ChatType.GLOBAL, "Not counted");
        Game.Step(3);
        // Two clan messages count, the global one does not.
        Assert.Equal(2, Badge());
        Game.Restart();
        Game.Step(3);
        Assert.Equal(2, Badge());

        Game.Tap("OpenChat");
        Assert.True(Game.Shows("Anybody?"));
        // Counted once the messages have been read. Switching tabs and closing with nothing new
        // must not report them again.
        int reports = Game.Wire.CallsTo("markSeenClanMessage").Count;
        Game.Tap("chat.global", "chat.clan", "HideChat");
        Assert.Equal((0, reports), (Badge(), Game.Wire.CallsTo("markSeenClanMessage").Count));

        Game.Await(Services.clan.leaveClan());
        Game.Tap("OpenChat");
        Assert.True(Game.ShowsText("chat.clan.notInClan.title"));

        // No counter panel at all reads as zero.
        int Badge() => Game.Find<OpenChatButton>().GetInChildren<CounterPanel>()?.text.value ?? 0;
    }

    [IsolatedFact]
    public void A_donation_updates_the_request_in_place_and_fills_the_citadel_with_troops_that_fight()
    {
        Peer bob = FoundClanWithBob();
        Game.Tap("OpenChat");
        Answer("RequestDonation", "Anything");
        int request = Listed[^1].num;
        // A later message is put behind the request, so that an update which moved the request to
        // the end would be noticed.
        bob.Chat.send(ChatType.CLAN, "On their way");
        bob.Clan.donateTrooper(request, TrooperType.FIGHTER, buy: false);
        bob.Clan.donateTrooper(request, TrooperType.FIGHTER, buy: false);
        Game.Step(3);

        Assert.Equal(request, Listed[^2].num);
        Assert.Single(Game.FindWidgets(I18.FormatOf(2, City.getClanCitadel().getArmyCapacity())));
        // The player's own request offers no button to donate.
        Assert.False(Game.Shows("chat.clan.donate"));
        Assert.Equal(2, City.getClanCitadel().getDonatedArmy().getTotalSpace());

        MatcherManager.LoadSimple(() => Services.user.startMission("mission1"));
        WaitForHud<CombatAttackHudController>();
        Assert.False(Game.Shows("OpenChat"));
        Game.Tap("Slot Clan");
        Deploy();
        Combat combat = Game.Find<CombatController>().combat;
        // Longer frames let the fight run through in fewer of them.
        Game.FrameSeconds = 0.1;
        // A defender that has lost health shows that the donated troops really fight.
        Game.WaitUntil(() => Living().Any(it => !it.isAttacker() && it.getHp() < it.getMaxHp()), 60);
        // One of the two fighters may have fallen by then.
        Assert.InRange(Living().Count(it => it.isAttacker()), 1, 2);

        Surrender();
        // Troops sent into a fight are used up, even when it ends in surrender.
        Assert.Equal(0, City.getClanCitadel().getDonatedArmy().getTotalSpace());

        IEnumerable<CombatAliveEntity> Living() => combat.getEntities().OfType<CombatAliveEntity>();
    }

    [IsolatedFact]
    public void A_request_that_bots_fill_leaves_the_chat_and_fills_the_citadel()
    {
        ClanList clans = Game.Await(Services.clan.getClanList("Dust Devils"));
        Game.Await(Services.clan.joinClan(clans.list[0].clanInfo.id));
        Game.Step(3);
        Game.Tap("OpenChat");
        Answer("RequestDonation", "Anything");
        int request = Listed[^1].num;

        // Bots answer in their own time, so the test waits for the request to leave the list
        // instead of counting steps.
        Game.WaitUntil(() => !Listed.Exists(message => message.num == request), 60);
        ClanCitadel citadel = City.getClanCitadel();
        Assert.Equal(citadel.getArmyCapacity(), citadel.getDonatedArmy().getTotalSpace());
    }

    [IsolatedFact]
    public void A_full_history_drops_its_oldest_message_for_every_arrival_and_never_lists_one_twice()
    {
        FoundClanWithBob();
        Game.Tap("OpenChat");
        // 99 numbers from 101 to 199 and then 50 make a full history of 100. The low number
        // arrives last and stays last, so the order is that of arrival.
        int[] numbers = [.. Enumerable.Range(101, 99), 50];
        foreach (int num in numbers)
            Push(num, "Said");
        Assert.Equal(numbers, Listed.Select(message => message.num));

        // A replacement in a full history makes room first, as a new message would.
        foreach (int num in (int[])[199, 50])
            Push(num, "Said");
        Push(198, "Changed");

        // The repeated 199 finds 100 messages, drops 101 and replaces its earlier copy. That
        // leaves 99, so 50 and 198 are replaced in place and nothing more is dropped.
        Assert.Equal(numbers[1..], Listed.Select(message => message.num));
        Assert.Null(ChatManager.instance.clanSubscriber!.GetMessageByNum(101));
        Assert.NotNull(ChatManager.instance.clanSubscriber!.GetMessageByNum(102));
        Assert.True(Game.Shows("Changed"));
        Assert.True(Game.ShowsText("noclan"));

        Game.Wire.Push(new ChatMessageRemove(ChatType.CLAN, 198, delay: true));
        // A delayed removal leaves the message up for a while: still there after 4.5 seconds, gone
        // a second later.
        Game.Wait(4.5);
        Assert.True(Game.Shows("Changed"));
        Game.Wait(1);
        Assert.False(Game.Shows("Changed"));

        // Sends as a fixed stranger without a clan; a num used before replaces that message.
        void Push(int num, string text)
        {
            var stranger = new ChatUserInfo(new UserInfo(new UUID(1, 2), "Stranger"), null, 0);
            Game.Wire.Push(
                new ChatMessageUpdate(ChatType.CLAN, new(num, City.now(), stranger, new ChatMessageTextPayload(text)))
            );
            Game.Step(2);
        }
    }

    [IsolatedFact]
    public void A_sender_leads_to_their_profile_and_a_withdrawn_request_closes_its_window()
    {
        Peer bob = FoundClanWithBob();
        bob.Clan.createDonationRequest("");
        Game.Tap("OpenChat");
        Game.Click(Game.FindWidgets("Bob")[0]);
        Game.Step(2);
        Game.Tap(I18.Get("Menu.viewClan"));
        Game.WaitFor("Rockets");
        Game.Tap("Close", "chat.clan.donate");
        Assert.NotNull(Stage.Find<DonationWindow>());

        // Leaving the clan withdraws Bob's request, and the window opened for it must not outlast
        // it.
        bob.Clan.leaveClan();
        Game.Step(3);
        Assert.Null(Stage.Find<DonationWindow>());
    }

    [IsolatedFact]
    public void A_practice_city_is_offered_and_withdrawn_and_a_clan_mates_is_attacked()
    {
        Peer bob = FoundClanWithBob();
        Game.Tap("OpenChat");
        Answer("Challenge", "");
        Game.WaitFor(I18.Get("CreateFakeCity.confirmation.announcer"));
        Rect drawer = Game.Find<ChatPanel>().Widget.ScreenRect;
        // The notice appears while the chat is open and must leave the drawer readable.
        Assert.False(Game.FindWidget("Toast").ScreenRect.Overlaps(drawer), "The notice covers the chat");
        Game.Tap(I18.Get("chat.clan.removeFakeCity"));
        Assert.False(Game.Shows("chat.clan.fakeCity"));

        bob.Clan.createFakeCity("Try me");
        Game.Step(3);
        // The same text may stand elsewhere on the screen, so only the button inside the chat
        // panel counts.
        Game.Click(
            Game.FindWidgets(I18.Get("chat.clan.attackFakeCity"))
                .Single(it => it.IsWithin(Game.Find<ChatPanel>().Transform))
        );
        WaitForHud<CombatAttackHudController>();
        Assert.Equal("Bob", Game.Find<CombatController>().combat.getData().defender.nickname);

        Surrender();
        Game.Tap("OpenChat");
        Assert.True(Game.ShowsText("chat.clan.finishedAttackFakeCity", "Bob"));
        // The attack is over, so a replay is offered in place of watching live.
        Assert.False(Game.Shows("chat.clan.watch"));
        Game.Tap("MailWindow.replay");
        WaitForHud<CombatReplayHudController>();
    }

    [IsolatedFact]
    public void A_clan_mates_practice_attack_can_be_watched()
    {
        Peer bob = FoundClanWithBob();
        Game.Tap("OpenChat");
        Answer("Challenge", "Try me");
        // Bob takes up the newest message, which is the challenge just posted.
        bob.Clan.attackFakeCity(Listed[^1].num);
        Game.Step(3);
        Game.Tap("chat.clan.watch");

        WaitForHud<CombatLiveReplayController>();
        Assert.Equal(bob.Id, Game.Find<CombatController>().combat.getData().attacker.userId);
    }

    [IsolatedFact]
    public void Founding_a_clan_starts_its_chat_empty_and_a_mate_who_joins_is_named()
    {
        Game.Await(Services.clan.createClan("Rockets", ClanLogo.BLUE, "", 0));
        Game.Step(2);
        Game.Tap("OpenChat", "chat.clan");
        // Gives the new clan's chat time to arrive before it is checked for being empty.
        Game.Step(3);
        Assert.Empty(Listed);
        Assert.True(Game.ShowsText("chat.clan.empty"));

        Peer bob = Game.AddPlayer("Bob");
        bob.EnterCity();
        bob.Debug.loadCityFromTemplate("hall07");
        bob.Clan.joinClan(City.getClanId()!);
        Game.Step(3);
        // Compares the whole list of notices, so a second notice of the same arrival would fail
        // the test.
        Assert.Equal(
            [I18.Get("GameTextKey.CLAN_MEMBER_JOINED", "Bob")],
            Listed.Select(said => said.payload).OfType<ChatMessageGameTextKeyPayload>().Select(Text)
        );
        Assert.True(Game.ShowsText("GameTextKey.CLAN_MEMBER_JOINED", "Bob"));

        static string Text(ChatMessageGameTextKeyPayload notice) =>
            I18.Get($"GameTextKey.{notice.key.name()}", notice.args);
    }

    [IsolatedFact]
    public void A_lone_founder_is_joined_by_a_bot_and_watches_it_take_up_a_challenge()
    {
        Game.Await(Services.clan.createClan("Rockets", ClanLogo.BLUE, "", 0));
        // Moves time ahead, so that a bot joins without a real wait.
        Game.Await(Services.debug.timeJump(2 * Dhms.m));
        Game.Tap("OpenChat");
        Answer("Challenge", "Try me");
        // Leaves the bot time to accept the challenge; only then is there something to watch.
        Game.Wait(11);
        Game.Tap("chat.clan.watch");

        WaitForHud<CombatLiveReplayController>();
        // Watching can begin before the fight does, so its start is checked after a further wait.
        Game.Wait(20);
        Assert.True(Game.Find<CombatController>().combat.getStatus().isStarted());
    }

    [IsolatedFact]
    public void A_lost_connection_starts_the_subscriptions_afresh()
    {
        Peer bob = FoundClanWithBob();
        Game.Tap("OpenChat");
        bob.Chat.send(ChatType.CLAN, "Before");
        Game.Step(3);
        Game.Wire.Cut();
        // Sent while the client is cut off, so it can only arrive through the fresh subscription.
        bob.Chat.send(ChatType.CLAN, "Meanwhile");
        // The button marks the return to the city after the connection is restored.
        Game.WaitFor("OpenChat");
        Game.Tap("OpenChat");

        // The history is loaded again after the cut and must replace the old one; added to it,
        // this message would show twice.
        Assert.Single(Game.FindWidgets("Before"));
        Assert.True(Game.Shows("Meanwhile"));
    }
}
