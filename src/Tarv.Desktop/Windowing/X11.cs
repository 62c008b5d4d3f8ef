using System.Runtime.InteropServices;

namespace Tarv.Desktop.Windowing;

/// <summary>What has to be asked of the Linux display itself, because Raylib cannot tell.</summary>
internal static unsafe partial class X11
{
    private const string DisplayLibrary = "libX11.so.6";
    private const string GraphicsLibrary = "libGL.so.1";
    private const int ConnectAttempts = 5;
    private const int ConnectPauseMs = 100;
    private const int ButtonPressed = 4;
    private const int ButtonReleased = 5;
    private const int ClientMessage = 33;

    private static readonly List<ButtonEvent> Waiting = [];

    /// <summary>
    /// Checks the display, and keeps it as it is until disposed. A server resets when its last client leaves, and drops
    /// whoever is connecting at that moment, so this connection must last until the window has its own.
    /// </summary>
    /// <exception cref="DesktopException">No window could be opened on it.</exception>
    public static IDisposable HoldDisplay()
    {
        if (!NativeLibrary.TryLoad(DisplayLibrary, out _) || !NativeLibrary.TryLoad(GraphicsLibrary, out _))
            throw new DesktopException(
                $"The X11 and OpenGL libraries are missing ({DisplayLibrary}, {GraphicsLibrary})."
            );

        var display = Connect();
        if (glXQueryExtension(display, 0, 0) != 0)
            return new Connection(display);
        XCloseDisplay(display);
        throw new DesktopException("The display does not support OpenGL.");
    }

    /// <summary>The button events that the window has yet to read, in order. They stay in its queue.</summary>
    public static ReadOnlySpan<ButtonEvent> PeekButtons()
    {
        Waiting.Clear();
        if (OperatingSystem.IsLinux() && glXGetCurrentDisplay() is not 0 and var display)
        {
            XPending(display);
            ButtonEvent unused;
            XCheckIfEvent(display, &unused, &Note, 0);
        }
        return CollectionsMarshal.AsSpan(Waiting);
    }

    /// <summary>
    /// Puts a message for no window at the head of the queue, which the window's next poll passes over. A poll reads
    /// more from the display only when the queue is empty, so it then takes only what <see cref="PeekButtons"/> saw:
    /// a press and release that came in between would reach the window alone, which keeps only the last state of a
    /// button, and the click would be lost. What comes later waits for the next frame's peek.
    /// </summary>
    public static void HoldBackUnpeeked()
    {
        if (OperatingSystem.IsLinux() && glXGetCurrentDisplay() is not 0 and var display)
        {
            var nothing = new NoWindowMessage(ClientMessage, display);
            XPutBackEvent(display, &nothing);
        }
    }

    /// <summary>Tries more than once, since the server may just be resetting after somebody else.</summary>
    private static nint Connect()
    {
        for (var attempt = 0; attempt < ConnectAttempts; attempt++)
        {
            if (XOpenDisplay(0) is not 0 and var display)
                return display;
            Thread.Sleep(ConnectPauseMs);
        }
        throw new DesktopException(
            "There is no display to open a window on. Start the game from a desktop, or set DISPLAY."
        );
    }

    [UnmanagedCallersOnly]
    private static int Note(nint display, ButtonEvent* queued, nint argument)
    {
        if (queued->Type is ButtonPressed or ButtonReleased)
            Waiting.Add(*queued);
        return 0;
    }

    [LibraryImport(DisplayLibrary)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(DisplayLibrary)]
    private static partial void XCloseDisplay(nint display);

    [LibraryImport(DisplayLibrary)]
    private static partial void XPending(nint display);

    [LibraryImport(DisplayLibrary)]
    private static partial void XPutBackEvent(nint display, NoWindowMessage* message);

    [LibraryImport(DisplayLibrary)]
    private static partial void XCheckIfEvent(
        nint display,
        ButtonEvent* match,
        delegate* unmanaged<nint, ButtonEvent*, nint, int> test,
        nint argument
    );

    [LibraryImport(GraphicsLibrary)]
    private static partial int glXQueryExtension(nint display, nint errorBase, nint eventBase);

    [LibraryImport(GraphicsLibrary)]
    private static partial nint glXGetCurrentDisplay();

    public enum Button
    {
        Left = 1,
        WheelUp = 4,
        WheelDown = 5,
    }

    /// <summary>The fields of a queued event that matter here, where a 64-bit system keeps them.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    public readonly struct ButtonEvent
    {
        [FieldOffset(0)]
        public readonly int Type;

        [FieldOffset(64)]
        public readonly int X;

        [FieldOffset(68)]
        public readonly int Y;

        [FieldOffset(84)]
        public readonly Button Button;

        public bool IsPress => Type == ButtonPressed;
    }

    /// <summary>A client message addressed to no window, as large as any queued event.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private readonly struct NoWindowMessage(int type, nint display)
    {
        [FieldOffset(0)]
        private readonly int type = type;

        [FieldOffset(24)]
        private readonly nint display = display;

        [FieldOffset(48)]
        private readonly int format = 32;
    }

    private sealed class Connection(nint display) : IDisposable
    {
        public void Dispose() => XCloseDisplay(display);
    }
}
