/*
 * Checks the texts that the player reads and the files they come from: number and duration formats
 * in I18, the choice between a downloaded and a shipped language file, and how LocalStorage reads
 * and replaces files. Most language tests save a download with LocalStorage.SaveLang and then ask
 * I18 for a text, which loads the file on first use. A test that has already read from I18 calls
 * LoadLang to take up the new file. Errors go to the engine's log, which a test either inspects or
 * announces with ExpectError.
 */
using System.Text;

namespace Tarv.Client.Tests.Ui;

public sealed class TextTests : ClientTest
{
    [IsolatedFact]
    public void Numbers_round_halves_away_from_zero_and_never_show_a_negative_zero()
    {
        (string Format, object Value, string Shown)[] cases =
        [
            ("big", 1234567, "1 234 567"),
            ("big", 2.5, "3"),
            ("big", -0.4, "0"),
            ("N2", 1234.5, "1 234.50"),
            ("signed", 0, "0"),
            ("signed", -5, "-5"),
            ("signed-big", 0, "+0"),
            ("signed-big", -1234L, "-1 234"),
            ("signed-decimal", 1.25, "+1.3"),
            ("signed-decimal", -0.01, "+0"),
            ("signed-decimal", -0.5f, "-0.5"),
            ("percent", 0.145, "15%"),
            ("percent-signed", -0.001, "+0%"),
            ("percent-signed", -0.05, "-5%"),
            ("mega", 999_999, "999 999"),
            ("mega", -1_500_000, "-1.5M"),
            ("add-one", 0.25, "1.25"),
            ("production", TrooperType.GIANT, "Giant"),
        ];

        // The doubled braces build the pattern, so "big" becomes "{0:big}". For "signed-decimal",
        // 1.25 gives "+1.3", where rounding halves to even would give "+1.2", and -0.01 rounds to
        // zero and takes a plus. "signed" shows zero bare, and "mega" leaves 999 999 in full but
        // turns -1 500 000 into "-1.5M".
        Assert.All(cases, row => Assert.Equal(row.Shown, I18.Format($"{{0:{row.Format}}}", row.Value)));
    }

    [IsolatedFact]
    public void A_fraction_without_a_named_format_keeps_its_own_digits()
    {
        // The float 1e-30f has to print as a float: widened to double first, it would show a long
        // tail of digits.
        Assert.Equal("1E-30 1E-30 0.1 -0.25", I18.Format("{0} {1} {2} {3:0.##}", 1e-30, 1e-30f, 0.1, -0.25));
        Assert.Equal("0.000001 12 345.678", I18.Format("{0:0.######} {1:N3}", 1e-6f, 12345.678));
    }

    [IsolatedFact]
    public void Durations_show_the_units_that_their_style_asks_for()
    {
        (long Ms, string Full, string Short, string Rough, string NotZero)[] cases =
        [
            (-90_000, "-90s", "-90s", "-90s", "-90s"),
            (0, "0s", "0s", "0s", "0s"),
            (59_999, "59s", "59s", "59s", "59s"),
            (120_500, "2m 0s", "2m", "2m 0s", "2m"),
            (3_601_000, "1h 0m 1s", "1h", "1h 0m", "1h 0m 1s"),
            (104_400_000, "1d 5h 0m 0s", "1d", "1d 5h", "1d 5h"),
        ];

        // Times are cut, not rounded: 59 999 ms is "59s". For 104 400 000 ms, which is 29 hours,
        // the full style prints every unit from the day down, the short one the largest, the rough
        // one the two largest. The last style drops zero units at the end but keeps one in the
        // middle, as in "1h 0m 1s". Negative times stay in seconds.
        Assert.All(
            cases,
            row =>
                Assert.Equal(
                    row,
                    (
                        row.Ms,
                        I18.FormatTime(row.Ms),
                        I18.FormatTimeShort(row.Ms),
                        I18.FormatTimeRough(row.Ms),
                        I18.FormatTimeNotZero(row.Ms)
                    )
                )
        );
        // "1:30" is 90 seconds and "2:00:00" two hours, both given in milliseconds; a text that is
        // no time gives 0.
        Assert.Equal([90_000, 7_200_000, 0], new[] { "1:30", "2:00:00", "soon" }.Select(I18.ParseTime));
    }

    /// <summary>
    /// Three leagues make a tier and the numeral falls as the number rises: 4 is Silver III, 6 is
    /// Silver I, and 21, also a multiple of three, is a League I. Zero stands outside the tiers.
    /// </summary>
    [IsolatedFact]
    public void Leagues_count_down_within_their_tier() =>
        Assert.Equal(
            ["Unranked", "Silver League III", "Silver League I", "Titan League I"],
            new[] { 0, 4, 6, 21 }.Select(I18.GetLeagueName)
        );

    [IsolatedFact]
    public void A_missing_text_shows_its_key_and_fails_the_test()
    {
        Assert.Equal("<no.such.key>", I18.Get("no.such.key", 5));

        // The missing key was logged as an error, and the next step raises it. Catching it here
        // keeps it from failing this test.
        Assert.Throws<LoggedFailureException>(() => Engine.Step());
    }

