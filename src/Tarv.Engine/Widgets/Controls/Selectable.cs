namespace Tarv.Engine.Widgets.Controls;

/// <summary>
/// The base of the controls, which shows hover and press. One that is not interactable looks disabled and still
/// receives events; one that is not enabled looks normal and receives none.
/// </summary>
public abstract class Selectable : WidgetPart, IPointerHoverHandler, IPointerPressHandler
{
    [NotCopied]
    private bool hovered;

    [NotCopied]
    private bool held;

    protected Selectable() => CatchesPointer = true;

    public bool Interactable
    {
        get;
        set => Restyle(ref field, value);
    } = true;

    public ControlStyle Style
    {
        get;
        set => Restyle(ref field, value);
    } = ControlStyle.Default;

    /// <summary>The graphic that shows the state. Unless set, the one on this object.</summary>
    public Graphic? Target
    {
        get => field ?? (IsAttached ? Get<Graphic>() : null);
        set => Restyle(ref field, value);
    }

    public ControlState State =>
        !Interactable ? ControlState.Disabled
        : !hovered ? ControlState.Normal
        : held ? ControlState.Pressed
        : ControlState.Hovered;

    public void OnPointerEnter(PointerData pointer) => Restyle(ref hovered, true);

    public void OnPointerExit(PointerData pointer) => Restyle(ref hovered, false);

    public virtual void OnPointerDown(PointerData pointer) => Restyle(ref held, true);

    public virtual void OnPointerUp(PointerData pointer) => Restyle(ref held, false);

    /// <summary>Called whenever the state may have changed.</summary>
    protected virtual void ShowState()
    {
        (Sprite? sprite, Color tint) = Style.Of(State);
        Target?.StateTint = tint;
        (Target as Image)?.StateSprite = sprite;
        Widget.ContentShift = new Vector2(0, State == ControlState.Pressed ? -Style.PressDepth : 0);
    }

    protected internal override void OnEnable() => ShowState();

    protected internal override void OnDisable()
    {
        hovered = held = false;
        ShowState();
    }

    /// <summary>Stores a setting that <see cref="ShowState"/> shows, and tells whether it changed.</summary>
    protected bool Restyle<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return false;

        setting = value;
        if (IsCreated)
            ShowState();
        return true;
    }
}
