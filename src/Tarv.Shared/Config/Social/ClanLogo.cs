/*
 * Defines five fixed colour instances, each handing a distinct ordinal and its own name to the
 * base class.
 */
namespace Tarv.Shared.Config.Social;

/// <summary>The colours of a clan's logo.</summary>
[GameSerializable]
public sealed class ClanLogo : EnumBase<ClanLogo>
{
    public static readonly ClanLogo RED = new(0);
    public static readonly ClanLogo YELLOW = new(1);
    public static readonly ClanLogo GREEN = new(2);
    public static readonly ClanLogo BLUE = new(3);
    public static readonly ClanLogo PURPLE = new(4);

    /// <summary>
    /// Callers omit the name: CallerMemberName supplies the initialised field's, so renaming RED
    /// also changes its name string.
    /// </summary>
    private ClanLogo(int ordinal, [CallerMemberName] string name = "")
        : base(ordinal, name) { }
}
