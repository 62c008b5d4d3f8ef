/*
 * Checks how the client meets a connection that is lost, refused, silent or unreadable, and how
 * calls, city commands, the loading overlay and scene changes behave around such trouble. Each
 * test case gets its own instance of the class, and so its own running game, which Dispose ends. A
 * test sets the fault on game.Wire or game.Server first, then acts, lets game time pass, and reads
 * the windows, the log and the recorded calls. IdleCombatScene gives the tests that end in a fight
 * or a replay a scene whose initializer they can inspect.
 */
using static Tarv.Shared.Cities.Commands.GameException;

namespace Tarv.Client.Tests.Net;

public sealed class ConnectionTests : IDisposable
{
    private readonly TestGame game = TestGame.NewPlayer();

    public void Dispose() => game.Dispose();

    [IsolatedFact]
    public void A_stopped_server_brings_the_alert_and_once_it_is_back_OK_returns_to_the_same_city()
    {
        var userId = AuthorizedUser.userId;
        game.Server.Stop();
        game.WaitFor("Connection lost");
        game.Server.Start();
        game.Click("OkButton");
        game.WaitForScene(Scenes.CITY);
        Assert.Equal(userId, AuthorizedUser.userId);
        // One entry belongs to the launch and one to the return after OK.
        Assert.Equal(2, game.Wire.CallsTo("enterCity").Count);
        // The sorted ids equal the distinct ones in sending order only if the ids rise without a
        // repeat: 1, 2, 2 fails on the repeat, and 2, 1 fails on the order.
        Assert.Equal(game.Wire.RequestIds.Order(), game.Wire.RequestIds.Distinct());
    }

    [IsolatedFact]
    public void A_silent_server_brings_the_wheel_at_ten_seconds_and_the_loss_at_twenty()
    {
        game.Wire.IsSilent = true;
        bool answered = false;
        // Both handlers set the flag, so the last assertion shows that neither an answer nor a
        // failure reached the caller, even after the reconnection.
        Services.user.getAntimatterBank().handleAsync(() => answered = true, _ => answered = true);
        // The waits add up to 9.8, 10.2, 19.8 and 20.2 seconds, so each of the two limits is
        // checked just before and just after it.
        game.Wait(9.8);
        Assert.False(game.IsLoading);
        game.Wait(0.4);
        Assert.True(game.IsLoading);
        game.Wait(9.6);
        Assert.True(Services.IsConnected());
        game.Wait(0.4);
        Assert.False(Services.IsConnected());

        game.Wire.IsSilent = false;
        game.Click("OkButton");
        game.WaitForScene(Scenes.CITY);
        Assert.False(answered);
    }

    [IsolatedFact]
    public void A_refusal_with_another_version_asks_for_an_upgrade_until_the_player_comes_back()
    {
        // The refusal is set before the cut, because it is the connection made after the cut that
        // has to meet it.
        game.Wire.RefusingVersion = 5;
        game.Wire.Cut();
        game.WaitFor(I18.Get("UpgradeApp.message"));
        Assert.True(Scenes.IsSceneActive(Launcher.SceneName));

        game.Wire.RefusingVersion = null;
        // No button is pressed here: losing the focus and getting it back is what makes the client
        // try again, now that the refusal is lifted.
        game.Send(InputEvent.Focus(false));
        game.Send(InputEvent.Focus(true));
        game.WaitForScene(Scenes.CITY);
    }

    [IsolatedTheory]
    [InlineData("200 OK", "MaintenanceWindow.text")]
    [InlineData("503 Service Unavailable", "MaintenanceWindow.text")]
    [InlineData("523 Origin Is Unreachable", "networkError.desc")]
    [InlineData(WebStub.Silence, "networkError.desc")]
    public void The_ping_tells_maintenance_from_a_network_failure(string status, string notice)
    {
        using var site = new WebStub([], status);
        // The address has to be in place before the server stops, since the ping follows the loss
        // of the connection.
        TARVSettings.PingUrl = site.Url + "ping";
        game.Server.Stop();
        game.WaitUntil(() => !Services.IsConnected());
        game.Wait(1);
        game.WaitForBackground(() => game.ShowsText(notice));
        // A silent site never answers, so its count stays at 0 and the notice is the network one;
        // the other three statuses are each answered by one request.
        Assert.Equal(status == WebStub.Silence ? 0 : 1, site.Answered);
    }

