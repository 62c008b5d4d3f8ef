/*
 * Defines the spells as fixed instances that key SharedConfigDecl.scrolls. The two interfaces let
 * one value be both produced and spent in combat, without being a UnitType.
 */
namespace Tarv.Shared.Config.Units;

/// <summary>The spells that the scroll factory makes.</summary>
[ConfigSerializable, GameSerializable]
public sealed class ScrollType : EnumBase<ScrollType>, ProductionType, CombatSpendable
{
    public static readonly ScrollType AOE_DAMAGE = new(0);
    public static readonly ScrollType AOE_HEAL = new(1);
    public static readonly ScrollType AMPLIFY_INCOMING_DAMAGE = new(2);

    /// <summary>
    /// The name defaults to that of the field being initialised, such as "AOE_HEAL".
    /// </summary>
    private ScrollType(int ordinal, [CallerMemberName] string name = "")
        : base(ordinal, name) { }
}
