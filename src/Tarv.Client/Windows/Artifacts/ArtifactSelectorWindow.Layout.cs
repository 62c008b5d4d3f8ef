/*
 * Lays out the selector, with the current slot on one side and the filtered choices on the other.
 * It fills the fields that OnStart and UpdateState use, which hide or show the parts that do not
 * apply. The back button closes through OnBackClick, apart from the close button, which also runs
 * the opener's callback.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Artifacts;

public sealed partial class ArtifactSelectorWindow
{
    /// <summary>
    /// Also the width of the hints, so that their text stays as wide as the slot above it.
    /// </summary>
    private const float SlotSide = 368;

    [Asset("UI/City/Artifact/ArtifactSelectorWindow")]
    private Widget Layout() =>
        Dialog(
                out window,
                "ArtifactSelector.title",
                new DialogSize(1680, 848),
                Row(Slot(), Choices().Grow()).Spaced(Gap.Large).Stretched().Grow()
            )
            .Leading(BackButton(OnBackClick));

    /// <summary>
    /// The icon and the picture share one square, and the picture is hidden for an empty slot,
    /// which leaves the icon to show what belongs there. UpdateSelected shows one of the two hints
    /// to match.
    /// </summary>
    private Widget Slot() =>
        Card(
                Stack(
                        Picture(out slotIconImage, IconSize.Huge).At(Anchor.Center),
                        ArtifactPic.Layout(out selectedArtifactPic)
                    )
                    .On(Skin.Well)
                    .Square(SlotSide),
                Hint(out activeLabel, "ArtifactSelector.active"),
                Hint(out emptySlotLabel, "ArtifactSelector.emptySlot")
            )
            .Spaced(Gap.Large)
            .Centered();

    /// <summary>
    /// The note shares the room of the list and appears when nothing fits. The divider is kept in a
    /// field because it is hidden when the bonus filter is not active.
    /// </summary>
    private Widget Choices() =>
        Column(
            Row(
                    gradeFilter.Layout(OnFilterChanged),
                    Divider().Sized(2, IconSize.Normal).Out(out filterSeparator),
                    bonusFilter.Layout(OnFilterChanged)
                )
                .Centered(),
            Stack(
                    HorizontalList(out scrollList, ArtifactScrollList.RowWidth),
                    EmptyNote(out emptyNote, Icon.Artifact, "ArtifactSelector.empty").On(Skin.Well)
                )
                .Grow()
        );

    /// <summary>
    /// One key gives both texts: "ArtifactSelector.active" is the heading and
    /// "ArtifactSelector.active.hint" the line below, so a new hint needs both entries.
    /// </summary>
    private static Widget Hint(out SceneObject hint, string key) =>
        Column(out hint, Heading(key).Centered(), Body(key + ".hint").Inked(Ink.Muted).Centered())
            .Spaced(Gap.Small)
            .Wide(SlotSide);
}
