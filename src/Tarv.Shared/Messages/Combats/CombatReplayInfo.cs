/*
 * Carries the summary of one fight, without the commands that would play it; replayId names the
 * replay. The constructor stores its arguments in read-only fields and adds the protocol version
 * by itself. MailboxResult then holds these entries in a list, oldest first.
 */
namespace Tarv.Shared.Messages.Combats;

/// <summary>One fight in a mailbox, told from the side of the mailbox's owner.</summary>
[GameSerializable]
public sealed partial class CombatReplayInfo : FExternalizable
{
    public readonly UUID replayId;
    public readonly long combatCreationTime;
    public readonly int titanLoot;
    public readonly int heliumLoot;
    public readonly int stars;
    public readonly int percent;
    public readonly List<UsedCombatItem> usedCombatItems;
    public readonly ClanInfo? clan;
    public readonly UUID opponentId;
    public readonly string opponentNickname;
    public readonly ClanInfo? opponentClan;
    public readonly int opponentRating;
    public readonly int opponentLeague;
    public readonly int playerRatingChange;

    /// <summary>A replay plays only under the protocol version that recorded it.</summary>
    public readonly long protocolVersion;
    /// <summary>
    /// Not a constructor argument: it is false on a newly built entry until the code that fills the
    /// mailbox sets it.
    /// </summary>
    public bool canBeRevenged;

    public CombatReplayInfo(
        UUID replayId,
        long combatCreationTime,
        int titanLoot,
        int heliumLoot,
        int stars,
        int percent,
        List<UsedCombatItem> usedCombatItems,
        ClanInfo? clan,
        UUID opponentId,
        string opponentNickname,
        ClanInfo? opponentClan,
        int opponentRating,
        int opponentLeague,
        int playerRatingChange
    )
    {
        this.replayId = replayId;
        this.combatCreationTime = combatCreationTime;
        this.titanLoot = titanLoot;
        this.heliumLoot = heliumLoot;
        this.stars = stars;
        this.percent = percent;
        // The list is kept by reference, so a later change to the caller's list shows up here too.
        this.usedCombatItems = usedCombatItems;
        this.clan = clan;
        this.opponentId = opponentId;
        this.opponentNickname = opponentNickname;
        this.opponentClan = opponentClan;
        this.opponentRating = opponentRating;
        this.opponentLeague = opponentLeague;
        this.playerRatingChange = playerRatingChange;
        // Read from the running serializer, not from the fight, so build the entry under the
        // version that recorded the replay. Built after an upgrade, an old fight would carry the
        // new version and pass for playable.
        protocolVersion = GameSerializer.INSTANCE.getProtocolVersion();
    }
}
