/*
 * Follows the player from the first launch through the login and registration windows into the
 * city, along with the ways that path can fail. Tests that start with a plain TestGame set up
 * players, refusals or cached files before they call Launch, because the launch is what meets
 * them; NewPlayer is used where a game already in the city is the starting point. The recorded
 * calls then show how often each step was tried, and the windows show what the player was told.
 * AssertNothingCovered, PanelOf, TypeLetters and ConfigIdsAskedWith serve the checks of layout,
 * typing and configuration.
 */
using static Tarv.Shared.Cities.Commands.GameException;

namespace Tarv.Client.Tests.Net;

public sealed class LoginTests
{
    [IsolatedFact]
    public void A_first_run_registers_and_a_second_goes_straight_to_the_city()
    {
        using var game = new TestGame();
        // The name is taken in advance, so that registering as "Nova" below is refused and brings
        // suggestions.
        game.AddPlayer("Nova");
        game.Launch();
        game.WaitFor("Continue");
        game.Click("Continue");
        // Without the ticked box the click must not lead on to the choice of a login.
        Assert.False(game.ShowsText("AuthWindow.device"));
        // The greyed button answers a click with a notice, besides the hint under it.
        Assert.Contains(
            game.FindWidgets("Tick the box to continue."),
            widget => widget.IsWithin(AnnouncerPanel.instance.Transform)
        );
        Rect continueButton = game.FindWidget("Continue").ScreenRect;
        game.Click("I accept the terms and the policy");
        Assert.DoesNotContain(
            game.FindWidgets("Tick the box to continue."),
            widget => !widget.IsWithin(AnnouncerPanel.instance.Transform)
        );
        // The hint goes, and Continue stays where the pointer is heading.
        Assert.Equal(continueButton, game.FindWidget("Continue").ScreenRect);
        game.Click("Continue");
        game.Click("Play on this device");

        game.WaitFor("Play");
        // Play with an empty field is answered by an alert, and the window stays open behind it
        // for another try.
        game.Click("Play");
        Assert.True(game.ShowsText("RegistrationWindow.nicknameErrorHead"));
        game.Click("OkButton");
        TextField field = game.Find<TextField>();
        game.Type("Nova");
        // The button's place is noted before the refusal, to be compared once the error line and
        // the suggestions are on screen.
        Rect play = game.FindWidget("Play").ScreenRect;
        game.Click("Play");
        game.WaitFor("That name is taken.");
        // The names offered start at index 1, which is why the check of the names below skips the
        // first entry too.
        string suggestion = game.Find<Dropdown>().Options[1];
        AssertNothingCovered(
            game,
            "That name is taken.",
            suggestion,
            game.Find<Dropdown>().Options[^1],
            "Play",
            "Back"
        );
        Rect panel = game.Find<RegistrationWindow>()
            .SceneObject.Subtree()
            .First(piece => piece.Name == "Panel")
            .Widget.ScreenRect;
        Rect screen = new(Vector2.Zero, Screen.Size);
        // One pixel is taken off the far corner so that a panel ending flush with the screen's
        // edge passes.
        Assert.True(
            screen.Contains(panel.Min) && screen.Contains(panel.Max - Vector2.One),
            $"{panel} leaves the screen"
        );
        // A second press aimed where Play was finds it there, and no suggestion under it.
        Assert.Equal(play, game.FindWidget("Play").ScreenRect);
        Assert.All(
            game.Find<Dropdown>().Options.Skip(1),
            name => Assert.False(game.FindWidget(name).ScreenRect.Overlaps(play), name)
        );

        // Escape closes the list of names and nothing else: the text stays and the field keeps the
        // focus, so the next letter typed is added to it.
        game.Press(Key.Escape);
        game.Step(2);
        Assert.Equal(("Nova", false), (field.Text, game.Find<Dropdown>().IsOpen));
        game.Type("x");
        Assert.Equal("Novax", field.Text);
        game.Click("Pick one");
        game.Click(suggestion);
        Assert.Equal(suggestion, field.Text);
        Assert.Same(field, TextField.Focused);
        game.Click("Play");
        game.WaitForScene(Scenes.CITY);
        var userId = AuthorizedUser.userId;
        Assert.Equal(suggestion, AuthorizedUser.nickname);
        // The empty name and the taken one make a single NicknameError between them.
        Assert.Equal(
            ["PolicyAccepted", "NicknameError"],
            game.Wire.CallsTo("logFunnelEvent").Select(call => call.args[0])
        );

        game.Restart();
        Assert.Equal(userId, AuthorizedUser.userId);
        // The first launch had no configuration to name and asked with null; the restart names the
        // one it has cached.
        Assert.Equal([null, SharedConfig.currentSharedConfigId], ConfigIdsAskedWith(game));
        string logs = string.Concat(
            Directory.GetFiles(DataFiles.Root, "*.log", SearchOption.AllDirectories).Select(File.ReadAllText)
        );
        // The logs may tell which way of login was used, but must hold neither the device's
        // credential nor the server's salt.
        Assert.Contains("Authorized: DEVICE", logs);
        Assert.DoesNotContain(Auth.CreateDeviceToken().credential!, logs);
        Assert.DoesNotContain(game.Server.DeviceSalt, logs);
    }

