/*
 * Recolours a label each time its toggle button is redrawn, and puts the old colour back once the
 * button is off and interactable.
 */
namespace Tarv.Client.Ui.Controls;

/// <summary>Colours its label by the state of a toggle button.</summary>
public sealed class ToggleButtonLabel : Component
{
    public Color onColor;
    public Color disabledColor = new(0.5f, 0.5f, 0.5f);
    public ToggleButton toggleButton;

    private Label text;
    private Color? originalColor;

    protected override void OnStart()
    {
        text = SceneObject.GetRequiredComponent<Label>();
        toggleButton.onStateChanged.AddAndInvokeListener(OnButtonStateChanged);
    }

    private void OnButtonStateChanged()
    {
        if (toggleButton.isOn || !toggleButton.Interactable)
        {
            // Kept only on leaving the normal state: going from on to disabled must not store
            // onColor as the original.
            originalColor ??= text.Color;
            text.Color = toggleButton.isOn ? onColor : disabledColor;
        }
        else if (originalColor is { } original)
        {
            text.Color = original;
            originalColor = null;
        }
    }
}
