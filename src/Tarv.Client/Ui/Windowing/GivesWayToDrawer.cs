namespace Tarv.Client.Ui.Windowing;

/// <summary>
/// Takes a piece of the HUD out of sight while an open side drawer reaches over it, so that nothing stands half
/// covered at the drawer's edge; the piece comes back as the drawer closes. It only fades the piece out, so the
/// layout, and the place that the piece is measured at, stay as they were.
/// </summary>
public sealed class GivesWayToDrawer : Component
{
    private bool hiding;

    protected override void OnLateUpdate()
    {
        Rect piece = this.Widget.ScreenRect;
        bool covered = SideDrawer.RightEdge is { } edge && piece.Width > 0 && piece.X < edge;
        if (covered)
            // Again each frame, as the piece's own fade-in would bring it back.
            this.Widget.Opacity = 0;
        if (covered != hiding)
            Show(!covered);
    }

    protected override void OnDisable()
    {
        if (hiding)
            Show(true);
    }

    private void Show(bool shown)
    {
        hiding = !shown;
        this.Widget.Opacity = shown ? 1 : 0;
        this.Widget.IgnoresPointer = !shown;
    }
}
