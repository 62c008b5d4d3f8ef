/*
 * Supplies the fixed unit, scroll, tower and trap figures from which BattleGenerator fills a
 * BattlePlan. Each public method builds its table or hero anew, composing nested effect
 * declarations, so a caller may alter what it gets, as Siege does with hit points. The generator
 * walks the tables by position, so the order of entries is part of a generated battle just as the
 * numbers are.
 */
namespace Tarv.Battles;

/// <summary>
/// One of every trooper, scroll, tower and trap, between them using every effect. The numbers are the tests' own, so that
/// tuning the game leaves recorded hashes and timings alone.
/// </summary>
public static class Arsenal
{
    /// <summary>
    /// RaiseArmy deals troopers out over these eleven kinds in turn, so adding, removing or moving
    /// an entry changes who fights in a generated battle. Effects nest from the outside in: the
    /// bomber's attack fires a shot, the shot carries a blast of radius 120, and the blast deals 50
    /// damage. The healer alone sets allies, because its shot mends instead of harming.
    /// </summary>
    public static Dictionary<TrooperType, CombatDataUnitInfo> Troopers() =>
        new()
        {
            [TrooperType.FIGHTER] = Unit(Attack(Damage(20), range: 50, air: false), hp: 200),
            [TrooperType.SHOOTER] = Unit(Attack(Shot(Damage(15)), range: 350), hp: 90, speed: 240),
            [TrooperType.GIANT] = Unit(
                Attack(Damage(30), air: false),
                hp: 1500,
                speed: 120,
                prefers: BClass.DEFENCES,
                size: 5
            ),
            [TrooperType.BOMBER] = Unit(
                Attack(Shot(Blast(120, Damage(50)), atPoint: true), range: 30, air: false),
                hp: 400,
                speed: 130,
                flying: true,
                prefers: BClass.DEFENCES,
                size: 5
            ),
            [TrooperType.CRUISER] = Unit(
                Attack(Shot(Blast(50, Damage(90))), range: 300),
                hp: 2500,
                speed: 160,
                flying: true,
                size: 20
            ),
            [TrooperType.LOOTER] = Unit(
                Attack(Damage(20), range: 50, air: false),
                hp: 100,
                speed: 320,
                prefers: BClass.RESOURCES
            ),
            [TrooperType.EXPLODER] = Unit(
                Attack(All(Blast(150, Damage(400)), new SelfDestroyEffectDecl()), air: false),
                hp: 90,
                speed: 240,
                prefers: BClass.WALLS,
                size: 2
            ),
            [TrooperType.STORMTROOPER] = Unit(
                Attack(Shot(Blast(40, Damage(60))), range: 300),
                hp: 250,
                speed: 160,
                size: 4
            ),
            [TrooperType.DESTROYER] = Unit(
                Attack(All(Damage(200), Sparks()), air: false),
                hp: 3000,
                speed: 150,
                size: 25
            ),
            [TrooperType.PLASMA_TANK] = Unit(
                Attack(
                    new PlasmaRectEffectDecl
                    {
                        rectLength = 500,
                        widthRadius = 80,
                        effect = Damage(45),
                    },
                    range: 400,
                    air: false
                ),
                hp: 700,
                speed: 110,
                size: 10
            ),
            [TrooperType.HEALER] = Unit(
                Attack(Shot(Mend(150, 30)), range: 450, air: false, allies: true),
                hp: 600,
                speed: 160,
                flying: true,
                size: 14
            ),
        };

    /// <summary>
    /// Each type found here is brought once by RaiseArmy and used once by the attacker. The damage
    /// and heal scrolls give a number of times and an interval, while the amplifying one passes
    /// neither and carries its figures in the effect.
    /// </summary>
    public static Dictionary<ScrollType, CombatDataScrollInfo> Scrolls() =>
        new()
        {
            [ScrollType.AOE_DAMAGE] = Scroll(
                Blast(200, new FilterEffectDecl { buildingsToFilter = [BType.TITAN_STORAGE], effect = Damage(80) }),
                times: 5,
                interval: 400
            ),
            [ScrollType.AOE_HEAL] = Scroll(Mend(400, 20), times: 20, interval: 300),
            [ScrollType.AMPLIFY_INCOMING_DAMAGE] = Scroll(Weaken(400, 0.5, 12_000)),
        };

