namespace Tarv.LocalServer.Battles;

/// <summary>
/// How a bot attacks: everything from one side along a narrow front, the sturdy troopers first, then the rest, then
/// the clan and the hero, who uses his skills when he is in trouble. The same troopers may instead land all round the
/// city, as a player who looks for the weak side does.
/// </summary>
internal sealed class Assault(Combat combat, CombatService orders, Rnd rnd, Assault.Front front = Assault.Front.OneSide)
{
    /// <summary>Where the troopers land.</summary>
    public enum Front
    {
        /// <summary>Around one bearing, a little to either side of it.</summary>
        OneSide,

        /// <summary>Each a golden angle further round than the one before, so that no side is left out for long.</summary>
        AllRound,
    }

    private const long ScoutingMs = 3 * Dhms.s;
    private const double HalfFrontRadians = 0.45;
    private const int Step = MilliCellXY.COORDINATE_PRECISION;

    private double bearing = rnd.randomAngle();

    private CombatDataAttacker Army => combat.getData().attacker;

    public static void Play(Battle battle, Rnd rnd, Front front = Front.OneSide)
    {
        var assault = new Assault(battle.Combat, battle.CreateOrders(), rnd, front);
        while (!battle.IsOver)
        {
            assault.Act();
            battle.Tick();
        }
    }

    /// <summary>Plays up to the present. The fight's own seed keeps the front on one side from call to call.</summary>
    public static void CatchUp(Battle battle)
    {
        var assault = new Assault(battle.Combat, battle.CreateOrders(), new Rnd(battle.Id.getLeastSignificantBits()));
        while (!battle.IsOver && battle.Combat.now() + battle.Data.tickLenMs <= battle.Elapsed)
        {
            assault.Act();
            battle.Tick();
        }
    }

    /// <summary>Gives at most one order. Call it once for each tick.</summary>
    public void Act()
    {
        var status = combat.getStatus();
        if (!status.isReady())
            orders.ready();
        else if (!status.isFinished() && combat.now() >= status.getReadyTime() + ScoutingMs)
            Advance();
    }

    private void Advance()
    {
        if (NextTrooper() is { } type)
            orders.spawnTrooper(type, LandingSpot());
        else if (combat.hasClanUnits())
            orders.spawnClanUnits(LandingSpot());
        else if (combat.getAvailableHeroes() is [var hero, ..])
            orders.spawnHero(hero, LandingSpot());
        else
            RescueHero();
    }

    private TrooperType? NextTrooper() =>
        combat
            .getAvailableTroops()
            .Keys.MinBy(type =>
            {
                var info = Army.getTrooperInfo(type);
                return (info.attack.decl.allyTarget, info.attackPriority != BClass.DEFENCES, -info.hp / info.size);
            });

    private void RescueHero()
    {
        foreach (var (type, skills) in combat.getAvailableHeroSkills())
        {
            if (skills is [var skill, ..] && combat.getAttackerHero(type) is { } hero && IsInTrouble(hero))
            {
                orders.useHeroSkill(type, skill);
                return;
            }
        }

        static bool IsInTrouble(CombatUnit hero) => hero.getHp() < hero.getInfo().maxHp / 2;
    }

    /// <summary>Walks from the border, where nobody can build, towards the middle, for as long as deploying is allowed.</summary>
    private MilliCellXY LandingSpot()
    {
        var (sin, cos) = Math.SinCos(NextBearing());
        var middle = combat.getData().defender.citySize * Step / 2;
        var reach = (middle - Step / 2) / Math.Max(Math.Abs(sin), Math.Abs(cos));
        while (reach > Step && At(reach - Step) is var nearer && !combat.isSpawnBlocked(nearer.x, nearer.y))
            reach -= Step;
        return At(reach);

        MilliCellXY At(double distance) => new(middle + (int)(distance * cos), middle + (int)(distance * sin));
    }

    private double NextBearing() =>
        front == Front.AllRound
            ? bearing += GoldenAngle.Radians
            : bearing + rnd.nextDouble(-HalfFrontRadians, HalfFrontRadians);
}
