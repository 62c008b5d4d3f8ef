namespace Tarv.Shared.Serialization;

/// <summary>A value that cannot be written to the object stream, or bytes that cannot be read from it.</summary>
public class SerializerException(string message, Exception? cause = null) : Exception(message, cause)
{
    public SerializerException(Exception cause)
        : this(cause.Message, cause) { }

    [DoesNotReturn]
    public static SerializerException die(string message, Exception? cause = null) =>
        throw new SerializerException(message, cause);

    [DoesNotReturn]
    public static SerializerException die(Exception cause) => throw new SerializerException(cause);

    [DoesNotReturn]
    public static SerializerException shouldNeverReachHere(string message = "shouldNeverReachHere!") => die(message);

    /// <summary>For a message with a number that may be negative: some cultures have a minus sign of their own.</summary>
    internal static SerializerException invariant(FormattableString message) =>
        new(FormattableString.Invariant(message));
}
