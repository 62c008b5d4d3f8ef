namespace Tarv.Shared.Messages.Calls;

/// <summary>A call names no known service or method, or its arguments do not fit the method.</summary>
public sealed class WrongCallException(string message, Exception? cause = null) : Exception(message, cause);
