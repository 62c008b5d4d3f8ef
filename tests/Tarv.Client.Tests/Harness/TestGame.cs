using Tarv.Desktop.StandIns;

namespace Tarv.Client.Tests.Harness;

/// <summary>
/// The real client without a window, playing on the real local server with hashing on. One manual clock moves both, and
/// a call made in one frame is answered in the next. An error logged on either side, or a hash that differs, fails the
/// test. The client's state is process-wide, so mark the test as isolated.
/// </summary>
public sealed partial class TestGame : TestEngine
{
    public const string Nickname = "Tester";

    private const double LongestPlayedWaitSeconds = 30;
    private const int LeapsInLongWait = 20;
    private const string TileJobsLeft = "A tile was still being cached a minute later";

    private readonly List<Peer> peers = [];
    private readonly StaticState freshStatics;

    /// <summary>So that the server chooses alike in every run, such as the bases that it raids.</summary>
    private const long ServerSeed = 1;

    /// <summary>An empty data folder and a running server. Nothing shows before <see cref="Launch"/>.</summary>
    /// <param name="startsAt">The clock's start, for a test that means to meet a month's end or a leap day.</param>
    /// <param name="serverZone">Where the server's months begin; Greenwich's by default, whatever the machine's.</param>
    public TestGame(DateTimeOffset? startsAt = null, TimeZoneInfo? serverZone = null)
    {
        Backend.StartedAt = startsAt ?? Backend.StartedAt;
        string serverFolder = Path.Join(Backend.DataDirectory, "server");
        var zone = serverZone ?? TimeZoneInfo.Utc;
        var serverStart = Task.Run(() => new TestServer(serverFolder, Backend.UtcNow, zone, ServerSeed));
        ArtLibrary.Register();
        DesktopPlugins.Install();
        Server = serverStart.GetAwaiter().GetResult();
        Wire = new Wire(Server);
        TARVSettings.serverUrl = Wire.Address;
        AuthToken.OPEN_SECRET = Server.DeviceSalt;
        freshStatics = new StaticState();
    }

    public TestServer Server { get; }
    public Wire Wire { get; }

    /// <summary>The predicted city of the city scene. It is a new object after every reconciliation.</summary>
    public City City => Find<CityController>().city;

    /// <summary>Whether a loading overlay covers the scene.</summary>
    public bool IsLoading => Stage.Find<SceneLoader>() is not null;

    /// <summary>A player who has just registered, looking at their city.</summary>
    public static TestGame NewPlayer(
        bool tutorial = false,
        DateTimeOffset? startsAt = null,
        TimeZoneInfo? serverZone = null
    )
    {
        var game = new TestGame(startsAt, serverZone);
        SkipTitleArt();
        game.Register(tutorial);
        game.Launch();
        game.WaitForScene(Scenes.CITY);
        return game;
    }

    /// <summary>Gives this device an account, as an earlier run would have.</summary>
    public void Register(bool tutorial = false)
    {
        using var account = NewPeer();
        account.Register(Nickname, Device.UniqueId, tutorial);
        Auth.preferredAuthType = AuthType.DEVICE;
    }

    /// <summary>Starts the game as the desktop program does.</summary>
    public void Launch() => Game.Start();

    /// <summary>Ends the game and starts it again on the same data folder, that much later.</summary>
    public void Relaunch(TimeSpan away = default)
    {
        Assert.True(TileJobsHaveEnded(), TileJobsLeft);
        Host.Stop();
        freshStatics.Restore();
        Backend.Advance(away.TotalSeconds);
        Host.Start(Backend);
        Launch();
    }

    /// <summary>Relaunches, and waits for the city.</summary>
    public void Restart(TimeSpan away = default)
    {
        Step(2);
        Relaunch(away);
        WaitForScene(Scenes.CITY);
    }

    /// <summary>Registers another player, past the tutorial.</summary>
    public Peer AddPlayer(string nickname)
    {
        var peer = NewPeer();
        peers.Add(peer);
        return peer.Register(nickname, "device of " + nickname);
    }

