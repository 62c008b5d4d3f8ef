namespace Tarv.Client.Ui.ScrollLists;

/// <summary>A list that begins with ready-made panels, each of its own size, and goes on with items of one type.</summary>
public abstract class ScrollPanel<D, R> : ScrollList<object, ScrollItemRendererProxy>
    where D : notnull
    where R : IScrollItemRenderer
{
    private List<ScrollItemStaticViewModel> panels = [];

    /// <summary>Panels of the last update that are not among the new ones are let go, so that a table asked for
    /// again and again does not gather headers.</summary>
    public void UpdatePanelItems(IEnumerable<ScrollItemStaticViewModel> staticPanels, IEnumerable<D> items)
    {
        var (replaced, kept) = (panels, staticPanels.ToList());
        panels = kept;
        UpdateItems([.. kept, .. items]);
        foreach (var panel in replaced.Except(kept))
            panel.Release();
    }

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
