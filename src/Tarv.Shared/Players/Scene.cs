namespace Tarv.Shared.Players;

/// <summary>The places where the client can show something: the city, the map and a combat.</summary>
[GameSerializable]
public sealed class Scene : EnumBase<Scene>
{
    public static readonly Scene CITY = new(0, nameof(CITY));
    public static readonly Scene WUVO = new(1, nameof(WUVO));
    public static readonly Scene COMBAT = new(2, nameof(COMBAT));

    private Scene(int ordinal, string name)
        : base(ordinal, name) { }
}
