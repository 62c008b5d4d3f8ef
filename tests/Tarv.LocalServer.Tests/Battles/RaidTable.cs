using System.Globalization;
using Tarv.LocalServer.Tests.Harness;

namespace Tarv.LocalServer.Tests.Battles;

/// <summary>
/// The table of how strong the bots are, in the server's notes: for each hall, the stars and loot of its armies'
/// raids. It takes under a minute, and the same code gives the same figures on every machine.
/// </summary>
public static class RaidTable
{
    private static readonly (int Hall, Army Army)[] Rows =
    [
        (1, Army.Tutorial),
        (1, Army.Fresh),
        (2, Army.Tutorial),
        (2, Army.Fresh),
        (4, Army.Tutorial),
        (4, Army.Fresh),
        (4, Army.Researched),
        (8, Army.Tutorial),
        (8, Army.Fresh),
        (8, Army.Researched),
        (10, Army.Fresh),
        (10, Army.Researched),
    ];

    public static void Print(TextWriter output, int raids)
    {
        using var server = new TestServer();
        output.WriteLine("| hall | army | stars 0/1/2/3 | loot |");
        output.WriteLine("|---|---|---|---|");
        foreach (var (hall, army) in Rows)
        {
            var tally = default(Tally);
            server.Host.Run(game => tally = Raiding.Raid(game, hall, army, raids));
            output.WriteLine(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"| {hall} | {army.ToString().ToLowerInvariant()} | {tally!.StarCounts} "
                        + $"| {tally.LootPerRaid:N0} ({tally.LootShare * 100:0.0} %) |"
                )
            );
        }
    }
}
