using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Army.Training;

/// <summary>
/// Stands in a queue where the storage ends. Its figure counts only the queued units before it, against the whole
/// storage, so its captions say that it is what fits, and how much the storage holds already beside it.
/// </summary>
public sealed class QueueItemSplitter : Component
{
    private Label caption;
    private Label label;
    private Label storedLabel;
    private string storedKey;

    public QueueItemSplitter Init(string captionKey)
    {
        caption.Text = I18.Get(captionKey);
        storedKey = captionKey + ".stored";
        return this;
    }

    public void UpdateState(int value, int total) => label.Text = I18.FormatOf(value, total);

    /// <param name="stored">The space of the units in store already; none, and the line is left out.</param>
    public void UpdateStored(int stored)
    {
        if (storedLabel.SceneObject.UpdateActive(stored > 0))
            storedLabel.Text = I18.Get(storedKey, stored);
    }

    [Asset("UI/City/Army/QueueSplitter")]
    private Widget Layout() =>
        Column(
                Post(),
                Caption(out caption),
                Tag(Tone.Orange, Body(out label)).Outlined(),
                Caption(out storedLabel),
                Post()
            )
            .Spaced(4)
            .Centered()
            .Padded(Gap.Small, 0);

    private static Widget Post() => Stack().On(Skin.Fill(Tone.Orange)).Wide(Gap.Small).Grow();
}
