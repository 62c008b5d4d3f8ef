/*
 * Starts a timed routine on pointer down and stops it on pointer up, so onLongTap is raised only
 * if the press outlasts tapTime.
 */
using System.Collections;

namespace Tarv.Client.Ui.Controls;

/// <summary>Reports a press that is held for a while.</summary>
public sealed class LongTapListener : Component, IPointerPressHandler
{
    public float tapTime = 0.4f;

    private Routine? holding;

    public event Action? onLongTap;

    public LongTapListener Init(float tapTime, Action action)
    {
        this.tapTime = tapTime;
        // Adds to the handlers already there, so a second Init leaves both actions subscribed.
        onLongTap += action;
        return this;
    }

    public void OnPointerDown(PointerData pointer) => holding = StartRoutine(Hold());

    public void OnPointerUp(PointerData pointer) => holding?.Stop();

    private IEnumerator Hold()
    {
        yield return Wait.Seconds(tapTime);
        onLongTap?.Invoke();
    }
}
