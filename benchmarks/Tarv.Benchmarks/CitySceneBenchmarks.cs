using BenchmarkDotNet.Attributes;
using Tarv.Client.CityScene;
using Tarv.Client.Net.Connection;
using Tarv.Client.Tests.Harness;
using Tarv.Engine.Inputs;

namespace Tarv.Benchmarks;

/// <summary>What a frame of the largest city, with full camps, and one of the map cost before the backend draws it.</summary>
public class CitySceneBenchmarks
{
    // The client's state is process-wide, so one game serves every benchmark.
    private static readonly Lazy<TestGame> Game = new(LargestCity);

    [Benchmark]
    public void IdleFrame() => Game.Value.Step();

    [Benchmark]
    public void FrameThatUpdatesEveryView()
    {
        Game.Value.Find<CityController>().RequestOnCityUpdated();
        Game.Value.Step();
    }

    /// <summary>Comes last, since it leaves the city.</summary>
    [Benchmark]
    public void MapFrameWhileTilesLoad() => Game.Value.Step();

    [GlobalSetup(Target = nameof(MapFrameWhileTilesLoad))]
    public void RaceAcrossTheMap()
    {
        Game.Value.OpenMap();
        Game.Value.WaitForTiles();
        Game.Value.Send(InputEvent.KeyDown(Key.W));
    }

    [GlobalSetup]
    public void Start() => Game.Value.Step();

    private static TestGame LargestCity()
    {
        var game = TestGame.NewPlayer();
        Services.debug.loadCityFromTemplate("hall10");
        game.Wait(25);
        return game;
    }
}
