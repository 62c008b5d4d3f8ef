using System.Buffers.Binary;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Tarv.Desktop.Tests.Harness;

/// <summary>An X server of the test's own, with a real mouse and keyboard to drive and a screen to look at.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tarv-display-");
    private readonly Process server;
    private readonly nint connection;

    /// <param name="held">False leaves the server to its first client, with whom it ends. It cannot be captured then.</param>
    public VirtualDisplay(int width = 1280, int height = 720, bool held = true)
    {
        string[] options =
        [
            "-displayfd",
            "1",
            "-screen",
            "0",
            $"{width}x{height}x24",
            "-nolisten",
            "tcp",
            "-terminate",
            "-fbdir",
            folder.FullName,
        ];
        server = Process.Start(
            new ProcessStartInfo("Xvfb", options) { RedirectStandardOutput = true, RedirectStandardError = true }
        )!;
        Name =
            ":"
            + (
                server.StandardOutput.ReadLine()
                ?? throw new InvalidOperationException(server.StandardError.ReadToEnd())
            );
        server.BeginErrorReadLine();

        // The server ends with its last connection: never between two windows, but even with a test process that crashes.
        if (held && (connection = XOpenDisplay(Name)) == 0)
            throw new InvalidOperationException($"Cannot connect to the display {Name}");
    }

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; }

    /// <summary>Runs an xdotool command line, such as "mousemove 10 20 click 1". Its origin is the top left.</summary>
    public void Do(string commands)
    {
        using var tool = Process.Start(
            new ProcessStartInfo("xdotool", commands) { Environment = { ["DISPLAY"] = Name } }
        )!;
        tool.WaitForExit();
        Assert.Equal(0, tool.ExitCode);
    }

    /// <summary>Runs an xdotool command line that prints an answer, and returns it: empty where it found nothing.</summary>
    public string Ask(string commands)
    {
        using var tool = Process.Start(
            new ProcessStartInfo("xdotool", commands)
            {
                Environment = { ["DISPLAY"] = Name },
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        var answer = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return answer;
    }

    /// <summary>
    /// Where the first visible window that an xdotool search finds (such as "--name ^Tarv$", or "--pid 1234 --name ^Tarv$",
    /// since after a pid alone xdotool takes the next word for the name) stands, in pixels from the screen's top left
    /// corner; null while there is none.
    /// </summary>
    public (int X, int Y, int Width, int Height)? FindWindow(string search)
    {
        var place = Ask($"search --onlyvisible {search} getwindowgeometry --shell")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('='))
            .Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
        return place.Count == 0 ? null : (place["X"], place["Y"], place["WIDTH"], place["HEIGHT"]);
    }

    /// <summary>
    /// Puts these symbols (X names, such as "ediaeresis") on keys of their own, as a keyboard of another country has
    /// them, until disposed. Without them, xdotool lends one spare key to each letter in turn, and a window that reads
    /// the key after it was lent again sees another letter or none.
    /// </summary>
    public IDisposable AddKeys(params string[] symbols)
    {
        XDisplayKeycodes(connection, out var first, out var last);
        var mapping = XGetKeyboardMapping(connection, (byte)first, last - first + 1, out var perKey);
        List<int> spare = [];
        for (var key = first; key <= last && spare.Count < symbols.Length; key++)
            if (Enumerable.Range(0, perKey).All(i => Marshal.ReadInt64(mapping, ((key - first) * perKey + i) * 8) == 0))
                spare.Add(key);
        XFree(mapping);
        Assert.Equal(symbols.Length, spare.Count);

        foreach (var (key, symbol) in spare.Zip(symbols))
            Map(key, XStringToKeysym(symbol));
        XSync(connection, discard: 0);
        return new Undo(() =>
        {
            foreach (var key in spare)
                Map(key, 0);
            XSync(connection, discard: 0);
        });

        void Map(int key, long symbol) => XChangeKeyboardMapping(connection, key, 1, [symbol], 1);
    }

    /// <summary>What the screen shows, from its top left corner.</summary>
    public Screenshot Capture(int width, int height)
    {
        const int paletteEntryBytes = 12;
        XSync(connection, discard: 0);
        var dump = File.ReadAllBytes(Path.Join(folder.FullName, "Xvfb_screen0"));
        var (headerBytes, rowBytes, paletteEntries) = (Field(0), Field(12), Field(19));

        var picture = new Texture(width, height);
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var at = headerBytes + paletteEntries * paletteEntryBytes + y * rowBytes + x * sizeof(int);
            picture[x, y] = new Color32(dump[at + 2], dump[at + 1], dump[at]);
        }
        return new Screenshot(picture);

        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(index * sizeof(int)));
    }

    public void Dispose()
    {
        if (connection != 0)
            XCloseDisplay(connection);
        if (!server.WaitForExit(TimeSpan.FromSeconds(1)))
            server.Kill();
        server.Dispose();
        folder.Delete(recursive: true);
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(string name);

    [DllImport("libX11.so.6")]
    private static extern void XSync(nint display, int discard);

    [DllImport("libX11.so.6")]
    private static extern void XCloseDisplay(nint display);

    [DllImport("libX11.so.6")]
    private static extern void XDisplayKeycodes(nint display, out int first, out int last);

    [DllImport("libX11.so.6")]
    private static extern nint XGetKeyboardMapping(nint display, byte first, int count, out int symbolsPerKey);

    [DllImport("libX11.so.6")]
    private static extern void XChangeKeyboardMapping(
        nint display,
        int first,
        int symbolsPerKey,
        long[] symbols,
        int count
    );

    [DllImport("libX11.so.6")]
    private static extern long XStringToKeysym(string name);

    [DllImport("libX11.so.6")]
    private static extern void XFree(nint data);

    private sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
