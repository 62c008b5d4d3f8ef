namespace Tarv.Testing;

/// <summary>Fails a test in which the game logged an error that the test did not expect.</summary>
public sealed class LoggedFailureException(IEnumerable<LogEntry> failures)
    : Exception(string.Join("\n\n", failures.Select(failure => $"{failure.Message}\n{failure.StackTrace}")));
