namespace Tarv.Client.Ui.Controls;

/// <summary>A button with an on state, alone or as one of a group.</summary>
public sealed class ToggleButton : Selectable, IPointerClickHandler
{
    /// <summary>Raised whenever the button is redrawn, also for hover and press.</summary>
    public readonly EngineEvent onStateChanged = new();

    public Sprite? selectedSprite;

    /// <summary>Whether a click flips the state.</summary>
    public bool autoToggle;

    public event Action? onClick;

    public ToggleButtonsGroup? togglesGroup
    {
        get;
        set => (field = value)?.Register(this);
    }

    public bool isOn
    {
        get;
        set => Restyle(ref field, value);
    }

    public void Toggle()
    {
        if (togglesGroup is not { } group)
            isOn = !isOn;
        else
            group.selected = group.allowSwitchOff && group.selected == this ? null : this;
    }

    public void OnValueChanged() => ShowState();

    public void OnPointerClick(PointerData pointer)
    {
        if (!Interactable)
            return;
        if (autoToggle)
            Toggle();
        onClick?.Invoke();
    }

    protected override void ShowState()
    {
        (Target as Image)?.OverrideSprite = isOn ? selectedSprite : null;
        base.ShowState();
        onStateChanged.Invoke();
    }
}
