/*
 * Tracks the phase of a combat by comparing its clock with three stored times, and scores the
 * damage done to its important buildings. ready() plans all three times, start() then moves the
 * start and finish to an earlier moment, and finish() ends the combat at once. Each tick refreshes
 * the destroyed fraction and the stars, lets the combat end early on them, and then checks for
 * completion. Completion happens once and builds a result only if requestResultGeneration() was
 * called before it.
 */
namespace Tarv.Shared.Combats;

/// <summary>
/// The phases of a combat, its stars and, once it is over, its result. Ready, started and finished are deadlines on the
/// combat's clock, so each comes by itself when no command brings it forward.
/// </summary>
public sealed class CombatStatus
{
    public const int MAX_STARS = 3;

    /// <summary>
    /// A time not yet planned lies beyond every clock value, so the phase checks answer false
    /// without a separate flag.
    /// </summary>
    private const long NEVER = long.MaxValue;
    private const double HALF_DESTROYED = 0.5;

    private readonly Combat combat;
    private long readyTime = NEVER;
    private long startTime = NEVER;
    private long finishTime = NEVER;
    private bool resultRequested;
    private bool completed;
    private CombatResult? result;
    private readonly List<CombatBuilding> importantBuildings;
    private int stars;
    private double destroyedFraction;

    public CombatStatus(Combat combat)
    {
        this.combat = combat;
        // The list is taken once and keeps destroyed buildings, so the divisor of the fraction
        // stays the same. In an arena the hall is its one entry, and the fraction can only be 0 or
        // 1.
        importantBuildings = combat.getData().defender.isWuvoArena()
            ? [combat.getHall() ?? throw BadException.die("No hall in combat")]
            : [.. combat.getStandingBuildings().Where(building => building.getInfo().important)];
    }

    public bool isReady() => combat.now() >= readyTime;

    public bool isStarted() => combat.now() >= startTime;

    public bool isFinished() => combat.now() >= finishTime;

    public bool isCompleted() => completed;

    public long getReadyTime() => readyTime;

    public long getStartTime() => startTime;

    public long getFinishTime() => finishTime;

    public int getStars() => stars;

    public double getDestroyedFraction() => destroyedFraction;

    /// <summary>Null until completion, and for good when the attacker never deployed anything.</summary>
    public CombatResult? getResult() => result;

    public List<CombatBuilding> getImportantBuildings() => importantBuildings;

    /// <summary>
    /// Ready at 2000 with timeouts of 30000 and 180000 plans the start for 32000 and the finish for
    /// 212000; a start() at 10000 moves the finish to 190000.
    /// </summary>
    public void ready()
    {
        BadException.dieIf(isReady(), "isReady");
        readyTime = combat.now();
        startTime = M.addTime(readyTime, combat.getData().startTimeout);
        finishTime = M.addTime(startTime, combat.getData().finishTimeout);
    }

    public void start()
    {
        BadException.dieIf(!isReady(), "!isReady");
        BadException.dieIf(isStarted(), "isStarted");
        startTime = combat.now();
        finishTime = M.addTime(startTime, combat.getData().finishTimeout);
        combat.getObserver().onStart(combat);
    }

    public void finish()
    {
        BadException.dieIf(isFinished(), "isFinished");
        finishTime = combat.now();
        checkCompleted();
    }

    public void requestResultGeneration() => resultRequested = true;

    public void tick()
    {
        destroyedFraction = calcFraction();
        // Reads the fraction stored just above, so the order matters; the early finish below
        // relies on both.
        stars = calcStars();
        if (!isFinished() && canBeFinishedBeforeEnd())
            finish();
        // Catches a finish time that the clock reached by itself. After finish() it does nothing,
        // because completed is already set.
        checkCompleted();
    }

    public void checkCompleted()
    {
        if (isFinished() && !completed)
            complete();
    }

    public void complete()
    {
        completed = true;
        if (resultRequested)
            result = new CombatResult(combat);
    }

    public int countDestroyedBuildings() => importantBuildings.Count(building => !building.isAlive());

    /// <summary>Not a number in a city without important buildings, which earns neither of the fraction's stars.</summary>
    public double calcFraction() => (double)countDestroyedBuildings() / importantBuildings.Count;

    /// <summary>
    /// With 5 of 10 important buildings destroyed and a hall standing this gives 1 star, with the
    /// hall gone as well 2, and with all 10 destroyed 3.
    /// </summary>
    public int calcStars() =>
        (combat.getHall() == null ? 1 : 0)
        + (destroyedFraction >= HALF_DESTROYED ? 1 : 0)
        + (destroyedFraction >= 1 ? 1 : 0);

    public bool canBeFinishedBeforeEnd() => stars >= MAX_STARS || !canAttackerStillAct();

    private bool canAttackerStillAct() =>
        combat.hasAvailableImportantTroopers()
        || combat.hasAvailableHeroes()
        || combat.hasAvailableImportantScrolls()
        || combat.hasAttackerImportantUnitsOnBattlefield()
        || combat.hasImportantScrollsOnBattlefield()
        || combat.hasClanUnits();
}
