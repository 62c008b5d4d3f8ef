using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Army.Training;

/// <summary>Stands in a queue where the storage ends.</summary>
public sealed class QueueItemSplitter : Component
{
    private Label label;

    public void UpdateState(int value, int total) => label.Text = I18.FormatOf(value, total);

    [Asset("UI/City/Army/QueueSplitter")]
    private Widget Layout() =>
        Column(Post(), Caption("ArmyWindow.queue.limit"), Tag(Tone.Orange, Body(out label)).Outlined(), Post())
            .Spaced(4)
            .Centered()
            .Padded(Gap.Small, 0);

    private static Widget Post() => Stack().On(Skin.Fill(Tone.Orange)).Wide(Gap.Small).Grow();
}
