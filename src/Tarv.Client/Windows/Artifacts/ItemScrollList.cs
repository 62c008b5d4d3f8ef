namespace Tarv.Client.Windows.Artifacts;

/// <summary>What a window needs of a list of items, however many of them share a row.</summary>
public interface IItemList : IRecyclingList
{
    ArtifactClickEvent onArtifactClick { get; }

    void UpdateData(IReadOnlyList<Item> data);

    void ScrollTo(int itemIndex, float normalizedOffsetFromViewportStart);

    /// <summary>Shows an item with its count in one of a row's pictures, or hides the picture for none.</summary>
    void UpdatePic(Item? item, ArtifactPic pic);
}

/// <summary>A list of item pictures, which spawns one model for each distinct item however its rows are reused.</summary>
public abstract class ItemScrollList<D, R> : ScrollList<D, R>, IItemList
    where R : IScrollItemRenderer
{
    private readonly Dictionary<Item, ItemObjectData> cache = [];

    public ArtifactClickEvent onArtifactClick { get; } = new();

    public abstract void UpdateData(IReadOnlyList<Item> data);

    public void UpdatePic(Item? item, ArtifactPic pic)
    {
        pic.SceneObject.SetActive(item is not null);
        if (item is not null)
            pic.UpdatePic(item, CountOf(item), cache);
    }

    protected abstract int CountOf(Item item);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        foreach (ItemObjectData model in cache.Values)
            model.obj.Destroy();
    }
}
