namespace Tarv.Engine.Widgets.Layout;

/// <summary>Places the active children of its widget, and gives the widget the size of its content, enabled or not.</summary>
public abstract class LayoutGroup : WidgetPart
{
    private protected LayoutGroup() { }

    internal abstract float MeasureWidth();

    internal abstract float MeasureHeight(float width);

    internal abstract void Arrange(Rect area);
}
