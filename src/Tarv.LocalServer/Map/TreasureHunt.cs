/*
 * Answers the map calls about a hunt that is kept per player and lapses at the end of its period.
 * An obelisk starts the hunt if none is running and adds a random missing fragment to those held.
 * A scan then digs the held fragment on which the player stands, and pays the reward when that is
 * the secret one. Calls that change the hunt end by putting it back in the table.
 */
using Tarv.LocalServer.Shop;

namespace Tarv.LocalServer.Map;

/// <summary>
/// The weekly treasure. It lies in the neighbourhood of the first obelisk that a player visits, whose chart the obelisks
/// hand out piece by piece.
/// </summary>
internal sealed class TreasureHunt
{
    private const int None = -1;

    private readonly Game game;
    private readonly MapGate gate;
    private readonly Table<Hunt> hunts;
    private readonly RewardTable treasure;

    public TreasureHunt(Game game)
    {
        this.game = game;
        gate = game.Get<MapGate>();
        hunts = game.Store.Table<Hunt>("treasure_hunts");
        treasure = game.Get<Rewards>().Table("WEEKLY_TREASURE");
        // Calls are matched to this class's public methods by name, so a renamed handler is no
        // longer routed, and one whose parameters or result differ throws here.
        game.Routes.Serve<MapService>(this);
    }

    /// <summary>
    /// Whole division finds the current period: with a period of 7, both 14 and 20 give 21. The end
    /// itself already belongs to the next period.
    /// </summary>
    private long WeekEnd => (game.Now / gate.Rules.TreasureHuntPeriod + 1) * gate.Rules.TreasureHuntPeriod;

    public WeeklyQuestInfo getWeeklyQuest(Player player, LatLon pos)
    {
        var info = new WeeklyQuestInfo
        {
            correct = None,
            nextWeeklyQuestAt = WeekEnd,
            serverTime = game.Now,
        };
        if (HuntOf(player) is not { } hunt)
            return info;

        foreach (var (fragment, picture) in hunt.Chart.Draw(hunt.Held))
            info.openFragments[fragment] = picture;
        info.digFragments.AddRange(hunt.Dug);
        info.usedObelisks.UnionWith(hunt.Obelisks);
        // The secret is told only after it has been dug up.
        info.correct = hunt.IsFound ? hunt.Secret : None;
        info.currentFragment = hunt.HeldFragmentAt(pos);
        // Held is in the order of receipt, so its last entry is the newest. It is not empty here,
        // because a hunt is first stored after a fragment was added.
        info.newFragmentNumber = hunt.Held[^1];
        return info;
    }

    public int getWeeklyQuestFragment(Player player, LatLon pos) => HuntOf(player)?.HeldFragmentAt(pos) ?? None;

    public WeeklyQuestInfo getObeliskFragment(Player player, UUID obeliskId, LatLon pos)
    {
        var obelisk = gate.Reach<MapEntity>(player, obeliskId);
        var hunt =
            HuntOf(player) ?? new Hunt(WeekEnd, obelisk.pos, game.Rnd.nextInt(TreasureChart.FragmentCount), [], [], []);
        var missing = Enumerable.Range(0, TreasureChart.FragmentCount).Except(hunt.Held).ToList();
        // Add comes last because it marks the obelisk as used: a refusal for another reason must
        // leave no mark. It returns false for an obelisk already used in this hunt.
        if (obelisk.type != MapEntityType.OBELISK || missing.Count == 0 || !hunt.Obelisks.Add(obeliskId))
            throw new AssertException("There is no fragment to be had here");

        hunt.Held.Add(game.Rnd.fromList(missing));
        hunts.Put(player.Id, hunt);
        return getWeeklyQuest(player, gate.WalkOf(player).Pos);
    }

    /// <param name="pos">Not used: the player digs where they were last seen.</param>
    public QuestScanResult scanWeeklyQuestFragment(Player player, LatLon pos)
    {
        if (HuntOf(player) is not { IsFound: false } hunt)
            throw new AssertException("There is no treasure to look for");
        if (player.Record.Inventory.getItemCount(InventoryItemType.SCANNER) == 0)
            throw new AssertException("No scanner left");

        // The scanner is spent even if the player stands on no held fragment or on one already
        // dug.
        player.Edit().Inventory.remove(InventoryItemType.SCANNER);
        var fragment = hunt.HeldFragmentAt(gate.WalkOf(player).Pos);
        if (fragment != None)
            hunt.Dug.Add(fragment);
        hunts.Put(player.Id, hunt);
        // A hunt already found was refused above, so IsFound can be true here only through this
        // scan, and the reward is granted once per hunt.
        return QuestScanResult.scanned(fragment, hunt.IsFound ? treasure.Grant(player, game.Rnd, "treasure") : null);
    }

    /// <summary>
    /// A lapsed hunt counts as none, so the next obelisk starts afresh.
    /// </summary>
    private Hunt? HuntOf(Player player) => hunts.Find(player.Id) is { } hunt && game.Now < hunt.End ? hunt : null;

    private sealed record Hunt(
        long End,
        LatLon Place,
        int Secret,
        List<int> Held,
        HashSet<int> Dug,
        HashSet<UUID> Obelisks
    )
    {
        public TreasureChart Chart => new(Place);

        public bool IsFound => Dug.Contains(Secret);

        public int HeldFragmentAt(LatLon pos) =>
            Chart.FragmentAt(pos) is { } fragment && Held.Contains(fragment) ? fragment : None;
    }
}
