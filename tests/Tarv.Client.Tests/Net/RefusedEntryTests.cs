/*
 * Has the server refuse the call that opens a battle or the map, and checks what the player is
 * told and where the client goes next. The refusal is queued first, as it strikes the next call of
 * that name, and then Open brings the game to that call. In one test the client tells of the
 * refusal itself and OK leads away from it. In the other Services.IsServerFailureExplained holds
 * back both the alert and a second try until it turns false. The number of calls on the wire shows
 * whether the client tried again.
 */
using Tarv.Client.CombatScene;
using Tarv.Client.CombatScene.Hud;
using static Tarv.Shared.Cities.Commands.GameException;

namespace Tarv.Client.Tests.Net;

/// <summary>A battle or the map that the server will not open is told, and never leaves the player at the wheel.</summary>
public sealed class RefusedEntryTests
{
    [IsolatedTheory]
    [InlineData("enterAttackCombat")]
    [InlineData("enterDefenceCombat")]
    [InlineData("enterLiveCombat")]
    [InlineData("getReplay")]
    [InlineData("enter")]
    public void A_refused_entry_into_a_battle_or_the_map_is_told_and_ok_leads_back_to_the_colony(string call)
    {
        using var game = TestGame.NewPlayer();
        game.Wire.RefuseNext(call, Cause.SERVER_ERROR);
        Open(game, call);

        game.WaitFor(I18.Get(call == "enter" ? "mapEnterError.title" : "combatEnterError.title"));
        Assert.True(game.ShowsText("enterError.homeDesc", I18.Get("GameException.SERVER_ERROR")));
        // The failure may appear only inside the longer message checked above, not as a text of
        // its own.
        Assert.False(game.Shows(I18.Get("GameException.SERVER_ERROR")));
        if (call == "enter")
        {
            // Behind the alert the map waits for nothing: it neither starts nor tells the server where the player is.
            game.Wait(1);
            Assert.Empty(game.Wire.CallsTo("update"));
            Assert.False(game.ShowsText("StartWuvoWarning.text"));
        }
        game.Click("OkButton");
        if (call == "enterAttackCombat")
        {
            // The attack still runs on the server, and the city leads back into it.
            game.WaitUntil(() => Stage.Find<CombatAttackHudController>() is not null && !game.IsLoading);
            // The first call is the refused one and the second comes from the city after OK. It
            // gets through because the refusal was used up.
            Assert.Equal(2, game.Wire.CallsTo(call).Count);
            return;
        }
        game.WaitForScene(Scenes.CITY);
        // For the other calls the city is the end of the way, so a second call would mean an
        // unwanted retry.
        Assert.Single(game.Wire.CallsTo(call));
    }

    [IsolatedTheory]
    [InlineData("enterAttackCombat")]
    [InlineData("enter")]
    public void A_refused_entry_that_the_server_explains_itself_is_tried_again_once_that_is_read(string call)
    {
        using var game = TestGame.NewPlayer();
        bool isExplained = true;
        // The function reads the local variable each time it is asked, so the assignment further
        // down is enough to end the explanation.
        Services.IsServerFailureExplained = () => isExplained;
        game.Wire.RefuseNext(call, Cause.SERVER_ERROR);
        Open(game, call);
        game.WaitUntil(() => game.Wire.CallsTo(call).Count == 1);
        // Three seconds leave room for an alert or an early retry to show itself before the checks
        // that there is none.
        game.Wait(3);
        Assert.False(game.ShowsText("combatEnterError.title") || game.ShowsText("mapEnterError.title"));
        Assert.False(game.ShowsText("GameException.SERVER_ERROR"));
        Assert.Single(game.Wire.CallsTo(call));

        isExplained = false;
        if (call == "enter")
            game.WaitForMap();
        else
            game.WaitUntil(() => Stage.Find<CombatAttackHudController>() is not null && !game.IsLoading);
        Assert.Equal(2, game.Wire.CallsTo(call).Count);
        Assert.False(game.IsLoading);
    }

    private static void Open(TestGame game, string call)
    {
        switch (call)
        {
            case "enterAttackCombat":
                Services.debug.loadCityFromTemplate("hall04");
                // A hall above level 1 is the sign that the template has taken hold. The army is
                // only set after that, on the city that will attack.
                game.WaitUntil(() => game.City.getHall().getLevel() > 1);
                var army = new LinkedHashMap<ProductionType, int>();
                army[TrooperType.FIGHTER] = 5;
                game.Find<CityController>().cityReplicator.debugCityService.setProduction(army);
                game.Step(2);
                game.AddPlayer("Bob").Leave();
                MatcherManager.Load(() => Services.debug.attack("Bob"), LoaderType.WARP);
                break;
            case "enterDefenceCombat":
                Scenes.OpenCombatDefence();
                break;
            case "enterLiveCombat":
                Scenes.OpenCombatLiveReplay(new UUID(1, 2));
                break;
            case "getReplay":
                Scenes.OpenCombatReplay(new UUID(1, 2));
                break;
            // Stands for "enter". A new name in the test data without a case of its own would also
            // end up here and open the map.
            default:
                game.Click("city.map");
                break;
        }
    }
}
