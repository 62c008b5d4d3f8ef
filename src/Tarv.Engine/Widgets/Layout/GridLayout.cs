/*
 * Derives rows, columns and one shared cell size from the width on offer. Measuring the height and
 * placing the children both go through the same plan, so the height reported for a width matches
 * the rows later placed in it. Nothing is kept between calls except the settings, whose setters go
 * through Change.
 */
namespace Tarv.Engine.Widgets.Layout;

/// <summary>Children in equal cells, line by line from the top left.</summary>
public sealed class GridLayout : LayoutGroup
{
    /// <summary>Null shares the width among a fixed number of columns, or else follows the widest child.</summary>
    public float? CellWidth
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Null follows the tallest child.</summary>
    public float? CellHeight
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>A fixed number of columns. Null makes as many as fit.</summary>
    public int? Columns
    {
        get;
        set => Change(ref field, value);
    }

    public Vector2 Spacing
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Where the block of cells sits when it leaves room.</summary>
    public Vector2 Alignment
    {
        get;
        set => Change(ref field, value);
    } = Anchor.TopLeft;

    private int Count => Widget.FlowChildren.Length;

    /// <summary>
    /// Without a fixed column count this asks for room for all children on one line; Plan wraps
    /// them when it gets less.
    /// </summary>
    internal override float MeasureWidth() => Span(Columns ?? Count, NaturalCellWidth(), Spacing.X);

    internal override float MeasureHeight(float width) => BlockSize(Plan(width)).Y;

    internal override void Arrange(Rect area)
    {
        (int columns, int rows, Vector2 cell) = Plan(area.Width);
        Vector2 block = BlockSize((columns, rows, cell));
        Vector2 topLeft = area.Min + (area.Size - block) * Alignment + new Vector2(0, block.Y);
        Vector2 step = cell + Spacing;
        for (int i = 0; i < Count; i++)
        {
            (int column, int row) = (i % columns, i / columns);
            // Y points up and a rectangle starts at its bottom left, hence the further cell
            // height: with cells 50 high and gaps of 10, row 1 starts 110 below the top.
            Vector2 corner = topLeft + new Vector2(column * step.X, -row * step.Y - cell.Y);
            Widget.FlowChildren[i].PlaceAnchored(new Rect(corner, cell));
        }
    }

    /// <summary>
    /// Three cells of 100 with gaps of 10 take 320. No cells would give minus one gap, so the
    /// result stops at zero.
    /// </summary>
    private static float Span(int cells, float cell, float gap) => MathF.Max(0, cells * (cell + gap) - gap);

    private Vector2 BlockSize((int Columns, int Rows, Vector2 Cell) plan) =>
        new(Span(plan.Columns, plan.Cell.X, Spacing.X), Span(plan.Rows, plan.Cell.Y, Spacing.Y));

    private (int Columns, int Rows, Vector2 Cell) Plan(float width)
    {
        const float Rounding = 0.05f;
        float cellWidth =
            Columns is { } shares && CellWidth is null ? (width + Spacing.X) / shares - Spacing.X : NaturalCellWidth();
        // The tolerance keeps float error from costing a column when the width is exactly the
        // measured one.
        int fitting = (int)((width + Spacing.X + Rounding) / MathF.Max(1, cellWidth + Spacing.X));
        // At least one column, even without children, because the row count divides by it.
        int columns = Math.Max(1, Columns ?? Math.Min(fitting, Count));
        int rows = (Count + columns - 1) / columns;
        return (columns, rows, new Vector2(cellWidth, CellHeight ?? Longest(Axis.Vertical, cellWidth)));
    }

    private float NaturalCellWidth() => CellWidth ?? Longest(Axis.Horizontal, 0);

    private float Longest(Axis axis, float cellWidth)
    {
        float length = 0;
        foreach (Widget child in Widget.FlowChildren)
            length = MathF.Max(length, child.OuterLength(axis, cellWidth));
        return length;
    }
}
