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

    [IsolatedTheory]
    [InlineData("", "serverFile.Empty")]
    [InlineData(" \n", "serverFile.Empty")]
    [InlineData("127.0.0.1\n", "serverFile.NoPort")]
    [InlineData("nonsense", "serverFile.NoPort")]
    [InlineData("a:b:7878", "serverFile.BadHost")]
    [InlineData("127.0.0.1:+7878", "serverFile.BadPort")]
    [InlineData("127.0.0.1:99999999999", "serverFile.BadPort")]
    [InlineData("localhost:", "serverFile.BadPort")]
    public void A_mistyped_address_is_explained_at_once_and_the_game_closes_on_request(string written, string problem)
    {
        DataFiles.WriteText(TARVSettings.OverrideFile, written);
        Game.Start();

        string explanation = I18.Get(problem, DataFiles.PathOf(TARVSettings.OverrideFile), written.Trim());
        game.WaitUntil(() => Stage.Find<SceneLoader>() is null && game.Shows(I18.Get("serverFile.title")), 5);
        Assert.Contains(game.VisibleTexts(), text => text.StartsWith(explanation, StringComparison.Ordinal));
        Assert.Null(Stage.Find<ErrorWindow>());

        game.Click(I18.Get("exit"));
        Assert.True(Host.IsQuitRequested);
    }

    [IsolatedFact]
    public void Bytes_that_are_no_text_are_shown_as_far_as_they_can_be_drawn()
    {
        DataFiles.Write(
            TARVSettings.OverrideFile,
            [0x01, 0xFF, 0xFE, (byte)'a', 0x00, (byte)'b', 0x9C, .. new byte[200]]
        );
        Game.Start();

        game.WaitUntil(() => game.Shows(I18.Get("serverFile.title")), 5);
        string shown = game.VisibleTexts().Single(text => text.Contains(TARVSettings.OverrideFile));
        Assert.Contains("\"???a?b?", shown);
        Assert.Contains("?...\"", shown);
        Assert.DoesNotContain(shown, letter => char.IsControl(letter) && letter != '\n');
    }
}
