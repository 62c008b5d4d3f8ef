namespace Tarv.Engine.Inputs;

/// <summary>The state of mouse, keys and fingers in this frame.</summary>
public static class Input
{
    private static readonly Queue<InputEvent> Waiting = new();
    private static readonly List<InputEvent> FrameEvents = [];
    private static readonly List<Touch> Fingers = [];
    private static readonly HashSet<Key> HeldKeys = [];
    private static readonly HashSet<Key> PressedKeys = [];

    /// <summary>Pixels from the bottom left corner of the window.</summary>
    public static Vector2 MousePosition { get; private set; }
    public static bool MouseHeld { get; private set; }
    public static bool MousePressed { get; private set; }
    public static bool MouseReleased { get; private set; }

    /// <summary>Notches turned in this frame; away from the player is positive.</summary>
    public static float Wheel { get; private set; }

    public static IReadOnlyList<Touch> Touches => Fingers;

    /// <summary>This frame's events in order, key repeats included, for editing text.</summary>
    public static IReadOnlyList<InputEvent> Events => FrameEvents;

    public static bool IsHeld(Key key) => HeldKeys.Contains(key);

    /// <summary>True in the frame in which the key went down. Repeats do not count.</summary>
    public static bool WasPressed(Key key) => PressedKeys.Contains(key);

    internal static void Reset()
    {
        Waiting.Clear();
        Fingers.Clear();
        HeldKeys.Clear();
        MousePosition = default;
        MouseHeld = false;
        ForgetLastFrame();
    }

    internal static void BeginFrame(IBackend backend)
    {
        ForgetLastFrame();
        backend.PollInput(Waiting);
        while (Waiting.TryPeek(out var next) && !MustWait(next))
            Apply(Waiting.Dequeue());
    }

    /// <summary>Takes the release that waits behind this frame's press, when it comes within the distance of it.</summary>
    internal static bool TakeRelease(float slack)
    {
        if (!MouseHeld || !Waiting.TryPeek(out var next) || !IsAt(next, InputKind.MouseUp, MousePosition, slack))
            return false;

        Apply(Waiting.Dequeue());
        return true;
    }

    /// <summary>
    /// Takes a whole click that waits, a press and its release near the spot. The frame then reads as one with a press
    /// and a release, as it did after the first click.
    /// </summary>
    internal static bool TakeClick(Vector2 spot, float slack)
    {
        using var next = Waiting.GetEnumerator();
        if (!next.MoveNext() || !IsAt(next.Current, InputKind.MouseDown, spot, slack))
            return false;
        if (!next.MoveNext() || !IsAt(next.Current, InputKind.MouseUp, spot, slack))
            return false;

        Apply(Waiting.Dequeue());
        Apply(Waiting.Dequeue());
        return true;
    }

    private static bool IsAt(InputEvent e, InputKind kind, Vector2 spot, float slack) =>
        e.Kind == kind && Vector2.Distance(e.Position, spot) <= slack;

    private static void ForgetLastFrame()
    {
        FrameEvents.Clear();
        PressedKeys.Clear();
        MousePressed = MouseReleased = false;
        Wheel = 0;
        Fingers.RemoveAll(static touch => touch.Phase is TouchPhase.Ended or TouchPhase.Cancelled);
        for (var i = 0; i < Fingers.Count; i++)
            Fingers[i] = Fingers[i] with { Phase = TouchPhase.Stationary, Delta = default };
    }

    /// <summary>
    /// Game code polls once a frame, so in a slow frame a quick click, or Control let go right after V, would be lost.
    /// An event that would hide an earlier one is left for the next frame.
    /// </summary>
    private static bool MustWait(InputEvent next) =>
        next.Kind switch
        {
            InputKind.MouseMove or InputKind.MouseDown or InputKind.MouseUp => MousePressed || MouseReleased,
            InputKind.KeyUp => PressedKeys.Count > 0,
            InputKind.Touch => FingerIndex(next.FingerId) is >= 0 and var i
                && Fingers[i].Phase is not (TouchPhase.Moved or TouchPhase.Stationary),
            _ => false,
        };

    private static void Apply(InputEvent e)
    {
        FrameEvents.Add(e);
        switch (e.Kind)
        {
            case InputKind.MouseMove:
                MousePosition = e.Position;
                break;
            case InputKind.MouseDown:
                (MousePosition, MousePressed, MouseHeld) = (e.Position, true, true);
                break;
            case InputKind.MouseUp:
                (MousePosition, MouseReleased, MouseHeld) = (e.Position, MouseHeld, false);
                break;
            case InputKind.Wheel:
                Wheel += e.Notches;
                break;
            case InputKind.KeyDown when HeldKeys.Add(e.Key):
                PressedKeys.Add(e.Key);
                break;
            case InputKind.KeyUp:
                HeldKeys.Remove(e.Key);
                break;
            case InputKind.Touch:
                ApplyTouch(e);
                break;
            case InputKind.Focus:
                Lifecycle.BroadcastFocus(e.IsOn);
                break;
            case InputKind.Pause:
                Lifecycle.BroadcastPause(e.IsOn);
                break;
        }
    }

    private static void ApplyTouch(InputEvent e)
    {
        var i = FingerIndex(e.FingerId);
        if (i < 0)
            Fingers.Add(new(e.FingerId, e.Phase, e.Position, Vector2.Zero));
        else
            Fingers[i] = new(e.FingerId, e.Phase, e.Position, Fingers[i].Delta + e.Position - Fingers[i].Position);
    }

    private static int FingerIndex(int fingerId) => Fingers.FindIndex(touch => touch.FingerId == fingerId);
}
