namespace Tarv.Client.Ui.Windowing;

/// <summary>Marks a panel that slides in over the scene along the left edge. Notices keep to the room beside it.</summary>
public sealed class SideDrawer : Component
{
    private static readonly List<SideDrawer> open = [];

    /// <summary>Where the open drawers end, in the screen's pixels; null while none is open.</summary>
    internal static float? RightEdge =>
        open.Count == 0 ? null : open.Max(drawer => drawer.Widget.ScreenRect.X + drawer.Widget.ScreenRect.Width);

    protected override void OnEnable() => open.Add(this);

    protected override void OnDisable() => open.Remove(this);
}
