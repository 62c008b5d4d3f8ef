/*
 * Wraps each routine in SmartRoutineWorker, which checks every value it yields. The delayed and
 * interval variants build a routine and hand it to Start, so they too return null when the
 * ticker's object is inactive. The global variants run on the component given to Setup, which must
 * be called first: without a living ticker they throw an ArgumentException.
 */
using System.Collections;

namespace Tarv.Client.Ui.Objects;

/// <summary>Runs routines strictly: one that yields anything but a wait or another routine fails.</summary>
public static class SmartRoutine
{
    private static Component? routineTicker;

    private static Component GlobalTicker =>
        Initialized() ? routineTicker : throw new ArgumentException("SmartRoutine not initialized");

    public static void Setup(Component ticker) => routineTicker = ticker;

    /// <summary>
    /// IsDestroyed is also true for null, so this covers both a missing Setup and a ticker that has
    /// since been destroyed.
    /// </summary>
    [MemberNotNullWhen(true, nameof(routineTicker))]
    public static bool Initialized() => !routineTicker.IsDestroyed();

    /// <summary>Null, and nothing runs, when the ticker's object is inactive.</summary>
    public static Routine? Start(Component ticker, IEnumerator routine) =>
        ticker.SceneObject.IsActive ? ticker.StartRoutine(SmartRoutineWorker(routine)) : null;

    public static Routine? StartGlobal(IEnumerator routine) => Start(GlobalTicker, routine);

    /// <summary>
    /// Accepts the null that StartGlobal returns for an inactive ticker.
    /// </summary>
    public static void StopGlobal(Routine? handle) => handle?.Stop();

    public static Routine? DelayedExecute(Component ticker, Action action, float delaySeconds) =>
        Start(ticker, SetTimeoutRoutine(action, delaySeconds));

    public static Routine? DelayedExecuteGlobal(Action action, float delaySeconds) =>
        DelayedExecute(GlobalTicker, action, delaySeconds);

    /// <summary>Repeats for ever. The interval runs from the end of one run to the start of the next.</summary>
    public static Routine? IntervalExecute(Component ticker, Func<IEnumerator> factory, float delay, float interval) =>
        Start(ticker, SetIntervalRoutineInner(factory, delay, interval));

    public static Routine? IntervalExecuteGlobal(Func<IEnumerator> factory, float delay, float interval) =>
        IntervalExecute(GlobalTicker, factory, delay, interval);

    /// <summary>
    /// A negative delay counts as zero.
    /// </summary>
    public static IEnumerator SetTimeoutRoutine(Action action, float seconds) =>
        Routines.DelayRoutine(MathF.Max(0, seconds), action);

    /// <summary>Runs the pieces one after another.</summary>
    public static IEnumerator And(params Func<object?>[] subFuncs) => subFuncs.Select(piece => piece()).GetEnumerator();

    /// <summary>
    /// With a delay of 2, an interval of 5 and runs that take 3 seconds, runs start at about 2 and
    /// 10 seconds.
    /// </summary>
    private static IEnumerator SetIntervalRoutineInner(Func<IEnumerator> factory, float delay, float interval)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);
        while (true)
        {
            // Asks the factory for a new routine each round, because an enumerator that has
            // finished cannot run again.
            yield return factory();
            yield return Wait.Seconds(MathF.Max(0, interval));
        }
    }

    private static IEnumerator SmartRoutineWorker(IEnumerator routine)
    {
        // A value is checked only when the routine reaches it, so the steps before a wrong one
        // have already run. Nested routines get a worker of their own, which applies the same rule
        // at any depth.
        while (routine.MoveNext())
            yield return routine.Current switch
            {
                IEnumerator nested => SmartRoutineWorker(nested),
                null or Wait => routine.Current,
                var other => throw new InvalidOperationException($"Wrong routine instruction: {other}"),
            };
    }
}
