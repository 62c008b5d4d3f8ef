namespace Tarv.Client.Tests.CombatScene;

/// <summary>A player with the means to raise an army, to find a fight and to point at the battlefield.</summary>
public abstract class CombatSceneTest : IDisposable
{
    protected const double LongestFightSeconds = 240;

    protected TestGame Game { get; } = TestGame.NewPlayer();
    protected CombatController Controller => Game.Find<CombatController>();
    protected Combat Combat => Controller.combat;
    protected CombatStatus Status => Combat.getStatus();
    protected static TrooperType Soldier => TrooperType.FIGHTER;

    /// <summary>Open ground at the far end of the plateau, which no HUD covers.</summary>
    protected static Vector2 OpenGround => PixelOf(new MilliCellXY(2400, 4650));

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static Vector2 PixelOf(MilliCellXY point) =>
        CityCamera.Main.WorldToScreenPoint(ScenePos.MilliCell(point)).XY();

    protected static LinkedHashMap<ProductionType, int> Army(params (ProductionType Type, int Count)[] units)
    {
        var army = new LinkedHashMap<ProductionType, int>();
        foreach (var (type, count) in units)
            army[type] = count;
        return army;
    }

    /// <summary>Swaps the city for a complete one with that army, and with room for loot.</summary>
    protected void Arm(string template, params (ProductionType Type, int Count)[] units)
    {
        Services.debug.loadCityFromTemplate(template);
        Game.WaitUntil(() => Game.City.getHall().getLevel() > 1);
        var cheats = Game.Find<CityController>().cityReplicator.debugCityService;
        cheats.setProduction(Army(units));
        cheats.setBank(2000, 2000, 100, 0);
        Game.Step(2);
    }

    /// <summary>Attacks a new player who has gone away, or else whoever the server finds.</summary>
    protected void Attack(bool newcomer = false)
    {
        if (newcomer)
            Game.AddPlayer("Bob").Leave();
        MatcherManager.Load(
            () => newcomer ? Services.debug.attack("Bob") : Services.user.matchStart(),
            LoaderType.WARP
        );
        WaitForHud<CombatAttackHudController>();
    }

    protected void WaitForHud<T>()
        where T : Component
    {
        Game.WaitUntil(() => Stage.Find<T>() is not null && !Game.IsLoading);
        Game.Step(2);
    }

    protected void Hold(Vector2 pixel, double seconds)
    {
        Game.MouseDown(pixel);
        Game.Wait(seconds);
        Game.MouseUp(pixel);
        Game.Step();
    }

    /// <summary>Plays in long frames until the result shows.</summary>
    protected CombatResult FightToTheEnd()
    {
        double frameSeconds = Game.FrameSeconds;
        Game.FrameSeconds = 0.13;
        Game.WaitUntil(() => Stage.Find<CombatResultWindowBase>() is not null, LongestFightSeconds);
        Game.FrameSeconds = frameSeconds;
        Game.Step(2);
        return Status.getResult()!;
    }

    protected void GoHome()
    {
        Game.Click("combat.home");
        Game.WaitForScene(Scenes.CITY);
        Game.Step(2);
    }

    protected CombatReplayInfo LastMail(bool attacks) => Game.Await(Services.user.getMailbox(attacks)).mails[^1];
}
