namespace Tarv.Client.Ui.Controls;

/// <summary>Reports a press anywhere but on a widget.</summary>
public sealed class ClickOutsideHandler : Component
{
    public Widget target;

    public event Action? onOutsideClick;

    protected override void OnUpdate()
    {
        if (Input.MousePressed && !target.ContainsScreenPoint(Input.MousePosition))
            onOutsideClick?.Invoke();
    }
}
