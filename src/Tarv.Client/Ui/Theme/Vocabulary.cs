namespace Tarv.Client.Ui.Theme;

/// <summary>
/// The themed pieces in which layouts are written; see docs/interface.md. An <c>out</c> argument hands the part that
/// code drives to a field, and a <c>key</c> names a text of the language file.
/// </summary>
public static partial class Vocabulary
{
    /// <summary>Children side by side, centred in height.</summary>
    public static Widget Row(params Widget[] children) =>
        Widget.Create("Row").With(new RowLayout { Spacing = Gap.Normal }).Holding(children);

    public static Widget Row(out SceneObject row, params Widget[] children) => Row(children).Out(out row);

    /// <summary>Children below each other, as wide as the column.</summary>
    public static Widget Column(params Widget[] children) =>
        Widget.Create("Column").With(new ColumnLayout { Spacing = Gap.Normal }).Holding(children);

    public static Widget Column(out SceneObject column, params Widget[] children) => Column(children).Out(out column);

    /// <summary>Panes of full height that fill the room. Those without a width or a share divide it evenly.</summary>
    public static Widget Split(params Widget[] panes)
    {
        foreach (Widget pane in panes.Where(pane => pane.Flex == 0))
            pane.Grow();
        return Row(panes).Spaced(Gap.Large).Stretched().Grow();
    }

    /// <summary>Children on top of each other. Each fills the stack unless it is placed with <c>At</c>.</summary>
    public static Widget Stack(params Widget[] children) => Widget.Create("Stack").Holding(children);

    public static Widget Stack(out SceneObject stack, params Widget[] children) => Stack(children).Out(out stack);

    /// <summary>The whole screen within a margin, for children that are placed with <c>At</c>.</summary>
    public static Widget Hud(params Widget[] children) => Stack(children).Named("Hud").Padded(Gap.Large);

    /// <summary>Cells of the children's size, as many to a line as fit.</summary>
    public static Widget Grid(params Widget[] children) =>
        Widget.Create("Grid").With(new GridLayout { Alignment = Anchor.Top }).Spaced(Gap.Normal).Holding(children);

    public static Widget Grid(out SceneObject grid, params Widget[] children) => Grid(children).Out(out grid);

    /// <summary>Cells that share the width.</summary>
    public static Widget Grid(int columns, params Widget[] children)
    {
        Widget grid = Grid(children).Out(out GridLayout layout);
        layout.Columns = columns;
        return grid;
    }

    public static Widget Grid(out SceneObject grid, int columns, params Widget[] children) =>
        Grid(columns, children).Out(out grid);

    /// <summary>Takes the room that is left in a row or column.</summary>
    public static Widget Spacer() => Widget.Create("Spacer").Grow();

    public static Widget Divider() =>
        Widget.Create("Divider").Tall(2).With(new Image { Color = Ink.Edge.WithAlpha(0.35f) });

    /// <summary>A raised column.</summary>
    public static Widget Card(params Widget[] children) => Column(children).On(Skin.Card).Padded(Gap.Large);

    public static Widget Card(out SceneObject card, params Widget[] children) => Card(children).Out(out card);

    /// <summary>A raised row, as in a list.</summary>
    public static Widget CardRow(params Widget[] children) => Row(children).On(Skin.Card).Padded(Gap.Large, Gap.Normal);

    public static Widget CardRow(out SceneObject card, params Widget[] children) => CardRow(children).Out(out card);

    /// <summary>A sunken column.</summary>
    public static Widget Well(params Widget[] children) => Column(children).On(Skin.Well).Padded(Gap.Normal);

    /// <summary>A row on dark glass, over the world.</summary>
    public static Widget Plate(params Widget[] children) => Row(children).On(Skin.Plate).Padded(Gap.Normal, Gap.Small);

    /// <summary>A column under a small heading.</summary>
    public static Widget Section(string key, params Widget[] children) =>
        Column(Row(Body(key).Bold().Inked(Ink.Link).OneLine(), Divider().Grow())).Holding(children);

    /// <summary>A name on the left and its value or control on the right.</summary>
    public static Widget Entry(string key, params Widget[] value) =>
        Row(Body(key).Inked(Ink.Muted).Grow()).Holding(value);

    public static Widget Entry(Icon icon, string key, params Widget[] value) =>
        Row(Picture(icon), Body(key).Grow()).Holding(value);

    /// <summary>The centred buttons at the foot of a window or card.</summary>
    public static Widget Buttons(params Widget[] buttons) => Row(buttons).Spaced(Gap.Large).Centered();

    /// <summary>A column that scrolls in the room that is left.</summary>
    public static Widget Scroll(params Widget[] children) => Scroll(out _, children);

    public static Widget Scroll(out SceneObject content, params Widget[] children) =>
        Scrolling(Axis.Vertical, Column(out content, children));

    /// <summary>A row that scrolls sideways, with children of its full height.</summary>
    public static Widget ScrollRow(out SceneObject content, params Widget[] children) =>
        Scrolling(Axis.Horizontal, Row(out content, children).Stretched());

    /// <summary>Hosts a scroll list, whose rows are as wide as it is.</summary>
    public static Widget VerticalList<T>(out T list, float rowHeight)
        where T : Component, IRecyclingList, new() => VerticalList(list = new T(), rowHeight);

    public static Widget VerticalList<T>(T list, float rowHeight)
        where T : Component, IRecyclingList => Listing(Axis.Vertical, list, rowHeight, Gap.Small);

    /// <summary>Hosts a scroll list that runs sideways, whose rows are as tall as it is.</summary>
    public static Widget HorizontalList<T>(out T list, float rowWidth)
        where T : Component, IRecyclingList, new() => HorizontalList(list = new T(), rowWidth);

    public static Widget HorizontalList<T>(T list, float rowWidth)
        where T : Component, IRecyclingList => Listing(Axis.Horizontal, list, rowWidth, Gap.Normal);

    /// <summary>Scrolls any piece in the room that is left.</summary>
    public static Widget Scrolling(Axis axis, Widget content)
    {
        const float ThumbBreadth = 8;
        const float Gutter = ThumbBreadth + Gap.Small;
        bool vertical = axis == Axis.Vertical;
        Widget thumb = Widget.Create("Thumb").On(Skin.ScrollThumb).Square(ThumbBreadth);
        content.Pivot = Anchor.TopLeft;
        Widget view = Widget.Create("Scroll").Holding(content).Under(thumb).Grow();

        // The thumb runs in the gap beside the view, so that the content lines up with its neighbours.
        view.Padding = vertical ? new Insets(0, 0, Gutter, 0) : new Insets(0, 0, 0, Gutter);
        view.Margin = vertical ? new Insets(0, 0, -Gutter, 0) : default;
        return view.With(new ScrollView { Axis = axis, Thumb = thumb });
    }

    private static Widget Listing<T>(Axis axis, T list, float rowSize, float gap)
        where T : Component, IRecyclingList
    {
        (list.DefaultRowSize, list.Spacing) = (rowSize, gap);
        return Scrolling(axis, Widget.Create("Content")).With(list);
    }
}
