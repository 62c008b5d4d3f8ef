namespace Tarv.Shared.Config.Units;

/// <summary>The heroes. Each lives in an outpost of its own.</summary>
[ConfigSerializable, GameSerializable]
public sealed class HeroType : EnumBase<HeroType>, UnitType, CombatSpendable
{
    public static readonly HeroType MELEE = new(0);

    private HeroType(int ordinal, [CallerMemberName] string name = "")
        : base(ordinal, name) { }
}
