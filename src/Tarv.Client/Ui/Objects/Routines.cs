using System.Collections;

namespace Tarv.Client.Ui.Objects;

/// <summary>Starts and delays routines. One without a host runs on the loader, and so outlives the scene.</summary>
public static class Routines
{
    public static Routine Start(IEnumerator routine) => Start(Loader.loader, routine);

    public static Routine Start(Component host, IEnumerator routine) => host.StartRoutine(routine);

    public static void Stop(Routine? handle) => handle?.Stop();

    /// <param name="delay">Seconds of game time.</param>
    public static void Delay(float delay, Action action) => Delay(Loader.loader, delay, action);

    /// <inheritdoc cref="Delay(float, Action)"/>
    public static void Delay(Component host, float delay, Action action) => Start(host, DelayRoutine(delay, action));

    /// <summary>Acts in the next frame.</summary>
    public static Routine ExecuteLater(Component host, Action action) => Start(host, NextFrame(action));

    public static IEnumerator DelayRoutine(float delay, Action action)
    {
        yield return Wait.Seconds(delay);
        action();
    }

    public static IEnumerator NextFrame(Action action)
    {
        yield return null;
        action();
    }
}
