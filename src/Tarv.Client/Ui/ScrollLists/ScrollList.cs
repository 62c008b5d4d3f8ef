using System.Collections;

namespace Tarv.Client.Ui.ScrollLists;

/// <summary>
/// A list of any length on a scroll view's object, with renderers for the rows in sight only. While it is hidden it
/// only stores its items, and catches up when it is shown.
/// </summary>
public abstract class ScrollList<D, R> : RecyclingList<ScrollList<D, R>.ViewHolder>
    where R : IScrollItemRenderer
{
    private List<D> items = [];

    [NotCopied]
    private bool started;

    /// <summary>Whether the end of the list stays in place when its length changes, as in a chat.</summary>
    public bool endStationary { get; set; }

    public List<D> GetItems() => items;

    public virtual void UpdateItems(IEnumerable<D> data)
    {
        items = [.. data];
        UpdateView();
    }

    /// <summary>Puts an item's start at a fraction of the view. Does nothing before the list has started.</summary>
    public void ScrollTo(int itemIndex, float normalizedOffsetFromViewportStart)
    {
        if (started)
            ScrollToItem(itemIndex, normalizedOffsetFromViewportStart);
    }

    public IEnumerator ScrollToWhenStart(int itemIndex, float normalizedOffsetFromViewportStart)
    {
        while (!started)
            yield return null;
        ScrollToItem(itemIndex, normalizedOffsetFromViewportStart);
    }

    protected abstract R CreateRenderer(ViewHolder row);

    /// <summary>Runs each time that the list is shown.</summary>
    protected virtual void OnActivated() => UpdateView();

    protected override void OnStart()
    {
        started = true;
        OnActivated();
    }

    protected override void OnEnable()
    {
        if (started)
            OnActivated();
    }

    protected sealed override ViewHolder CreateRow(int itemIndex)
    {
        var row = new ViewHolder { ItemIndex = itemIndex };
        row.renderer = CreateRenderer(row);
        row.Root = row.renderer.sceneObject.Widget;
        return row;
    }

    protected override void BindRow(ViewHolder row)
    {
        if (row.ItemIndex >= 0 && row.ItemIndex < items.Count)
            row.renderer.UpdateItemData(items[row.ItemIndex]);
    }

    private void UpdateView()
    {
        if (started && IsActiveAndEnabled)
            ResetItems(items.Count, endStationary);
    }

    public sealed class ViewHolder : ListRow
    {
        public R renderer { get; internal set; } = default!;
    }
}