    [IsolatedFact]
    public void Only_a_server_beyond_this_machine_needs_a_network()
    {
        game.Backend.IsNetworkReachable = false;
        // The restart happens with the network reported as unreachable, and has to get through
        // because the test server runs on this machine. The notice is expected once the address is
        // that of the production server.
        game.Restart();

        TARVSettings.serverUrl = TARVSettings.PROD_SERVER_URL;
        game.Wire.Cut();
        game.WaitFor(I18.Get("networkReachabilityError.desc"));
    }

    [IsolatedFact]
    public void The_back_key_asks_before_it_ends_the_game()
    {
        game.Press(Key.Escape);
        game.WaitFor(I18.Get("Alert.exit.text"));
        // Escape by itself opens the question; the request to quit appears after the exit button
        // is clicked.
        Assert.False(Host.IsQuitRequested);
        game.Click(I18.Get("exit"));
        Assert.True(Host.IsQuitRequested);
    }

    [IsolatedFact]
    public void A_frame_that_cannot_be_decoded_closes_the_connection_and_says_so_at_once()
    {
        float since = Time.RealNow;
        // The frames after it are not read: each would be read out of step.
        game.Wire.DeliverUnreadable([200, 1], frames: 3);
        // This call is made after the unreadable frames were delivered, and its handler must not
        // run, neither now nor after the reconnection.
        bool answered = false;
        Services.user.getAntimatterBank().handleAsync(() => answered = true);
        game.WaitUntil(() => game.ShowsText("unreadableServer.desc"), 5);
        // The limit of one real second tells this path from the watchdog's, which takes twenty
        // seconds to give up a silent connection.
        Assert.InRange(Time.RealNow - since, 0, 1);
        Assert.False(Services.IsConnected());
        // Three frames were delivered and one entry is logged, which shows that reading stopped at
        // the first.
        Assert.Single(game.Log, entry => entry.Message.StartsWith("The server sent a frame that cannot be read"));
        AssertNoErrorWasShownOrReported();

        game.Click("OkButton");
        game.WaitForScene(Scenes.CITY);
        Assert.False(answered);
        Assert.Equal(2, game.Wire.CallsTo("login").Count);
    }

    [IsolatedFact]
    public void A_frame_that_cannot_be_decoded_runs_the_lost_connection_action_in_place_of_the_alert()
    {
        int ran = 0;
        Services.SetOnConnectionLostAction(() => ran++);
        game.Wire.DeliverUnreadable([200, 1]);
        game.WaitUntil(() => ran > 0, 5);
        // The extra frames give a second run of the action, or a late alert, the time to show up
        // before the count is checked.
        game.Step(3);

        Assert.Equal(1, ran);
        // The action serves for one loss: it is cleared once it has run, so a later loss would not
        // find it.
        Assert.Null(Loader.loaderObject.Get<ServiceController>()!.onConnectionLostAction);
        Assert.False(Services.IsConnected());
        Assert.False(game.ShowsText("unreadableServer.desc"));
        AssertNoErrorWasShownOrReported();
    }

    [IsolatedFact]
    public void An_unknown_connect_result_is_left_to_the_watchdog()
    {
        game.Wire.OddConnectResult = [2, 0, 0, 0, 4];
        game.Wire.Cut();
        game.ExpectError(
            "Unexpected connectResultCode: 2",
            () => game.WaitForBackground(() => game.Log.Any(IsOddResult))
        );
        // The clock starts once the odd result is in the log, so the range below measures the time
        // from that result to the alert: the same twenty seconds that a silent server is given.
        float since = Time.RealNow;
        game.WaitUntil(() => game.ShowsText("networkError.desc"), 25);
        Assert.InRange(Time.RealNow - since, 19.9, 20.5);
        game.WaitFor("OkButton");
        AssertNoErrorWasShownOrReported();
        // The message must be in the log files on disk as well, although it was neither shown in
        // an error window nor sent to the server.
        Assert.Contains(
            "Unexpected connectResultCode: 2",
            string.Concat(Directory.GetFiles(DataFiles.PathOf("logs")).Select(File.ReadAllText))
        );

        // The odd result stays in force until it is cleared, so without this line the attempt
        // after OK would meet it again.
        game.Wire.OddConnectResult = null;
        game.Click("OkButton");
        game.WaitForScene(Scenes.CITY);

        static bool IsOddResult(LogEntry entry) =>
            entry.Message.Contains("connectResultCode", StringComparison.Ordinal);
    }

