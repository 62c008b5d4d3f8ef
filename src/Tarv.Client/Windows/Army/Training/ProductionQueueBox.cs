/*
 * Keeps a strip of rows in step with a production queue. UpdateState stores the queue and its
 * items and redraws through UpdateStrip, or through UpdateStripDuringDrag while a row is being
 * dragged. UpdateStrip first matches the number of rows, then draws and orders them, and only then
 * places the label of free space and the splitter among them. Cancelled and moved rows are only
 * reported through events; the strip changes with the next UpdateState.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Army.Training;

public sealed class TroopersQueueBox : ProductionQueueBox<TrooperType>
{
    protected override string RemainingKey => "ArmyWindow.troopersTab.remaining";

    protected override string SplitterKey => "ArmyWindow.troopersTab.limit";
}

public sealed class ScrollsQueueBox : ProductionQueueBox<ScrollType>
{
    protected override string RemainingKey => "ArmyWindow.scrollsTab.remaining";

    protected override string SplitterKey => "ArmyWindow.scrollsTab.limit";
}

/// <summary>
/// A queue as a strip of rows that the player cancels, or holds and drags. Its children run from the tail to the head,
/// as production numbers do, and are laid out backwards.
/// </summary>
public abstract partial class ProductionQueueBox<T> : Component
    where T : class, ProductionType
{
    private const float HoldSeconds = 0.2f;

    /// <summary>
    /// After UpdateStrip the row at an index shows the item at the same index of subItems, though
    /// the children of the container stand in the opposite order.
    /// </summary>
    private readonly List<ProductionQueueItemRenderer> itemRenderers = [];
    private ScrollView scroll;
    private SceneObject container;
    private int baseCapacity;
    private int usedStorageSpace;
    private QueueItemSplitter? itemSplitter;
    private SceneObject? remainingLabelObject;
    private I18IntText? remainingLabel;
    private ProductionQueue<T> queue;
    private List<ProductionQueueSubItem<T>> subItems = [];

    public event Action<int>? onCancelProductionEvent;

    /// <summary>
    /// Names the store that the free space is in: the queue holds twice as much, and its header counts against that.
    /// </summary>
    protected abstract string RemainingKey { get; }

    /// <summary>Names the store that the units before the splitter go into.</summary>
    protected abstract string SplitterKey { get; }

    public Widget Layout()
    {
        Widget strip = ScrollRow(out container).Out(out scroll).Out(out RowLayout row);
        (row.Spacing, row.Reversed) = (Gap.None, true);
        return strip.With(this);
    }

    /// <summary>
    /// The list is kept, not copied, and StartDrag later reads it by a row's index, so it must go
    /// on matching the rows until the next call.
    /// </summary>
    public void UpdateState(
        ProductionQueue<T> queue,
        List<ProductionQueueSubItem<T>> subItems,
        int baseCapacity,
        int usedStorageSpace
    )
    {
        (this.baseCapacity, this.usedStorageSpace) = (baseCapacity, usedStorageSpace);
        (this.queue, this.subItems) = (queue, subItems);
        if (draggingProxy is null)
            UpdateStrip();
        else
            UpdateStripDuringDrag(draggingProxy);
    }

    /// <summary>
    /// Items run from the head: with 9 ready and 8 and 7 not, the result is 8. It is -1 when the
    /// list is empty or all items are ready.
    /// </summary>
    private static int FirstNotReadyProductionNo(List<ProductionQueueSubItem<T>> items) =>
        items.Find(item => !item.ready)?.productionNo ?? -1;

    private static int SumAliveSpace(List<ProductionQueueSubItem<T>> items) =>
        items.Where(item => item.alive).Sum(item => item.getTotalSpace());

    private void UpdateStrip()
    {
        // New orders join the tail, beside the free room, so that end is brought into view, whole, as they appear;
        // otherwise a long queue would hide both behind the strip's edge.
        if (subItems.Count > itemRenderers.Count)
            scroll.Position = float.MaxValue;
        // This comes before the loop, which reads subItems at each row's index and would run past
        // the end if rows were left over.
        MatchRowCount();
        foreach ((int i, ProductionQueueItemRenderer row) in itemRenderers.Index())
        {
            Draw(row, subItems[i]);
            // Items A, B, C leave the children as C, B, A, which the reversed layout turns round
            // again. It also pushes an existing label and splitter behind all the rows, so both
            // have to be placed anew afterwards.
            row.Transform.SetAsFirstSibling();
        }

        UpdateRemainingLabel();
        UpdateSplitter();
    }

    private void Draw(ProductionQueueItemRenderer row, ProductionQueueSubItem<T> item) =>
        row.UpdateState(queue, item, item.productionNo == FirstNotReadyProductionNo(subItems));

    private void MatchRowCount()
    {
        // Rows go only from the end of the list, because each one's long tap has captured its
        // index, which must stay true for those that remain.
        while (itemRenderers.Count > subItems.Count)
        {
            itemRenderers[^1].SceneObject.DestroyDetach();
            itemRenderers.RemoveAt(itemRenderers.Count - 1);
        }

        while (itemRenderers.Count < subItems.Count)
            itemRenderers.Add(SpawnRow(itemRenderers.Count));
    }

    private ProductionQueueItemRenderer SpawnRow(int index)
    {
        var row = UIAssets.productionQueueItemRenderer.Spawn<ProductionQueueItemRenderer>();
        row.onCancel = productionNo => onCancelProductionEvent?.Invoke(productionNo);
        // The index, not the item, is captured: a row may be drawn with other units later, and
        // StartDrag takes whatever stands there then.
        container.AddChild(row.SceneObject).Add<LongTapListener>().Init(HoldSeconds, () => StartDrag(index));
        return row;
    }

    private void UpdateRemainingLabel()
    {
        // With a capacity of 100, 40 in store and 30 allocated to the queue, 30 remain. Zero is
        // still shown; a negative result or an empty strip removes the label.
        int remaining = baseCapacity - usedStorageSpace - queue.getAllocatedSpace();
        if (subItems is [] || remaining < 0)
        {
            remainingLabelObject?.DestroyDetach();
            (remainingLabelObject, remainingLabel) = (null, null);
            return;
        }

        if (remainingLabelObject is null)
        {
            remainingLabelObject = container.AddChild(UIAssets.queueRemainingLabel.Spawn());
            I18Text caption = remainingLabelObject.GetRequiredComponentInChildren<I18Text>();
            caption.SceneObject.GetRequiredComponent<Label>().Text = I18.Get(RemainingKey);
        }
        remainingLabel ??= remainingLabelObject.GetRequiredComponentInChildren<I18IntText>();
        remainingLabel.value = remaining;
        // The first child is at the tail, so the free room appears where the next order would
        // join.
        remainingLabelObject.Transform.SetAsFirstSibling();
    }

    private void UpdateSplitter()
    {
        // -1 means that all items are alive, and 0 that the head itself is not; either way there
        // is no boundary to mark, and the splitter goes.
        int firstDead = subItems.FindIndex(item => !item.alive);
        if (firstDead <= 0)
        {
            itemSplitter?.SceneObject.DestroyDetach();
            itemSplitter = null;
            return;
        }

        itemSplitter ??= container
            .AddChild(UIAssets.queueSplitter.Spawn())
            .GetRequiredComponent<QueueItemSplitter>()
            .Init(SplitterKey);
        itemSplitter.UpdateState(SumAliveSpace(subItems), baseCapacity);
        itemSplitter.UpdateStored(usedStorageSpace);
        // One place after the first dead row is its side towards the head, between it and the last
        // living row. The splitter stands behind all rows at this moment, so taking it out does
        // not shift the index just read.
        itemSplitter.Transform.SiblingIndex = itemRenderers[firstDead].Transform.SiblingIndex + 1;
    }
}
