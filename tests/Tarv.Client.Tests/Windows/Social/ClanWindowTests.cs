/*
 * Takes clans through their life in the profile window: founding, editing, searching, joining,
 * changing roles, kicking and leaving. The tested player acts through the interface, while peers
 * from AddVeteran act through their own services. RebuildCitadel comes before any founding or
 * joining, as without a citadel the window only explains what is missing. Where the interface
 * hides an action, one test also sends the request directly to see it refused.
 */
namespace Tarv.Client.Tests.Windows.Social;

public sealed class ClanWindowTests : SocialWindowTest
{
    [IsolatedFact]
    public void A_clan_is_founded_under_a_sound_name_edited_and_disbanded()
    {
        Open("Profile", "ProfileWindow.createclan");
        AssertShows("ProfileWindow.noCitadel.title");
        Open("Close");
        RebuildCitadel();
        // Read after RebuildCitadel, which fills the bank, so that the creation price is the only
        // difference left.
        int titan = Game.City.getTitanBank();

        Open("Profile", "ProfileWindow.createclan");
        // The spaces do not count: " ab " is four characters long but is refused as too short for
        // the minimum of 3. The second name has a valid length, so it gets as far as the censor.
        foreach (
            (string name, string refusal) in new[]
            {
                (" ab ", "ProfileWindow.createClanTab.wrongNameMinSize"),
                ("bastard", "GameException.CLAN_NAME_CENSOR"),
            }
        )
        {
            Fill("ClanName", name);
            Open("ClanSettings.create");
            AssertShows(I18.Get(refusal));
        }
        // The field takes only what the rules take, and says why as the player types.
        Fill("ClanName", "");
        TypeLetters("Zoë'");
        AssertShows(I18.Get("ProfileWindow.createClanTab.wrongNameFormat"));
        // The field dropped ë and the apostrophe and holds "Zo". These letters would make "Zos
        // Pioneers of Mars", but input stops at 16 characters, the last of them the space after
        // "of".
        TypeLetters("s Pioneers of Mars");
        Assert.Equal("Zos Pioneers of ", TextField.Focused!.Text);
        AssertShows(I18.Get("ProfileWindow.createClanTab.wrongNameMaxSize", 16));
        Fill("ClanName", "Pioneers");
        AssertShows(I18.Get("ProfileWindow.createClanTab.nameRule", 3, 16));
        Open("PreviousLogo", "ArrowRight", "ClanSettings.create");
        Assert.Equal(("Pioneers", ClanLogo.PURPLE), (Game.City.getClanInfo()!.name, Game.City.getClanInfo()!.logo));
        Assert.Equal(titan - SharedConfig.i().clan.creationPrice.amount, Game.City.getTitanBank());

        Open("Profile", "ProfileWindow.myclan", "ClanViewer.edit");
        // Tags and Cyrillic letters must come back exactly as typed, with the tags shown as text
        // and not applied as formatting.
        Fill("ClanDescription", "<b>Привет</b>");
        Open("NextLogo", "ClanSettings.save");
        AssertShows("<b>Привет</b>");
        ClanData clan = Game.Await(Services.clan.getClanData(AuthorizedUser.clanId!));
        // The edit changed only the description and the logo, so the 200 also shows that saving
        // keeps the restriction already set.
        Assert.Equal((ClanLogo.RED, 200), (clan.clanInfo.logo, clan.combatRatingRestriction));

        Open("ClanViewer.leave", "OK");
        AssertShows(I18.Get("ClanViewer.lastMemberLeave.title"));
        Assert.Null(Game.City.getClanId());
    }