    [IsolatedFact]
    public void A_call_that_cannot_be_written_fails_alone()
    {
        var outcomes = new List<string>();
        Services.user.getAntimatterBank().handleAsync(() => outcomes.Add("before"));
        // The argument of 100,000 characters is what makes the call impossible to write.
        Services.user.buyProductLot(new string('x', 100_000)).onError = _ =>
        {
            outcomes.Add("failed");
            return true;
        };
        Services.user.getInventory().handleAsync(() => outcomes.Add("after"));
        game.ExpectError("Exception", () => game.Step(5));
        // The failure arises on the client, so it is heard before the answers to the calls around
        // it, and those two still arrive in the order they were asked.
        Assert.Equal(["failed", "before", "after"], outcomes);
        // Both lists are counted together, so one recorded call between the two names is what
        // passes.
        Assert.Single(game.Wire.CallsTo("buyProductLot").Concat(game.Wire.CallsTo("logClientError")));
    }

    [IsolatedFact]
    public void An_unclaimed_error_is_shown_unless_its_caller_has_gone()
    {
        var caller = new SceneObject("Caller");
        bool answered = false;
        game.Wire.AnswerNext("getInventory", new ServiceError("X", [1, 2]));
        game.Wire.AnswerNext("getMissions", new ServiceError("Y", []));
        game.Wire.AnswerNext("getLeague", new ServiceError("Z", []));
        // The four calls differ in who is left to hear them: nobody claimed the first, the second
        // has a caller destroyed before any frame runs, and the last two were given a null caller.
        // The first error alone is to be shown, and the null callers' handlers must stay unheard,
        // whether the call was refused or answered.
        Services.user.getInventory();
        Services.user.getMissions().handle(caller, null);
        Services.user.getLeague().handle((Component)null!, () => answered = true);
        Services.user.getAntimatterBank().handle((SceneObject)null!, _ => answered = true);
        caller.Destroy();
        // An error is shown as its cause and then its arguments in brackets, which is why the
        // errors without arguments are looked for as "Y []" and "Z []".
        game.WaitFor("X [1, 2]");
        game.Step(3);
        Assert.False(game.Shows("Y []") || game.Shows("Z []") || answered);
    }

    [IsolatedTheory]
    [InlineData(nameof(Cause.IN_ATTACK), null, CombatInitializer.Mode.ATTACK)]
    [InlineData(
        nameof(Cause.CITY_UNDER_ATTACK),
        "Your city is currently under attack!",
        CombatInitializer.Mode.DEFENCE
    )]
    public void An_unclaimed_refusal_for_a_running_fight_opens_that_fight(
        string cause,
        string? alert,
        CombatInitializer.Mode mode
    )
    {
        // The scene is registered before the refusal arrives, because the refusal itself switches
        // to it.
        Stage.Register(Scenes.COMBAT, IdleCombatScene);
        game.Wire.AnswerNext("getInventory", new ServiceError(cause, []));
        Services.user.getInventory();
        // A fight of the player's own opens without a question, while a city under attack is first
        // announced and opens its fight after OK.
        if (alert is not null)
        {
            game.WaitFor(alert);
            game.Click("OkButton");
        }
        game.WaitUntil(() => Scenes.IsSceneActive(Scenes.COMBAT));
        game.Step(2);
        Assert.Equal(mode, game.Find<CombatInitializer>().mode);
    }

    [IsolatedFact]
    public void A_command_that_the_rules_refuse_is_not_sent_and_a_quiet_city_syncs()
    {
        var controller = game.Find<CityController>();
        // With an empty bank the rules refuse the upgrade of the hall on the client. The frames
        // that follow let the bank change go out before the record of calls is cleared, so that
        // the counts below start from nothing.
        game.Cheats.setBank(0, 0, 0, 0);
        game.Step(2);
        game.Wire.Calls.Clear();

        controller.cityService.upgradeBuilding(game.City.getHall().getId());
        game.Step(2);
        // Nothing at all may be sent in this time, not even a sync. The next one falls due in the
        // ten seconds after it, so the quiet spell before a sync ends somewhere between about 25
        // and 35 seconds.
        game.Wait(seconds: 25);
        Assert.Empty(game.Wire.CallsTo("workCityCommand"));

        game.Wait(seconds: 10);
        var sent = (CityClientUpdate)game.Wire.CallsTo("workCityCommand").Single().args[0]!;
        Assert.Equal("sync", sent.update.command.method);
    }

