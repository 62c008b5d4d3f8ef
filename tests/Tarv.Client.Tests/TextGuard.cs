namespace Tarv.Client.Tests;

/// <summary>Turns the warning about a missing or broken text into an error, which fails the test that met it.</summary>
internal static class TextGuard
{
    private static bool isTolerant;

    /// <summary>For a test that gives the game bad texts on purpose, while it shows them.</summary>
    public static void Tolerate(Action action)
    {
        isTolerant = true;
        try
        {
            action();
        }
        finally
        {
            isTolerant = false;
        }
    }

    // Runs anew in each isolated copy of the assemblies.
    [ModuleInitializer]
    internal static void Arm() =>
        EngineLog.Logged += entry =>
        {
            if (
                !isTolerant
                && entry.Level == LogLevel.Warning
                && entry.Message.StartsWith(I18.BadTextWarning, StringComparison.Ordinal)
            )
                EngineLog.Error(entry.Message);
        };
}
