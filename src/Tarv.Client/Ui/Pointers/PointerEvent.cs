namespace Tarv.Client.Ui.Pointers;

public enum PointerState
{
    Start,
    Hold,
    End,
}

/// <summary>A finger or the mouse, from the frame in which it goes down to the one in which it is let go.</summary>
public sealed class PointerEvent
{
    internal PointerEvent(int id, Vector2 pixel)
    {
        pointerId = id;
        position = pressPosition = pixel;
        isPressSelectedObject = HitTest.IsOverWidget(pixel);
    }

    public int pointerId { get; }
    public Vector2 position { get; private set; }

    /// <summary>The movement since the last frame.</summary>
    public Vector2 delta { get; private set; }
    public Vector2 pressPosition { get; }
    public PointerState pointerState { get; private set; } = PointerState.Start;

    /// <summary>Whether it went down on the interface rather than on the scene.</summary>
    public bool isPressSelectedObject { get; }

    internal void Move(Vector2 pixel, Vector2 movement, PointerState state) =>
        (position, delta, pointerState) = (pixel, movement, state);
}
