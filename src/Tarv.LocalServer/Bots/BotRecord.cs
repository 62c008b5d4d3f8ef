using Tarv.LocalServer.Content.Yaml;

namespace Tarv.LocalServer.Bots;

/// <summary>What a bot has done before the player met it, so that its profile matches its place in the top lists.</summary>
internal sealed class BotRecord
{
    private const int RatingStep = 100;

    /// <summary>The range of this season's attack wins for each hundred of rating.</summary>
    public required List<int> AttackWins { get; init; }

    /// <summary>The range of this season's defence wins for each hundred of rating.</summary>
    public required List<int> DefenceWins { get; init; }

    /// <summary>The range of troop space given to the clan for each hall level.</summary>
    public required List<int> Donated { get; init; }

    /// <summary>The range of troop space received from the clan for each hall level.</summary>
    public required List<int> Received { get; init; }

    /// <summary>By achievement, the range of its progress for each hundred of rating.</summary>
    public required LinkedHashMap<string, List<int>> Achievements { get; init; }

    public void Check(ContentNode node)
    {
        node.At("attackWins").RequireRange(AttackWins, min: 0);
        node.At("defenceWins").RequireRange(DefenceWins, min: 0);
        node.At("donated").RequireRange(Donated, min: 0);
        node.At("received").RequireRange(Received, min: 0);
        foreach (var (name, range) in Achievements)
            node.At("achievements", name).RequireRange(range, min: 0);
    }

    /// <summary>What a bot of this rating has reached in each achievement over the fights that brought it there.</summary>
    public Dictionary<string, int> AchievementsOf(int rating, Rnd rnd) =>
        Achievements.ToDictionary(entry => entry.Key, entry => rating / RatingStep * rnd.fromRange(entry.Value));

    public void Write(City city, Rnd rnd)
    {
        var statistics = city.getStatistics();
        var hundreds = city.getCombatRating().getRating() / RatingStep;
        var hallLevel = city.getHall().getLevel();
        for (var i = hundreds * rnd.fromRange(AttackWins); i > 0; i--)
            statistics.incAttackWins();
        for (var i = hundreds * rnd.fromRange(DefenceWins); i > 0; i--)
            statistics.incDefenceWins();
        statistics.incDonatedArmy(hallLevel * rnd.fromRange(Donated));
        statistics.incReceivedDonatedArmy(hallLevel * rnd.fromRange(Received));
    }
}
