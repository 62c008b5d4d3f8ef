/*
 * Ties each rank to a fixed set of permissions, which hasPermission looks up. A deputy may do all
 * that a leader may, except CHANGE_DEPUTY.
 */
namespace Tarv.Shared.Players.Clans;

/// <summary>A member's rank in a clan, which decides what they may do there.</summary>
[GameSerializable]
public sealed class ClanRole : EnumBase<ClanRole>
{
    public static readonly ClanRole LEADER = new(
        0,
        nameof(LEADER),
        [ClanPermission.CHANGE_DEPUTY, ClanPermission.EDIT_SETTINGS, ClanPermission.KICK_MEMBER]
    );
    public static readonly ClanRole DEPUTY = new(
        1,
        nameof(DEPUTY),
        [ClanPermission.EDIT_SETTINGS, ClanPermission.KICK_MEMBER]
    );
    /// <summary>
    /// The empty set makes hasPermission answer false for whatever is asked.
    /// </summary>
    public static readonly ClanRole PARTICIPANT = new(2, nameof(PARTICIPANT), []);

    private readonly HashSet<ClanPermission> permissions;

    /// <summary>
    /// Private, so the ranks above are the only ones.
    /// </summary>
    private ClanRole(int ordinal, string name, HashSet<ClanPermission> permissions)
        : base(ordinal, name) => this.permissions = permissions;

    public bool hasPermission(ClanPermission permission) => permissions.Contains(permission);
}