    /// <summary>
    /// Where there is room, the box stands wholly below the login window's panel, whose choices stay in sight, on a
    /// wide screen too; a message too long for that room stands in the middle, and not against the bottom over the
    /// panel's edge.
    /// </summary>
    [IsolatedTheory]
    [InlineData(1024, 768, 1, true)]
    [InlineData(1280, 720, 1, true)]
    [InlineData(1920, 1080, 1, true)]
    [InlineData(1920, 1080, 3, false)]
    public void An_alert_over_the_login_window_stands_clear_of_its_panel_or_in_the_middle(
        int width,
        int height,
        int repeats,
        bool clear
    )
    {
        using var game = new TestGame();
        game.Backend.ScreenSize = new(width, height);
        game.Launch();
        game.WaitFor("Continue");
        game.Click("I accept the terms and the policy");
        game.Click("Continue");
        game.WaitFor("Play on this device");

        // Repeating the text three times makes the box too tall for the room below the panel,
        // which is the case where it belongs in the middle.
        string text = string.Join(" ", Enumerable.Repeat(I18.Get("Desktop.unavailable.google"), repeats));
        Alert.ShowOk(I18.Get("Desktop.unavailable.title"), text);
        game.Wait(seconds: 1);
        Rect box = PanelOf(Stage.Find<Alert>()!);
        Rect login = PanelOf(Stage.Find<AuthWindow>()!);
        Rect screen = new(Vector2.Zero, Screen.Size);
        Assert.True(screen.Contains(box.Min) && screen.Contains(box.Max - Vector2.One), $"{box} leaves the screen");
        // This works in both directions: with clear false, the two panels have to overlap.
        Assert.True(clear == !login.Overlaps(box), $"{box} against the login panel's {login}");
        if (!clear)
            Assert.Equal(screen.Center.Y, box.Center.Y, tolerance: 1);

        game.Click("OkButton");
        game.Step(2);
        // OK closes the alert alone, and the login window beneath is still there to be used.
        Assert.Null(Stage.Find<Alert>());
        Assert.True(game.Shows("Play on this device"));
    }

    /// <summary>
    /// Takes the first active piece named "Panel" within the window, and throws if there is none.
    /// </summary>
    private static Rect PanelOf(Component window) =>
        window.SceneObject.Subtree().First(piece => piece.Name == "Panel" && piece.IsActive).Widget.ScreenRect;

    [IsolatedFact]
    public void A_corrupt_cached_configuration_is_fetched_again()
    {
        using var game = TestGame.NewPlayer();
        byte[] whole = DataFiles.Read("config.data")!;
        // The first 100 bytes alone are left, so the file exists but cannot be read whole.
        DataFiles.Write("config.data", whole.AsSpan(..100));
        game.Restart();
        // The restart asks with null again, since a broken file gives no id to name, and the file
        // is then written anew with the same bytes as before.
        Assert.Equal([null, null], ConfigIdsAskedWith(game));
        Assert.Equal(whole, DataFiles.Read("config.data"));
    }

    [IsolatedFact]
    public void Without_any_configuration_the_login_stops_and_can_be_retried()
    {
        using var game = new TestGame();
        game.Register();
        game.Wire.RefuseNext("getSharedConfig", Cause.SERVER_ERROR);
        game.Launch();
        game.WaitFor("Could not load the game");
        // The configuration comes before the login, so a refusal there must keep the login from
        // being sent at all.
        Assert.Empty(game.Wire.CallsTo("login"));
        game.Click("OkButton");
        game.WaitForScene(Scenes.CITY);
    }

