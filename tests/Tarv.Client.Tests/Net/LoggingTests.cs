/*
 * Checks the three ways out for a log entry: the report of an error to the server, the log file on
 * disk, and the upload of lines for developers. The file tests drive FileLogger directly inside a
 * TestEngine and then read the logs folder back, while the others need a whole game because they
 * look at the calls it sends. The limits are tested from both sides: what is kept, what is
 * dropped, and the line that tells of the loss.
 */
using System.Collections;

namespace Tarv.Client.Tests.Net;

public sealed class LoggingTests
{
    [IsolatedFact]
    public void Only_the_first_error_is_reported_and_shown()
    {
        using var game = TestGame.NewPlayer();
        game.ExpectError("x", () => Log.Error(new string('x', 5000)));
        game.ExpectError("second", () => Log.Error("second"));
        game.Step(2);
        // The report is cut to its first 2048 characters, and the second error leads to neither
        // another call nor another window.
        Assert.Equal(new string('x', 2048), game.Wire.CallsTo("logClientError").Single().args[0]);
        Assert.Single(Stage.FindAll<ErrorWindow>());
    }

    [IsolatedFact]
    public void A_run_writes_its_own_file_and_keeps_ten_older_ones_of_its_own()
    {
        using var engine = new TestEngine();
        engine.Backend.StartedAt = new DateTimeOffset(2026, 12, 17, 18, 7, 49, 623, TimeSpan.Zero);
        // Made newest first, so that only the times in their names tell which are the oldest.
        string[] runs = [.. Enumerable.Range(0, 14).Select(day => $"{14 - day:00}.11.2026-09.30.00.log")];
        foreach (var run in runs)
            DataFiles.WriteText($"logs/{run}", "");
        // The folder may be a link to one where the player keeps files of their own.
        string[] theirs = ["0.log", "notes.log", "1.11.2026-09.30.00.log", "01.11.2026-09.30.00.log.log"];
        foreach (var file in theirs)
            DataFiles.WriteText($"logs/{file}", "mine");
        // The start at 18:07:49.623 plus 1.5 seconds gives 18:07:51.123, the time expected in the
        // new file's name and in its line.
        engine.Skip(1.5);
        var logger = new FileLogger();
        logger.Write("Connected", "", LogLevel.Log);
        logger.Close();

        // The first ten names are the newest, from 14 down to 5 November; the four from 4 to 1
        // November are deleted.
        string[] kept = [.. runs[..10], .. theirs, "17.12.2026-18.07.51.log"];
        Assert.Equal(
            kept.Order(StringComparer.Ordinal),
            Directory.GetFiles(DataFiles.PathOf("logs")).Select(Path.GetFileName).Order(StringComparer.Ordinal)
        );
        Assert.All(theirs, file => Assert.Equal("mine", DataFiles.ReadText($"logs/{file}")));
        Assert.Matches(
            @"^17\.12\.26 18:07:51\.123 [+-]\d\d:\d\d 1\(1500\) Log Connected \n$",
            DataFiles.ReadText("logs/17.12.2026-18.07.51.log")
        );
    }

    [IsolatedFact]
    public void A_file_stops_at_its_limit_and_says_so_in_its_last_line()
    {
        using var engine = new TestEngine();
        var logger = new FileLogger();
        string burst = new('x', 100_000);
        // One hundred bursts make about 10 MB, twice what the file may hold, so the limit is met
        // midway.
        for (int i = 0; i < 100; i++)
            logger.Write($"Warning {i}", burst, LogLevel.Warning);
        logger.Write("after the end", "", LogLevel.Log);

        var file = new DirectoryInfo(DataFiles.PathOf("logs")).GetFiles().Single();
        Assert.InRange(file.Length, 5_000_000, 5 * 1024 * 1024);
        string[] lines = File.ReadAllLines(file.FullName);
        Assert.Matches(
            @"\) Warning The log file is full, at 5 MB: nothing more of this run is written to it\.$",
            lines[^1]
        );
        // Every line but the last ends with a whole burst, which shows that no entry was cut in
        // half at the limit.
        Assert.Equal(lines.Length - 1, lines.Count(line => line.EndsWith(burst, StringComparison.Ordinal)));
    }

    [IsolatedSmallDiskFact]
    public void Lines_that_a_full_disk_refuses_are_counted_and_the_file_goes_on_once_there_is_room()
    {
        using var disk = new SmallDisk(256);
        using var engine = new TestEngine(disk.Folder);
        var logger = new FileLogger();
        disk.Fill();
        // Both lines are refused while the disk is full. Their number is kept and written as a
        // warning ahead of the next line that finds room.
        logger.Write("Refused", "", LogLevel.Log);
        logger.Write("Refused too", "", LogLevel.Warning);

        disk.MakeRoom();
        logger.Write("Written", "", LogLevel.Log);
        logger.Close();

        var file = new DirectoryInfo(DataFiles.PathOf("logs")).GetFiles().Single();
        string[] lines = File.ReadAllLines(file.FullName);
        Assert.Equal(2, lines.Length);
        Assert.EndsWith(") Warning 2 lines before this one are lost: the disk was full.", lines[0]);
        Assert.EndsWith(") Log Written ", lines[1]);
    }

    [IsolatedFact]
    public void A_developers_upload_counts_repeats_and_what_did_not_fit()
    {
        using var game = TestGame.NewPlayer();
        var logger = new ClientLogger();
        logger.Write("uploaded at once", "", LogLevel.Log);
        for (int i = 0; i < 1003; i++)
            logger.Write($"line {i}", "", LogLevel.Log);
        game.Skip(20);
        logger.Write("line 0", "", LogLevel.Log);
        game.Step();

        var lines = ((IEnumerable)game.Wire.CallsTo("sendClientLog")[^1].args[1]!).Cast<ClientLogLine>().ToList();
        Assert.Equal((1001, 2, "3 lines was skipped"), (lines.Count, lines[0].count, lines[^1].line));
    }
}
