using Tarv.Client.CityScene.Tutorial;
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Ui.Windowing;

/// <summary>Shows one-line notices over everything: red for refusals and errors, blue for the rest.</summary>
public sealed class AnnouncerPanel : SingletonComponent<AnnouncerPanel>
{
    /// <summary>Above a selected building's menu and the army's bar. Higher up a notice would hide a window's title
    /// and tabs, which the player looks for next.</summary>
    private const float FromBottom = 344;

    /// <summary>How far apart the heights are at which a clear spot is sought.</summary>
    private const float SearchStep = Gap.Normal;

    /// <summary>The game's name over the screens before the city, which a notice leaves in sight.</summary>
    private const string LogoName = "Logo";

    private const string PanelName = "Panel";

    // Filled afresh on each frame that a notice stands over a window, so that the search makes no garbage.
    private static readonly List<Selectable> Controls = [];
    private static readonly List<Label> Texts = [];
    private static readonly List<Rect> Pressed = [];
    private static readonly List<Rect> Read = [];
    private static readonly List<Rect> Framed = [];
    private static readonly List<Rect>[] LevelsOfDialog = [Framed, Read, Pressed];
    private static readonly List<Rect>[] LevelsOfScreen = [Read, Pressed];
    private static readonly List<Window> FoundWindows = [];
    private static readonly float[] Acrosses = new float[5];

    private (float Across, float Height)? lastSpot;
    private int lastLevel;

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
            lastSpot = null;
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
                if (ClearSpot(window, screen, column.Size) is { } spot)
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

    /// <summary>The first place where the notices cover nothing that they must not, from the most wanted to the least:
    /// clear of the whole dialog; clear of every text, button and name in it; clear of its buttons, title and name.
    /// Each is sought in the middle first, then beside the dialog, and low on the screen first, where the notices
    /// stand when no window is open. Null where none is clear. The spot of the last frame is kept while it stays
    /// clear, so that a notice does not wander as the window changes beneath it.</summary>
    private (float Across, float Height)? ClearSpot(Window window, Widget screen, Vector2 size)
    {
        Rect whole = screen.ScreenRect;
        float unitsPerPixel = screen.Size.Y / whole.Height;
        float middle = screen.Size.X / 2;
        Rect? panel = PanelOf(window) is { } found ? InUnits(found.ScreenRect, whole, unitsPerPixel) : null;
        CollectObstacles(window, panel, whole, unitsPerPixel);
        List<Rect>[] levels = panel is null ? LevelsOfScreen : LevelsOfDialog;

        if (lastSpot is { } last && lastLevel < levels.Length && IsClear(At(last), levels[lastLevel]))
            return last;
        lastSpot = null;

        int acrossCount = 1;
        Acrosses[0] = 0;
        if (panel is { } box)
        {
            Acrosses[acrossCount++] = box.X / 2 - middle;
            Acrosses[acrossCount++] = (box.Right + screen.Size.X) / 2 - middle;
            Acrosses[acrossCount++] = -box.Width / 4;
            Acrosses[acrossCount++] = box.Width / 4;
        }
        for (int level = 0; level < levels.Length; level++)
        {
            foreach (float across in Acrosses.AsSpan(0, acrossCount))
            {
                if (At((across, 0)) is var row && (row.X < Gap.Normal || row.Right > screen.Size.X - Gap.Normal))
                    continue;
                for (float height = Math.Min(FromBottom, Highest()); height >= Gap.Normal; height -= SearchStep)
                {
                    if (Found(across, height, level))
                        return lastSpot;
                }
                for (float height = FromBottom + SearchStep; height <= Highest(); height += SearchStep)
                {
                    if (Found(across, height, level))
                        return lastSpot;
                }
            }
        }
        return null;

        bool Found(float across, float height, int level)
        {
            if (!IsClear(At((across, height)), levels[level]))
                return false;
            (lastSpot, lastLevel) = ((across, height), level);
            return true;
        }

        float Highest() => screen.Size.Y - size.Y - Gap.Normal;

        Rect At((float Across, float Height) spot) =>
            new(middle + spot.Across - size.X / 2, spot.Height, size.X, size.Y);
    }

    private static Rect InUnits(Rect pixels, Rect whole, float unitsPerPixel) =>
        new(
            (pixels.X - whole.X) * unitsPerPixel,
            (pixels.Y - whole.Y) * unitsPerPixel,
            pixels.Width * unitsPerPixel,
            pixels.Height * unitsPerPixel
        );

    private static bool IsClear(Rect spot, List<Rect> obstacles)
    {
        foreach (Rect obstacle in obstacles)
        {
            if (obstacle.Overlaps(spot))
                return false;
        }
        return true;
    }

    /// <summary>What the notices keep clear of, each widened by a margin so that nothing touches them: the buttons,
    /// fields, title and game's name (<see cref="Pressed"/>); those and every other text (<see cref="Read"/>); the
    /// dialog's whole panel and the name (<see cref="Framed"/>).</summary>
    private static void CollectObstacles(Window window, Rect? panel, Rect whole, float unitsPerPixel)
    {
        Pressed.Clear();
        Read.Clear();
        Framed.Clear();
        window.SceneObject.GetAllInChildren(Controls);
        foreach (Selectable control in Controls)
            Add(Pressed, control.Widget);
        Controls.Clear();
        if (window.titleLabel is { } title)
            Add(Pressed, title.Widget);
        AddLogos(window.SceneObject);
        Read.AddRange(Pressed);
        window.SceneObject.GetAllInChildren(Texts);
        foreach (Label text in Texts)
            Add(Read, text.Widget);
        Texts.Clear();
        if (panel is { } box)
            Framed.Add(box.Expand(Gap.Normal));

        void Add(List<Rect> list, Widget widget)
        {
            Rect rect = widget.ScreenRect;
            if (rect.Width > 0 && rect.Height > 0)
                list.Add(InUnits(rect, whole, unitsPerPixel).Expand(Gap.Normal));
        }

        void AddLogos(SceneObject part)
        {
            if (part.Name == LogoName && part.IsActive && part.Widget is { } logo)
            {
                Add(Pressed, logo);
                Add(Framed, logo);
            }
            foreach (Transform child in part.Transform.Children)
                AddLogos(child.SceneObject);
        }
    }

    /// <summary>A dialog's panel is its own child; one that stands over a picture of its own, such as the screens
    /// before the city, holds it deeper down.</summary>
    private static Widget? PanelOf(Window window)
    {
        foreach (Transform child in window.SceneObject.Transform.Children)
        {
            if (child.SceneObject.Name == PanelName)
                return child.SceneObject.Widget;
        }
        return ActivePanelBelow(window.SceneObject)?.Widget;

        static SceneObject? ActivePanelBelow(SceneObject part)
        {
            if (part.Name == PanelName && part.IsActive)
                return part;
            foreach (Transform child in part.Transform.Children)
            {
                if (ActivePanelBelow(child.SceneObject) is { } found)
                    return found;
            }
            return null;
        }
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