    [IsolatedFact]
    public void A_refused_entry_into_the_city_is_told_once_and_tried_again_on_ok()
    {
        using var game = new TestGame();
        game.Register();
        game.Wire.RefuseNext("enterCity", Cause.SERVER_ERROR);
        game.Launch();
        game.WaitFor(I18.Get("enterError.title"));
        string reason = I18.Get("GameException.SERVER_ERROR");
        Assert.True(game.ShowsText("enterError.desc", reason));
        // The reason is part of the alert's description, and must not also appear as a text of its
        // own, which would tell the player twice.
        Assert.False(game.Shows(reason));

        game.Click("OkButton");
        game.WaitForScene(Scenes.CITY);
        Assert.True(game.Find<CityController>().Enabled);
        Assert.Equal(2, game.Wire.CallsTo("enterCity").Count);
    }

    [IsolatedFact]
    public void A_refused_entry_that_the_server_explains_itself_is_tried_again_once_that_is_read()
    {
        using var game = new TestGame();
        game.Register();
        // The flag is read through the delegate below, so changing the variable later changes what
        // the client sees.
        bool isExplained = true;
        Services.IsServerFailureExplained = () => isExplained;
        game.Wire.RefuseNext("enterCity", Cause.SERVER_ERROR);
        game.Launch();
        game.WaitUntil(() => game.Wire.CallsTo("enterCity").Count == 1);
        // While the server's own explanation is open, the client neither shows its alert nor tries
        // again.
        game.Wait(3);
        Assert.False(game.ShowsText("enterError.title"));
        Assert.False(game.ShowsText("GameException.SERVER_ERROR"));
        Assert.Single(game.Wire.CallsTo("enterCity"));

        // No button of the client's is clicked: the end of the explanation is what sets off the
        // second entry.
        isExplained = false;
        game.WaitForScene(Scenes.CITY);
        Assert.Equal(2, game.Wire.CallsTo("enterCity").Count);
    }

    [IsolatedFact]
    public void A_server_failure_that_its_caller_leaves_is_shown_as_its_line_even_where_the_server_explains_failures()
    {
        using var game = new TestGame();
        game.Register();
        game.Launch();
        game.WaitForScene(Scenes.CITY);
        // An explained failure silences the entry's alert in the test above, but this call has no
        // handler of its own, so its error line still has to be shown.
        Services.IsServerFailureExplained = () => true;

        game.Wire.RefuseNext("getAntimatterBank", Cause.SERVER_ERROR);
        Services.RequestAntimatterBankUpdate();
        game.WaitUntil(() => game.Shows(I18.Get("GameException.SERVER_ERROR")), 5);
    }

    [IsolatedFact]
    public void A_failed_login_after_a_lost_connection_is_not_skipped_on_the_next_try()
    {
        using var game = TestGame.NewPlayer();
        game.Wire.RefuseNext("login", Cause.SOCIAL_NETWORK_COMMUNICATION);
        game.Wire.Cut();
        game.WaitFor("SOCIAL_NETWORK_COMMUNICATION");
        game.Click("OkButton");
        game.WaitForScene(Scenes.CITY);
        // The three logins are the launch, the refused one after the cut, and the one that follows
        // OK.
        Assert.Equal(3, game.Wire.CallsTo("login").Count);
    }

