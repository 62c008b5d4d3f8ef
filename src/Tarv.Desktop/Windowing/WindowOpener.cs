using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using TraceLogLevel = Raylib_cs.TraceLogLevel;

namespace Tarv.Desktop.Windowing;

/// <summary>
/// Raylib only warns of a window that it could not open, and then crashes on using it. No exception can pass through
/// its code, so such a warning has to end the process on the spot.
/// </summary>
internal static unsafe class WindowOpener
{
    private const int ApiUnavailable = 0x10006;
    private const int VersionUnavailable = 0x10007;
    private const int FormatUnavailable = 0x10009;

    private static readonly string[] FatalWarnings =
    [
        $"GLFW: Error: {ApiUnavailable} ",
        $"GLFW: Error: {VersionUnavailable} ",
        $"GLFW: Error: {FormatUnavailable} ",
        "GLFW: Failed to initialize",
        "GLFW: Failed to get primary monitor",
        "GLFW: Failed to determine Monitor",
    ];

    /// <exception cref="DesktopException">There is no display that can show a window.</exception>
    public static void Open(int width, int height, string title)
    {
        using var display = OperatingSystem.IsLinux() ? X11.HoldDisplay() : null;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnWarning);
        Raylib.InitWindow(width, height, title);
        Raylib.SetTraceLogCallback(null);
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnWarning(int level, sbyte* format, sbyte* arguments)
    {
        var warning = Raylib_cs.Logging.GetLogMessage((nint)format, (nint)arguments);
        if (!FatalWarnings.Any(fatal => warning.StartsWith(fatal, StringComparison.Ordinal)))
            return;
        Console.Error.WriteLine($"The window cannot be opened. The game needs a screen with OpenGL 3.3. ({warning})");
        Environment.Exit(1);
    }
}
