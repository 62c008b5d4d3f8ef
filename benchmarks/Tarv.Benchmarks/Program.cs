using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Tarv.LocalServer.Tests.Storage;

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

if (args is ["--sweep-points", var moment, var fault])
{
    // Each call that the moment makes, as the sweep would fault it.
    var points = WriteSweep.Count(
        Enum.Parse<WriteSweep.Moment>(moment, true),
        Enum.Parse<WriteSweep.Fault>(fault, true)
    );
    points.ForEach(Console.WriteLine);
    return;
}

if (args is ["--sweep", .. var sweep])
{
    // Minutes, points at once, the stride within rows of like calls, and the moments; each may be left off.
    int Given(int at, int otherwise) => sweep.Length > at ? int.Parse(sweep[at]) : otherwise;
    var moments =
        sweep.Length > 3
            ? sweep[3..].Select(name => Enum.Parse<WriteSweep.Moment>(name, true)).ToList()
            : Enum.GetValues<WriteSweep.Moment>().ToList();
    var failed = WriteSweep.Sweep(
        Console.Out,
        TimeSpan.FromMinutes(Given(0, 30)),
        atOnce: Given(1, 4),
        stride: Given(2, 1),
        moments
    );
    Environment.Exit(failed == 0 ? 0 : 1);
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
