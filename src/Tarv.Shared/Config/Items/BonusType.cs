/*
 * Defines the kinds of bonus as fixed instances with explicit ordinals. They say what an artifact
 * slot accepts, and they are the keys by which SharedConfigDecl finds artifact bonuses, artifact
 * prices and map entity bonuses.
 */
namespace Tarv.Shared.Config.Items;

/// <summary>What an artifact, a hero skill or an owned map entity improves.</summary>
[ConfigSerializable, GameSerializable]
public sealed class BonusType : EnumBase<BonusType>
{
    public static readonly BonusType HP = new(0);
    public static readonly BonusType DAMAGE_ALL = new(1);
    public static readonly BonusType DAMAGE_UNIT = new(2);
    public static readonly BonusType DAMAGE_BUILDING = new(3);
    /// <summary>
    /// This and the next two are each accepted by a single building slot, and by no hero slot.
    /// </summary>
    public static readonly BonusType ARMY_STORAGE = new(4);
    public static readonly BonusType PRODUCTION = new(5);
    public static readonly BonusType RESOURCE_STORAGE = new(6);
    /// <summary>
    /// From here on, no artifact slot lists the bonus.
    /// </summary>
    public static readonly BonusType CRITICAL_BONUS = new(7);
    public static readonly BonusType CRITICAL_CHANCE = new(8);
    public static readonly BonusType DAMAGE_REDUCTION_BUILDING = new(9);
    public static readonly BonusType DAMAGE_REDUCTION_UNIT = new(10);
    public static readonly BonusType DAMAGE_REDUCTION_HERO = new(11);
    public static readonly BonusType MINE_BOOST = new(12);
    public static readonly BonusType BUILDING_BOOST = new(13);
    public static readonly BonusType TRAINING_BOOST = new(14);

    private BonusType(int ordinal, [CallerMemberName] string name = "")
        : base(ordinal, name) { }
}
