using BenchmarkDotNet.Attributes;
using Tarv.Art;
using Tarv.Client.Tests.CombatScene;
using Tarv.Engine.Objects;
using Tarv.Testing;

namespace Tarv.Benchmarks;

/// <summary>What a frame costs before the backend draws it, as 200 units storm the largest city.</summary>
[MemoryDiagnoser]
public class BattleSceneBenchmarks
{
    private const int Frames = 300;

    /// <summary>The last troopers are landing, and few have fallen.</summary>
    private const long StartMs = 7000;

    private TestEngine engine = null!;
    private CombatReplay battle = null!;
    private SceneObject scene = null!;

    [GlobalSetup]
    public void Record()
    {
        engine = new TestEngine();
        ArtLibrary.Register();
        battle = GrandBattle.Record();
    }

    [IterationSetup]
    public void Show()
    {
        scene = GrandBattle.Show(battle, StartMs).SceneObject.Parent!;
        engine.Wait(1);
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void Frame() => engine.Step(Frames);

    [IterationCleanup]
    public void Leave() => scene.DestroyNow();

    [GlobalCleanup]
    public void Stop() => engine.Dispose();
}
