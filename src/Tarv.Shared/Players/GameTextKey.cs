/*
 * Lists a closed set of notices, each a single instance with an ordinal and a name. The name comes
 * from the field through nameof, so renaming a field also changes the key its text is looked up
 * by: ARMY_PRODUCED is found under "GameTextKey.ARMY_PRODUCED".
 */
namespace Tarv.Shared.Players;

/// <summary>Names a short notice to the player. The client finds its text under "GameTextKey." and the name.</summary>
[GameSerializable]
public sealed class GameTextKey : EnumBase<GameTextKey>
{
    public static readonly GameTextKey ARMY_PRODUCED = new(0, nameof(ARMY_PRODUCED));
    public static readonly GameTextKey COLLECT_ANTIMATTER = new(1, nameof(COLLECT_ANTIMATTER));
    /// <summary>
    /// Distinct from SHIELD_EXPIRED below, though only one letter apart, so each needs its own
    /// text.
    /// </summary>
    public static readonly GameTextKey SHIELD_EXPIRE = new(2, nameof(SHIELD_EXPIRE));
    public static readonly GameTextKey SHIELD_EXPIRED = new(3, nameof(SHIELD_EXPIRED));
    public static readonly GameTextKey TOWER_CAPTURED = new(4, nameof(TOWER_CAPTURED));
    public static readonly GameTextKey FINISH_UPGRADE_HALL = new(5, nameof(FINISH_UPGRADE_HALL));
    public static readonly GameTextKey TROOPER_DONATION_RECEIVED = new(6, nameof(TROOPER_DONATION_RECEIVED));
    public static readonly GameTextKey KICKED_FROM_CLAN = new(7, nameof(KICKED_FROM_CLAN));
    public static readonly GameTextKey CLAN_MEMBER_JOINED = new(8, nameof(CLAN_MEMBER_JOINED));
    public static readonly GameTextKey CLAN_MEMBER_LEFT = new(9, nameof(CLAN_MEMBER_LEFT));
    public static readonly GameTextKey CLAN_MEMBER_KICKED = new(10, nameof(CLAN_MEMBER_KICKED));
    public static readonly GameTextKey CLAN_SETTINGS_CHANGED = new(11, nameof(CLAN_SETTINGS_CHANGED));
    public static readonly GameTextKey CLAN_DEPUTY_ASSIGNED = new(12, nameof(CLAN_DEPUTY_ASSIGNED));
    /// <summary>
    /// Ordinals are written by hand and run from 0 without gaps, so the next notice takes 14.
    /// </summary>
    public static readonly GameTextKey CLAN_DEPUTY_UNASSIGNED = new(13, nameof(CLAN_DEPUTY_UNASSIGNED));

    private GameTextKey(int ordinal, string name)
        : base(ordinal, name) { }
}
