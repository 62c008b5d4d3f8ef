/*
 * Turns the lines of a reward table into rewards for a city. Check runs on each prize as the
 * tables are read and bounds its ranges, which Roll then relies on. Roll only draws a result;
 * RewardTable.Grant applies the results once all are rolled.
 */
using Tarv.LocalServer.Content.Yaml;

namespace Tarv.LocalServer.Shop;

/// <summary>One line of a reward table.</summary>
internal abstract class Prize
{
    /// <summary>
    /// Counts only among a table's chances, where it must be above zero; what is always given
    /// ignores it.
    /// </summary>
    public float Weight { get; init; } = 1;

    public abstract CityRewardResult Roll(City city, Rnd rnd);

    public abstract void Check(ContentNode node);
}

/// <summary>An artifact for any slot, with any of that slot's bonuses.</summary>
internal sealed class ArtifactPrize : Prize
{
    public required List<int> Levels { get; init; }

    public override CityRewardResult Roll(City city, Rnd rnd)
    {
        var slot = rnd.fromArray(ArtifactSlot.values());
        return new GiveArtifactResult(new Artifact(slot, rnd.fromList([.. slot.bonuses]), rnd.fromRange(Levels)));
    }

    /// <summary>
    /// The bonus is drawn at random, so a level must exist for all of them: if the shortest list
    /// has 5 entries, levels run from 0 to 4.
    /// </summary>
    public override void Check(ContentNode node) =>
        node.At("levels")
            .RequireRange(Levels, 0, SharedConfig.i().artifactBonuses.Values.Min(levels => levels.Count) - 1);
}

/// <summary>An item that saves time; the higher its level, the more.</summary>
internal sealed class ConsumablePrize : Prize
{
    public required ConsumableType Type { get; init; }
    public required List<int> Levels { get; init; }

    public override CityRewardResult Roll(City city, Rnd rnd) =>
        new GiveConsumableResult(new Consumable(Type, rnd.fromRange(Levels)));

    public override void Check(ContentNode node)
    {
        var savedTimes = SharedConfig.i().consumableBonuses[Type];
        // The range starts at the first level that saves time: with times 0, 0, 60, 300 it is 2 to
        // 3.
        node.At("levels").RequireRange(Levels, savedTimes.FindIndex(time => time > 0), savedTimes.Count - 1);
    }
}

internal sealed class AmountPrize : Prize
{
    public required Resource Resource { get; init; }
    public required List<int> Amount { get; init; }

    public override CityRewardResult Roll(City city, Rnd rnd) =>
        new GiveResourceResult(Resource, rnd.fromRange(Amount));

    public override void Check(ContentNode node) => node.At("amount").RequireRange(Amount, min: 1);
}

/// <summary>A share of what the city's storages hold, so that it is worth having at every hall level.</summary>
internal sealed class SharePrize : Prize
{
    public required Resource Resource { get; init; }
    public required List<int> Percent { get; init; }

    /// <summary>
    /// Multiplied as long, since 30,000,000 times 100 percent would overflow an int before the
    /// division. Fractions are dropped: 5 percent of 150 gives 7.
    /// </summary>
    public override CityRewardResult Roll(City city, Rnd rnd) =>
        new GiveResourceResult(Resource, (int)((long)city.getCapacity(Resource) * rnd.fromRange(Percent) / 100));

    public override void Check(ContentNode node)
    {
        node.At("resource").Require(Resource.LOOTED_RESOURCES.Contains(Resource), "must be one that storages hold");
        node.At("percent").RequireRange(Percent, 1, 100);
    }
}
