namespace Tarv.LocalServer.Battles;

/// <summary>Shows fights to those who do not fight them: live while they run, and from the archive afterwards.</summary>
internal sealed class Replays
{
    private readonly Game game;
    private readonly Battlefront front;
    private readonly Table<CombatReplay> archive;

    /// <summary>Kept apart, so that finding the old replays does not mean reading them all.</summary>
    private readonly Table<Stamp> stamps;

    public Replays(Game game)
    {
        this.game = game;
        front = game.Get<Battlefront>();
        archive = game.Store.Table<CombatReplay>("replays");
        stamps = game.Store.Table<Stamp>("replay_stamps");
        game.Routes.Serve<UserService>(this);
        front.Ended += Keep;
    }

    public CombatReplay getReplay(Player player, UUID replayId) =>
        archive.Find(replayId) is { } replay && !HasExpired(replay.data.creationTime)
            ? replay
            : throw GameException.Cause.REPLAY_NOT_FOUND.die();

    public EnterCombatResult enterDefenceCombat(Player player, string? sharedConfigId) =>
        Watch(front.AttackOn(player), player, sharedConfigId);

    public EnterCombatResult enterLiveCombat(Player player, UUID attackerId, string? sharedConfigId) =>
        Watch(
            front.AttackOf(attackerId) is { } battle && MayWatch(player, battle) ? battle : null,
            player,
            sharedConfigId
        );

    /// <summary>A viewer is some seconds behind, and gets the last commands when the fight has long been settled.</summary>
    public LiveReplayLogDelta fetchCombatLogSince(
        Player player,
        UUID attackerId,
        UUID combatId,
        int startIndex,
        bool endReached
    )
    {
        var running = front.AttackOf(attackerId) is { } battle && battle.Id == combatId ? battle : null;
        if (running != null && endReached)
            front.TryConclude(running);

        var replay = running?.Replay ?? archive.Find(combatId) ?? throw GameException.Cause.COMBAT_GONE.die();
        return new LiveReplayLogDelta([.. replay.commandLog.Skip(startIndex)]);
    }

    /// <summary>A combat's record gives away where the traps are.</summary>
    private static bool MayWatch(Player viewer, Battle battle) =>
        battle.Defender == viewer || battle.Attacker.City.isSelfOrClanmate(viewer.City);

    private EnterCombatResult Watch(Battle? battle, Player viewer, string? heldConfigId)
    {
        if (battle == null)
            throw GameException.Cause.COMBAT_GONE.die();
        if (viewer.Status == EnterStatus.IN_CITY)
            viewer.MoveTo(EnterStatus.NONE);
        return front.Show(battle, viewer, heldConfigId);
    }

    private void Keep(Battle battle)
    {
        foreach (var old in stamps.All().Where(stamp => HasExpired(stamp.Time)))
        {
            archive.Delete(old.Id);
            stamps.Delete(old.Id);
        }
        archive.Put(battle.Id, battle.Replay);
        stamps.Put(battle.Id, new Stamp(battle.Id, battle.Data.creationTime));
    }

    private bool HasExpired(long creationTime) => game.Now - creationTime > game.Config.replayTTL;

    private sealed record Stamp(UUID Id, long Time);
}
