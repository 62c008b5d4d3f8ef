/*
 * Holds the selected button and sets isOn on all registered ones to match, before it raises
 * onSelectChange.
 */
namespace Tarv.Client.Ui.Controls;

/// <summary>Toggle buttons of which at most one is on.</summary>
public sealed class ToggleButtonsGroup : Component
{
    public readonly EngineEvent onSelectChange = new();
    public bool allowSwitchOff;

    private readonly List<ToggleButton> toggleButtons = [];

    public ToggleButton? selected
    {
        get;
        set
        {
            if (field == value)
                return;
            // Without allowSwitchOff, null falls back to the first registered button, or stays
            // null if there is none.
            field = value ?? (allowSwitchOff ? null : toggleButtons.FirstOrDefault());
            foreach (ToggleButton button in toggleButtons)
                button.isOn = button == field;
            onSelectChange.Invoke();
        }
    }

    public void Register(ToggleButton button) => toggleButtons.Add(button);
}