    [IsolatedFact]
    public void Another_players_clan_is_found_and_joined_but_its_leader_cannot_be_kicked()
    {
        RebuildCitadel();
        Peer bob = AddVeteran("Bob");
        bob.Clan.createClan("Pioneers", ClanLogo.BLUE, "", 0);

        Open("Profile");
        Assert.Equal(I18.Get("ProfileWindow.title"), Game.Find<ProfileWindow>().window.title);
        Open("Join a clan");
        Game.Step();
        // The same window changes its title with its content, from the profile to the clans.
        Assert.Equal(I18.Get("ProfileWindow.clanTitle"), Game.Find<ProfileWindow>().window.title);
        Fill("Field", "nobody");
        Open("ProfileWindow.findClanTab.find");
        AssertShows("ProfileWindow.findClanTab.empty", I18.Get("ProfileWindow.findClanTab.clansNotFound"));
        Assert.False(Game.FindWidget("Toast").ScreenRect.Overlaps(Game.FindWidget("Tabs").ScreenRect));
        // The field keeps the focus through a search, by its button or by Enter, for the next text.
        Game.Press(Key.Control, Key.A);
        // The whole old text is selected, so typing replaces "nobody". The short lower-case text
        // must still find "Pioneers".
        Game.Type("pion");
        Game.Press(Key.Enter);
        Game.Wait(0.4);
        Assert.Equal("pion", TextField.Focused?.Text);
        Open("Pioneers", "Back", "Pioneers", "ClanViewer.join");
        Assert.Equal("Pioneers", Game.City.getClanInfo()?.name);
        AssertShows(I18.Get("ClanViewer.joined", "Pioneers"));

        Open("Profile", "ProfileWindow.myclan", "Bob");
        AssertShows("Visit");
        AssertHides("Kick out", "Make deputy", "ClanViewer.edit", "ClanViewer.join", "ProfileWindow.createclan");
        // The menu offers no kick, so the request is sent past it: the service must refuse on its
        // own.
        Services.clan.kickMember(bob.Id).handleAsync(() => Assert.Fail("The leader was kicked"));
        Game.WaitFor(I18.GetGameException(GameException.Cause.NOT_ENOUGH_CLAN_PERMISSIONS));
    }

    [IsolatedFact]
    public void A_leader_names_a_deputy_takes_the_role_back_and_kicks()
    {
        RebuildCitadel();
        Game.Await(Services.clan.createClan("Pioneers", ClanLogo.BLUE, "", 0));
        Game.Step(3);
        // Bob joins through his own connection after the clan exists, since he needs its id.
        AddVeteran("Bob").Clan.joinClan(Game.City.getClanId()!);
        Game.Select(Game.City.getClanCitadel());
        Game.Wait(0.5);

        Open("building.menu.clan", "Bob", "Make deputy", "Yes");
        AssertShows("Deputy");
        Open("Bob", "Remove deputy", "Yes");
        AssertHides("Deputy");
        Open("Bob");
        Assert.Same(Skin.Button(Tone.Red), ButtonFaceOf("Kick out"));
        Assert.Same(Skin.Button(Tone.Blue), ButtonFaceOf("Make deputy"));
        Open("Kick out", "Yes");
        // The leader alone is left of the two members.
        AssertShows("1/30");
        AssertHides("Bob");
    }

    [IsolatedFact]
    public void A_deputy_may_kick_a_member_but_neither_the_leader_nor_name_a_deputy()
    {
        RebuildCitadel();
        Peer bob = AddVeteran("Bob");
        bob.Clan.createClan("Pioneers", ClanLogo.BLUE, "", 0);
        // Single makes the test fail at once if the search finds no clan or several.
        UUID clanId = bob.Clan.getClanList("Pioneers").Value().list.Single().clanInfo.id;
        AddVeteran("Carol").Clan.joinClan(clanId);
        Game.Await(Services.clan.joinClan(clanId));
        // Comes after the player has joined, and is called by Bob because he leads the clan.
        bob.Clan.assignDeputy(AuthorizedUser.userId);
        Game.Step(3);

        Open("Profile", "ProfileWindow.myclan", "Bob");
        AssertShows("Visit");
        AssertHides("Kick out", "Make deputy");
        // Bob's menu is closed first, so that what is read next belongs to Carol's menu.
        Game.Find<PopupMenu>().Close();
        Game.Step();
        Open("Carol");
        AssertHides("Make deputy");
        Open("Kick out", "Yes");
        // Of Bob, Carol and the player, two remain. The edit button shows that a deputy may change
        // the clan's settings.
        AssertShows("2/30", "ClanViewer.edit");

        Open("ClanViewer.leave", "OK");
        Assert.Null(Game.City.getClanId());
    }

    /// <summary>
    /// Climbs from the text to the button around it and returns the sprite of that button's image,
    /// which the test compares by reference with the skin's own.
    /// </summary>
    private Sprite? ButtonFaceOf(string text) =>
        Game.FindWidget(text).SceneObject.GetInParents<Button>()!.SceneObject.GetRequiredComponent<Image>().Sprite;

    /// <summary>One at a time, as keys are pressed.</summary>
    private void TypeLetters(string letters)
    {
        foreach (char letter in letters)
            Game.Type(letter.ToString());
    }
}
