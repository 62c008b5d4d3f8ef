namespace Tarv.Shared.Cities.Commands;

/// <summary>A command's precondition failed: the request is one that a well-behaved client does not make.</summary>
public sealed class AssertException(string message) : AssertExceptionBase(message)
{
    [DoesNotReturn]
    public static AssertException die(string message) => throw new AssertException(message);

    [DoesNotReturn]
    public static AssertException die(string pattern, params object?[] args) =>
        throw die(StringUtils.format(pattern, args));

    public static void dieIf(string? message)
    {
        if (message != null)
            throw die(message);
    }
}
