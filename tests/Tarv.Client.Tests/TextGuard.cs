namespace Tarv.Client.Tests;

/// <summary>Turns the warning about a missing or broken text into an error, which fails the test that met it.</summary>
internal static class TextGuard
{
    // Runs anew in each isolated copy of the assemblies.
    [ModuleInitializer]
    internal static void Arm() =>
        EngineLog.Logged += entry =>
        {
            if (
                entry.Level == LogLevel.Warning
                && entry.Message.StartsWith(I18.BadTextWarning, StringComparison.Ordinal)
            )
                EngineLog.Error(entry.Message);
        };
}
