using System.Diagnostics;
using Tarv.Art;
using Tarv.Client.CityScene.Steering;
using Tarv.Client.CombatScene;
using Tarv.Client.CombatScene.Views.Units;
using Tarv.Client.Tests.CombatScene;
using Xunit.Abstractions;

namespace Tarv.Desktop.Tests;

public sealed class BattleTests(ITestOutputHelper output)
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
            window.Wait(second - controller.playedTime / 1000.0);
            camera.Transform.Position = overview;
            window.Capture().Save($"battle-hall{hall}-{second:00}-far");
            camera.Transform.Position = ThickOfIt() - camera.Transform.Forward * 36;
            window.Capture().Save($"battle-hall{hall}-{second:00}-near");
        }
        Assert.NotEmpty(Stage.FindAll<CombatTombController>());
    }

    [Fact]
    public void Two_hundred_units_are_drawn_in_motion()
    {
        const int Frames = 120;
        using var window = new RealWindow();
        ArtLibrary.Register();
        var controller = GrandBattle.Show(GrandBattle.Record(), fromMs: 7000);
        window.Window.FixedQuality = null;
        window.Wait(0.5);
        // Long enough for the window to settle on the quality that it can hold.
        window.Step(60);
        Assert.InRange(controller.combat.getUnits().Count, 180, 250);

        var watch = Stopwatch.StartNew();
        window.Step(Frames);
        output.WriteLine($"{Frames / watch.Elapsed.TotalSeconds:0.0} frames a second");
    }

    [Fact]
    public void A_full_city_keeps_to_its_budget_of_triangles()
    {
        using var window = new RealWindow();
        ArtLibrary.Register();
        GrandBattle.Show(GrandBattle.Record());
        window.Step(2);

        int triangles = Stage.FindAll<MeshRenderer>().Sum(renderer => renderer.Mesh?.TriangleCount ?? 0);
        output.WriteLine($"{triangles} triangles");
        Assert.InRange(triangles, 50_000, 150_000);
    }

    private static Vector3 ThickOfIt()
    {
        var units = Stage.FindAll<CombatUnitController>().Select(view => view.Transform.Position).ToList();
        return units.DefaultIfEmpty().MaxBy(unit => units.Count(other => Vector3.Distance(unit, other) < 7));
    }
}
