namespace Tarv.Testing;

/// <summary>Controls without the theme's padding and decoration, so that a test's numbers come out round.</summary>
public static class BareWidgets
{
    public static ScrollView Scrolling(string name, Axis axis, Transform parent)
    {
        Widget view = Widget.Create(name, parent);
        Widget.Create("Content", view).Pivot = Anchor.TopLeft;
        return view.Add(new ScrollView { Axis = axis });
    }
}
