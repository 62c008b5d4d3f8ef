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
        Assert.Equal(new string('x', 2048), game.Wire.CallsTo("logClientError").Single().args[0]);
        Assert.Single(Stage.FindAll<ErrorWindow>());
    }

    [IsolatedFact]
    public void A_run_writes_its_own_file_and_keeps_ten_older_ones()
    {
        using var engine = new TestEngine();
        engine.Backend.StartedAt = new DateTimeOffset(2026, 12, 17, 18, 7, 49, 623, TimeSpan.Zero);
        for (int i = 0; i < 14; i++)
            DataFiles.WriteText($"logs/{i}.log", "");
        engine.Skip(1.5);
        var logger = new FileLogger();
        logger.Write("Connected", "", LogLevel.Log);
        logger.Close();

        Assert.Equal(11, Directory.GetFiles(DataFiles.PathOf("logs")).Length);
        Assert.Matches(
            @"^17\.12\.26 18:07:51\.123 [+-]\d\d:\d\d 1\(1500\) Log Connected \n$",
            DataFiles.ReadText("logs/17.12.2026-18.07.51.log")
        );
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
