namespace Tarv.Engine.Widgets;

/// <summary>
/// A component that draws, lays out or controls its object's <see cref="Widgets.Widget"/>. An override of a lifecycle
/// call must call the base.
/// </summary>
public abstract class WidgetPart : Component
{
    public Widget Widget => SceneObject.Widget;

    /// <summary>Whether the pointer stops at this widget instead of reaching what lies behind it.</summary>
    public bool CatchesPointer { get; set; }

    protected internal override void OnCreate() => Widget.InvalidateMembers();

    protected internal override void OnEnable() => Widget.InvalidateLayout();

    protected internal override void OnDisable() => Widget.InvalidateLayout();

    protected internal override void OnDestroy() => Widget.InvalidateMembers();

    /// <summary>Stores a setting on which the layout depends, and tells whether it changed.</summary>
    private protected bool Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return false;

        setting = value;
        if (IsAttached)
            Widget.InvalidateLayout();
        return true;
    }
}
