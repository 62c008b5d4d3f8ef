/*
 * Lays out the consumable window: a card of fixed width with the picture, name and countdown of
 * the job, beside the consumables, which take the remaining width. The list and the empty note are
 * stacked in the same place, and UpdateState shows one or the other by the number owned.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Laboratory;

public sealed partial class ConsumableSelectorWindow
{
    private const float JobWidth = 416;

    [Asset("UI/City/Item/ConsumableSelectorWindow")]
    private Widget Layout() =>
        Dialog(
                out window,
                "consumableselector.title",
                new DialogSize(1464, 760),
                Row(Job(), Choices().Grow()).Spaced(Gap.Large).Stretched().Grow()
            )
            .Leading(BackButton(OnBackClick).Out(out backButton));

    private Widget Job() =>
        Card(
                Model(out typeImage).Grow(),
                Heading(out typeLabel).Centered(),
                Clocked(Countdown(out tillLabel).AsTitle()).Centered()
            )
            .Wide(JobWidth);

    private Widget Choices() =>
        Stack(
            HorizontalList(out scrollList, ArtifactScrollList.RowWidth),
            EmptyNote(out emptyNote, Icon.FastForward, "consumableselector.empty").On(Skin.Well)
        );
}
