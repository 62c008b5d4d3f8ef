/*
 * Lays out the hero dialog: preview and experience on the left, attributes and skills on the
 * right, artifact slots below. The attribute card and the skill row start empty, and UpdateRows
 * and UpdateSkills fill them from the city's state. OnSkillClick opens the description bubble for
 * the clicked button.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Info;

public sealed partial class HeroInfoWindow
{
    /// <summary>
    /// The right column grows into what this leaves of the dialog's 1440.
    /// </summary>
    private const float PreviewWidth = 560;

    [Asset("UI/City/Info/HeroInfoWindow")]
    private Widget Layout() =>
        Dialog(
            out window,
            "HeroType.MELEE.name",
            new DialogSize(1440),
            Row(
                    Column(
                            PreviewPanel.Layout(out previewPanel).Grow(),
                            Bar(out levelProgress, Tone.Cyan, Body("heroinfo.experience"), Body(out exp))
                        )
                        .Wide(PreviewWidth),
                    Column(
                            Card(out attributeBox).Padded(Gap.Normal).Spaced(Gap.Small),
                            Section(
                                "heroinfo.skills",
                                Stack(Row(out skillsBox).Centered())
                                    .Under(DescriptionBubble.Layout(out skillDescriptionBubble))
                            )
                        )
                        .Grow()
                )
                .Spaced(Gap.Large)
                .Stretched(),
            Section("heroinfo.artifacts", ArtifactHolderView.Slots(out artifacts, Row().Spaced(Gap.Large).Centered()))
        );
}
