/*
 * Writes the override file that names the server and checks what the client makes of it. A usable
 * address, even deep in white space, becomes TARVSettings.serverUrl, and anything else is
 * explained in a window after Game.Start. The tests work on a bare TestEngine, so the constructor
 * registers the art and installs the desktop plug-ins first. Each test then writes the file before
 * it starts the game or reads the settings.
 */
using Tarv.Desktop.StandIns;

namespace Tarv.Client.Tests.Net;

/// <summary>A player who points the game at another server, and mistypes the address.</summary>
public sealed class ServerFileTests : IDisposable
{
    private readonly TestEngine game = new();

    public ServerFileTests()
    {
        ArtLibrary.Register();
        DesktopPlugins.Install();
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The cases also fix which problem is named. "localhost:" has its colon and so fails on the
    /// port, not for the lack of one, and a scheme is named even when a good port follows. Without
    /// a third value the text is shown trimmed; zero bytes are no white space and appear as
    /// question marks.
    /// </summary>
    [IsolatedTheory]
    [InlineData("", "serverFile.Empty")]
    [InlineData(" \n", "serverFile.Empty")]
    [InlineData("127.0.0.1\n", "serverFile.NoPort")]
    [InlineData("nonsense", "serverFile.NoPort")]
    [InlineData("a:b:7878", "serverFile.BadHost")]
    [InlineData("127.0.0.1:+7878", "serverFile.BadPort")]
    [InlineData("127.0.0.1:99999999999", "serverFile.BadPort")]
    [InlineData("localhost:", "serverFile.BadPort")]
    [InlineData("127.0.0.1:7878\0\0\0", "serverFile.BadPort", "127.0.0.1:7878???")]
    [InlineData("http://127.0.0.1:39599", "serverFile.Scheme")]
    [InlineData("tcp://[::1]:7878", "serverFile.Scheme")]
    public void A_mistyped_address_is_explained_at_once_and_the_game_closes_on_request(
        string written,
        string problem,
        string? shown = null
    )
    {
        DataFiles.WriteText(TARVSettings.OverrideFile, written);
        Game.Start();

        string explanation = I18.Get(problem, DataFiles.PathOf(TARVSettings.OverrideFile), shown ?? written.Trim());
        game.WaitUntil(() => Stage.Find<SceneLoader>() is null && game.Shows(I18.Get("serverFile.title")), 5);
        // Only the beginning is compared, which leaves the window free to say more after the
        // explanation.
        Assert.Contains(game.VisibleTexts(), text => text.StartsWith(explanation, StringComparison.Ordinal));
        Assert.Null(Stage.Find<ErrorWindow>());

        game.Click(I18.Get("exit"));
        Assert.True(Host.IsQuitRequested);
    }

    [IsolatedFact]
    public void A_huge_file_is_explained_from_its_first_letters_even_if_they_begin_an_address()
    {
        var blanks = new byte[50 << 20];
        blanks.AsSpan().Fill((byte)' ');
        // The last letter matters: without it the 50 MiB of blanks would be mere white space after
        // a good address, and the file would be accepted.
        DataFiles.Write(TARVSettings.OverrideFile, [.. "127.0.0.1:7878"u8, .. blanks, (byte)'x']);
        Game.Start();

        game.WaitUntil(() => game.Shows(I18.Get("serverFile.title")), 5);
        // The first sixty letters are shown, as of any text in the file.
        string begins = "127.0.0.1:7878" + new string(' ', 46) + "...";
        // The address has 14 letters and 46 blanks fill it up to 60, after which dots mark the
        // cut.
        string explanation = I18.Get("serverFile.TooLong", DataFiles.PathOf(TARVSettings.OverrideFile), begins);
        Assert.Contains(game.VisibleTexts(), text => text.StartsWith(explanation, StringComparison.Ordinal));
    }

    [IsolatedTheory]
    [InlineData(0, 600)]
    [InlineData(0, 50 << 20)]
    [InlineData(600, 0)]
    [InlineData(600, 600)]
    public void An_address_that_only_white_space_surrounds_is_taken_however_much_of_it_there_is(int before, int after)
    {
        DataFiles.Write(TARVSettings.OverrideFile, [.. Blanks(before), .. "127.0.0.1:7878"u8, .. Blanks(after)]);

        Assert.Equal("127.0.0.1:7878", TARVSettings.serverUrl);
        Assert.True(TARVSettings.IsFromOverrideFile("127.0.0.1:7878"));

        static byte[] Blanks(int count)
        {
            var blanks = new byte[count];
            // Blank, tab, carriage return and line feed take turns, so that each of them has to
            // count as white space.
            for (int i = 0; i < count; i++)
                blanks[i] = " \t\r\n"u8[i % 4];
            return blanks;
        }
    }

    [IsolatedFact]
    public void Bytes_that_are_no_text_are_shown_as_far_as_they_can_be_drawn()
    {
        // The first seven bytes must appear as "???a?b?", with a question mark for each byte that
        // cannot be drawn. The 200 zeros make the text longer than what is shown, hence the dots
        // at its end.
        DataFiles.Write(
            TARVSettings.OverrideFile,
            [0x01, 0xFF, 0xFE, (byte)'a', 0x00, (byte)'b', 0x9C, .. new byte[200]]
        );
        Game.Start();

        game.WaitUntil(() => game.Shows(I18.Get("serverFile.title")), 5);
        string shown = game.VisibleTexts().Single(text => text.Contains(TARVSettings.OverrideFile));
        Assert.Contains("\"???a?b?", shown);
        Assert.Contains("?...\"", shown);
        // Line feeds are let through because the window's own text may contain them.
        Assert.DoesNotContain(shown, letter => char.IsControl(letter) && letter != '\n');
    }
}
