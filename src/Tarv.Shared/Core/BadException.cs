namespace Tarv.Shared.Core;

/// <summary>
/// A broken invariant: a state that correct code and correct data never reach. What a player can get wrong is an
/// <see cref="AssertExceptionBase"/> instead.
/// </summary>
/// <remarks>Every <c>die</c> throws. Its result type only lets a caller write <c>throw die(...)</c>.</remarks>
public sealed class BadException : Exception
{
    public BadException() { }

    public BadException(string? message, Exception? cause = null)
        : base(message, cause) { }

    public BadException(Exception? cause)
        : base(cause?.ToString(), cause) { }

    [DoesNotReturn]
    public static BadException die(string message) => throw new BadException(message);

    [DoesNotReturn]
    public static BadException die(string pattern, params ReadOnlySpan<object?> arguments) =>
        die(StringUtils.format(pattern, arguments));

    [DoesNotReturn]
    public static BadException die(string message, Exception cause) => throw new BadException(message, cause);

    [DoesNotReturn]
    public static BadException die(Exception cause, string pattern, params ReadOnlySpan<object?> arguments) =>
        die(StringUtils.format(pattern, arguments), cause);

    [DoesNotReturn]
    public static BadException die(Exception? cause) => throw new BadException(cause);

    public static void dieIf([DoesNotReturnIf(true)] bool condition, string message)
    {
        if (condition)
            die(message);
    }

    public static void dieIf(
        [DoesNotReturnIf(true)] bool condition,
        string pattern,
        params ReadOnlySpan<object?> arguments
    )
    {
        if (condition)
            die(pattern, arguments);
    }

    /// <summary>For validations that answer with an error text, or with nothing when all is well.</summary>
    public static void dieIf(string? message)
    {
        if (message != null)
            die(message);
    }

    public static void dieIfNull([NotNull] object? value, string pattern, params ReadOnlySpan<object?> arguments) =>
        dieIf(value is null, pattern, arguments);

    public static void assertNotNull([NotNull] object? value, string argName) =>
        dieIfNull(value, "{0} is null", argName);
}
