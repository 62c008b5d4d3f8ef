/*
 * Plays a recorded battle in a real window and saves a far and a near picture at four moments, for
 * three hall levels.
 */
using Tarv.Art;
using Tarv.Client.CityScene.Steering;
using Tarv.Client.CombatScene;
using Tarv.Client.CombatScene.Views.Units;
using Tarv.Client.Tests.CombatScene;

namespace Tarv.Desktop.Tests;

public sealed class BattleTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(6)]
    [InlineData(10)]
    public void A_battle_is_drawn_from_near_and_far(int hall)
    {
        using var window = new RealWindow();
        ArtLibrary.Register();
        var controller = GrandBattle.Show(GrandBattle.Record(hallLevel: hall));
        var camera = Stage.Find<CityCamera>()!;
        var overview = camera.Transform.Position;
        foreach (int second in new[] { 8, 12, 17, 26 })
        {
            // Waits only for the time still missing: at 8 seconds played, the moment 12 needs 4
            // more.
            window.Wait(second - controller.playedTime / 1000.0);
            camera.Transform.Position = overview;
            window.Capture().Save($"battle-hall{hall}-{second:00}-far");
            camera.Transform.Position = ThickOfIt() - camera.Transform.Forward * 36;
            window.Capture().Save($"battle-hall{hall}-{second:00}-near");
        }
        Assert.NotEmpty(Stage.FindAll<CombatTombController>());
    }

    private static Vector3 ThickOfIt()
    {
        var units = Stage.FindAll<CombatUnitController>().Select(view => view.Transform.Position).ToList();
        // Picks the unit with the most units within 7 of it, itself included. With no units left
        // it yields the zero vector, where `MaxBy` would throw on an empty list.
        return units.DefaultIfEmpty().MaxBy(unit => units.Count(other => Vector3.Distance(unit, other) < 7));
    }
}
