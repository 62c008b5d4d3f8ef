using Tarv.Client.CityScene.Tutorial;
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Ui.Windowing;

/// <summary>Shows one-line notices over everything: red for refusals and errors, blue for the rest.</summary>
public sealed class AnnouncerPanel : SingletonComponent<AnnouncerPanel>
{
    /// <summary>Above a selected building's menu and the army's bar. Higher up a notice would hide a window's title
    /// and tabs, which the player looks for next.</summary>
    private const float FromBottom = 344;

    /// <summary>What the title bar keeps at its left end for a back button.</summary>
    private const float TitleBarSide = ButtonSize.Small + 20;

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
    /// that fills the screen leaves none, so a lone notice sits on its title bar beside the title, and several, or one
    /// too wide for that, stand together just below the bar: the title stays legible and each notice stays in sight
    /// for as long as it lasts.</summary>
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
            if (FrontWindow() is { } window && window.SceneObject.Find("Panel")?.Widget is { } panel)
            {
                float below = (panel.ScreenRect.Y - whole.Y) * unitsPerPixel - Gap.Normal - column.Size.Y;
                if (below >= Gap.Normal)
                    height = below;
                else
                    (across, height) = OnTitleBar(window, panel, screen, unitsPerPixel);
            }
            else if (SideDrawer.RightEdge is { } drawerEnd)
            {
                // In the middle of the room that the drawer leaves, rather than over the drawer's own buttons.
                across = (drawerEnd - whole.X) * unitsPerPixel / 2;
            }
        }
        column.Offset = new Vector2(across, height);
        if (Stage.Find<Ilvra>() is { } guide && column.ParentWidget is { } room)
            column.Offset = ClearOf(guide.ScreenRect, column, room);
    }

    /// <summary>While the guide speaks, the player reads her first: a notice that would cover her or her words moves
    /// to the wider side of the room she leaves, or above her where neither side is wide enough.</summary>
    private static Vector2 ClearOf(Rect guide, Widget column, Widget screen)
    {
        if (!column.ScreenRect.Overlaps(guide))
            return column.Offset;

        Rect whole = screen.ScreenRect;
        float unitsPerPixel = screen.Size.Y / whole.Height;
        float left = (guide.X - whole.X) * unitsPerPixel;
        float right = (whole.X + whole.Width - guide.X - guide.Width) * unitsPerPixel;
        float needed = column.Size.X + 2 * Gap.Normal;
        if (Math.Max(left, right) >= needed)
        {
            float centre = left >= right ? left / 2 : screen.Size.X - right / 2;
            return new Vector2(centre - screen.Size.X / 2, column.Offset.Y);
        }
        float top = (guide.Y + guide.Height - whole.Y) * unitsPerPixel;
        return new Vector2(column.Offset.X, top + Gap.Normal);
    }

    private (float Across, float Height) OnTitleBar(Window window, Widget panel, Widget screen, float unitsPerPixel)
    {
        Rect whole = screen.ScreenRect;
        Vector2 notices = this.Widget.Size;
        float top = (panel.ScreenRect.Y + panel.ScreenRect.Height - whole.Y) * unitsPerPixel;
        float titleLeft = (window.titleLabel.Widget.ScreenRect.X - whole.X) * unitsPerPixel;
        float panelLeft = (panel.ScreenRect.X - whole.X) * unitsPerPixel;
        bool fitsBesideTitle =
            notices.Y <= TitleBarHeight && titleLeft - panelLeft - TitleBarSide - Gap.Large >= notices.X;
        if (!fitsBesideTitle)
            return (0, top - TitleBarHeight - Gap.Small - notices.Y);

        float centre = titleLeft - Gap.Large - notices.X / 2;
        return (centre - screen.Size.X / 2, top - TitleBarHeight + (TitleBarHeight - notices.Y) / 2);
    }

    /// <summary>The alert or window in front, if one is open.</summary>
    private static Window? FrontWindow() =>
        AlertLayer.instance.GetAllInChildren<Window>().LastOrDefault()
        ?? WindowLayer.instance.GetAllInChildren<Window>().LastOrDefault();
}