    [IsolatedFact]
    public void After_months_of_running_the_city_still_keeps_time_to_the_frame()
    {
        // 200 days are 17,280,000 seconds, beyond 2 to the 24th (16,777,216), where neighbouring
        // float values lie 2 seconds apart. A clock that went through such a float could not show
        // the passing of single frames.
        game.Wait(hours: 24 * 200);
        game.WaitForScene(Scenes.CITY);

        long before = game.City.now();
        game.Step(3);
        // Three frames have to move the city's clock by about 50 milliseconds, with one to spare
        // either way.
        Assert.InRange(game.City.now() - before, 49, 51);
    }

    [IsolatedFact]
    public void After_months_of_running_the_server_still_checks_every_city_command()
    {
        // 40 days are 3,456,000 seconds, where neighbouring float values lie a quarter of a second
        // apart, which is coarse enough to put a command's time well off the server's.
        game.Wait(hours: 24 * 40);
        game.WaitForScene(Scenes.CITY);
        var commands = game.Find<CityController>().cityService;
        game.Step(2);
        int before = game.Server.HashComparisons;
        game.Wire.Calls.Clear();

        // A command stamped ahead of the server's clock is played at the server's time, and its hashes are not checked.
        for (var frames = 1; frames <= 12; frames++)
        {
            commands.sync();
            game.Step(frames);
        }
        game.Step(2);
        int sent = game.Wire.CallsTo("workCityCommand").Count;
        // Twelve syncs are sent by the loop, and the range leaves room for up to eight commands
        // that the game sends of its own accord.
        Assert.InRange(sent, 12, 20);
        // Each checked command adds two comparisons, so 12 commands must add 24; one that was
        // stamped ahead would leave the sum short.
        Assert.Equal(2 * sent, game.Server.HashComparisons - before);
    }

    [IsolatedFact]
    public void A_command_that_the_server_refuses_is_undone_and_later_ones_still_agree()
    {
        var commands = game.Find<CityController>().cityReplicator.debugCityService;
        int before = Titan();
        game.Wire.RefuseNext("workCityCommand", Cause.SERVER_ERROR);
        commands.setBank(before - 100, 0, 0, 0);
        // The command takes effect on the client at once, before the server has answered, and is
        // rolled back when the refusal comes in.
        Assert.Equal(before - 100, Titan());
        game.Step(2);
        Assert.Equal(before, Titan());

        commands.setBank(before - 7, 0, 0, 0);
        game.Wait(minutes: 2);
        Assert.True(game.Server.HashComparisons > 2);
        game.Restart();
        // The restarted game enters the city afresh, so this shows that the second command held
        // beyond the client's own running copy.
        Assert.Equal(before - 7, Titan());

        int Titan() => game.City.getResource(Resource.TITAN);
    }

    [IsolatedFact]
    public void A_pushed_change_that_the_city_cannot_run_is_refused_and_later_commands_still_agree()
    {
        var commands = game.Find<CityController>().cityService;
        // This sync is sent for the sake of its serverSideModCount, which the pushed updates below
        // have to carry to be taken as the next ones.
        commands.sync();
        game.Step(2);
        var modCount = ((CityClientUpdate)game.Wire.CallsTo("workCityCommand")[^1].args[0]!).update.serverSideModCount;
        int before = game.City.getResource(Resource.TITAN);
        int comparisons = game.Server.HashComparisons;

        // One call names a command that does not exist, and the other names a real one with
        // arguments it cannot run with. Both carry the same modCount, since neither is expected to
        // change the city.
        foreach (
            var wrong in new[]
            {
                new ServiceCall(nameof(CityInternalService), "noSuchCommand", []),
                new ServiceCall(nameof(CityInternalService), "addResource", [Resource.TITAN, 100, null]),
            }
        )
            game.Wire.Push(
                new CityInternalUpdate(
                    new StateReplicatorInternalUpdate<ServiceCall, byte[]>(modCount, null, game.City.now(), wrong)
                )
            );
        game.Step(3);

        Assert.Equal(before, game.City.getResource(Resource.TITAN));
        Assert.Null(Stage.Find<ErrorWindow>());
        commands.sync();
        game.Step(3);
        // The one sync after the bad pushes adds its two comparisons, so the server still checks
        // this client's hashes.
        Assert.Equal(comparisons + 2, game.Server.HashComparisons);
    }

