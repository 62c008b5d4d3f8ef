namespace Tarv.Client.Ui.Controls;

/// <summary>Makes its button deaf for a while after each click that acts. Add it after the button.</summary>
public sealed class ButtonDisabler : Component, IPointerClickHandler
{
    public long disabledMilis = 1000;

    private Button button;
    private long disabledTill;
    private Action? onClick;
    private bool disabled;

    public void OnPointerClick(PointerData pointer)
    {
        long now = DefaultTimeProvider.deviceTime();
        if (!button.Interactable || (disabled && now < disabledTill))
            return;

        // Once the listeners have been set aside the button has none, and the click is performed here.
        Action? missed = disabled ? onClick : null;
        (onClick, button.Clicked) = (missed + button.Clicked, null);
        (disabled, disabledTill) = (true, now + disabledMilis);
        missed?.Invoke();
    }

    protected override void OnCreate() => button = SceneObject.GetRequiredComponent<Button>();
}
