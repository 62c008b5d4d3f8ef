using System.Globalization;

namespace Tarv.Client.Ui.Objects;

/// <summary>The client's way into the engine's log.</summary>
public static class Log
{
    public static readonly bool TraceEnabled = true;

    public static void Trace(string msg)
    {
        if (TraceEnabled)
            EngineLog.Info(msg);
    }

    public static void Debug(string msg, params object?[]? args) => EngineLog.Info(FormatSafe(msg, args));

    public static void Warn(string msg, params object?[]? args) => EngineLog.Warning(FormatSafe(msg, args));

    public static void Error(string msg) => EngineLog.Error(msg);

    /// <summary>Never fails: the arguments of a message that cannot be formatted follow it, each after a slash.</summary>
    public static string FormatSafe(string msg, params object?[]? args)
    {
        args ??= [];
        try
        {
            return string.Format(CultureInfo.InvariantCulture, msg, args);
        }
        catch (FormatException)
        {
            return msg + string.Concat(args.Select(arg => FormattableString.Invariant($"/{arg}")));
        }
    }
}
