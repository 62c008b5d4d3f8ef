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

    /// <summary>How many notices can be read at once where the panel stands now. Each notice goes by itself when newer
    /// ones leave it no room, so the panel never has to take one away.</summary>
    internal int Room { get; private set; } = Toast.MostAtOnce;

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
    /// that fills the screen leaves none but its title bar, beside the title: just below the bar lie its tabs. A panel
    /// with no title bar that reaches down to the bottom, over the pictures before the city, leaves the top of the
    /// screen, above the game's name.</summary>
    protected override void OnLateUpdate()
    {
        // Reckoned afresh even with no notice up, or the next ones would be crowded out for the want of room of a
        // window that has since closed.
        Room = Toast.MostAtOnce;
        if (Transform.ChildCount == 0)
            return;

        Widget column = this.Widget;
        float height = FromBottom;
        float across = 0;
        for (int i = 0; i < Transform.ChildCount; i++)
            ((Widget)Transform.GetChild(i)).MaxWidth = Toast.Widest;
        if (column.ParentWidget is { } screen)
        {
            Rect whole = screen.ScreenRect;
            float unitsPerPixel = screen.Size.Y / whole.Height;
            if (FrontWindow() is { } window && PanelOf(window) is { } panel)
            {
                float below = (panel.ScreenRect.Y - whole.Y) * unitsPerPixel - Gap.Normal - column.Size.Y;
                if (below >= Gap.Normal)
                    height = below;
                else if (window.titleLabel is null)
                    height = screen.Size.Y - Gap.Normal - column.Size.Y;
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

    /// <summary>There is room for one notice on the bar: the newest stays, and those before it go as they would when
    /// crowded out anywhere (<see cref="Room"/>). It takes the wider side of the title, between the title and the
    /// pieces at that end of the bar, and wraps to fit there.</summary>
    private (float Across, float Height) OnTitleBar(Window window, Widget panel, Widget screen, float unitsPerPixel)
    {
        Room = 1;
        Rect whole = screen.ScreenRect;
        float Across(float x) => (x - whole.X) * unitsPerPixel;
        Rect title = window.titleLabel.Widget.ScreenRect;
        float barStart = Math.Max(
            Across(panel.ScreenRect.X) + TitleBarSide,
            EndOf(window, WindowModifiers.LeadingName, rightmost: true) is { } leading ? Across(leading) : 0
        );
        float barEnd = EndOf(window, WindowModifiers.TrailingName, rightmost: false) is { } trailing
            ? Across(trailing)
            : Across(panel.ScreenRect.Right) - TitleBarSide;
        float leftRoom = Across(title.X) - Gap.Large - barStart - Gap.Normal;
        float rightRoom = barEnd - Gap.Normal - Across(title.Right) - Gap.Large;

        Widget newest = (Widget)Transform.GetChild(Transform.ChildCount - 1);
        newest.MaxWidth = Math.Clamp(Math.Max(leftRoom, rightRoom), 0, Toast.Widest);
        newest.LayOutNow();
        Vector2 notice = newest.Size;
        float centre =
            leftRoom >= rightRoom
                ? Across(title.X) - Gap.Large - notice.X / 2
                : Across(title.Right) + Gap.Large + notice.X / 2;

        // A notice of three lines is taller than the bar: it hangs into the window's padding, not off the screen.
        float top = (panel.ScreenRect.Top - whole.Y) * unitsPerPixel;
        float bottom = Math.Min(top - TitleBarHeight + (TitleBarHeight - notice.Y) / 2, screen.Size.Y - notice.Y);
        return (centre - screen.Size.X / 2, bottom);
    }

    /// <summary>The inner edge of what stands at one end of the title bar, such as a back or close button.</summary>
    private static float? EndOf(Window window, string end, bool rightmost)
    {
        Transform row = window.SceneObject.Subtree().First(part => part.Name == end).Transform;
        List<Rect> pieces = [];
        for (int i = 0; i < row.ChildCount; i++)
        {
            if (row.GetChild(i) is Widget { SceneObject.IsActive: true } piece && piece.ScreenRect.Width > 0)
                pieces.Add(piece.ScreenRect);
        }
        if (pieces.Count == 0)
            return null;
        return rightmost ? pieces.Max(piece => piece.Right) : pieces.Min(piece => piece.X);
    }

    /// <summary>A dialog's panel is its own child; one that stands over a picture of its own, such as the screens
    /// before the city, holds it deeper down.</summary>
    private static Widget? PanelOf(Window window) =>
        (
            window.SceneObject.Find("Panel")
            ?? window.SceneObject.Subtree().FirstOrDefault(part => part.Name == "Panel" && part.IsActive)
        )?.Widget;

    /// <summary>The alert or window in front, if one is open.</summary>
    private static Window? FrontWindow() =>
        AlertLayer.instance.GetAllInChildren<Window>().LastOrDefault()
        ?? WindowLayer.instance.GetAllInChildren<Window>().LastOrDefault();
}
