namespace Tarv.Client.Ui.Pointers;

/// <summary>One table of pointers for touches and the mouse, refreshed by its first reader in each frame.</summary>
public sealed class InputManager : SingletonComponent<InputManager>
{
    private const int MouseId = 0;

    private readonly SortedList<int, PointerEvent> _pointerEvents = [];
    private int pointerEventsUpdateFrame = -1;

    public IReadOnlyDictionary<int, PointerEvent> pointerEvents => Refreshed();

    /// <summary>The pointer with the lowest id.</summary>
    public PointerEvent? firstPointerEvent => GetEventByIndex(0);

    public static PointerState GetPointerState(TouchPhase phase) =>
        phase switch
        {
            TouchPhase.Began => PointerState.Start,
            TouchPhase.Moved or TouchPhase.Stationary => PointerState.Hold,
            TouchPhase.Ended or TouchPhase.Cancelled => PointerState.End,
            _ => throw new ArgumentOutOfRangeException(nameof(phase)),
        };

    public int GetEventCount() => Refreshed().Count;

    public List<PointerEvent> GetEvents() => [.. Refreshed().Values];

    public PointerEvent? GetEvent(int id) => pointerEvents.GetValueOrDefault(id);

    /// <summary>Counts in rising order of pointer id.</summary>
    public PointerEvent? GetEventByIndex(int i) => Refreshed().Values.ElementAtOrDefault(i);

    /// <summary>Whether any pointer went down on the interface.</summary>
    public bool IsAnyPointerOverSceneObject() => Refreshed().Values.Any(pointer => pointer.isPressSelectedObject);

    // A press must be seen even in a frame in which nobody asks.
    protected override void OnUpdate() => Refreshed();

    private SortedList<int, PointerEvent> Refreshed()
    {
        if (pointerEventsUpdateFrame != Time.FrameCount)
        {
            pointerEventsUpdateFrame = Time.FrameCount;
            UpdatePointer();
        }
        return _pointerEvents;
    }

    private void UpdatePointer()
    {
        for (var i = _pointerEvents.Count - 1; i >= 0; i--)
            if (_pointerEvents.GetValueAtIndex(i).pointerState == PointerState.End)
                _pointerEvents.RemoveAt(i);

        if (Input.Touches.Count == 0)
            UpdateMouse();
        for (var i = 0; i < Input.Touches.Count; i++)
            UpdateTouch(Input.Touches[i]);
    }

    private void UpdateTouch(Touch touch)
    {
        if (!_pointerEvents.TryGetValue(touch.FingerId, out var finger))
            _pointerEvents[touch.FingerId] = finger = new(touch.FingerId, touch.Position);
        finger.Move(touch.Position, touch.Delta, GetPointerState(touch.Phase));
    }

    private void UpdateMouse()
    {
        var pixel = Input.MousePosition;
        if (Input.MousePressed)
            _pointerEvents[MouseId] = new(MouseId, pixel);
        // By the button's state and not by its release, which may have fallen into a frame that was not looked at.
        else if (_pointerEvents.TryGetValue(MouseId, out var mouse))
            mouse.Move(pixel, pixel - mouse.position, Input.MouseHeld ? PointerState.Hold : PointerState.End);
    }
}
