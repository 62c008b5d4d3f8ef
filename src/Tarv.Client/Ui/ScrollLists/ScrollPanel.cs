namespace Tarv.Client.Ui.ScrollLists;

/// <summary>A list that begins with ready-made panels, each of its own size, and goes on with items of one type.</summary>
public abstract class ScrollPanel<D, R> : ScrollList<object, ScrollItemRendererProxy>
    where D : notnull
    where R : IScrollItemRenderer
{
    public void UpdatePanelItems(IEnumerable<ScrollItemStaticViewModel> staticPanels, IEnumerable<D> items) =>
        UpdateItems([.. staticPanels, .. items]);

    protected abstract R CreateItemRenderer();

    protected sealed override ScrollItemRendererProxy CreateRenderer(ViewHolder row) =>
        UIAssets.scrollItemRendererProxy.Spawn<ScrollItemRendererProxy>().Register<D>(() => CreateItemRenderer());

    protected sealed override void CollectRowSizes(Span<float> sizes)
    {
        foreach (var (index, item) in GetItems().Index())
            if (item is ScrollItemStaticViewModel panel)
                sizes[index] = panel.size;
    }
}
