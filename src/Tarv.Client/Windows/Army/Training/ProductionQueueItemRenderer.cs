/*
 * Draws one entry of a production queue: picture, count, and a mark for ready, in progress or not
 * alive. ProductionQueueBox calls UpdateState for its rows and for the copy that is dragged, and
 * reads productionNo and count back when a row is dropped. During a drag OnDragging takes the
 * cancel buttons away, while onMoving fades the row whose copy is under the pointer. The widget
 * for the queue's free space is built here as well.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;
using static Tarv.Client.Windows.Army.ArmyPieces;

namespace Tarv.Client.Windows.Army.Training;

/// <summary>Like units that stand together in a queue.</summary>
public sealed class ProductionQueueItemRenderer : Component
{
    private const float MovingOpacity = 0.2f;

    private UnitPicture image;
    private I18IntText countLabel;
    private SceneObject readyPanel;
    private TimeProvidedProgressBar progressBar;
    private SceneObject deadMask;
    private Button cancelButton;
    /// <summary>
    /// Remembered so that onMoving can bring the time bar back after a drag, without the queue at
    /// hand.
    /// </summary>
    private bool inProgress;

    public Action<int>? onCancel { get; set; }

    public int productionNo { get; private set; }

    public int count { get; private set; }

    /// <summary>
    /// The box compares production numbers only, so a ready item with the same number as the
    /// unfinished one would match too; the test of item.ready keeps the time bar off it.
    /// </summary>
    public void UpdateState<T>(ProductionQueue<T> queue, ProductionQueueSubItem<T> item, bool inProgress)
        where T : class, ProductionType
    {
        (productionNo, count, this.inProgress) = (item.productionNo, item.count, inProgress && !item.ready);
        countLabel.value = count;
        image.Show(item.type);
        readyPanel.SetActive(item.ready);
        progressBar.SceneObject.SetActive(this.inProgress);
        progressBar.UpdateState(this.inProgress ? queue : null);
        deadMask.SetActive(!item.alive);
    }

    public void OnDragging(bool dragging) => cancelButton.SceneObject.SetActive(!dragging);

    /// <summary>
    /// The faded row keeps its place in the strip and so marks where the units would land. Its bar
    /// returns only if it had one.
    /// </summary>
    public void onMoving(bool moving)
    {
        image.Widget.Opacity = moving ? MovingOpacity : 1;
        progressBar.SceneObject.SetActive(inProgress && !moving);
    }

    private void OnCancelClick() => onCancel?.Invoke(productionNo);

    // The gaps belong to the rows, so that a drag along the strip is always over one of them.
    [Asset("UI/City/Army/ProductionQueueItemRenderer")]
    private Widget Layout() =>
        Stack(
                UnitPicture.Layout(
                    out image,
                    Stack(out deadMask).On(Skin.Well).Set(it => (it.Opacity, it.Margin) = (0.6f, -Gap.Small)),
                    UnitPicture.Count(out countLabel),
                    TileFoot(Picture(Icon.Check, 32), Body("ArmyWindow.queue.ready").Inked(Ink.Good))
                        .Out(out readyPanel),
                    TileTimeBar(out progressBar),
                    CornerButton(out cancelButton, Icon.Minus, OnCancelClick, Tone.Red)
                )
            )
            .On(Skin.Blank)
            .Padded(Gap.Small, 0);

    /// <summary>
    /// ProductionQueueBox finds the number and the caption by their component types, so both must
    /// stay in this widget. The side padding equals that of the rows, which keeps the spacing even.
    /// </summary>
    [Asset("UI/City/Army/RemainingLabel")]
    private static Widget RemainingLabel() =>
        Stack(
                Well(Number(out _).AsTitle(), Caption("ArmyWindow.queue.remaining").Centered())
                    .Spaced(Gap.None)
                    .Centered()
                    .Wide(TileWidth)
            )
            .Padded(Gap.Small, 0);
}
