/*
 * Runs a drag from the long tap to the release. ProductionQueueBox puts it on a copy of the row
 * and calls Init; from then on OnUpdate moves the copy with the pointer, and moves the real row
 * among its siblings to preview the drop. When the button is let go, onFinish receives the
 * production number behind which the units are to stand, or NoTarget, and the box destroys the
 * copy.
 */
namespace Tarv.Client.Windows.Army.Training;

/// <summary>Keeps a copy of a queue's row under the pointer, and slides the row itself to where it would be dropped.</summary>
public sealed class ProductionQueueItemDragProxy : Component
{
    public const int NoTarget = int.MinValue;

    // The city puts units at the head of the queue for a number that no unit has.
    private const int HeadOfQueue = int.MaxValue;

    private static readonly List<Widget> hits = [];

    private Action<int> onFinish;
    private int targetProductionNo = NoTarget;

    public ProductionQueueItemRenderer movingRenderer { get; private set; } = null!;

    public int movingProductionNo { get; private set; }

    /// <summary>From the pointer to the copy, in pixels.</summary>
    public Vector2 offset { get; set; }

    public ProductionQueueItemDragProxy Init(ProductionQueueItemRenderer movingRenderer, Action<int> onFinish)
    {
        (this.movingRenderer, this.onFinish) = (movingRenderer, onFinish);
        movingProductionNo = movingRenderer.productionNo;
        // With the row's corner at (80, 40) and the pointer at (100, 50) this is (-20, -10), so
        // the copy starts exactly over the row and does not jump to the pointer.
        offset = movingRenderer.Widget.ScreenRect.PointAt(Anchor.TopLeft) - Input.MousePosition;
        this.Widget.Floating = true;
        // The copy carries a row renderer too, so it must not be what the search under the pointer
        // finds.
        this.Widget.Untouchable().At(Anchor.TopLeft);
        return this;
    }

    /// <summary>
    /// Off the rows the target is cleared, so a release there moves nothing. Over the moving row
    /// itself the last target stands, since that row has just slid under the pointer.
    /// </summary>
    public void UpdateMove(ProductionQueueItemRenderer? rendererUnderPointer)
    {
        this.Widget.ScreenPosition = Input.MousePosition + offset;
        if (rendererUnderPointer is null)
            targetProductionNo = NoTarget;
        else if (rendererUnderPointer != movingRenderer)
            TakePlaceOf(rendererUnderPointer);
    }

    protected override void OnUpdate()
    {
        if (Input.MouseHeld)
            UpdateMove(FindRendererUnderPointer());
        else
            onFinish(targetProductionNo);
    }

    private static ProductionQueueItemRenderer? FindRendererUnderPointer()
    {
        HitTest.WidgetsAt(Input.MousePosition, hits);
        // The query is lazy; FirstOrDefault runs it here, before the shared list is cleared.
        var row = hits.Select(hit => hit.SceneObject.GetInParents<ProductionQueueItemRenderer>())
            .FirstOrDefault(row => row is not null);
        hits.Clear();
        return row;
    }

    /// <summary>
    /// Children without a row renderer, such as the splitter, are skipped, as they have no
    /// production number.
    /// </summary>
    private static ProductionQueueItemRenderer? GetNextItemRenderer(Transform parent, int index) =>
        parent
            .SnapshotChildren()
            .Skip(index + 1)
            .Select(child => child.SceneObject.Get<ProductionQueueItemRenderer>())
            .FirstOrDefault(row => row is not null);

    /// <summary>
    /// Children run from tail to head. With 7, 8, 9, dragging 7 onto 8 gives 8, 7, 9 and the target
    /// 9; dragging it onto 9 leaves no row after it, hence HeadOfQueue.
    /// </summary>
    private void TakePlaceOf(ProductionQueueItemRenderer other)
    {
        Transform moving = movingRenderer.Transform;
        moving.SiblingIndex = other.Transform.SiblingIndex;
        targetProductionNo = GetNextItemRenderer(moving.Parent!, moving.SiblingIndex)?.productionNo ?? HeadOfQueue;
    }
}