    [IsolatedFact]
    public void A_search_that_finds_nobody_says_so_and_allows_another()
    {
        // The call itself is answered with nothing; the outcome of the search arrives later as a
        // pushed message.
        game.Wire.AnswerNext("matchStart", null);
        MatcherManager.Load(Services.user.matchStart, LoaderType.WHEEL);
        // A second search while the first is running must not be sent. The count at the end shows
        // it: three loads make two calls, one for this pair and one for the later search.
        MatcherManager.Load(Services.user.matchStart, LoaderType.WHEEL);
        game.Wait(1);
        Assert.True(game.IsLoading);
        game.Wire.Push(new AttackCombatNotFoundMessage());
        game.WaitFor(I18.Get("Matcher.combatNotFound"));

        game.Wire.AnswerNext("matchStart", null);
        Stage.Register(Scenes.COMBAT, IdleCombatScene);
        MatcherManager.Load(Services.user.matchStart, LoaderType.WARP);
        game.Wire.Push(new AttackCombatStartedMessage());
        game.WaitUntil(() => Scenes.IsSceneActive(Scenes.COMBAT));
        Assert.Equal(2, game.Wire.CallsTo("matchStart").Count);
    }

    [IsolatedFact]
    public void The_overlay_stays_while_any_key_wants_it_and_comes_back_as_a_wheel_after_an_alert()
    {
        object first = new(),
            second = new();
        SceneLoader.Show(first, loaderType: LoaderType.WARP);
        SceneLoader.Show(second);
        SceneLoader.Hide(first);
        game.Wait(2);
        // The second key asked for no type of its own, and the warp that the first key brought
        // stays even though that key has let go.
        Assert.NotNull(Stage.Find<SceneWarp>());

        Alert.ShowOk("Alert", "Over everything");
        game.Wait(2);
        // The alert takes the overlay's place while it is open, though the second key still wants
        // the overlay.
        Assert.False(game.IsLoading);
        game.Click("OkButton");
        game.Step(2);
        Assert.True(game.IsLoading);
        Assert.Null(Stage.Find<SceneWarp>());

        SceneLoader.Hide(second);
        game.Step(2);
        Assert.False(game.IsLoading);
    }

    [IsolatedFact]
    public void A_reloaded_replay_is_the_same_replay()
    {
        var replayId = new UUID(3, 4);
        Stage.Register(Scenes.COMBAT, IdleCombatScene);
        Scenes.OpenCombatReplay(replayId);
        game.Step(5);
        var first = game.Find<CombatInitializer>();
        Scenes.Reload();
        // The old scene has to be gone first, or the search below could find its initializer in
        // place of the new one.
        game.WaitUntil(() => first.IsDestroyed);
        var again = game.Find<CombatInitializer>();
        Assert.Equal((CombatInitializer.Mode.REPLAY, replayId), (again.mode, again.replayId));
    }

    /// <summary>An answer belongs to the one call that it was asked with: a second call, or none, is a mistake made plain.</summary>
    [IsolatedFact]
    public void An_answer_is_heard_for_its_own_call_and_a_second_call_or_none_is_refused()
    {
        // The launch may have sent settings already, so the final count is taken relative to this
        // one.
        int sent = game.Wire.CallsTo("updateSettings").Count;
        List<string> heard = [];
        // One refusal is set and it falls to the next call, so the first handler gets a cause and
        // the second gets null, which is heard as "second " with nothing after it.
        game.Wire.RefuseNext("updateSettings", Cause.SERVER_ERROR);
        Services.Answered<UserService>(
            user => user.updateSettings(Settings.settings),
            refusal => heard.Add($"first {refusal?.cause}")
        );
        Services.Answered<UserService>(
            user => user.updateSettings(Settings.settings),
            refusal => heard.Add($"second {refusal?.cause}")
        );
        Assert.Throws<InvalidOperationException>(() =>
            Services.Answered<UserService>(_ => { }, _ => heard.Add("none"))
        );
        // The exception comes with the second call, when the first has already been sent. Its
        // handler is therefore still heard, and the calls add up to three: first, second and one
        // of this pair.
        Assert.Throws<InvalidOperationException>(() =>
            Services.Answered<UserService>(
                user =>
                {
                    user.updateSettings(Settings.settings);
                    user.updateSettings(Settings.settings);
                },
                _ => heard.Add("twice")
            )
        );
        game.Step(4);

        Assert.Equal(["first SERVER_ERROR", "second ", "twice"], heard);
        Assert.Equal(sent + 3, game.Wire.CallsTo("updateSettings").Count);
    }

    /// <summary>What goes wrong on a socket's thread is the connection's to handle, not an error to show.</summary>
    private void AssertNoErrorWasShownOrReported()
    {
        Assert.Null(Stage.Find<ErrorWindow>());
        Assert.Empty(game.Wire.CallsTo("logClientError"));
    }

    private static SceneObject IdleCombatScene() =>
        new SceneObject().With(new CombatInitializer { combatController = new(), Enabled = false });
}
