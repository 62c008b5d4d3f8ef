namespace Tarv.Client.Ui.Windowing;

/// <summary>
/// Where the notices stand over a window, so that they hide nothing that the player reads or presses. The spot that
/// was found last is kept while it stays clear, so that a notice does not wander as the window changes beneath it.
/// </summary>
internal sealed class NoticeSpots
{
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
    private static readonly float[] Acrosses = new float[5];

    private readonly float fromBottom;
    private (float Across, float Height)? lastSpot;

    /// <summary>
    /// What the last spot was found clear of. A level, not its place in a list of levels: a dialog and a screen have
    /// lists of their own, and the same place in the other would hold another level.
    /// </summary>
    private List<Rect>? lastLevel;

    /// <param name="fromBottom">The height at which the notices stand with no window open, which is sought first.</param>
    public NoticeSpots(float fromBottom) => this.fromBottom = fromBottom;

    /// <summary>No notice is up, so the next one seeks its spot anew.</summary>
    public void Forget() => (lastSpot, lastLevel) = (null, null);

    /// <summary>While the guide speaks, the player reads her first: a notice that would cover her or her words moves
    /// to the wider side of the room she leaves, or above her where neither side is wide enough.</summary>
    public static Vector2 ClearOf(Rect guide, Widget column, Widget screen)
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
    /// clear of the whole dialog; clear of every text, button and name in it; clear of its buttons, title bar and name.
    /// Each is sought in the middle first, then beside the dialog, and low on the screen first, where the notices
    /// stand when no window is open. Null where none is clear. The spot of the last frame is kept while it stays
    /// clear, so that a notice does not wander as the window changes beneath it.</summary>
    public (float Across, float Height)? Find(Window window, Widget screen, Vector2 size)
    {
        Rect whole = screen.ScreenRect;
        float unitsPerPixel = screen.Size.Y / whole.Height;
        float middle = screen.Size.X / 2;
        Rect? panel = PanelOf(window) is { } found ? InUnits(found.ScreenRect, whole, unitsPerPixel) : null;
        CollectObstacles(window, panel, whole, unitsPerPixel);
        List<Rect>[] levels = panel is null ? LevelsOfScreen : LevelsOfDialog;

        if (
            lastSpot is { } last
            && lastLevel is { } kept
            && Array.IndexOf(levels, kept) >= 0
            && IsClear(At(last), kept)
        )
            return last;
        Forget();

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
                for (float height = Math.Min(fromBottom, Highest()); height >= Gap.Normal; height -= SearchStep)
                {
                    if (Found(across, height, level))
                        return lastSpot;
                }
                for (float height = fromBottom + SearchStep; height <= Highest(); height += SearchStep)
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
            (lastSpot, lastLevel) = ((across, height), levels[level]);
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
    /// fields, title bar and game's name (<see cref="Pressed"/>); those and every other text (<see cref="Read"/>); the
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
        AddNamed(window.SceneObject);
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

        // The title bar as a whole, since the player looks there for the window's name and its close button, and a
        // notice beside a short title reads as a part of it.
        void AddNamed(SceneObject part)
        {
            if (part.IsActive && part.Widget is { } widget)
            {
                if (part.Name == LogoName)
                {
                    Add(Pressed, widget);
                    Add(Framed, widget);
                }
                else if (part.Name == Vocabulary.TitleBarName)
                    Add(Pressed, widget);
            }
            foreach (Transform child in part.Transform.Children)
                AddNamed(child.SceneObject);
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
}