    [IsolatedTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_redirect_is_followed_and_counts_only_if_the_second_login_succeeds(bool banned)
    {
        using var game = new TestGame();
        game.Register();
        // The address in the answer is that of the same wire, so the login that follows the
        // redirect is recorded there too and can be counted.
        game.Wire.AnswerNext(
            "login",
            new AuthResult(new UUID(1, 2), game.Wire.Address, "First", false, new UserSettings())
        );
        game.Launch();
        game.WaitUntil(() => game.Wire.CallsTo("login").Count == 1);
        // The ban is set once the first login has been sent, so that it falls on the second.
        if (banned)
            game.Wire.RefuseNext("login", Cause.BAN, 3_600_000L);
        game.Wait(1);

        Assert.Equal(2, game.Wire.CallsTo("login").Count);
        Assert.Equal(banned, game.ShowsText("GameException.BAN.title"));
        // The name from the redirecting answer counts once the second login has succeeded; after a
        // ban there is no name, and the city is not entered.
        Assert.Equal(banned ? null : "First", AuthorizedUser.nickname);
        Assert.Equal(banned ? 0 : 1, game.Wire.CallsTo("enterCity").Count);
    }

    [IsolatedFact]
    public void Bad_credentials_lead_back_to_the_login_window_where_the_connection_is_kept_alive()
    {
        using var game = new TestGame();
        game.Register();
        // The secret is changed before the launch, so the very first login already carries
        // credentials the server rejects.
        AuthToken.OPEN_SECRET = "another server's salt";
        game.Launch();
        game.WaitFor("BAD_CREDENTIALS");
        game.Click("OkButton");
        game.WaitFor("Continue");
        // The remembered way of login is forgotten, so that the client waits at the window and
        // does not repeat the failed login by itself.
        Assert.Null(Auth.preferredAuthType);

        // Seventy seconds at the window bring exactly one sync, and it goes to AuthService, as no
        // player is logged in.
        game.Wait(seconds: 70);
        Assert.Equal(nameof(AuthService), Assert.Single(game.Wire.CallsTo("sync")).service);
    }

    [IsolatedFact]
    public void A_pushed_log_out_returns_to_the_login_window()
    {
        using var game = TestGame.NewPlayer();
        // With the policy already accepted, the login window opens straight at the choice of a
        // login, without the box and the Continue button.
        Preferences.SetInt("policyAccepted", 1);
        game.Wire.Push(new LogoutMessage());
        game.WaitFor("Logged out");
        game.Click("OkButton");
        game.WaitFor("Play on this device");
        Assert.Null(AuthorizedUser.userId);

        // A network that is not available leads back to the same window, so the next choice can be
        // clicked right away.
        foreach (string network in new[] { "Facebook", "Google" })
        {
            game.Click(network);
            game.WaitFor("Not available");
            game.Click("OkButton");
        }
        game.Click("Play on this device");
        game.WaitForScene(Scenes.CITY);
        Assert.Equal(TestGame.Nickname, AuthorizedUser.nickname);
    }

    [IsolatedFact]
    public void A_new_player_whose_cached_language_file_holds_none_of_the_games_texts_reads_the_shipped_ones()
    {
        using var game = new TestGame();
        // The file is valid JSON with an id of its own but none of the game's keys, so reading it
        // succeeds and its content is what has to be rejected.
        LocalStorage.SaveLang("english", """{"$ID": "junk", "zzz": "junk"}"""u8.ToArray());
        game.Launch();

        // A key on screen would fail the test as it is shown.
        game.WaitUntil(() => game.Shows("Build a colony. Raid the stars."));
        game.WaitFor("Continue");
        game.Click("Continue");
        game.Click("I accept the terms and the policy");
        game.Click("Continue");
        game.Click("Play on this device");
        game.WaitFor("Choose your name");
        Assert.DoesNotContain(game.VisibleTexts(), text => text.Contains('<'));
        Assert.Contains(game.Log, entry => entry.Message.Contains("The file holds none of the game's texts."));

        game.Type("Nova");
        game.Click("Play");
        game.WaitForScene(Scenes.CITY);
        // The server is told the id of the texts really in use, not that of the rejected file.
        Assert.Equal(I18.langId, game.Wire.CallsTo("enterCity").Single().args[2]);
        Assert.Contains(game.VisibleTexts(), text => text.Contains("Attack", StringComparison.OrdinalIgnoreCase));
    }

    [IsolatedFact]
    public void A_cached_language_file_without_the_games_texts_gives_way_to_the_shipped_one_in_the_city_and_the_map()
    {
        using var game = TestGame.NewPlayer();
        var edition = I18.langId;
        // No language file is cached at this point, so the edition noted above is the shipped one.
        Assert.Null(LocalStorage.ReadLang("english"));
        LocalStorage.SaveLang("english", """{"zzz": "junk"}"""u8.ToArray());

        game.Restart();
        // The launch and the restart each enter the city, and the junk file saved between them
        // must not change the edition they name.
        Assert.Equal([edition, edition], game.Wire.CallsTo("enterCity").Select(call => call.args[2]));
        Assert.Equal((edition, "Attack"), (I18.langId, I18.Get("city.attack")));
        Assert.DoesNotContain(game.VisibleTexts(), text => text.StartsWith('<'));

        game.OpenMap();
        Assert.Equal((edition, "City"), (I18.langId, I18.Get("WuvoHud.city")));
        Assert.DoesNotContain(game.VisibleTexts(), text => text.StartsWith('<'));
    }

    [IsolatedFact]
    public void The_name_field_takes_what_the_servers_rule_may_still_take_and_the_hint_says_why_a_letter_is_not()
    {
        using var game = new TestGame();
        game.Launch();
        game.WaitFor("Continue");
        game.Click("I accept the terms and the policy");
        game.Click("Continue");
        game.Click("Play on this device");
        game.WaitFor("Play");
        TextField field = game.Find<TextField>();
        game.Click(field.Widget);

        TypeLetters(game, "nЯ");
        // The letter that the rule forbids stays in the field, and the hint turns to say what is
        // wrong.
        Assert.Equal("nЯ", field.Text);
        AssertHint("RegistrationWindow.wrongSimbols", Ink.Bad);
        field.Text = "";
        // The name has exactly 12 letters, the most allowed, so the "x" after it is not taken and
        // the hint explains why. Backspace makes room and brings the plain rule back.
        TypeLetters(game, "n-twenty-six");
        AssertHint("RegistrationWindow.rule", Ink.Muted, 3, 12);
        TypeLetters(game, "x");
        Assert.Equal("n-twenty-six", field.Text);
        AssertHint("RegistrationWindow.nicknameFull", Ink.Bad, 12);
        game.Press(Key.Backspace);
        AssertHint("RegistrationWindow.rule", Ink.Muted, 3, 12);

        // Rules of the server's that no first letter alone meets, nor a name of the least length.
        SharedConfig.i().nicknameRegExp = "^[a-z]{5,}$";
        field.Text = "";
        // Three letters reach the least length but not the five of this pattern. As more letters
        // could still make the name fit, the hint stays calm.
        TypeLetters(game, "abc");
        AssertHint("RegistrationWindow.rule", Ink.Muted, 3, 12);
        SharedConfig.i().nicknameRegExp = "^[a-z]{3,}$";
        field.Text = "";
        TypeLetters(game, "a");
        AssertHint("RegistrationWindow.rule", Ink.Muted, 3, 12);
        // A capital can fit the pattern in no longer name either, so now the hint turns bad.
        TypeLetters(game, "bcD");
        Assert.Equal("abcD", field.Text);
        AssertHint("RegistrationWindow.wrongSimbols", Ink.Bad);
        game.Click("Play");
        Assert.True(game.ShowsText("RegistrationWindow.wrongSimbols"));
        game.Click("OkButton");
        // The alert has taken the focus, so the field is clicked again, and End puts the caret
        // behind the "D" for Backspace to remove it, which leaves "abc".
        game.Click(field.Widget);
        game.Press(Key.End);
        game.Press(Key.Backspace);
        game.Click("Play");
        game.WaitForScene(Scenes.CITY);
        Assert.Equal("abc", AuthorizedUser.nickname);

        void AssertHint(string key, Color ink, params object[] args)
        {
            // The hint is compared one frame after the typing. Single also demands that exactly
            // one label shows the text.
            game.Step();
            Label hint = Stage.FindAll<Label>().Single(label => label.Text == I18.Get(key, args));
            Assert.Equal(ink, hint.Color);
        }
    }

    /// <summary>Each of these texts is shown, and none lies over another.</summary>
    private static void AssertNothingCovered(TestGame game, params string[] texts)
    {
        // The layout is given half a second to settle before the places are measured.
        game.Wait(seconds: 0.5);
        Rect[] boxes = [.. texts.Select(text => game.FindWidget(text).ScreenRect)];
        Rect screen = new(Vector2.Zero, Screen.Size);
        for (int i = 0; i < boxes.Length; i++)
        {
            Assert.True(
                screen.Contains(boxes[i].Min) && screen.Contains(boxes[i].Max),
                $"{texts[i]} leaves the screen"
            );
            // Starting behind i compares each pair once: five texts make ten pairs.
            for (int j = i + 1; j < boxes.Length; j++)
                Assert.False(boxes[i].Overlaps(boxes[j]), $"{texts[i]} and {texts[j]} overlap");
        }
    }

    /// <summary>One at a time, as keys are pressed.</summary>
    private static void TypeLetters(TestGame game, string letters)
    {
        foreach (char letter in letters)
            game.Type(letter.ToString());
    }

    /// <summary>
    /// The first argument of each request is the id of the configuration the client already holds,
    /// or null where it has none it can use.
    /// </summary>
    private static IEnumerable<object?> ConfigIdsAskedWith(TestGame game) =>
        game.Wire.CallsTo("getSharedConfig").Select(call => call.args[0]);
}
