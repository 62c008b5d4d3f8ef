namespace Tarv.Shared.Config.Attacks;

/// <summary>The tags by which a view recognises a buff.</summary>
[ConfigSerializable, GameSerializable]
public sealed class CombatBuffType : EnumBase<CombatBuffType>
{
    public static readonly CombatBuffType X_RAY_TRAP = new(0);

    private CombatBuffType(int ordinal, [CallerMemberName] string name = "")
        : base(ordinal, name) { }
}