    /// <summary>
    /// Up to half a minute is played frame by frame. A longer time passes in a few leaps, which the city and the server
    /// follow, but animations and battles do not.
    /// </summary>
    public void Wait(double seconds = 0, double minutes = 0, double hours = 0)
    {
        double total = seconds + 60 * (minutes + 60 * hours);
        if (total <= LongestPlayedWaitSeconds)
        {
            base.Wait(total);
            return;
        }
        for (int i = 0; i < LeapsInLongWait; i++)
        {
            Skip(total / LeapsInLongWait);
            Step(2);
        }
    }

    /// <summary>Waits until the scene is loaded, the player is logged in and no overlay is left.</summary>
    public void WaitForScene(string name) =>
        WaitUntil(
            () =>
                Scenes.IsSceneActive(name) && Services.IsConnected() && AuthorizedUser.userId is not null && !IsLoading,
            $"the scene {name}"
        );

    /// <summary>Waits until a widget of that name or text is on screen, and no overlay covers it.</summary>
    public void WaitFor(string nameOrText) =>
        WaitUntil(() => !IsLoading && this.Shows(nameOrText), $"\"{nameOrText}\"");

    /// <summary>Whether the text of that key in the language file is on screen.</summary>
    public bool ShowsText(string key, params object?[] args) => this.Shows(I18.Get(key, args));

    /// <summary>The first active component of that type.</summary>
    public T Find<T>()
        where T : class => Scenes.FindRequiredObjectOfType<T>();

    /// <summary>Makes a remote call as this player, and plays until it is answered. A refusal is thrown.</summary>
    public T Await<T>(ServiceAsync<T> call)
    {
        T result = default!;
        var pending = call.handleAsync(
                answer => result = answer,
                error => throw new GameException(error.cause, error.args)
            )
            .WaitCompletedRoutine();
        WaitUntil(() => !pending.MoveNext(), "the server's answer");
        return result;
    }

    public override void Dispose()
    {
        try
        {
            peers.ForEach(peer => peer.Dispose());
            Server.Dispose();
        }
        finally
        {
            bool tilesEnded = TileJobsHaveEnded();
            base.Dispose();
            Wire.Dispose();
            Assert.True(tilesEnded, TileJobsLeft);
        }
    }

    protected override void OnFrameEnded()
    {
        Server.SetClock(Backend.UtcNow);
        Wire.Pump();
    }

    /// <summary>Painting a title screen that shows for a few frames would take a quarter of a short test's time.</summary>
    private static void SkipTitleArt()
    {
        foreach (
            string path in Assets.Paths.Where(path => path.StartsWith("UI/Title/", StringComparison.Ordinal)).ToList()
        )
            Assets.Register(path, () => Sprite.From(Texture.Generate(1, 1, _ => Color.Black)));
    }

    /// <summary>
    /// A tile still being cached would write into the data folder after it is gone, and log that into the next test. A
    /// restart puts back the count of such jobs too, which those still running would then take below zero. A busy
    /// machine's pool may be slow to run them.
    /// </summary>
    private static bool TileJobsHaveEnded() =>
        SpinWait.SpinUntil(() => !WuvoMapLoader.IsAtWork, TimeSpan.FromMinutes(1));

    /// <summary>A player on the same server who keeps this game's time, and whose doings the game looks for.</summary>
    private Peer NewPeer() =>
        new(Server.Port, Server.DeviceSalt, () => Backend.UtcNow.ToUnixTimeMilliseconds(), Wire.ExpectPushes);

    private void WaitUntil(Func<bool> condition, string what)
    {
        try
        {
            WaitUntil(condition);
        }
        catch (TimeoutException)
        {
            Assert.Fail($"Waited in vain for {what}. The screen reads: {string.Join(" | ", this.VisibleTexts())}");
        }
    }
}
