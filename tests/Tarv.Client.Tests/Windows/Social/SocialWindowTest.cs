namespace Tarv.Client.Tests.Windows.Social;

/// <summary>A new player in the city, with the steps that the tests of profiles, clans and leagues share.</summary>
public abstract class SocialWindowTest : IDisposable
{
    private readonly Lazy<TestGame> game;
    private DateTimeOffset? startsAt;
    private TimeZoneInfo? serverZone;

    protected SocialWindowTest() => game = new(() => TestGame.NewPlayer(startsAt: startsAt, serverZone: serverZone));

    protected TestGame Game => game.Value;

    /// <summary>Sets the clock's start and the server's zone for a game that has not begun yet.</summary>
    protected void StartAt(DateTimeOffset moment, TimeZoneInfo? zone = null)
    {
        if (game.IsValueCreated)
            throw new InvalidOperationException("The game has begun already");
        (startsAt, serverZone) = (moment, zone);
    }

    public void Dispose()
    {
        if (game.IsValueCreated)
            Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Clicks each in turn, and waits for the page that it opens.</summary>
    protected void Open(params ReadOnlySpan<string> namesOrTexts)
    {
        foreach (string target in namesOrTexts)
        {
            Game.Click(target);
            Game.Wait(0.4);
        }
    }

    protected void RebuildCitadel()
    {
        _ = Game.City;
        Services.debug.loadCityFromTemplate("hall05");
        Game.WaitUntil(() => AuthorizedUser.clanCitadelRestored);
        Game.Cheats.fillBank();
        Game.Step(3);
    }

    protected Peer AddVeteran(string nickname)
    {
        Peer peer = Game.AddPlayer(nickname);
        peer.EnterCity();
        peer.Debug.loadCityFromTemplate("hall05");
        peer.EnterCity().Cheats.fillBank();
        return peer;
    }

    protected void Fill(string field, string text)
    {
        Game.Click(field);
        TextField.Focused!.Text = "";
        Game.Type(text);
    }

    protected void AssertShows(params string[] namesOrTexts) =>
        Assert.All(
            namesOrTexts,
            it => Assert.True(Game.Shows(it), $"{it} is not in {string.Join(" | ", Game.VisibleTexts())}")
        );

    protected void AssertHides(params string[] namesOrTexts) =>
        Assert.All(namesOrTexts, it => Assert.False(Game.Shows(it), $"{it} is on screen"));
}
