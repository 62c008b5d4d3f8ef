using System.Globalization;

namespace Tarv.Client.Net.Logging;

/// <summary>Reports the first error to the server and shows it. Later ones are mostly its consequences.</summary>
public sealed class GlobalExceptionHandler : TarvLogHandler
{
    private const int MaxReportLength = 2048;
    private const string Unknown = "unknown";

    private static readonly string[] KnownErrors =
    [
        "[EGL] Failed to create window surface",
        "[EGL] Unable to acquire context",
    ];

    private bool first = true;

    public static LinkedHashMap<string, string?> GetDeviceProperties() =>
        new()
        {
            ["version"] = ClientVersion.GetVersion(),
            ["lang"] = I18.lang,
            ["userId"] = AuthorizedUser.userId?.ToString() ?? "",
            ["nickname"] = AuthorizedUser.nickname,
            ["realtimeSinceStartup"] = Time.RealNow.ToString(),
            ["operatingSystem"] = Device.SystemDescription,
            ["deviceModel"] = Device.Model,
            ["deviceName"] = Device.Name,
            ["processorCount"] = Device.ProcessorCount.ToString(),
            ["processorType"] = Device.ProcessorType,
            ["systemMemorySize"] = Device.MemoryMegabytes.ToString(),
            ["graphicsDeviceVendor"] = Unknown,
            ["graphicsDeviceName"] = Device.GraphicsDevice,
            ["graphicsMemorySize"] = Unknown,
            ["currentResolution"] = $"{Screen.Width} x {Screen.Height}",
            ["dpi"] = Screen.Dpi.ToString(CultureInfo.InvariantCulture),
            ["fullScreen"] = bool.FalseString,
        };

    public void Write(string logString, string stacktrace, LogLevel type)
    {
        if (!first || type is not (LogLevel.Error or LogLevel.Exception))
            return;
        first = false;
        if (KnownErrors.Any(logString.Contains))
            return;
        if (Services.IsConnected())
            Attempt(() => Services.auth.logClientError(Cut(logString), Cut(stacktrace), GetDeviceProperties()));
        Attempt(() => ErrorWindow.ShowError($"{logString}\n{stacktrace}"));
    }

    public void Close() { }

    private static string Cut(string text) => text[..Math.Min(text.Length, MaxReportLength)];

    private static void Attempt(Action step)
    {
        try
        {
            step();
        }
        catch (Exception failure)
        {
            Log.Trace(failure.ToString());
        }
    }
}
