/*
 * Runs one test for three rows, each of which expects a static field, a static collection and the
 * asset registry untouched and then dirties all three, so state leaking between rows fails
 * whichever runs later.
 */
[assembly: ReuseIsolatedContexts(typeof(ArtLibrary), nameof(ArtLibrary.Register))]

namespace Tarv.Client.Tests;

public sealed class IsolationTests
{
    private const string Path = "Left/Behind";

    private static readonly Dictionary<string, List<int>> Nested = new() { ["rows"] = [] };
    private static int lastRow;

    [IsolatedTheory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_test_finds_nothing_of_the_one_before(int row)
    {
        Assert.Equal(0, lastRow);
        Assert.Empty(Nested["rows"]);
        Assert.False(Assets.Exists(Path));

        lastRow = row;
        Nested["rows"].Add(row);
        Assets.Register(Path, () => "text");
    }
}
