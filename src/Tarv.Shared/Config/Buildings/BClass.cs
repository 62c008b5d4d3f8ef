namespace Tarv.Shared.Config.Buildings;

/// <summary>The classes of building that a unit can prefer as its target.</summary>
[ConfigSerializable, GameSerializable]
public sealed class BClass : EnumBase<BClass>
{
    public static readonly BClass NONE = new(0);
    public static readonly BClass ANY = new(1);
    public static readonly BClass DEFENCES = new(2);
    public static readonly BClass RESOURCES = new(3);
    public static readonly BClass WALLS = new(4);

    private BClass(int ordinal, [CallerMemberName] string name = "")
        : base(ordinal, name) { }
}
