/*
 * Defines the trainable units as fixed instances that key the troops and donationPrice tables of
 * SharedConfigDecl. Three interfaces let one value stand for a fighting unit, a queue or research
 * item and something an attacker spends; HeroType lacks only the production role.
 */
namespace Tarv.Shared.Config.Units;

/// <summary>The units that the barracks train.</summary>
[ConfigSerializable, GameSerializable]
public sealed class TrooperType : EnumBase<TrooperType>, UnitType, ProductionType, CombatSpendable
{
    public static readonly TrooperType FIGHTER = new(0);
    public static readonly TrooperType SHOOTER = new(1);
    public static readonly TrooperType GIANT = new(2);
    public static readonly TrooperType BOMBER = new(3);
    public static readonly TrooperType CRUISER = new(4);
    public static readonly TrooperType LOOTER = new(5);
    public static readonly TrooperType EXPLODER = new(6);
    public static readonly TrooperType STORMTROOPER = new(7);
    public static readonly TrooperType DESTROYER = new(8);
    public static readonly TrooperType PLASMA_TANK = new(9);
    public static readonly TrooperType HEALER = new(10);

    /// <summary>
    /// The base class receives both values and supplies the name() and ordinal() that UnitType
    /// demands, since neither is declared here.
    /// </summary>
    private TrooperType(int ordinal, [CallerMemberName] string name = "")
        : base(ordinal, name) { }
}
