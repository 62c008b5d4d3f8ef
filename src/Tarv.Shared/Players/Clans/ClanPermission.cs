namespace Tarv.Shared.Players.Clans;

/// <summary>Something that only some members may do in their clan.</summary>
[GameSerializable]
public sealed class ClanPermission : EnumBase<ClanPermission>
{
    public static readonly ClanPermission CHANGE_DEPUTY = new(0, nameof(CHANGE_DEPUTY));
    public static readonly ClanPermission EDIT_SETTINGS = new(1, nameof(EDIT_SETTINGS));
    public static readonly ClanPermission KICK_MEMBER = new(2, nameof(KICK_MEMBER));

    private ClanPermission(int ordinal, string name)
        : base(ordinal, name) { }
}
