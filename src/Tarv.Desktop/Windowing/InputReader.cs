using System.Text;
using KeyboardKey = Raylib_cs.KeyboardKey;
using MouseButton = Raylib_cs.MouseButton;

namespace Tarv.Desktop.Windowing;

/// <summary>The button events that the window has yet to read, in order, left in its queue.</summary>
internal delegate ReadOnlySpan<X11.ButtonEvent> ButtonPeek();

/// <summary>
/// Turns the state of the window's mouse and keyboard into the engine's events. The button events come from the display
/// through <paramref name="peekButtons"/>, which is the display's own unless the reader is built with another.
/// </summary>
internal sealed class InputReader(ButtonPeek peekButtons)
{
    private static readonly Dictionary<KeyboardKey, Key> Keys = MapKeys();

    private readonly List<KeyboardKey> heldKeys = [];
    private Vector2 position;
    private bool isLeftDown;
    private bool isRightDown;
    private bool isFocused = true;
    private bool isMinimised;
    private bool wasAltDown;

    public InputReader()
        : this(X11.PeekButtons) { }

    /// <summary>Whether the player pressed F11 or Alt+Enter since the last read. The game hears neither.</summary>
    public bool IsFullScreenToggled { get; private set; }

    public void Read(Queue<InputEvent> events)
    {
        IsFullScreenToggled = false;
        // Raylib keeps only the latest state of a button and of the wheel, which loses a tap made within one frame.
        // On a busy machine more input can arrive between this peek and the poll; it waits for the next frame.
        var buttons = peekButtons();
        X11.HoldBackUnpeeked();
        Raylib.PollInputEvents();
        ReadKeys(events);
        ReadMouse(buttons, events);
        ReadWindow(events);
    }

    private static Dictionary<KeyboardKey, Key> MapKeys()
    {
        var keys = new Dictionary<KeyboardKey, Key> { [KeyboardKey.KpEnter] = Key.Enter };
        foreach (var key in Enum.GetValues<Key>())
        foreach (var name in new[] { $"{key}", $"Left{key}", $"Right{key}" })
            if (Enum.TryParse(name, out KeyboardKey keyboardKey))
                keys[keyboardKey] = key;
        return keys;
    }

    private static bool IsAltDown() => Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);

    /// <remarks>
    /// A quick chord may be pressed and released within one frame, so an Alt pressed earlier in the frame counts as
    /// held, and so does one that was down when the last frame was read: on a long frame Alt comes in one frame, and
    /// Enter and both releases in the next. Alt+Enter would otherwise also send what is being typed.
    /// </remarks>
    private bool IsFullScreenChord(KeyboardKey pressed, bool isAltPressed) =>
        pressed == KeyboardKey.F11
        || (pressed is KeyboardKey.Enter or KeyboardKey.KpEnter && (isAltPressed || wasAltDown || IsAltDown()));

    private static Vector2 ToPixels(Vector2 fromTopLeft)
    {
        var share =
            (fromTopLeft + new Vector2(0.5f))
            / new Vector2(Math.Max(1, Raylib.GetScreenWidth()), Math.Max(1, Raylib.GetScreenHeight()));
        return new Vector2(share.X, 1 - share.Y) * Screen.Size;
    }

    private static bool Update<T>(ref T known, T now)
        where T : IEquatable<T>
    {
        var changed = !known.Equals(now);
        known = now;
        return changed;
    }

    private void ReadKeys(Queue<InputEvent> events)
    {
        foreach (var held in heldKeys)
            if (Raylib.IsKeyPressedRepeat(held))
                events.Enqueue(InputEvent.KeyDown(Keys[held]));

        // Raylib queues keys apart from characters, which loses their order within a frame. Enter ends what was typed,
        // so the characters of its frame go before it, or a quick typist's last letters would miss the message.
        var enters = 0;
        var isAltPressed = false;
        while ((KeyboardKey)Raylib.GetKeyPressed() is not KeyboardKey.Null and var pressed)
        {
            isAltPressed |= pressed is KeyboardKey.LeftAlt or KeyboardKey.RightAlt;
            if (IsFullScreenChord(pressed, isAltPressed))
            {
                IsFullScreenToggled = true;
                continue;
            }
            if (!Keys.TryGetValue(pressed, out var key))
                continue;
            if (key == Key.Enter)
                enters++;
            else
                events.Enqueue(InputEvent.KeyDown(key));
            if (!heldKeys.Contains(pressed))
                heldKeys.Add(pressed);
        }

        while (Raylib.GetCharPressed() is not 0 and var character)
            if (Rune.TryCreate(character, out var rune))
                events.Enqueue(InputEvent.Typed(rune.ToString()));
        for (; enters > 0; enters--)
            events.Enqueue(InputEvent.KeyDown(Key.Enter));

        for (var i = heldKeys.Count - 1; i >= 0; i--)
        {
            if (Raylib.IsKeyDown(heldKeys[i]))
                continue;
            events.Enqueue(InputEvent.KeyUp(Keys[heldKeys[i]]));
            heldKeys.RemoveAt(i);
        }
        wasAltDown = IsAltDown();
    }

    private void ReadMouse(ReadOnlySpan<X11.ButtonEvent> buttons, Queue<InputEvent> events)
    {
        var notches = 0f;
        foreach (var button in buttons)
        {
            if (button.Button == X11.Button.Left)
                SetLeft(button.IsPress, ToPixels(new Vector2(button.X, button.Y)), events);
            else if (button is { IsPress: true, Button: X11.Button.WheelUp or X11.Button.WheelDown })
                notches += button.Button == X11.Button.WheelUp ? 1 : -1;
        }

        var now = ToPixels(Raylib.GetMousePosition());
        if (Update(ref position, now))
            events.Enqueue(InputEvent.MouseMove(now));
        SetLeft(Raylib.IsMouseButtonDown(MouseButton.Left), now, events);

        if (Update(ref isRightDown, Raylib.IsMouseButtonDown(MouseButton.Right)))
            events.Enqueue(
                isRightDown ? InputEvent.KeyDown(Key.RightMouseButton) : InputEvent.KeyUp(Key.RightMouseButton)
            );
        if ((notches != 0 ? notches : Raylib.GetMouseWheelMoveV().Y) is not 0 and var turned)
            events.Enqueue(InputEvent.Wheel(turned));
    }

    private void SetLeft(bool down, Vector2 at, Queue<InputEvent> events)
    {
        if (!Update(ref isLeftDown, down))
            return;
        position = at;
        events.Enqueue(down ? InputEvent.MouseDown(at) : InputEvent.MouseUp(at));
    }

    private void ReadWindow(Queue<InputEvent> events)
    {
        if (Update(ref isFocused, Raylib.IsWindowFocused()))
            events.Enqueue(InputEvent.Focus(isFocused));
        if (Update(ref isMinimised, Raylib.IsWindowMinimized()))
            events.Enqueue(InputEvent.Pause(isMinimised));
    }
}
