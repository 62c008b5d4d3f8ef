namespace Tarv.Engine.Widgets.Scrolling;

/// <summary>
/// Fills the <see cref="ScrollView"/> on its object with rows for the items in view only, and reuses a row that leaves.
/// Changes show with the frame's layout. The content's padding is the list's margin.
/// </summary>
public abstract class RecyclingList<TRow> : Component, IRecyclingList
    where TRow : ListRow
{
    // Measured rows may turn out shorter than assumed and bring more into view.
    private const int MostPasses = 8;

    [NotCopied]
    private readonly RowTable table = new();

    [NotCopied]
    private readonly List<TRow> shown = [];

    [NotCopied]
    private readonly Stack<TRow> spare = [];

    [NotCopied]
    private ScrollView? view;

    private (int Index, float ViewFraction)? scrollRequest;
    private float? keptEndDistance;
    private bool keepsEnd;
    private bool rowsAreStale;

    /// <summary>The length of a row along the list.</summary>
    public float DefaultRowSize { get; set; } = 120;

    public float Spacing { get; set; }

    /// <summary>Whether a row in view takes the length of its content. Given sizes are then only estimates.</summary>
    public bool RowsFitContent { get; set; }

    /// <summary>The rows in view, in no order.</summary>
    public IReadOnlyList<TRow> ShownRows => shown;

    public ScrollView ScrollView => view ??= Connect();

    private Axis Axis => ScrollView.Axis;

    private float LeadingMargin =>
        Axis == Axis.Vertical ? ScrollView.Content.Padding.Top : ScrollView.Content.Padding.Left;

    /// <summary>Forgets the items; every row in view is bound again.</summary>
    /// <param name="keepEnd">Keeps the distance to the end of the list instead of that from its start.</param>
    public void ResetItems(int count, bool keepEnd = false)
    {
        keepsEnd = keepEnd;
        keptEndDistance = keepEnd ? keptEndDistance ?? EndDistance() : null;
        ScrollView.Stop();

        var sizes = new float[count];
        Array.Fill(sizes, DefaultRowSize);
        CollectRowSizes(sizes);
        table.Reset(sizes, Spacing);
        rowsAreStale = true;
        FitContent();
    }

    /// <summary>Puts an item's start at a fraction of the view, as far as the list's ends allow.</summary>
    public void ScrollToItem(int index, float viewFraction = 0) => scrollRequest = (index, viewFraction);

    /// <summary>Returns the size applied, or 0 for a row that shows no item.</summary>
    /// <param name="keepEnd">Holds the row's end still instead of its start.</param>
    public float ResizeRow(TRow row, float size, bool keepEnd)
    {
        if (!shown.Contains(row) || row.ItemIndex >= table.Count)
            return 0;

        if (keepEnd)
            ScrollView.Shift(size - table.SizeOf(row.ItemIndex));
        table.Resize(row.ItemIndex, size);
        FitContent();
        OnRowResized(row.ItemIndex, size);
        return size;
    }

    /// <summary>Makes a row with its root. It is bound afterwards.</summary>
    protected abstract TRow CreateRow(int itemIndex);

    /// <summary>Shows the item at the row's index.</summary>
    protected abstract void BindRow(TRow row);

    /// <summary>Lets a list change the sizes of its rows, which start out as the default.</summary>
    protected virtual void CollectRowSizes(Span<float> sizes) { }

    protected virtual void OnRowResized(int itemIndex, float size) { }

    private ScrollView Connect()
    {
        ScrollView found = Get<ScrollView>() ?? throw new InvalidOperationException($"{this} has no scroll view");
        found.Filler = Settle;
        return found;
    }

    private float EndDistance() => table.Count == 0 ? 0 : MathF.Max(0, ScrollView.MaxPosition - ScrollView.Position);

    private void FitContent() =>
        ScrollView.Content.SetLength(Axis, table.Length + ScrollView.Content.Padding.Total[(int)Axis]);

    private void Settle()
    {
        Aim();
        int firstSeen = ShowRows();
        for (int pass = 0; pass < MostPasses && RowsFitContent && MeasureRows(firstSeen); pass++)
        {
            Aim();
            ShowRows();
        }

        (scrollRequest, keptEndDistance) = (null, null);
        foreach (TRow row in shown)
            Place(row);
    }

    private void Aim()
    {
        if (scrollRequest is var (index, fraction) && table.Count > 0)
            ScrollView.Position =
                LeadingMargin + table.StartOf(Math.Clamp(index, 0, table.Count - 1)) - fraction * ScrollView.ViewLength;
        else if (keptEndDistance is { } distance)
            ScrollView.Position = ScrollView.MaxPosition - distance;
        ScrollView.KeepInRange();
    }

    /// <summary>Returns the first item that was in view already, or 0 when there is none.</summary>
    private int ShowRows()
    {
        (int first, int last) = IndexesInView();
        int firstKept = int.MaxValue;
        int lastKept = -1;
        for (int i = shown.Count - 1; i >= 0; i--)
        {
            int index = shown[i].ItemIndex;
            if (rowsAreStale || index < first || index > last)
            {
                spare.Push(shown[i]);
                shown.RemoveAt(i);
            }
            else
            {
                (firstKept, lastKept) = (Math.Min(firstKept, index), Math.Max(lastKept, index));
            }
        }

        rowsAreStale = false;
        for (int index = first; index <= last; index++)
        {
            if (index < firstKept || index > lastKept)
                ShowRow(index);
        }

        foreach (TRow row in spare)
            row.Root.SceneObject.SetActive(false);
        return lastKept < 0 ? 0 : firstKept;
    }

    private (int First, int Last) IndexesInView()
    {
        if (table.Count == 0)
            return (0, -1);

        // The view's own padding shows rows too.
        float from = ScrollView.Position - LeadingMargin;
        float padding = ScrollView.Widget.Padding.Total[(int)Axis];
        return (table.IndexAt(from - padding), table.IndexAt(from + ScrollView.ViewLength + padding - 1));
    }

    private void ShowRow(int index)
    {
        TRow row = spare.Count > 0 ? spare.Pop() : CreateRow(index);
        row.ItemIndex = index;
        row.Root.SetParent(ScrollView.Content);
        row.Root.SceneObject.SetActive(true);
        shown.Add(row);
        Place(row);
        BindRow(row);
    }

    /// <summary>Tells whether any row's size changed.</summary>
    private bool MeasureRows(int firstSeen)
    {
        bool changed = false;
        foreach (TRow row in shown)
        {
            float size = row.Root.OuterLength(Axis, ScrollView.Content.ContentRect.Width);
            if (size == table.SizeOf(row.ItemIndex))
                continue;

            if (keepsEnd && EndDistance() < 1)
                keptEndDistance ??= 0;

            // A row that comes in at the start grows out of view, so that what the player is reading stays still.
            bool startsOutside = LeadingMargin + table.StartOf(row.ItemIndex) < ScrollView.Position;
            ResizeRow(row, size, keepEnd: startsOutside || row.ItemIndex < firstSeen);
            changed = true;
        }

        return changed;
    }

    private void Place(TRow row)
    {
        Widget root = row.Root;
        float start = table.StartOf(row.ItemIndex);
        bool vertical = Axis == Axis.Vertical;
        root.Stretch(Anchor.TopLeft, vertical ? Anchor.TopRight : Anchor.BottomLeft);
        root.Offset = vertical ? new Vector2(0, -start) : new Vector2(start, 0);
        if (!RowsFitContent)
            root.SetLength(Axis, table.SizeOf(row.ItemIndex) - root.Margin.Total[(int)Axis]);
    }
}
