/*
 * Runs the client, or just its engine, against one fake object that sits behind every plug-in
 * interface, and checks what adverts, social login, analytics and push are asked to do.
 * Constructing a FakePhone puts it into the static Plugins slots, so a test does that before it
 * triggers the code that needs a plug-in. What the client asks of the plug-ins lands as text in
 * Heard, in call order, while calls to the server are read from the game's wire. Answers run the
 * other way through the callbacks that the fake was given: login answers at once, adverts only
 * when the test calls Raise.
 */
namespace Tarv.Client.Tests.Net;

public sealed class PluginTests
{
    [IsolatedTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_advert_holds_the_scene_switch_until_it_is_closed(bool underAnOverlay)
    {
        using var game = TestGame.NewPlayer();
        // The phone replaces the plug-ins only after the player is in the game, so the start
        // leaves no "activation" or "badge 0" in Heard, which is compared as a whole below.
        var phone = new FakePhone();
        if (underAnOverlay)
        {
            SceneLoader.Show(phone);
            game.Step(2);
        }
        var source = new AdSource
        {
            adUnitId = "unit",
            requestProps = new() { ["keywords"] = "a,b", ["gender"] = "f" },
        };
        // The answer is queued before PrepareAd, whose request it has to meet. The keywords "a,b"
        // must come out as "load a b Female": the fake joins them with a blank, so a client that
        // did not split them at the comma would give "a,b" here.
        game.Wire.AnswerNext("getAd", new AdImpression(new UUID(1, 1), "rule", source));
        AdManager.PrepareAd("afterCombat");
        // The old city is kept in hand because its destruction is the sign that the reload went
        // through. Up to the closing event it has to stay alive, even though the reload was asked
        // for long before.
        var city = game.Find<CityController>();
        Scenes.Reload();
        game.Wait(1);
        phone.Raise(AdEvent.OnAdLoaded);
        game.Wait(1);
        Assert.False(city.IsDestroyed);

        phone.Raise(AdEvent.OnAdClosed);
        game.WaitUntil(() => city.IsDestroyed);
        Assert.Equal(["load a b Female", "show", "destroy"], phone.Heard);
        // The fourth argument of each status call is the name of the event, so this also fixes
        // that each event is reported once and in order.
        Assert.Equal(["OnAdLoaded", "OnAdClosed"], game.Wire.CallsTo("adStatus").Select(call => call.args[3]));
    }

    [IsolatedFact]
    public void A_connection_lost_while_an_advert_is_requested_holds_up_nothing()
    {
        using var game = TestGame.NewPlayer();
        // Silence keeps the request open until the connection is cut. It is lifted before OK is
        // clicked, because the way back into the city needs answers again.
        game.Wire.IsSilent = true;
        AdManager.PrepareAd("afterCombat");
        game.Step();
        game.Wire.Cut();
        game.Wire.IsSilent = false;
        game.WaitFor("Connection lost");
        game.Click("OkButton");
        game.WaitForScene(Scenes.CITY);
    }

    [IsolatedFact]
    public void A_Facebook_player_registers_with_what_the_network_told()
    {
        using var game = new TestGame();
        _ = new FakePhone();
        Auth.preferredAuthType = AuthType.FACEBOOK;
        // Only the next login is refused, and NOT_REGISTERED sends the player to the form where
        // the name is typed, so that a register call follows.
        game.Wire.RefuseNext("login", GameException.Cause.NOT_REGISTERED);
        game.Launch();
        game.WaitFor("Play");
        game.Type("Nova");
        game.Click("Play");
        game.WaitFor("Login failed");

        object?[] args = game.Wire.CallsTo("register").Single().args;
        var (token, info) = ((AuthToken)args[0]!, (RegistrationInfo)args[4]!);
        // The id and the credential come from the access token that the fake sets in LogIn. Its
        // profile holds only an age range, 18 to 21, which becomes "from 18 to 21", and the
        // missing email becomes "Unknown".
        Assert.Equal((AuthType.FACEBOOK, "42", "secret"), (token.principal.type, token.principal.id, token.credential));
        Assert.Equal(("42", "Unknown", "from 18 to 21"), (info.socialId, info.email, info.age));
        Assert.DoesNotContain(game.Log, entry => entry.Message.Contains("secret"));
    }

    [IsolatedFact]
    public void Only_a_well_formed_Google_answer_gives_a_token()
    {
        using var engine = new TestEngine();
        _ = new FakePhone();
        var bridge = GoogleAuthBridge.On(new SceneObject("Receiver"));
        var credentials = new List<string?>();
        // A token needs an answer of exactly two parts around a comma, the second not empty, with
        // an optional "false:" in front. So "false:id,one" gives "one" and "id,two" gives "two",
        // while "true:id,secret" gives null although its parts are in order.
        foreach (string answer in new[] { "false:id,one", "id,two", "true:id,secret", "", "id,", "id,secret,more" })
        {
            bridge.TryLogin(token => credentials.Add(token?.credential), popup: true);
            // The message finds the bridge by the name of its scene object. The step comes before
            // the next login, so that each answer stays paired with its own callback.
            AndroidNative.SendMessage("Receiver", "GoogleAuthCallback", answer);
            engine.Step();
        }
        Assert.Equal(["one", "two", null, null, null, null], credentials);
        // Two of the refused answers contain "secret", so a log entry that quoted a bad answer in
        // full would be caught here.
        Assert.DoesNotContain(engine.Log, entry => entry.Message.Contains("secret"));
    }

    [IsolatedFact]
    public void Levels_and_the_push_id_are_reported_but_spending_only_on_the_default_server()
    {
        using var game = new TestGame();
        var phone = new FakePhone();
        game.Register();
        game.Launch();
        game.WaitForScene(Scenes.CITY);
        // The fake raises Registered with "provider" and "id", and the client joins the two with a
        // colon.
        Assert.Equal("provider:id", game.Wire.CallsTo("updatePushDeviceRegistrationId").Single().args[0]);

        var environment = new ClientCityEnvironment();
        environment.notifyNewLevel(5, 4, 10, 3);
        // The server is not the default one yet, so this spending must leave no trace in Heard.
        // After the address changes, -9 is reported as a positive 9.
        environment.spendAntimatter(-1, "elsewhere");
        TARVSettings.serverUrl = TARVSettings.PROD_SERVER_URL;
        environment.spendAntimatter(-9, "boost");
        Assert.Equal(
            [
                "activation",
                "badge 0",
                "economy_level_finish 4 4_level 10 3",
                "economy_level_start 5 5_level 10 3",
                "send",
                "fb_mobile_spent_credits 9 boost",
            ],
            phone.Heard
        );
    }

    /// <summary>Takes the place of every plug-in, and notes what it is asked to do.</summary>
    private sealed class FakePhone
        : ISocialSdk,
            IAdSdk,
            IInterstitialAd,
            IAnalyticsSdk,
            IPushSdk,
            INativeBridge,
            INativeObject
    {
        /// <summary>
        /// Stays null until CreateInterstitial is called, so Raise throws before that. A later
        /// interstitial replaces the handler of an earlier one.
        /// </summary>
        private Action<AdEvent, string?>? onAdEvent;

        /// <summary>
        /// One object fills all the slots, which gives the calls to different plug-ins a single
        /// common order in Heard.
        /// </summary>
        public FakePhone() =>
            (Plugins.Social, Plugins.Ads, Plugins.Analytics, Plugins.Push, Plugins.Native) = (
                this,
                this,
                this,
                this,
                this
            );

        public event Action<string, string>? Registered;

        public List<string> Heard { get; } = [];
        public bool IsInitialized { get; private set; }
        public SocialAccessToken? CurrentAccessToken { get; private set; }
        public bool IsLoaded { get; private set; }
        public INativeObject CurrentActivity => this;

        public void Raise(AdEvent adEvent)
        {
            // Set before the callback runs, so that a handler which asks IsLoaded while it deals
            // with the event sees the new state.
            IsLoaded = adEvent == AdEvent.OnAdLoaded;
            onAdEvent!(adEvent, null);
        }

        public void Initialize(Action onReady)
        {
            IsInitialized = true;
            onReady();
        }

        public void LogIn(string[] readPermissions, Action<SocialLoginResult?> onResult)
        {
            // The token is in place before onResult is called, because the callback runs inside
            // LogIn and may read CurrentAccessToken at once.
            CurrentAccessToken = new("42", "secret");
            var ages = new Dictionary<string, object> { ["min"] = 18, ["max"] = 21 };
            onResult(new(false, null, new Dictionary<string, object?> { ["age_range"] = ages }));
        }

        public void LogOut() => CurrentAccessToken = null;

        /// <summary>
        /// The number is folded into the name, so 9 credits with the one parameter "boost" are
        /// noted as "fb_mobile_spent_credits 9 boost".
        /// </summary>
        public void LogAppEvent(string name, float? number, IReadOnlyDictionary<string, object> parameters) =>
            ReportEvent($"{name} {number}", parameters);

        public void ReportActivation() => Heard.Add("activation");

        public bool RequestAdvertisingId(Action<AdvertisingId> onAnswer) => false;

        public IInterstitialAd CreateInterstitial(string adUnitId, Action<AdEvent, string?> onEvent)
        {
            onAdEvent = onEvent;
            return this;
        }

        public void Load(AdRequest request) => Heard.Add($"load {string.Join(' ', request.Keywords)} {request.Gender}");

        public void Show() => Heard.Add("show");

        public void Destroy() => Heard.Add("destroy");

        public void ReportEvent(string name, IReadOnlyDictionary<string, object> parameters) =>
            Heard.Add($"{name} {string.Join(' ', parameters.Values)}");

        public void SendBufferedEvents() => Heard.Add("send");

        public bool Initialize(bool handleReceived, int firstNotificationId, bool incrementalIds)
        {
            // Raised inside Initialize, so only a handler that was added before this call hears of
            // the registration.
            Registered?.Invoke("provider", "id");
            return true;
        }

        public void SetBadge(int number) => Heard.Add($"badge {number}");

        public object? Call(string method, params object?[] args) => null;
    }
}
