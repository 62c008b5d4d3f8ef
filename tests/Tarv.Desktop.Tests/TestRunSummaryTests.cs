/*
 * Runs the summary script on recorded logs and compares its printed lines and exit code with what
 * each case expects. The test picks the recording's folder, or an empty one in place of its result
 * files, and Summarize starts the script and collects its output. Unordered then evens out the one
 * line whose list of projects has no fixed order.
 */
using System.Diagnostics;

namespace Tarv.Desktop.Tests;

/// <summary>
/// The word of <c>./test</c>, read from what the runner really wrote: its log, both streams, and its trx files. The
/// killed runs' test host was ended with kill -9 in the middle of the client's tests, and before the first of them
/// had ended.
/// </summary>
public sealed class TestRunSummaryTests
{
    /// <summary>
    /// The two cases on "killed" share one log. Without the result files the total stays at 19
    /// passed, but the aborted project can no longer be named.
    /// </summary>
    [Theory]
    [InlineData(
        "passed",
        true,
        0,
        "No test matches the given testcase filter in Tarv.Desktop.Tests, Tarv.Shared.Tests, Tarv.Client.Tests, Tarv.Art.Tests, Tarv.Engine.Tests, Tarv.LocalServer.Tests.",
        "9 passed, 0 failed"
    )]
    [InlineData(
        "killed",
        true,
        1,
        "No test matches the given testcase filter in Tarv.Desktop.Tests, Tarv.Shared.Tests, Tarv.Art.Tests, Tarv.Engine.Tests, Tarv.LocalServer.Tests.",
        "Test Run Aborted in Tarv.Client.Tests: the tests that had not run yet are in no total.",
        "19 passed, 0 failed, and some never ran"
    )]
    [InlineData(
        "killed-early",
        true,
        1,
        "No test matches the given testcase filter in Tarv.Desktop.Tests, Tarv.Shared.Tests, Tarv.Art.Tests, Tarv.Engine.Tests, Tarv.Generators.Tests, Tarv.LocalServer.Tests.",
        "Test Run Aborted in Tarv.Client.Tests: the tests that had not run yet are in no total.",
        "0 passed, 0 failed, and some never ran"
    )]
    [InlineData(
        "killed",
        false,
        1,
        "No test matches the given testcase filter in Tarv.Desktop.Tests, Tarv.Shared.Tests, Tarv.Art.Tests, Tarv.Engine.Tests, Tarv.LocalServer.Tests.",
        "Test Run Aborted in a project that ran no test to its end: the tests that had not run yet are in no total.",
        "19 passed, 0 failed, and some never ran"
    )]
    public void A_run_is_summed_and_a_project_whose_host_died_is_named_and_fails_it(
        string run,
        bool withResults,
        int exitCode,
        params string[] expected
    )
    {
        var folder = Path.Join(Repository.Root, "tests", "Tarv.Desktop.Tests", "RunLogs", run);
        var empty = Directory.CreateTempSubdirectory("tarv-results-");
        try
        {
            var (code, lines) = Summarize(Path.Join(folder, "test.log"), withResults ? folder : empty.FullName);

            // Lines are compared in sequence, so a missing, extra or misplaced line fails too;
            // only the names within the no-match line may change places.
            Assert.Equal(expected.Select(Unordered), lines.Select(Unordered));
            Assert.Equal(exitCode, code);
        }
        finally
        {
            // This deletes only an empty folder and throws otherwise, so a script that wrote into
            // its results folder would fail the test.
            empty.Delete();
        }
    }

    private static (int Code, string[] Lines) Summarize(string log, string results)
    {
        var start = new ProcessStartInfo(
            "bash",
            [Path.Join(Repository.Root, "scripts", "test-summary.sh"), log, results]
        )
        {
            RedirectStandardOutput = true,
        };
        // The output is read to its end before the wait. The other way round, a script that filled
        // the pipe would block on writing while the test waited for it to exit.
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>The projects without a match are named in whatever order the runner started them.</summary>
    private static string Unordered(string line)
    {
        const string NoMatch = "No test matches the given testcase filter in ";
        if (!line.StartsWith(NoMatch, StringComparison.Ordinal))
            return line;
        // The final full stop is cut off before sorting and put back after, or it would stick to
        // the last name: "B, A." becomes "A, B.".
        return NoMatch + string.Join(", ", line[NoMatch.Length..^1].Split(", ").Order(StringComparer.Ordinal)) + ".";
    }
}
