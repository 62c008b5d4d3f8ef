using Tarv.Client.CityScene.Tutorial;
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Ui.Windowing;

/// <summary>Shows one-line notices over everything: red for refusals and errors, blue for the rest.</summary>
public sealed class AnnouncerPanel : SingletonComponent<AnnouncerPanel>
{
    /// <summary>Above a selected building's menu and the army's bar. Higher up a notice would hide a window's title
    /// and tabs, which the player looks for next.</summary>
    private const float FromBottom = 344;

    private static readonly List<Window> FoundWindows = [];

    private readonly NoticeSpots spots = new(FromBottom);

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

    /// <summary>With a window open, a notice stands where it hides nothing that the player reads or presses: below or
    /// beside a dialog, else on a part of the window that holds no text, button or game's name, and never on the
    /// window's title. It keeps its one line wherever it goes, so that it is read at a glance.</summary>
    protected override void OnLateUpdate()
    {
        // Reckoned afresh even with no notice up, or the next ones would be crowded out for the want of room of a
        // window that has since closed.
        Room = Toast.MostAtOnce;
        if (Transform.ChildCount == 0)
        {
            spots.Forget();
            return;
        }

        Widget column = this.Widget;
        float height = FromBottom;
        float across = 0;
        for (int i = 0; i < Transform.ChildCount; i++)
            ((Widget)Transform.GetChild(i)).MaxWidth = Toast.Widest;
        if (column.ParentWidget is { } screen)
        {
            Rect whole = screen.ScreenRect;
            float unitsPerPixel = screen.Size.Y / whole.Height;
            if (FrontWindow() is { } window)
            {
                column.LayOutNow();
                if (spots.Find(window, screen, column.Size) is { } spot)
                    (across, height) = spot;
                else
                    Room = 1;
            }
            else if (SideDrawer.RightEdge is { } drawerEnd)
            {
                // In the middle of the room that the drawer leaves, rather than over the drawer's own buttons.
                across = (drawerEnd - whole.X) * unitsPerPixel / 2;
            }
        }
        column.Offset = new Vector2(across, height);
        if (Stage.Find<Ilvra>() is { } guide && column.ParentWidget is { } room)
            column.Offset = NoticeSpots.ClearOf(guide.ScreenRect, column, room);
    }

    /// <summary>The alert or window in front, if one is open.</summary>
    private static Window? FrontWindow() => LastWindowOf(AlertLayer.instance) ?? LastWindowOf(WindowLayer.instance);

    private static Window? LastWindowOf(Component layer)
    {
        layer.SceneObject.GetAllInChildren(FoundWindows);
        Window? last = FoundWindows.Count > 0 ? FoundWindows[^1] : null;
        FoundWindows.Clear();
        return last;
    }
}
