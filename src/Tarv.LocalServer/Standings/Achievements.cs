using Tarv.LocalServer.Battles;
using Tarv.LocalServer.Cities;
using Tarv.LocalServer.Content.Yaml;

namespace Tarv.LocalServer.Standings;

/// <summary>Sends each attacker's progress into the fight, keeps what comes back, and pays the stars out one by one.</summary>
internal sealed class Achievements
{
    private const int MaxStars = 3;

    private readonly Table<Dictionary<string, Progress>> table;
    private readonly List<AchievementDecl> decls = ContentFolder
        .ReadServerTable<Declarations>("achievements.yaml", Check)
        .All;

    public Achievements(Game game)
    {
        table = game.Store.Table<Dictionary<string, Progress>>("achievements");
        game.Get<CityGate>().Entering += (player, entry) => entry.AchievementRewards = PendingRewards(player);
        game.Get<Battlefront>().Mustering += Track;
        game.Get<Battlefront>().Ended += battle =>
        {
            if (battle.Result?.attackerAchievementsProgress is { } reached)
                Advance(battle.Attacker, reached);
        };
    }

    /// <param name="own">Whether the player looks at their own profile, the only one with rewards to take.</param>
    public AchievementsProfile ProfileOf(Player player, bool own)
    {
        var rows = StatesOf(player).Select(entry => RowOf(entry.Key, entry.Value, own)).ToList();
        return new AchievementsProfile(rows, rows.Sum(row => row.stars), decls.Sum(decl => decl.levels.Count));
    }

    public LinkedHashMap<string, int> StarsOf(Player player) => ByName(player, state => state.completed);

    /// <summary>Whether the player has made progress in any achievement.</summary>
    public bool HasAny(Player player) => table.Find(player.Id) is { Count: > 0 };

    /// <summary>Sets what a player had reached before this world began, with every reward already taken.</summary>
    public void Recall(Player player, IReadOnlyDictionary<string, int> reached)
    {
        var states = StatesOf(player);
        foreach (var (decl, state) in states)
        {
            state.updateProgress(decl, reached.GetValueOrDefault(decl.name), state: null);
            state.rewarded = state.completed;
        }
        Save(player, states);
    }

    public void TakeReward(Player player, string name)
    {
        var states = StatesOf(player);
        var decl = decls.Find(decl => decl.name == name);
        if (decl == null || !states[decl].isRewardPending())
            throw GameException.Cause.NO_PENDING_ACHIEVEMENT_REWARD.die();

        var reward = states[decl].getRewardingLevel(decl)!.reward;
        states[decl].rewarded++;
        player.Command(city => city.addReward(reward.economyExp, reward.antimatter, "achievement"));
        Save(player, states);
    }

    /// <summary>
    /// While its owner has a reward to take, the row names the goal that earned it, which its text describes beside
    /// that reward. Anybody else sees the goal being worked on, against the progress bar.
    /// </summary>
    private static AchievementRow RowOf(AchievementDecl decl, AchievementState state, bool own)
    {
        var rewarding = state.getRewardingLevel(decl);
        var goal = own && state.isRewardPending() ? rewarding! : state.getCompletedLevel(decl);
        return new(
            decl.name,
            state.completed,
            state.progress,
            goal.finishProgress,
            rewarding?.reward,
            state.isRewardPending(),
            state.isAllCompleted(decl)
        );
    }

    private static void Check(Declarations content, ContentNode node)
    {
        foreach (var (index, decl) in content.All.Index())
        {
            var goals = decl.levels.ConvertAll(level => level.finishProgress);
            node.At("all", index, "name").Require(content.All.Count(other => other.name == decl.name) == 1, "is taken");
            node.At("all", index, "levels")
                .Require(
                    goals.Count is > 0 and <= MaxStars
                        && goals.Prepend(0).Zip(goals).All(step => step.First < step.Second),
                    $"needs up to {MaxStars} levels with rising goals"
                );
        }
    }

    /// <summary>Practice costs nothing, so it earns nothing.</summary>
    private void Track(Player player, CombatDataAttacker attacker, CombatDataDefender defender)
    {
        if (defender.isFakeCity())
        {
            // Absent, not empty: such a fight keeps no achievement box at all.
            (attacker.achievementDecls, attacker.achievementsProgress) = (null, null);
            return;
        }
        attacker.achievementDecls = decls;
        attacker.achievementsProgress = ByName(player, state => state.progress);
    }

    private void Advance(Player player, LinkedHashMap<string, int> reached)
    {
        var states = StatesOf(player);
        var finished = new LinkedHashMap<string, int>();
        foreach (var (decl, state) in states)
        {
            // A lifetime's loot can overflow in the fight's own sum.
            if (state.updateProgress(decl, Math.Max(state.progress, reached.GetOrDefault(decl.name, 0)), state: null))
                finished[decl.name] = state.completed;
        }
        Save(player, states);
        if (finished.Count > 0)
            player.Notify(ids => new AchievementsNotification(ids, finished));
    }

    private int PendingRewards(Player player) => StatesOf(player).Values.Sum(state => state.getPendingRewardsCount());

    private LinkedHashMap<string, int> ByName(Player player, Func<AchievementState, int> figure)
    {
        var figures = new LinkedHashMap<string, int>();
        foreach (var (decl, state) in StatesOf(player))
            figures[decl.name] = figure(state);
        return figures;
    }

    private OrderedDictionary<AchievementDecl, AchievementState> StatesOf(Player player)
    {
        var stored = table.Find(player.Id) ?? [];
        OrderedDictionary<AchievementDecl, AchievementState> states = [];
        foreach (var decl in decls)
        {
            var progress = stored.GetValueOrDefault(decl.name);
            states[decl] = new AchievementState { rewarded = progress.Rewarded };
            states[decl].updateProgress(decl, progress.Reached, state: null);
        }
        return states;
    }

    private void Save(Player player, OrderedDictionary<AchievementDecl, AchievementState> states)
    {
        table.Put(
            player.Id,
            states.ToDictionary(
                entry => entry.Key.name,
                entry => new Progress(entry.Value.progress, entry.Value.rewarded)
            )
        );
        player.Push(new AchievementRewardsCountUpdate(PendingRewards(player)));
    }

    private record struct Progress(int Reached, int Rewarded);

    private sealed class Declarations
    {
        public required List<AchievementDecl> All { get; init; }
    }
}
