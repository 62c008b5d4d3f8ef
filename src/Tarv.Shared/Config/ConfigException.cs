/*
 * Carries a message and, where there is one, the underlying exception.
 */
namespace Tarv.Shared.Config;

/// <summary>The configuration is broken and the game cannot run on it.</summary>
public sealed class ConfigException : Exception
{
    public ConfigException(string message)
        : base(message) { }

    public ConfigException(string message, Exception cause)
        : base(message, cause) { }

    /// <summary>
    /// Throws by itself and never returns a value. The declared return type lets a caller write
    /// "throw ConfigException.die(...)", which shows the compiler that the path ends there.
    /// </summary>
    [DoesNotReturn]
    public static ConfigException die(string msg, params object?[] args) =>
        throw new ConfigException(StringUtils.format(msg, args));

    [DoesNotReturn]
    public static ConfigException die(string msg, Exception cause) => throw new ConfigException(msg, cause);
}