    /// <summary>
    /// Serves both sides: the attacker takes the whole record, the defender's posted hero takes the
    /// unitInfo of a separate call.
    /// </summary>
    public static CombatDataAttackerHeroInfo Hero()
    {
        var hero = Unit(Attack(Damage(120), air: false), hp: 2500, speed: 180);
        hero.attack.criticalChance = 0.25;
        hero.attack.criticalBonus = 1;
        hero.attack.damageReductionBuilding = 0.1;
        // The braces after skillEffects add to the dictionary that the new record already holds.
        // BattleGenerator.Attack runs through its keys, so a skill added here is also used in the
        // fight.
        return new()
        {
            unitInfo = hero,
            skillEffects =
            {
                [HeroSkillType.HEAL] = new HealEffectDecl { percentMaxHpHeal = 0.3 },
                [HeroSkillType.INVULNERABILITY] = new InvulnerabilityEffectDecl { duration = 4000 },
            },
        };
    }

    /// <summary>
    /// BuildCity picks from these six by position, so their order decides which towers a city of a
    /// given size gets. Gauss cannon and plasma gun leave out air and the rocket launcher leaves
    /// out ground, so a city needs a mixture to answer a mixed army. The laser's factor goes from 1
    /// at 200 to 0.5 at 1000, which turns 30 damage into 15 at the end of its range.
    /// </summary>
    public static Dictionary<BType, AttackData> Towers() =>
        new()
        {
            [BType.GAUSS_CANNON] = Attack(Shot(Damage(25)), range: 900, air: false),
            [BType.PLASMA_GUN] = Attack(
                Shot(Shove(150, 15), speed: 500, atPoint: true),
                range: 1100,
                minRange: 400,
                air: false
            ),
            [BType.ROCKET_LAUNCHER] = Attack(Shot(Damage(90)), range: 1000, ground: false),
            [BType.LASER_TURRET] = Reselecting(
                Attack(
                    new DamageEffectDecl { damage = 30, damageInterpolator = Table((200.0, 1), (1000.0, 0.5)) },
                    range: 1000
                )
            ),
            [BType.PROTON_EMITTER] = Attack(Shot(Blast(100, Damage(15))), range: 700),
            [BType.TESLA_TOWER] = Attack(All(Damage(30), new StunEffectDecl { stunTime = 300 }), range: 700),
        };

    /// <summary>
    /// Pairs what a trap does with what sets it off. BuildCity wraps the effect in an attack and
    /// stores the trigger as the building's trapData, so both halves are needed for each type. The
    /// missile pit and the magnet react to air and not to ground.
    /// </summary>
    public static Dictionary<BType, (CombatEffectDecl Effect, CombatDataTrap Trigger)> Traps() =>
        new()
        {
            [BType.BOMB_TRAP] = (
                All(Blast(300, Damage(60)), new PositionEventEffectDecl { type = CombatEventType.BOMB_TRAP_EXPLOSION }),
                Trigger(150, atFraction: 0.9)
            ),
            [BType.FORCE_FIELD_TRAP] = (Shove(400, 1), Trigger(150)),
            [BType.ANNIHILATOR_TRAP] = (new AnnihilationEffectDecl { space = 15, radius = 150 }, Trigger(120)),
            [BType.MISSILE_PIT_TRAP] = (Shot(Damage(500)), Trigger(400, air: true, ground: false)),
            [BType.X_RAY_TRAP] = (Blast(250, Burn(8, period: 250, duration: 3000)), Trigger(200, air: true)),
            [BType.MAGNET_TRAP] = (
                new MagnetStunAoeEffectDecl
                {
                    radius = 400,
                    magnetRadius = 100,
                    totalTime = 4000,
                    downTime = 500,
                    upTime = 500,
                },
                Trigger(300, air: true, ground: false)
            ),
        };

    /// <summary>
    /// Switches allies on and buildings off, so the healer (radius 150, amount 30) and the healing
    /// scroll (400, 20) mend troops and leave buildings alone.
    /// </summary>
    private static AoeEffectDecl Mend(int radius, int amount) =>
        new()
        {
            radius = radius,
            affectsAllies = true,
            affectsBuildings = false,
            effect = new HealEffectDecl { absoluteHeal = amount },
        };

    /// <summary>
    /// The push lasts 300 in each use; callers vary radius and damage. The plasma gun passes 150
    /// and 15, the force field trap 400 and 1, so that one is nearly all push.
    /// </summary>
    private static PushAoeEffectDecl Shove(int radius, int damage) =>
        new()
        {
            radius = radius,
            duration = 300,
            effect = Damage(damage),
        };

    /// <summary>
    /// Carries an event and no damage of its own, so the destroyer joins it to Damage with All.
    /// </summary>
    private static TargetEventEffectDecl Sparks() => new() { type = CombatEventType.MELEE_HIT };

    /// <summary>
    /// Changes the attack it is given and hands the same object back, so pass one that nothing else
    /// uses.
    /// </summary>
    private static AttackData Reselecting(AttackData attack)
    {
        attack.decl.reselectTarget = true;
        return attack;
    }
}
