using Tarv.Client.Tests.CityScene;

namespace Tarv.Client.Tests.Windows.Chat;

/// <summary>A player with a citadel and an army, who can found a clan for Bob to join.</summary>
public abstract class ClanMatesTest : CitySceneTest
{
    protected ClanMatesTest(DateTimeOffset? startsAt = null)
        : base(startsAt)
    {
        LoadTemplate("hall07");
        Game.Cheats.setProduction(Fighters(10));
        Game.Cheats.fillBank();
        Game.Step(2);
    }

    protected static LinkedHashMap<ProductionType, int> Fighters(int count) => new() { [TrooperType.FIGHTER] = count };

    protected Peer FoundClanWithBob()
    {
        Game.Await(Services.clan.createClan("Rockets", ClanLogo.BLUE, "", 0));
        Game.Step(2);
        Peer bob = Game.AddPlayer("Bob");
        bob.EnterCity();
        bob.Debug.loadCityFromTemplate("hall07");
        bob.EnterCity().Cheats.setProduction(Fighters(10));
        bob.Clan.joinClan(City.getClanId()!);
        Game.Step(3);
        return bob;
    }

    /// <summary>Clicks something that asks for a line, and enters that line.</summary>
    protected void Answer(string button, string line)
    {
        Game.Tap(button);
        Game.Type(line);
        Game.Tap("OkButton");
    }

    protected void WaitForHud<T>()
        where T : Component
    {
        Game.WaitUntil(() => Stage.Find<T>() is not null && !Game.IsLoading);
        Game.Step(2);
    }

    /// <summary>Lands the chosen troops on open ground.</summary>
    protected void Deploy()
    {
        Vector2 ground = PixelOf(ScenePos.MilliCell(new MilliCellXY(3000, 4650)));
        Game.MouseDown(ground);
        Game.Wait(1);
        Game.MouseUp(ground);
    }

    /// <summary>Begins the attack so that it counts, gives it up and goes home.</summary>
    protected void Surrender()
    {
        Deploy();
        Game.Press(Key.Escape);
        Game.Tap("YesButton");
        // The result comes with the server's answer, which a busy machine may keep for longer than any fixed wait.
        Game.WaitFor("combat.home");
        Game.Tap("combat.home");
        Game.WaitForScene(Scenes.CITY);
    }

    protected bool CanClick(string button) => Game.FindWidget(button).SceneObject.GetInParents<Button>()!.Interactable;
}
