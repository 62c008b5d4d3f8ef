namespace Tarv.Engine.Widgets.Pointer;

// An event goes to the nearest object, from the one that was hit upwards, that has an enabled handler for it, and
// there to every such handler.

public interface IPointerClickHandler
{
    /// <summary>The button went down and up over this object, with no drag in between.</summary>
    void OnPointerClick(PointerData pointer);
}

/// <summary>
/// Marks an object that a player clicks many times in a row, such as a counter's button. Every quick click that a slow
/// frame holds reaches it in that frame, instead of one press and one release a frame.
/// </summary>
public interface IRepeatedClicks;

public interface IPointerPressHandler
{
    void OnPointerDown(PointerData pointer);

    /// <summary>The button was let go anywhere, or an object above this one took the press for a drag.</summary>
    void OnPointerUp(PointerData pointer);
}

public interface IPointerHoverHandler
{
    void OnPointerEnter(PointerData pointer);

    void OnPointerExit(PointerData pointer);
}

public interface IDragHandler
{
    /// <summary>Returns false to leave the drag to an object above this one.</summary>
    bool OnBeginDrag(PointerData pointer) => true;

    void OnDrag(PointerData pointer);

    void OnEndDrag(PointerData pointer) { }
}

public interface IWheelHandler
{
    /// <summary>Notches away from the player are positive. Returns false to leave them to an object above this one.</summary>
    bool OnWheel(float notches);
}
