/*
 * Builds the data that test battles are fought with, one short call for each kind of declaration.
 * The calls nest: damage goes into a blast, a shot or a list of effects, the effect goes into an
 * attack or a scroll, the attack into a unit and the unit into a group. A global static using
 * brings the names into scope across the project, so they are written without the class name.
 */
namespace Tarv.Battles;

/// <summary>Shorthand for the attacks, units and buildings of test battles.</summary>
public static class Declarations
{
    public const int Cell = MilliCellXY.COORDINATE_PRECISION;

    /// <summary>
    /// Takes raw coordinates, so whole cells must be multiplied first, as in At(3 * Cell, 0).
    /// </summary>
    public static MilliCellXY At(int x, int y) => new(x, y);

    /// <summary>
    /// The rows pass through a dictionary, so two rows with the same key throw an
    /// ArgumentException.
    /// </summary>
    public static Interpolator<TKey, double> Table<TKey>(params (TKey Key, double Value)[] rows)
        where TKey : System.Numerics.INumber<TKey> => Interpolator.from(rows.ToDictionary());

    public static DamageEffectDecl Damage(int amount) => new() { damage = amount };

    public static MultiEffectDecl All(params CombatEffectDecl[] effects) => new(effects);

    public static AoeEffectDecl Blast(int radius, CombatEffectDecl effect) =>
        new() { radius = radius, effect = effect };

    public static ProjectileEffectDecl Shot(CombatEffectDecl effect, int speed = 1000, bool atPoint = false) =>
        new()
        {
            type = ProjectileType.EMPTY,
            speed = speed,
            positionTargeted = atPoint,
            effect = effect,
        };

    /// <summary>
    /// The buff deals the damage, not the hit that adds it: Burn(5, 500, 2000) lasts two seconds
    /// with a period of half a second.
    /// </summary>
    public static AddBuffEffectDecl Burn(int damage, long period, long duration) =>
        new()
        {
            buff = new PeriodicalEffectBuffDecl
            {
                period = period,
                duration = duration,
                effect = Damage(damage),
            },
        };

    public static CreateAuraEffectDecl Weaken(int radius, double bonus, long duration) =>
        new()
        {
            type = CombatAuraType.AMPLIFY_INCOMING_DAMAGE,
            radius = radius,
            buff = new IncomingDamageBonusBuffDecl { bonus = bonus, duration = duration },
        };

    /// <summary>Strikes half a second in, once a second.</summary>
    public static AttackData Attack(
        CombatEffectDecl effect,
        int range = 100,
        bool air = true,
        bool ground = true,
        int minRange = 0,
        bool allies = false
    ) =>
        new()
        {
            decl = new AttackDecl
            {
                range = range,
                minRange = minRange,
                strikeTime = 500,
                relaxTime = 500,
                canTargetAirUnits = air,
                canTargetGroundUnits = ground,
                allyTarget = allies,
                effect = effect,
            },
        };

    /// <summary>
    /// The unit starts at full health, as hp fills both fields. The multiplier of 1 leaves the
    /// damage to a preferred class as it is.
    /// </summary>
    public static CombatDataUnitInfo Unit(
        AttackData attack,
        int hp = 1000,
        int speed = 200,
        bool flying = false,
        BClass? prefers = null,
        int size = 1
    ) =>
        new()
        {
            level = 1,
            hp = hp,
            maxHp = hp,
            moveSpeedPerSec = speed,
            isFlying = flying,
            attack = attack,
            unitRadius = 20,
            attackPriority = prefers ?? BClass.ANY,
            priorityDamageMultiplier = 1,
            size = size,
            important = true,
        };

    public static CombatDataClanUnitInfo Group(TrooperType type, int count, CombatDataUnitInfo info) =>
        new()
        {
            type = type,
            count = count,
            unitInfo = info,
        };

    /// <summary>
    /// Wraps the effect in an attack with the defaults, so its range is 100 and both air and ground
    /// units can be targets.
    /// </summary>
    public static CombatDataScrollInfo Scroll(CombatEffectDecl effect, int times = 1, long interval = 1000) =>
        new()
        {
            level = 1,
            important = true,
            interval = interval,
            numberOfEffectApply = times,
            attack = Attack(effect),
        };

    /// <summary>
    /// The default fraction of 2 is more than the whole, so a trap meant to go off by destruction
    /// needs a value of at most 1.
    /// </summary>
    public static CombatDataTrap Trigger(int radius, bool air = false, bool ground = true, double atFraction = 2) =>
        new()
        {
            activationRadius = radius,
            triggeredByAirUnits = air,
            triggeredByGroundUnits = ground,
            destroyedFractionForTrigger = atFraction,
        };
}
