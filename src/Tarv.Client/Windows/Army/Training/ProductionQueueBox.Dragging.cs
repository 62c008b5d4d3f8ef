namespace Tarv.Client.Windows.Army.Training;

public abstract partial class ProductionQueueBox<T>
{
    private ProductionQueueItemDragProxy? draggingProxy;

    /// <summary>The dropped row's production number, its count, and the number behind which it is to stand.</summary>
    public event Action<int, int, int>? onProductionMoveEvent;

    private ProductionQueueItemDragProxy StartDrag(int itemIndex)
    {
        StopDrag();
        var copy = UIAssets.productionQueueItemRenderer.Spawn<ProductionQueueItemRenderer>();
        SceneObject.GetParent().AddChild(copy.SceneObject);
        Draw(copy, subItems[itemIndex]);
        copy.OnDragging(true);

        ProductionQueueItemRenderer row = itemRenderers[itemIndex];
        draggingProxy = copy.SceneObject.Add<ProductionQueueItemDragProxy>().Init(row, target => Drop(row, target));
        draggingProxy.UpdateMove(row);
        onDragging(true);
        return draggingProxy;
    }

    private void StopDrag()
    {
        if (draggingProxy is null)
            return;

        onDragging(false);
        draggingProxy.SceneObject.DestroyNow();
        draggingProxy = null;
    }

    private void onDragging(bool dragging)
    {
        scroll.Scrollable = !dragging;
        // It keeps its room, or the rows would jump away from under the pointer.
        itemSplitter?.Widget.Opacity = dragging ? 0 : 1;
        itemRenderers.ForEach(row => row.OnDragging(dragging));
        draggingProxy?.movingRenderer.onMoving(dragging);
    }

    private void Drop(ProductionQueueItemRenderer row, int target)
    {
        StopDrag();
        if (target == ProductionQueueItemDragProxy.NoTarget)
            UpdateStrip();
        else
            onProductionMoveEvent?.Invoke(row.productionNo, row.count, target);
    }

    /// <summary>The drag goes on with the same units, in the place that they had reached, unless they are gone.</summary>
    private void UpdateStripDuringDrag(ProductionQueueItemDragProxy drag)
    {
        (int movingNo, Vector2 offset) = (drag.movingProductionNo, drag.offset);
        int place = drag.movingRenderer.Transform.SiblingIndex;
        StopDrag();
        UpdateStrip();

        int index = subItems.FindIndex(item => item.productionNo == movingNo);
        if (index < 0)
            return;

        ProductionQueueItemDragProxy resumed = StartDrag(index);
        resumed.offset = offset;
        resumed.UpdateMove(
            container.GetChild(Math.Min(place, container.Transform.ChildCount - 1)).Get<ProductionQueueItemRenderer>()
        );
    }
}
