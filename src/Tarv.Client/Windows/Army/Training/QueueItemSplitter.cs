using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Army.Training;

/// <summary>
/// Stands in a queue where the storage ends. Its figure counts only the queued units before it, against the whole
/// storage, so its caption says that it is the queue's share.
/// </summary>
public sealed class QueueItemSplitter : Component
{
    private Label caption;
    private Label label;

    public QueueItemSplitter Init(string captionKey)
    {
        caption.Text = I18.Get(captionKey);
        return this;
    }

    public void UpdateState(int value, int total) => label.Text = I18.FormatOf(value, total);

    [Asset("UI/City/Army/QueueSplitter")]
    private Widget Layout() =>
        Column(Post(), Caption(out caption), Tag(Tone.Orange, Body(out label)).Outlined(), Post())
            .Spaced(4)
            .Centered()
            .Padded(Gap.Small, 0);

    private static Widget Post() => Stack().On(Skin.Fill(Tone.Orange)).Wide(Gap.Small).Grow();
}
