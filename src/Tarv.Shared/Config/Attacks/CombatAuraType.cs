/*
 * Offers its one aura as a constant with ordinal 0, named after its field through
 * CallerMemberName.
 */
namespace Tarv.Shared.Config.Attacks;

/// <summary>The auras that an effect can create.</summary>
[ConfigSerializable, GameSerializable]
public sealed class CombatAuraType : EnumBase<CombatAuraType>
{
    public static readonly CombatAuraType AMPLIFY_INCOMING_DAMAGE = new(0);

    private CombatAuraType(int ordinal, [CallerMemberName] string name = "")
        : base(ordinal, name) { }
}
