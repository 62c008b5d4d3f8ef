using Tarv.LocalServer.Cities;

namespace Tarv.LocalServer.Battles;

/// <summary>Each player's latest attacks on other players and defences against them.</summary>
internal sealed class Mailbox
{
    private readonly Table<Box> boxes;
    private readonly int size;

    public Mailbox(Game game)
    {
        var front = game.Get<Battlefront>();
        boxes = game.Store.Table<Box>("mailboxes");
        size = front.Rules.MailboxSize;
        game.Routes.Serve<UserService>(this);
        game.Get<CityGate>().Entering += (player, entry) => entry.UnseenDefences = BoxOf(player).UnseenDefences;
        front.Ended += Deliver;
    }

    public MailboxResult getMailbox(Player player, bool attacks) =>
        new(attacks ? BoxOf(player).Attacks : BoxOf(player).Defences);

    /// <summary>When the player's latest defence ended; 0 when none is known.</summary>
    public long LastDefenceEnd(Player player) => BoxOf(player).LastDefenceEnd;

    public void markSeenDefences(Player player) => Change(player, box => box.UnseenDefences = 0);

    public (CombatReplayInfo Info, bool IsAttack)? Find(Player player, UUID replayId)
    {
        var box = BoxOf(player);
        if (box.Attacks.Find(mail => mail.replayId == replayId) is { } attack)
            return (attack, true);
        return box.Defences.Find(mail => mail.replayId == replayId) is { } defence ? (defence, false) : null;
    }

    public void MarkRevenged(Player player, UUID replayId) =>
        Change(player, box => box.Defences.Single(mail => mail.replayId == replayId).canBeRevenged = true);

    private void Deliver(Battle battle)
    {
        if (battle is not { Result: { } result, Defender: { } defender })
            return;

        var (a, d) = (battle.Data.attacker, battle.Data.defender);
        var attacking = new Side(a.userId, a.nickname, a.clanInfo, a.combatRating, a.league);
        var defending = new Side(d.userId, d.nickname, d.clanInfo, d.combatRating, d.league);
        var attack = Describe(attacking, defending, battle.RatingChanges.Attacker);
        var defence = Describe(defending, attacking, battle.RatingChanges.Defender);
        // Clients read the flag as "revenge is spent": it is set once the defence may no longer be revenged,
        // which a revenge is from the start, or a feud would never end.
        defence.canBeRevenged = battle.Data.revenge;

        Change(battle.Attacker, box => Append(box.Attacks, attack));
        Change(
            defender,
            box =>
            {
                Append(box.Defences, defence);
                box.UnseenDefences = Math.Min(size, box.UnseenDefences + 1);
                box.LastDefenceEnd = battle.Data.creationTime + battle.Combat.getStatus().getFinishTime();
            }
        );

        CombatReplayInfo Describe(Side own, Side opponent, int ratingChange) =>
            new(
                battle.Id,
                battle.Data.creationTime,
                result.lootedResources.titan,
                result.lootedResources.helium,
                result.stars,
                (int)(result.destroyedFraction * 100),
                result.usedItems(battle.Data),
                own.Clan,
                opponent.Id,
                opponent.Nickname,
                opponent.Clan,
                opponent.Rating,
                opponent.League,
                ratingChange
            );
    }

    private void Append(List<CombatReplayInfo> mails, CombatReplayInfo mail)
    {
        mails.Add(mail);
        mails.RemoveRange(0, Math.Max(0, mails.Count - size));
    }

    private Box BoxOf(Player player)
    {
        if (boxes.Find(player.Id) is not { } box)
            return new Box { RevengeSpentFlags = true };
        if (box.RevengeSpentFlags is null)
            KeepOldRevenges(box);
        return box;
    }

    /// <summary>A box without the mark holds its defences' flags the other way round, set while revenge is open.</summary>
    private static void KeepOldRevenges(Box box)
    {
        foreach (var defence in box.Defences)
            defence.canBeRevenged = !defence.canBeRevenged;
        box.RevengeSpentFlags = true;
    }

    private void Change(Player player, Action<Box> change)
    {
        var box = BoxOf(player);
        change(box);
        boxes.Put(player.Id, box);
    }

    private sealed record Side(UUID Id, string Nickname, ClanInfo? Clan, int Rating, int League);

    private sealed class Box
    {
        public List<CombatReplayInfo> Attacks { get; init; } = [];
        public List<CombatReplayInfo> Defences { get; init; } = [];
        public int UnseenDefences { get; set; }

        /// <summary>Set where a defence's revenge flag says that revenge is spent; unset where it says the opposite.</summary>
        public bool? RevengeSpentFlags { get; set; }

        /// <summary>Since when the marks of the latest raid have been there to mend.</summary>
        public long LastDefenceEnd { get; set; }
    }
}
