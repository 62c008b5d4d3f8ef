/*
 * Plays the settings window in a whole running game and checks what a click leads to: calls on the
 * wire, the audio controller, the stored settings, the texts on screen and the addresses handed to
 * the backend. A test starts its own TestGame, opens the window through Open and finds a switch by
 * the name beside it through SwitchOf. Answers and refusals of the server are queued on game.Wire
 * before the click that uses them. Replaced texts have to be in place before the window opens, so
 * UseTexts comes before Open.
 */
using System.Text.Json;

namespace Tarv.Client.Tests.Ui;

public sealed class SettingsWindowTests
{
    [IsolatedFact]
    public void A_switch_acts_at_once_is_sent_once_and_survives_a_restart()
    {
        using var game = TestGame.NewPlayer();
        // The calls made before the click are counted first, so the later check measures just what
        // this one click sent.
        int sentBefore = game.Wire.CallsTo("updateSettings").Count;
        Open(game);
        game.Click(MusicSwitch(game).Widget);
        game.Step(2);
        Assert.False(AudioController.i.musicEnabled);
        Assert.Equal(sentBefore + 1, game.Wire.CallsTo("updateSettings").Count);

        game.Restart();
        Open(game);
        Assert.False(MusicSwitch(game).IsOn);
        // Sound still being on shows that the click changed music alone.
        Assert.Equal((false, true), (AudioController.i.musicEnabled, AudioController.i.soundEnabled));
    }

    [IsolatedFact]
    public void A_switch_that_the_server_refuses_goes_back_to_what_the_server_keeps()
    {
        using var game = TestGame.NewPlayer();
        Open(game);
        // Sounds goes off first, and the server accepts it, so its state now differs from that of
        // a new player. After the refused Music click the right answer is (true, false): a return
        // to the starting values would give (true, true), and keeping the click (false, false).
        game.Click(SwitchOf(game, "Sounds").Widget);
        game.Step(2);
        // The refusal hits the next call, so it is queued after the steps that let the Sounds
        // change through.
        game.Wire.RefuseNext("updateSettings", GameException.Cause.SERVER_ERROR);
        game.Click(SwitchOf(game, "Music").Widget);
        game.Step(3);

        Assert.True(game.ShowsText("GameException.SERVER_ERROR"));
        Assert.Equal((true, false), (SwitchOf(game, "Music").IsOn, SwitchOf(game, "Sounds").IsOn));
        Assert.Equal((true, false), (AudioController.i.musicEnabled, AudioController.i.soundEnabled));

        game.Restart();
        Open(game);
        Assert.Equal((true, false), (SwitchOf(game, "Music").IsOn, SwitchOf(game, "Sounds").IsOn));
    }

    [IsolatedFact]
    public void The_switches_that_do_nothing_on_this_computer_say_so()
    {
        using var game = TestGame.NewPlayer();
        Open(game);
        Assert.True(game.ShowsText("SettingsWindow.vibration.none"));
        Assert.True(game.ShowsText("SettingsWindow.push.none"));

        game.Click(SwitchOf(game, "Vibration").Widget);
        game.Step(2);
        Assert.False(Settings.settings.getBool(UserSettings.VIBRATION));
    }

    [IsolatedFact]
    public void A_legal_text_comes_from_the_server_and_escape_returns_to_the_settings()
    {
        using var game = TestGame.NewPlayer();
        Open(game);
        // The answer mixes both kinds of line ending, an empty line and a letter outside ASCII;
        // the lines are then looked for without their endings, and the ü shows that the bytes are
        // read as UTF-8.
        game.Wire.AnswerNext("getTextFile", "Be fair.\r\n\nHave fün.\n"u8.ToArray());
        game.Click("Terms of use");
        game.WaitFor("Have fün.");
        Assert.True(game.Shows("Be fair."));

        game.Press(Key.Escape);
        game.Step();
        Assert.False(game.Shows("Be fair."));
        Assert.True(game.Shows("Settings"));
    }

