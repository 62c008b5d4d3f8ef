using BenchmarkDotNet.Attributes;
using Tarv.Client.Tests.Harness;
using Tarv.Engine.Inputs;

namespace Tarv.Benchmarks;

/// <summary>What a frame of the map costs before the backend draws it.</summary>
public class MapSceneBenchmarks
{
    private static TestGame Game => CitySceneBenchmarks.Game.Value;

    /// <summary>At the developer's pace, so that tiles load and go all the time.</summary>
    [GlobalSetup]
    public void Start()
    {
        Game.OpenMap();
        Game.WaitForTiles();
        Game.Send(InputEvent.KeyDown(Key.W));
    }

    [Benchmark]
    public void FrameOfARace() => Game.Step();
}
