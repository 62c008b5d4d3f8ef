namespace Tarv.Shared.Core;

/// <summary>Where a player is at the moment.</summary>
[GameSerializable, ConfigSerializable]
public sealed class EnterStatus : EnumBase<EnterStatus>
{
    public static readonly EnterStatus NONE = new(0);
    public static readonly EnterStatus DISCONNECTED = new(1);
    public static readonly EnterStatus IN_CITY = new(2);
    public static readonly EnterStatus IN_COMBAT_MATCHER = new(3);
    public static readonly EnterStatus IN_COMBAT_WUVO = new(4);
    public static readonly EnterStatus IN_WUVO_MAP = new(5);

    private EnterStatus(int ordinal, [CallerMemberName] string name = "")
        : base(ordinal, name) { }

    public bool isCity() => this == IN_CITY || this == IN_COMBAT_MATCHER;

    /// <summary>On the geo-located map, or in a combat entered from it.</summary>
    public bool isWuvo() => this == IN_WUVO_MAP || this == IN_COMBAT_WUVO;

    /// <summary>Whether others may attack the player's city.</summary>
    public bool isMatchable() => !isCity();

    public bool isChatable() => this != DISCONNECTED;
}
