using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

if (args is ["--whole-game", .. var only])
{
    Tarv.Benchmarks.WholeGame.Measure(only);
    return;
}

if (args is ["--raids", .. var count])
{
    Tarv.LocalServer.Tests.Battles.RaidTable.Print(Console.Out, raids: count is [var n] ? int.Parse(n) : 20);
    return;
}

if (args is ["--greedy-clients"])
{
    Tarv.Benchmarks.GreedyClients.Measure();
    return;
}

// In process, because the alternative rebuilds the whole solution for every class of benchmarks.
var config = DefaultConfig
    .Instance.AddJob(Job.ShortRun.WithToolchain(InProcessEmitToolchain.Instance))
    .AddDiagnoser(MemoryDiagnoser.Default)
    .WithArtifactsPath("artifacts/benchmarks");

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args, config);
