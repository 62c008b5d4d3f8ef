/*
 * Builds the crafting dialog, with the large picture on one side and the bonus, counts and buttons
 * on the other. Its out arguments fill the fields that OnStart and UpdateState write to, so it has
 * to run before them. The assemble button and the "find only" caption stand next to each other,
 * and OnStart shows one of the two.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Artifacts;

public abstract partial class ArtifactCraftWindow
{
    private const float PictureSide = 520;

    /// <summary>
    /// The title is null because OnStart sets it to the artifact's name, which is not a fixed text
    /// key.
    /// </summary>
    protected Widget Layout() =>
        Dialog(
            out window,
            null,
            new DialogSize(1240),
            Row(
                    ArtifactPic.Showpiece(out artifactPic).Square(PictureSide),
                    Column(
                            Card(
                                    Column(
                                            Title(out bonusValueLabel).AsBanner().Inked(Ink.Good),
                                            Heading(out bonusNameLabel)
                                        )
                                        .Spaced(Gap.None)
                                        .Centered()
                                        .Grow(),
                                    Entry("ArtifactInfo.owned", Number(out ownedLabel)),
                                    Entry("ArtifactInfo.fragments", Amount(out fragmentValueLabel, Resource.FRAGMENT))
                                )
                                .Spaced(Gap.Small)
                                .Grow(),
                            // Above, so that it never appears under a pointer that has just assembled.
                            DisassembleButton(),
                            Caption("ArtifactInfo.findOnly").Centered().Out(out findOnlyLabel),
                            PriceButton(
                                    out assembleValueLabel,
                                    Resource.FRAGMENT,
                                    "ArtifactInfo.assemble",
                                    OnClickAssemble
                                )
                                .Out(out assembleButton)
                        )
                        .Grow()
                )
                .Spaced(Gap.Large)
                .Stretched()
        );

    /// <summary>
    /// The amount on the button is the refund for one piece, written once in OnStart. UpdateState
    /// hides the button while none is owned, through the field filled here.
    /// </summary>
    private Widget DisassembleButton() =>
        ButtonOf(
                OnClickDisassemble,
                Tone.Red,
                Heading("ArtifactInfo.disassemble"),
                Amount(Number(out disassembleValueLabel, "format.number.plus").AsHeading(), Resource.FRAGMENT)
            )
            .Spaced(Gap.Normal)
            .Out(out disassembleButton);
}
