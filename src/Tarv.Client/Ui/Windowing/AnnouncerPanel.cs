using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Ui.Windowing;

/// <summary>Shows one-line notices over everything: red for refusals and errors, blue for the rest.</summary>
public sealed class AnnouncerPanel : SingletonComponent<AnnouncerPanel>
{
    /// <summary>Above a selected building's menu and the army's bar. Higher up a notice would hide a window's title
    /// and tabs, which the player looks for next.</summary>
    private const float FromBottom = 344;

    public static void Show(string message, bool red = true, bool vibrate = false)
    {
        SceneObject toast = (red ? UIAssets.announceMessage : UIAssets.announceMessageBlue).Spawn();
        instance.SceneObject.AddChild(toast).GetRequiredComponentInChildren<Label>().Text = message;
        if (vibrate)
            DeviceActions.Vibrate();
    }

    public static void ShowAnnouncerMessage(AnnouncerMessage msg) =>
        Show(I18.Get($"AnnouncerMessage.{msg.text}", msg.args), msg.red, msg.vibrate);

    internal Widget Layout() =>
        Column().Spaced(Gap.Small).Aligned(Anchor.Bottom).At(Anchor.Bottom, FromBottom).Untouchable().With(this);

    /// <summary>A dialog in the middle of the screen leaves room below it, where the notices cover none of it. A window
    /// that fills the screen leaves none, so the newest notice sits on its title bar: the title is what the player read
    /// already, and the content stays in sight.</summary>
    protected override void OnLateUpdate()
    {
        if (Transform.ChildCount == 0)
            return;

        Widget column = this.Widget;
        float height = FromBottom;
        float across = 0;
        if (column.ParentWidget is { } screen)
        {
            Rect whole = screen.ScreenRect;
            float unitsPerPixel = screen.Size.Y / whole.Height;
            if (FrontPanel() is { } panel)
            {
                float below = (panel.ScreenRect.Y - whole.Y) * unitsPerPixel - Gap.Normal - column.Size.Y;
                height = below >= Gap.Normal ? below : OnTitleBar(panel, whole, unitsPerPixel);
            }
            else if (SideDrawer.RightEdge is { } drawerEnd)
            {
                // In the middle of the room that the drawer leaves, rather than over the drawer's own buttons.
                across = (drawerEnd - whole.X) * unitsPerPixel / 2;
            }
        }
        column.Offset = new Vector2(across, height);
    }

    private float OnTitleBar(Widget panel, Rect whole, float unitsPerPixel)
    {
        float newest = Transform.GetChild(Transform.ChildCount - 1).SceneObject.Widget.Size.Y;
        float top = (panel.ScreenRect.Y + panel.ScreenRect.Height - whole.Y) * unitsPerPixel;
        return top - TitleBarHeight + (TitleBarHeight - newest) / 2;
    }

    /// <summary>The panel of the alert or window in front, if one is open.</summary>
    private static Widget? FrontPanel()
    {
        Window? front =
            AlertLayer.instance.GetAllInChildren<Window>().LastOrDefault()
            ?? WindowLayer.instance.GetAllInChildren<Window>().LastOrDefault();
        return front?.SceneObject.Find("Panel")?.Widget;
    }
}
