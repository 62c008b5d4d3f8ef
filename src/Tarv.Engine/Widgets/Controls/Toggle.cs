/*
 * Flips a stored value on each click while interactable, and shows one graphic or the other by
 * setting the opacity of their widgets.
 */
namespace Tarv.Engine.Widgets.Controls;

/// <summary>A switch that a click flips.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    /// <summary>Raised also when code changes <see cref="IsOn"/>.</summary>
    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get;
        set
        {
            // On a created toggle, Restyle has run ShowState by now, so handlers find the graphics
            // up to date. Storing the same value raises nothing.
            if (Restyle(ref field, value))
                ValueChanged?.Invoke(value);
        }
    }

    public Graphic? ShownWhileOn
    {
        get;
        set => Restyle(ref field, value);
    }

    public Graphic? ShownWhileOff
    {
        get;
        set => Restyle(ref field, value);
    }

    public void OnPointerClick(PointerData pointer)
    {
        if (Interactable)
            IsOn = !IsOn;
    }

    protected override void ShowState()
    {
        base.ShowState();
        ShownWhileOn?.Widget.Opacity = IsOn ? 1 : 0;
        ShownWhileOff?.Widget.Opacity = IsOn ? 0 : 1;
    }
}
