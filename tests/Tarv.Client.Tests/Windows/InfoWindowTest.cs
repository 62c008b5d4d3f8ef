using Tarv.Client.Tests.CityScene;

namespace Tarv.Client.Tests.Windows;

/// <summary>A city in which to open windows, and to see which commands they send.</summary>
public abstract class InfoWindowTest : CitySceneTest
{
    private const double SlideSeconds = 0.4;

    private int commandsSeen;

    protected DebugCityService Cheats => Controller.debugCityService;

    /// <summary>Opens a window and lets it slide in. What was sent before no longer counts.</summary>
    protected void Open(Action show)
    {
        Game.Step(2);
        _ = NewCommands();
        show();
        Game.Wait(SlideSeconds);
    }

    protected void Press(string nameOrText)
    {
        Game.Click(nameOrText);
        Game.Wait(SlideSeconds);
    }

    protected void CloseWindows()
    {
        WindowLayer.instance.SceneObject.ClearChildren();
        Game.Step();
    }

    /// <summary>The city commands that have reached the server since the last look, without the heartbeat.</summary>
    protected List<string> NewCommands()
    {
        List<ServiceCall> calls = Game.Wire.CallsTo("workCityCommand");
        var methods = calls.Skip(commandsSeen).Select(call => ((CityClientUpdate)call.args[0]!).update.command.method);
        commandsSeen = calls.Count;
        return [.. methods.Where(method => method != "sync")];
    }

    protected static bool IsOpen<T>()
        where T : class => Stage.Find<T>() is not null;

    protected List<string> TextsOf<T>()
        where T : Component => [.. Game.Find<T>().GetAllInChildren<Label>().Select(label => label.Text)];

    /// <summary>A grown city, whose laboratory has just been upgraded so that there is something to research.</summary>
    protected TrooperType PrepareResearch()
    {
        LoadTemplate("hall07");
        foreach (BType type in new[] { BType.HALL, BType.LABORATORY })
        {
            Cheats.setBank(9_000_000, 9_000_000, 50_000, 0);
            Controller.cityService.upgradeBuilding(First(type).id);
            Cheats.finishAll();
        }

        return TrooperType.SHOOTER;
    }
}
