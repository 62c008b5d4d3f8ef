using Tarv.LocalServer.Content.Yaml;

namespace Tarv.LocalServer.Shop;

/// <summary>Opens containers by the reward tables.</summary>
internal sealed class Rewards
{
    private const string File = "rewards.yaml";

    private readonly LinkedHashMap<string, RewardTable> tables = ContentFolder.ReadServerTable<
        LinkedHashMap<string, RewardTable>
    >(File, Check);

    /// <summary>Features ask for their tables at start, so that a missing one stops the server there.</summary>
    public RewardTable Table(string name) =>
        tables.TryGetValue(name, out var table) ? table : throw new ConfigException($"{File}: {name}: is missing");

    private static void Check(LinkedHashMap<string, RewardTable> tables, ContentNode node)
    {
        foreach (var (name, table) in tables)
            table.Check(node.At(name));
    }
}

/// <summary>What one kind of container holds.</summary>
internal sealed class RewardTable
{
    /// <summary>Each of these is given once.</summary>
    public required List<Prize> Always { get; init; }

    /// <summary>The range of how many more are drawn from <see cref="Chances"/>.</summary>
    public required List<int> Draws { get; init; }

    public required List<Prize> Chances { get; init; }

    /// <summary>Gives the rewards to the player's city. The message is only for the client to show.</summary>
    public ContainerRewardMessage Grant(Player player, Rnd rnd, string reason)
    {
        var chances = WeightMap.from(Chances.Select(prize => KeyValuePair.Create(prize, prize.Weight)));
        var drawn = Enumerable.Range(0, rnd.fromRange(Draws)).Select(_ => chances.pick(rnd, Chances[0]));
        var rewards = Always.Concat(drawn).Select(prize => prize.Roll(player.City, rnd)).ToList();
        player.Command(city => rewards.ForEach(reward => city.applyReward(reward, reason)));
        return new ContainerRewardMessage([.. rewards]);
    }

    public void Check(ContentNode node)
    {
        node.At("draws").RequireRange(Draws, min: 0);
        node.At("chances")
            .Require(Chances.Count > 0 && Chances.All(prize => prize.Weight > 0), "needs prizes of some weight");
        foreach (var (index, prize) in Always.Index())
            prize.Check(node.At("always", index));
        foreach (var (index, prize) in Chances.Index())
            prize.Check(node.At("chances", index));
    }
}
