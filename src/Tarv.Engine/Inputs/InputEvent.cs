namespace Tarv.Engine.Inputs;

public enum InputKind
{
    MouseMove,
    MouseDown,
    MouseUp,
    Wheel,
    KeyDown,
    KeyUp,
    Text,
    Touch,
    Focus,
    Pause,
}

/// <summary>One thing that the player did. Positions are pixels from the bottom left; the button is the left one.</summary>
public readonly record struct InputEvent(InputKind Kind)
{
    public Vector2 Position { get; private init; }
    public float Notches { get; private init; }
    public Key Key { get; private init; }
    public string Text { get; private init; } = "";
    public int FingerId { get; private init; }
    public TouchPhase Phase { get; private init; }
    public bool IsOn { get; private init; }

    public static InputEvent MouseMove(Vector2 position) => new(InputKind.MouseMove) { Position = position };

    public static InputEvent MouseDown(Vector2 position) => new(InputKind.MouseDown) { Position = position };

    public static InputEvent MouseUp(Vector2 position) => new(InputKind.MouseUp) { Position = position };

    /// <summary>Notches away from the player are positive.</summary>
    public static InputEvent Wheel(float notches) => new(InputKind.Wheel) { Notches = notches };

    /// <summary>Sent again for each repeat of a held key.</summary>
    public static InputEvent KeyDown(Key key) => new(InputKind.KeyDown) { Key = key };

    public static InputEvent KeyUp(Key key) => new(InputKind.KeyUp) { Key = key };

    public static InputEvent Typed(string text) => new(InputKind.Text) { Text = text };

    public static InputEvent Touch(int fingerId, TouchPhase phase, Vector2 position) =>
        new(InputKind.Touch)
        {
            FingerId = fingerId,
            Phase = phase,
            Position = position,
        };

    public static InputEvent Focus(bool focused) => new(InputKind.Focus) { IsOn = focused };

    /// <summary>The window was minimised, or restored.</summary>
    public static InputEvent Pause(bool paused) => new(InputKind.Pause) { IsOn = paused };
}
