namespace Tarv.Client.Ui.ScrollLists;

/// <summary>A list whose rows are as long as their content, as the messages of a chat are.</summary>
public abstract class DynamicItemSizeScrollList<D, R> : ScrollList<D, R>
    where R : IScrollItemRenderer
{
    // By position, so that new items do not make the rows out of sight forget their size and the list jump.
    private readonly Dictionary<int, float> sizes = [];

    protected DynamicItemSizeScrollList() => RowsFitContent = true;

    protected abstract R CreateItemRenderer();

    protected sealed override R CreateRenderer(ViewHolder row) => CreateItemRenderer();

    protected sealed override void CollectRowSizes(Span<float> table)
    {
        for (var i = 0; i < table.Length; i++)
            table[i] = sizes.GetValueOrDefault(i, table[i]);
    }

    protected sealed override void OnRowResized(int itemIndex, float size) => sizes[itemIndex] = size;
}