    /// <summary>
    /// The downloads cover JSON cut short, JSON of the wrong kind, an empty object, an empty file,
    /// texts without an id and an id without texts. Each has to end in the shipped texts and one
    /// log entry.
    /// </summary>
    [IsolatedTheory]
    [InlineData("{\"month.1\": ")]
    [InlineData("[1]")]
    [InlineData("null")]
    [InlineData("{}")]
    [InlineData("")]
    [InlineData("""{"zzz": "junk"}""")]
    [InlineData("""{"$ID": "7"}""")]
    public void A_corrupt_download_gives_way_to_the_built_in_texts(string download)
    {
        LocalStorage.SaveLang("english", Encoding.UTF8.GetBytes(download));

        Assert.Equal("January", I18.GetMonth(1));
        Assert.Single(Engine.Log, entry => entry.Message.StartsWith("could not deserialize lang json, lang: english"));
    }

    [IsolatedFact]
    public void A_download_of_the_shipped_edition_gives_way_to_the_shipped_file_which_may_hold_newer_texts()
    {
        // The download carries the very id of the shipped file, so its "Old" must not show. With
        // the id "other" the same kind of file wins.
        string shipped = I18.langId!;
        LocalStorage.SaveLang("english", Encoding.UTF8.GetBytes($$"""{"$ID": "{{shipped}}", "month.1": "Old"}"""));
        I18.LoadLang("english");
        Assert.Equal(("January", "February"), (I18.GetMonth(1), I18.GetMonth(2)));

        LocalStorage.SaveLang("english", """{"$ID": "other", "month.1": "Janvier"}"""u8.ToArray());
        I18.LoadLang("english");
        Assert.Equal(("other", "Janvier"), (I18.langId, I18.GetMonth(1)));
    }

    [IsolatedFact]
    public void A_download_replaces_the_texts_and_its_broken_ones_show_as_they_stand()
    {
        // The id is a number here and is read as the text "7". "bad" has a brace that is never
        // closed, and "odd" asks for a number format on the text "Ada"; both are shown unformatted
        // and logged.
        LocalStorage.SaveLang(
            "english",
            """{"$ID": 7, "month.1": "Janvier", "good": "Hi {0}", "bad": "Hi {1", "odd": "{0:mega}"}"""u8.ToArray()
        );

        Assert.Equal(("7", "Hi Ada"), (I18.langId, I18.Get("good", "Ada")));
        Engine.ExpectError("Hi {1", () => Assert.Equal("Hi {1", I18.Get("bad", "Ada")));
        Engine.ExpectError("mega", () => Assert.Equal("{0:mega}", I18.Get("odd", "Ada")));
    }

    [IsolatedFact]
    public void A_language_name_cannot_lead_to_another_file()
    {
        LocalStorage.SaveLang("x/../preferences", [1]);

        // Not even a folder may be left behind, so nothing else in this test may write to the data
        // folder.
        Assert.Empty(Directory.EnumerateFileSystemEntries(DataFiles.Root));
        Assert.Single(Engine.Log, entry => entry.Message.StartsWith("failed to save: "));
    }

    [IsolatedFact]
    public void A_cached_file_that_is_a_device_is_a_failed_read_and_is_saved_as_a_file()
    {
        var path = LocalStorage.ToPath(LocalStorage.CONFIG_FILE);
        // Reading /dev/zero never reaches an end, so the link has to be recognised before its
        // content is read.
        File.CreateSymbolicLink(path, "/dev/zero");

        Assert.Null(LocalStorage.ReadConfig());
        Assert.Single(
            Engine.Log,
            entry =>
                entry.Message == $"failed to read: config.data {path} leads to /dev/zero, which is a device, not a file"
        );

        // Saving has to replace the link itself; bytes written through it would go to the device
        // and could not be read back.
        LocalStorage.SaveConfig([7]);
        Assert.Equal([7], LocalStorage.ReadConfig());
    }

    [IsolatedTheory]
    [InlineData("Russian", "russian")]
    [InlineData("klingon", "english")]
    public void The_last_language_is_taken_up_and_one_without_texts_reads_as_english(string stored, string chosen)
    {
        // Stored before the settings are first read, since that is when the last language is taken
        // up. "Russian" stays chosen although its texts read as English, while the unknown
        // "klingon" changes the choice itself.
        Preferences.SetString(Settings.LAST_DEVICE_LANG, stored);

        Assert.Equal((chosen, "english"), (Settings.settings.getLanguage(), I18.lang));
    }

    [IsolatedFact]
    public void The_devices_language_is_taken_in_lower_case()
    {
        Engine.Backend.SystemLanguage = "SerboCroatian";

        Assert.Equal("serbocroatian", Settings.settings.getLanguage());
    }

    [IsolatedFact]
    public void A_new_file_takes_the_place_of_the_old_one_without_writing_into_it()
    {
        LocalStorage.SaveLang("english", [1]);
        // Holds the first file open across the second save. FileShare.Delete lets it be replaced
        // meanwhile, and the old handle still reading 1 proves that a new file took its place
        // instead of new bytes in the old one.
        using var old = File.Open(
            LocalStorage.ToPath(LocalStorage.LangToFile("english")),
            FileMode.Open,
            FileAccess.Read,
            FileShare.ReadWrite | FileShare.Delete
        );

        LocalStorage.SaveLang("english", [2]);

        Assert.Equal(1, old.ReadByte());
        Assert.Equal([2], LocalStorage.ReadLang("english"));
    }

    [IsolatedFact]
    public void Every_language_keeps_the_games_number_format() =>
        Assert.All(
            LanguageHelper.LANGUAGES_MAP.Keys,
            language =>
            {
                I18.LoadLang(language);
                // Plain interpolation formats with the current culture, so this fails if loading a
                // language changes it.
                Assert.Equal("1 234.5", $"{1234.5:N1}");
            }
        );
}
