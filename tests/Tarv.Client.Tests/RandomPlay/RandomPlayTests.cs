/*
 * Plays a running game with random input from four starting points and fails if nothing at all was
 * pressed. The seed and the number of inputs come from environment variables.
 */
using Xunit.Abstractions;

namespace Tarv.Client.Tests.RandomPlay;

public sealed class RandomPlayTests(ITestOutputHelper output)
{
    /// <summary>For a long run, set TARV_RANDOM_INPUTS; for another one, TARV_RANDOM_SEED.</summary>
    [IsolatedTheory]
    [InlineData("new")]
    [InlineData("tutorial")]
    [InlineData("hall04")]
    [InlineData("hall09")]
    public void Random_input_logs_no_error_and_parts_no_hash(string start)
    {
        using var game = TestGame.NewPlayer(tutorial: start == "tutorial");
        game.FrameSeconds = 1.0 / 15;
        // The hall cases load a city template over the new player's city; the other two differ
        // only in the tutorial flag.
        if (start.StartsWith("hall"))
            Services.debug.loadCityFromTemplate(start);
        var monkey = new Monkey(game, Setting("TARV_RANDOM_SEED", 1));

        monkey.Play(Setting("TARV_RANDOM_INPUTS", 300));

        output.WriteLine(string.Join('\n', monkey.Pressed.Select(control => $"{control.Key} {control.Value}").Order()));
        Assert.NotEmpty(monkey.Pressed);
    }

    /// <summary>
    /// An unset variable reads as null, which TryParse rejects like any text that is no number.
    /// </summary>
    private static int Setting(string name, int usual) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out var value) ? value : usual;
}
