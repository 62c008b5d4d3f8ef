/*
 * Builds the page that the training tabs share: a shelf with the heading, the banks, the queue and
 * its actions, and below it the order buttons beside a column for bonuses. A derived tab calls
 * Layout with the prefix of its texts. The widgets land in fields of the class through out
 * parameters, so the rest of TrainTabBase can use them only after Layout has run.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;
using static Tarv.Client.Windows.Army.ArmyPieces;

namespace Tarv.Client.Windows.Army.Training;

public abstract partial class TrainTabBase<T, QueueBox>
{
    private const float ActionsWidth = 368;
    private const float OrdersHeight = 448;

    /// <param name="texts">What the keys of this queue's own texts begin with.</param>
    /// <param name="icon">The picture beside the heading.</param>
    /// <param name="columns">Of order buttons.</param>
    /// <param name="lines">How many lines of them fill the page.</param>
    protected Widget Layout(string texts, Icon icon, int columns, int lines)
    {
        // For the prefix ArmyWindow.scrollsTab this gives ArmyWindow.scrollsTab.queue. The keys
        // are set before the widgets are built because the strip below already takes emptyKey.
        queueTitleKey = texts + ".queue";
        (emptyKey, noProducerKey) = (texts + ".empty", texts + ".noProducer");
        return Column(
            Shelf(
                Row(Picture(icon), Heading(out queueTitle).OneLine())
                    .Holding(
                        Body(out queueHeaderLabel).Bold().OneLine(),
                        Clocked(Countdown(out timeTillLabel)).Out(out timeTillGroup),
                        Body(texts + ".deadOnly").Inked(Ink.Gold).OneLine().Out(out deadOnlyLeftLabel),
                        Spacer(),
                        BankBar(out heliumBank, Resource.HELIUM),
                        BankBar(out antimatterBank, Resource.ANTIMATTER)
                    ),
                Row(Strip(queueBox.Layout(), out emptyQueuePanel, emptyKey).Grow(), Actions()).Spaced(Gap.Large)
            ),
            Row(
                    Scroll(Orders(columns, lines)),
                    Scroll(out bonusPanel).Out(out bonusColumn).Wide(TileWidth + Gap.Normal).Grow(0)
                )
                .Spaced(Gap.Large)
                .Stretched()
                .Grow()
        );
    }

    private Widget Orders(int columns, int lines)
    {
        Widget orders = Grid(out orderList, columns).Out(out GridLayout grid);
        // A page of n lines has n - 1 gaps, so one gap is added before dividing and taken off each
        // cell. With two lines and a gap of 16, a cell is 216 high, and 216 + 16 + 216 fills the
        // 448. Further lines are reached by scrolling.
        grid.CellHeight = (OrdersHeight + Gap.Normal) / lines - Gap.Normal;
        return orders;
    }

    /// <summary>
    /// The boost button's parts are written into fields of boostButton, which must therefore exist
    /// before the layout is built; With then attaches it to the finished widget.
    /// </summary>
    private Widget Actions() =>
        Column(
                PriceButton(out finishTrainingPriceLabel, "ArmyWindow.queue.finish", OnFinishTrainingClick)
                    .Out(out finishNowGroup),
                ButtonOf(
                        out boostButton.button,
                        OnBoostClick,
                        Tone.Purple,
                        Picture(Icon.Boost),
                        Heading("ArmyWindow.queue.boost").Out(out boostButton.label),
                        Column(
                                Body("ArmyWindow.queue.boosted").Out(out boostButton.boostedText),
                                Countdown(out boostButton.timeLabel, TimeLabel.FormatType.Rough)
                            )
                            .Spaced(Gap.None)
                            .AsSmall()
                    )
                    .With(boostButton)
            )
            .Padded(new Insets(0, 0, 0, Gap.Normal))
            .Wide(ActionsWidth);
}
