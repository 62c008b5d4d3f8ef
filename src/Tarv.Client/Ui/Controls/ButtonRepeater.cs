namespace Tarv.Client.Ui.Controls;

/// <summary>Repeats its button's click while the button is held.</summary>
public sealed class ButtonRepeater : Component, IPointerPressHandler, IRepeatedClicks
{
    public float repeatDelay = 0.5f;
    public float repeatRetriggerInterval = 0.05f;

    private Button m_button;
    private PointerData? m_pointerData;
    private float m_lastTrigger;

    public bool IsRepeat() => m_pointerData is not null;

    public void StopRepeat() => (m_pointerData, m_lastTrigger) = (null, 0);

    public void OnPointerDown(PointerData pointer)
    {
        if (m_button.Interactable)
            (m_pointerData, m_lastTrigger) = (pointer, Time.RealNow);
    }

    public void OnPointerUp(PointerData pointer) => StopRepeat();

    protected override void OnCreate() => m_button = SceneObject.GetRequiredComponent<Button>();

    // A hidden button never hears of the release.
    protected override void OnDisable() => StopRepeat();

    protected override void OnUpdate()
    {
        if (!IsRepeat())
            return;

        if (!m_button.Interactable || AlertLayer.HasAlert())
        {
            StopRepeat();
        }
        else if (Time.RealNow - m_lastTrigger >= repeatDelay)
        {
            m_lastTrigger = Time.RealNow - (repeatDelay - repeatRetriggerInterval);
            m_button.Clicked?.Invoke();
        }
    }
}
