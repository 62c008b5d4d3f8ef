namespace Tarv.Shared.Cities.Commands;

/// <summary>A refusal that a player can meet in normal play, such as too few resources or a running cooldown.</summary>
public sealed partial class GameException : AssertExceptionBase
{
    private readonly string errorCause;
    private readonly object?[] args;

    public GameException(string errorCause, object?[] args)
        : base($"{errorCause} {Arrays.ToString(args)}")
    {
        this.errorCause = errorCause;
        this.args = args;
    }

    public static bool isCause(Exception? exception, Cause cause) =>
        exception is GameException refusal && refusal.isCause(cause);

    public string getErrorCause() => errorCause;

    public object?[] getArgs() => args;

    public bool isCause(Cause cause) => errorCause == cause.name();
}