    [IsolatedFact]
    public void A_language_without_texts_is_stored_and_the_scene_comes_back_in_english()
    {
        using var game = TestGame.NewPlayer();
        // Offers a language in the list for which there are no texts.
        SharedConfig.i().languages["German"] = "Deutsch";
        Open(game);
        game.Click("English");
        game.Wait(0.3);
        game.Click("Deutsch");
        game.WaitUntil(() => !game.Shows("Settings"));
        game.WaitForScene(Scenes.CITY);

        // The choice is stored in lower case as "german", while the texts in use stay those of
        // "english".
        Assert.Equal(("german", "english"), (Settings.settings.getLanguage(), I18.lang));
    }

    [IsolatedFact]
    public void A_downloaded_language_file_can_neither_start_a_program_nor_add_to_the_support_mail()
    {
        using var game = TestGame.NewPlayer();
        UseTexts(
            ("SettingsWindow.site.link", "file:///bin/sh"),
            ("SettingsWindow.support.email.address", "help@tarv.example?bcc=thief@evil.example")
        );
        // Makes sure that the downloaded texts are the ones in use; without this the last check
        // could pass because the shipped texts were read instead.
        Assert.Equal("file:///bin/sh", I18.Get("SettingsWindow.site.link"));
        Open(game);

        game.Click("Visit our website");
        game.Click("Support");

        Assert.DoesNotContain(game.Backend.OpenedUrls, url => url.IsFile || url.AbsoluteUri.Contains("?bcc="));
    }

    [IsolatedFact]
    public void A_support_mail_names_the_player_and_a_machine_that_cannot_send_it_shows_the_address()
    {
        using var game = TestGame.NewPlayer();
        UseTexts(("SettingsWindow.support.email.address", "help@example.org"));
        Open(game);
        game.Click("Support");
        // Just the start is compared, because the body follows it. Spaces in the subject are
        // escaped as %20, and Assert.Single also proves that one click opened one address.
        Assert.StartsWith(
            "mailto:help@example.org?subject=Support%20request%20from%20Tester&body=",
            Assert.Single(game.Backend.OpenedUrls).AbsoluteUri
        );

        // From here the backend reports that it cannot open addresses, so the second click has to
        // put the address on screen.
        game.Backend.OpensUrls = false;
        game.Click("Support");
        game.Step();
        Assert.True(game.Shows(I18.Get("SettingsWindow.cannotOpen", "help@example.org")));
    }

    [IsolatedFact]
    public void With_no_site_or_support_address_the_settings_name_none_and_support_tells_where_the_logs_are()
    {
        using var game = TestGame.NewPlayer();
        Open(game);
        Assert.False(game.ShowsText("SettingsWindow.site.title"));

        game.Click("Support");
        game.Step();
        string logs = Path.GetFullPath(DataFiles.PathOf("logs/"));
        // The message sends the player to this folder, so a log has to be in it already.
        Assert.True(Directory.EnumerateFiles(logs, "*.log").Any());
        Assert.True(game.ShowsText("SettingsWindow.support.none", logs));
        Assert.Empty(game.Backend.OpenedUrls);
    }

    /// <summary>Puts texts of a downloaded language file over those that the game ships.</summary>
    private static void UseTexts(params (string Key, string Text)[] changes)
    {
        // Starts from the full shipped texts, so keys that a test does not change still have their
        // text.
        Dictionary<string, string> texts = JsonSerializer.Deserialize<Dictionary<string, string>>(
            Assets.Load<string>("Lang/english")
        )!;
        // A download with the shipped edition's id gives way to the shipped file, so it needs an
        // id of its own.
        texts["$ID"] = "downloaded";
        foreach (var (key, text) in changes)
            texts[key] = text;
        DataFiles.WriteText("lang_english.json", JsonSerializer.Serialize(texts));
        // Drops the texts already loaded, so that the next lookup reads the file just written.
        I18.Unload();
    }

    private static void Open(TestGame game)
    {
        SettingsWindow.Show();
        game.Wait(0.3);
    }

    private static Toggle MusicSwitch(TestGame game) => SwitchOf(game, "Music");

    /// <summary>The switch in the line that the name stands in.</summary>
    private static Toggle SwitchOf(TestGame game, string name)
    {
        // Climbs from the name to the nearest ancestor that holds a Toggle. This finds the right
        // switch as long as each name shares its line with one switch; a name outside such a line
        // would climb to a container of several and get the first found.
        SceneObject line = game.FindWidget(name).SceneObject;
        while (line.GetInChildren<Toggle>() is null)
            line = line.Parent!;
        return line.GetInChildren<Toggle>()!;
    }
}
