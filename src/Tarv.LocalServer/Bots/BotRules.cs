using Tarv.LocalServer.Cities;
using Tarv.LocalServer.Content.Yaml;

namespace Tarv.LocalServer.Bots;

/// <summary>The numbers from which the other players are made. A pair of numbers is a range.</summary>
internal sealed class BotRules
{
    public required long Seed { get; init; }
    public required List<string> NameStarts { get; init; }
    public required List<string> NameEnds { get; init; }
    public required List<int> MinedPercent { get; init; }
    public required JunkField Junk { get; init; }
    public required BotRecord Record { get; init; }
    public required LinkedHashMap<int, BotTier> Halls { get; init; }

    public static BotRules Load() =>
        ContentFolder.ReadServerTable<BotRules>("bots.yaml", (rules, node) => rules.Check(node));

    public List<string> Names() => [.. NameStarts.SelectMany(_ => NameEnds, string.Concat).Distinct()];

    /// <summary>
    /// Every name once, in an order where each name has another start and another ending than the one before, and the
    /// endings take turns, so that the few bots of one hall never share most of a name.
    /// </summary>
    /// <remarks>
    /// A plain shuffle of all the names leaves the endings of a dozen bots to chance, and a hall's rivals may then share
    /// one ending four times over. Two pairings may spell one name, as Ab + c and A + bc do; the second is left out,
    /// so that no two bots share a name.
    /// </remarks>
    public IEnumerable<string> DealNames(Rnd rnd) => Pairings(rnd).Distinct();

    private IEnumerable<string> Pairings(Rnd rnd)
    {
        var starts = Shuffled(NameStarts.Distinct().ToList(), rnd);
        var ends = Shuffled(NameEnds.Distinct().ToList(), rnd);
        // Within a round of the least common multiple each pairing comes once; the next round shifts the endings by
        // one, and the rounds together give every pairing.
        var round = starts.Count / Gcd(starts.Count, ends.Count) * ends.Count;
        var total = starts.Count * ends.Count;
        for (var i = 0; i < total; i++)
            yield return starts[i % starts.Count] + ends[(i + i / round) % ends.Count];
    }

    private static List<string> Shuffled(List<string> items, Rnd rnd)
    {
        for (var i = items.Count - 1; i > 0; i--)
        {
            var j = rnd.nextInt(i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
        return items;
    }

    private static int Gcd(int a, int b) => b == 0 ? a : Gcd(b, a % b);

    private void Check(ContentNode node)
    {
        var config = SharedConfig.i();
        var halls = config.getBuilding(BType.HALL).levels;
        node.At("halls").Require(Halls.Keys.SequenceEqual(halls.Keys), "needs a row for each hall level");
        node.At("nameStarts").Require(Names().Count >= Halls.Values.Sum(tier => tier.Count), "gives too few names");
        node.At("nameStarts")
            .Require(Names().All(name => name.Length <= config.nicknameLength), "gives too long a name");
        node.At("minedPercent").RequireRange(MinedPercent, 0, 100);
        Junk.Check(node.At("junk"));
        Record.Check(node.At("record"));
        foreach (var (level, tier) in Halls)
        {
            node.At("halls", level, "rating").RequireRange(tier.Rating, min: 0);
            node.At("halls", level, "stored").RequireRange(tier.Stored, 0, 100);
            node.At("halls", level, "heroLevel")
                .RequireRange(tier.HeroLevel, 1, config.getHero(HeroType.MELEE).levels.Count);
            var allowed = ((HallLevelConfig)halls[level]).getLimits(BType.WALL).quantity;
            node.At("halls", level, "walls")
                .Require(
                    tier.Walls.Count > 0 && tier.Walls.All(rings => CityPlanner.CanBuild(rings, allowed)),
                    $"needs plans of even, widening rings within the {allowed} walls that the hall allows"
                );
        }
    }
}

/// <summary>The bots of one hall level.</summary>
internal sealed class BotTier
{
    public required int Count { get; init; }
    public required List<int> Rating { get; init; }
    public required List<int> HeroLevel { get; init; }

    /// <summary>How full the storages are kept, in percent.</summary>
    public required List<int> Stored { get; init; }

    /// <summary>The plans to choose from. Each lists the inner widths of its rings of walls, from the hall outward.</summary>
    public required List<List<int>> Walls { get; init; }
}
