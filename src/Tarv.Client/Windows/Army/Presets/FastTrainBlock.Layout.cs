/*
 * Lays out the card of one preset: name, small buttons and space on the left, the units in the
 * middle, the action and train buttons on the right.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;
using static Tarv.Client.Windows.Army.ArmyPieces;

namespace Tarv.Client.Windows.Army.Presets;

public sealed partial class FastTrainBlock
{
    private const float SideWidth = 368;

    /// <summary>
    /// The same widgets are built for each preset, and UpdateState decides by the index which of
    /// them show and what the action button says. infoAnchor is taken from the info button, so the
    /// bubble opens there.
    /// </summary>
    [Asset("UI/City/Army/FastTrainBlock")]
    private Widget Layout() =>
        CardRow(
                Side(
                        Row(
                            Heading(out headerText).OneLine().Grow(),
                            IconButton(Icon.Info, OnInfoClick, Tone.Slate).Out(out infoButton).Out(out infoAnchor),
                            IconButton(Icon.Edit, OnRenameClick, Tone.Slate).Out(out renameButton)
                        ),
                        Space(Icon.Army, out armyCountLabel),
                        Space(Icon.Scroll, out scrollCountLabel)
                    )
                    .Spaced(Gap.Small),
                Strip(HorizontalList(out list, TileWidth), out emptyNote, "ArmyWindow.fastTrain.empty").Grow(),
                Side(
                    TextButton(out actionLabel, OnActionClick).Named("Action").With(out actionButton),
                    PriceButton(out heliumPrice, "ArmyWindow.fastTrain.train", OnTrainClick).With(out trainButton)
                )
            )
            .Spaced(Gap.Large)
            .Padded(new Insets(Gap.Large, Gap.Large, Gap.Large, Gap.Small));

    /// <summary>
    /// Both side columns have the same fixed width, and the strip between them takes the rest.
    /// </summary>
    private static Widget Side(params Widget[] children) => Column(children).Wide(SideWidth).Across(1);

    private static Widget Space(Icon icon, out Label label) =>
        Row(Picture(icon), Body(out label).Bold().OneLine().Rich());
}
