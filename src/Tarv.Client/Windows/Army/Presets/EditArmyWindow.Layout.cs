/*
 * Lays out the preset editor: the totals, the price and the preset's tiles with their clear and
 * save buttons on top, the troops and scrolls to order below. The widgets are handed out into
 * fields that UpdateQueueState and UpdateState fill, and taps lead back to the handlers of
 * EditArmyWindow.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;
using static Tarv.Client.Windows.Army.ArmyPieces;

namespace Tarv.Client.Windows.Army.Presets;

public sealed partial class EditArmyWindow
{
    private const float ActionsWidth = 288;
    private const float OrderHeight = 232;

    /// <summary>
    /// The army component already exists as a field, so the layout attaches it to the scroll row
    /// and sets its content here, which has to happen before its UpdateItems runs. Troops get six
    /// columns and scrolls three, in step with the larger share of the width that the troops'
    /// section takes.
    /// </summary>
    [Asset("UI/City/Army/Edit/EditArmyWindow")]
    private Widget Layout() =>
        FullScreen(
                this,
                "EditArmyWindow.title",
                Shelf(
                    Row(
                            Totals(Icon.Army, out troopesCountLabel, out troopersTime),
                            Totals(Icon.Scroll, out scrollCountLabel, out scrollsTime),
                            Spacer(),
                            Amount(out price, Resource.HELIUM)
                        )
                        .Spaced(2 * Gap.Wide),
                    Row(
                            Strip(ScrollRow(out army.content).With(army), out emptyQueueMessage, "EditArmyWindow.empty")
                                .Grow(),
                            Column(
                                    TextButton(Icon.Trash, "EditArmyWindow.clear", OnClearClick, Tone.Red)
                                        .Out(out deleteButton),
                                    TextButton(Icon.Check, "ArmyWindow.fastTrain.save", OnSaveClick, Tone.Green)
                                )
                                .Wide(ActionsWidth)
                                .Across(1)
                        )
                        .Spaced(Gap.Large)
                ),
                Split(
                    Section("ArmyWindow.armyTab.troops", Orders(out troopsOrderList, 6)).Grow(2),
                    Section("ArmyWindow.armyTab.scrolls", Orders(out scrollsOrderList, 3))
                )
            )
            .Leading(BackButton(OnBackClick));

    /// <summary>
    /// Only the height of the cells is set here; the lambda uses the grid that Out has handed over
    /// just before.
    /// </summary>
    private static Widget Orders(out SceneObject list, int columns) =>
        Scroll(Grid(out list, columns).Out(out GridLayout grid).Set(_ => grid.CellHeight = OrderHeight));

    /// <summary>
    /// Both labels are left without a value: UpdateQueueState writes the space and UpdateState the
    /// time.
    /// </summary>
    private static Widget Totals(Icon icon, out Label space, out TimeLabel time) =>
        Row(
            Picture(icon),
            Body(out space).Bold().OneLine().Rich(),
            Clocked(Duration(out time, TimeLabel.FormatType.Rough))
        );
}
