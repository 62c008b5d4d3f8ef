using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Army;

/// <summary>Heads a list of units with the space that they take and the time until the last one is made.</summary>
public sealed class ArmyInfoHeader : Component
{
    private Label countLabel;
    private TimeLabel timeLabel;
    private SceneObject clock;

    public static Widget Layout(out ArmyInfoHeader header, params Widget[] title) =>
        Layout(out header, timeKey: null, title);

    /// <param name="timeKey">The text that the time left stands in, which says what it is the time of.</param>
    public static Widget Layout(out ArmyInfoHeader header, string? timeKey, params Widget[] title)
    {
        header = new ArmyInfoHeader();
        return Row(title)
            .Holding(
                Body(out header.countLabel).Bold().OneLine().Rich(),
                Spacer(),
                Clocked(Duration(out header.timeLabel, TimeLabel.FormatType.Rough, timeKey).OneLine())
                    .Out(out header.clock)
                    .Hidden()
            )
            .With(header);
    }

    /// <param name="capacity">The space in use; negative when the viewer may not know it.</param>
    /// <param name="fullCapacity">The space that there is.</param>
    public void UpdateCountLabel(int capacity, int fullCapacity) =>
        countLabel.Text =
            capacity < 0 ? I18.Get("ArmyWindow.armyTab.countLabelMasked", fullCapacity)
            : capacity < fullCapacity ? I18.Get("ArmyWindow.armyTab.countLabel", capacity, fullCapacity)
            : I18.Get("ArmyWindow.armyTab.countLabelFull", capacity, fullCapacity);

    public void UpdateLeftTime(long time)
    {
        timeLabel.timeMs = time;
        clock.SetActive(time != 0);
    }
}
