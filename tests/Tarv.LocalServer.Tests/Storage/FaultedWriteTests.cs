using System.Collections.Concurrent;
using Xunit.Abstractions;
using static Tarv.LocalServer.Tests.Storage.WriteSweep;

namespace Tarv.LocalServer.Tests.Storage;

/// <summary>
/// A few of the sweep's points, each a kill or a full disk at one write of the server's program, and a start after it.
/// They are chosen by what the write is, not by its number, which moves with any change to what the server writes.
/// </summary>
public sealed class FaultedWriteTests(ITestOutputHelper output)
{
    private static readonly ConcurrentDictionary<Moment, Lazy<List<Point>>> Counted = new();

    [FaultedWriteTheory]
    [InlineData(Moment.NewWorld, Fault.Kill, "the middle of the start's largest commit")]
    [InlineData(Moment.NewWorld, Fault.Kill, "the first journal move's second page")]
    [InlineData(Moment.NewWorld, Fault.Kill, "the first journal move's emptying of the journal")]
    [InlineData(Moment.NewWorld, Fault.Full, "the first journal move's first page")]
    [InlineData(Moment.LongJournal, Fault.Kill, "the start's first page")]
    [InlineData(Moment.TwoStarts, Fault.Full, "the first purchase's first write")]
    public void After_a_fault_at_this_write_the_next_start_takes_the_world_with_all_that_was_confirmed(
        Moment moment,
        Fault fault,
        string write
    )
    {
        var calls = Counted.GetOrAdd(moment, _ => new Lazy<List<Point>>(() => Count(moment, Fault.Kill))).Value;
        var point = Find(calls, write) with { Fault = fault };

        var result = Try(point);
        output.WriteLine(result.ToString());

        Assert.True(result.Reached, $"{point} was not reached.");
        Assert.True(result.Failure is null, result.ToString());
    }

    private static Point Find(List<Point> calls, string write)
    {
        var move = calls.Where(call => call.Phase == "first journal move").ToList();
        Point? found = write switch
        {
            "the middle of the start's largest commit" => LargestRow(calls.Where(call => call.Phase == "start")),
            "the first journal move's first page" => move.FirstOrDefault(call => call.Call == "pwrite world.db"),
            "the first journal move's second page" => move.Where(call => call.Call == "pwrite world.db")
                .Skip(1)
                .FirstOrDefault(),
            "the first journal move's emptying of the journal" => move.LastOrDefault(call =>
                call.Call == "ftruncate world.db-wal"
            ),
            "the start's first page" => calls.FirstOrDefault(call => call.Call == "pwrite world.db"),
            "the first purchase's first write" => calls.FirstOrDefault(call => call.Phase == "purchase 1"),
            _ => throw new ArgumentException(write),
        };
        return found ?? throw new InvalidOperationException($"The server made no call that is {write}.");
    }

    /// <summary>The middle one of the longest row of like calls.</summary>
    private static Point? LargestRow(IEnumerable<Point> calls)
    {
        List<List<Point>> rows = [];
        foreach (var call in calls)
        {
            if (rows is [.., [.., var last] row] && last.Call == call.Call && last.Number + 1 == call.Number)
                row.Add(call);
            else
                rows.Add([call]);
        }
        return rows.MaxBy(row => row.Count) is { } longest ? longest[longest.Count / 2] : null;
    }

    /// <summary>Skipped with the reason where the machine cannot count the server's writes.</summary>
    private sealed class FaultedWriteTheoryAttribute : TheoryAttribute
    {
        public FaultedWriteTheoryAttribute()
        {
            if (WhyNot is { } reason)
                Skip = reason;
        }
    }
}
