namespace Tarv.Engine.Widgets.Pointer;

/// <summary>Turns the mouse into hover, press, click, drag and wheel events for widgets and for objects in the world.</summary>
internal static class PointerRouter
{
    private const float DragThresholdPixels = 10;

    // Panning keeps the same piece of the world under the pointer, so there only the distance tells it from a click.
    private const float WorldClickSlackPixels = 20;

    private static PointerData pointer;
    private static SceneObject? hovered;
    private static SceneObject? pressTarget;
    private static SceneObject? pressed;
    private static SceneObject? clickable;
    private static SceneObject? dragged;
    private static bool dragOffered;

    // Where an object that takes repeated clicks was clicked in this frame.
    private static Vector2? repeatedClickSpot;

    public static void Reset()
    {
        pointer = default;
        hovered = pressTarget = pressed = clickable = dragged = null;
    }

    public static void Dispatch()
    {
        repeatedClickSpot = null;
        Aim(Input.MousePressed);

        Hover(Nearest<IPointerHoverHandler>(pointer.Target));
        if (Input.MousePressed)
            Press();
        else if (pressTarget is not null && pointer.Delta != Vector2.Zero)
            Move();
        if (Input.MouseReleased)
            Release();
        if (Input.Wheel != 0)
            Offer<IWheelHandler>(pointer.Target, static handler => handler.OnWheel(Input.Wheel));
    }

    /// <summary>
    /// Otherwise a slow frame holds back quick clicks: each takes a frame for its press and another for its release,
    /// so that whatever polls the mouse sees each step. Clicks on one spot of an object made for them lose nothing by
    /// being taken together, since the frame still reads as a press and a release there.
    /// </summary>
    public static void DispatchRepeatedClicks()
    {
        if (TakesRepeatedClicks(clickable) && Input.TakeRelease(DragThresholdPixels))
        {
            Aim(pressed: false);
            Release();
        }

        while (repeatedClickSpot is { } spot && Input.TakeClick(spot, DragThresholdPixels))
        {
            Aim(pressed: true);
            Press();
            Aim(pressed: false);
            Release();
        }
    }

    private static void Aim(bool pressed)
    {
        Vector2 position = Input.MousePosition;
        Vector2 pressPosition = pressed ? position : pointer.PressPosition;
        pointer = new PointerData(position, position - pointer.Position, pressPosition, HitTest.ObjectAt(position));
    }

    private static bool TakesRepeatedClicks(SceneObject? target)
    {
        if (target is null)
            return false;

        foreach (Component component in target.Components)
        {
            if (component is IRepeatedClicks && component.IsActiveAndEnabled)
                return true;
        }

        return false;
    }

    private static void Hover(SceneObject? target)
    {
        if (target == hovered)
            return;

        Send<IPointerHoverHandler>(hovered, static handler => handler.OnPointerExit(pointer));
        hovered = target;
        Send<IPointerHoverHandler>(hovered, static handler => handler.OnPointerEnter(pointer));
    }

    private static void Press()
    {
        pressTarget = pointer.Target;
        pressed = Nearest<IPointerPressHandler>(pressTarget);
        clickable = Nearest<IPointerClickHandler>(pressTarget);
        dragOffered = false;
        Send<IPointerPressHandler>(pressed, static handler => handler.OnPointerDown(pointer));
    }

    private static void Move()
    {
        float distance = Vector2.Distance(pointer.Position, pointer.PressPosition);
        if (distance > WorldClickSlackPixels && pressTarget?.Transform is not Widget { Canvas: not WorldCanvas })
            clickable = null;
        if (!dragOffered && distance > DragThresholdPixels)
            BeginDrag();
        Send<IDragHandler>(dragged, static handler => handler.OnDrag(pointer));
    }

    private static void BeginDrag()
    {
        dragOffered = true;
        dragged = Offer<IDragHandler>(pressTarget, static handler => handler.OnBeginDrag(pointer));
        if (dragged is null)
            return;

        // The first movement includes the way to the threshold, so that what is dragged stays under the pointer.
        pointer = pointer with
        {
            Delta = pointer.Position - pointer.PressPosition,
        };
        clickable = null;
        if (dragged != pressed)
            EndPress();
    }

    private static void Release()
    {
        EndPress();
        if (clickable == Nearest<IPointerClickHandler>(pointer.Target))
        {
            if (TakesRepeatedClicks(clickable))
                repeatedClickSpot = pointer.Position;
            Send<IPointerClickHandler>(clickable, static handler => handler.OnPointerClick(pointer));
        }
        Send<IDragHandler>(dragged, static handler => handler.OnEndDrag(pointer));
        pressTarget = clickable = dragged = null;
    }

    private static void EndPress()
    {
        Send<IPointerPressHandler>(pressed, static handler => handler.OnPointerUp(pointer));
        pressed = null;
    }

    private static SceneObject? Nearest<T>(SceneObject? start)
    {
        for (SceneObject? candidate = start; candidate is not null; candidate = candidate.Parent)
        {
            foreach (Component component in candidate.Components)
            {
                if (component is T && component.IsActiveAndEnabled)
                    return candidate;
            }
        }

        return null;
    }

    /// <summary>Asks the handlers from an object upwards, and returns the object that takes the event.</summary>
    private static SceneObject? Offer<T>(SceneObject? start, Func<T, bool> takes)
    {
        SceneObject? candidate = Nearest<T>(start);
        if (candidate is null)
            return null;

        bool taken = false;
        Send<T>(candidate, handler => taken |= takes(handler));
        return taken ? candidate : Offer(candidate.Parent, takes);
    }

    private static void Send<T>(SceneObject? target, Action<T> call)
    {
        if (target is null)
            return;

        // Chosen first: a click that hides its button must still reach the button's sound.
        List<T> handlers = [];
        foreach (Component component in target.Components)
        {
            if (component is T handler && component.IsActiveAndEnabled)
                handlers.Add(handler);
        }

        CallAll(handlers, call);
    }

    private static void CallAll<T>(List<T> handlers, Action<T> call) =>
        handlers.ForEach(handler => EngineLog.Guard(() => call(handler)));
}
