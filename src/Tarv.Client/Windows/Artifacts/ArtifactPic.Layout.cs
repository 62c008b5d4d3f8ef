/*
 * Builds the tile of an artifact picture and fills the fields that the class's update methods
 * write to. Both public layouts create the component and share Tile, differing in whether a click
 * reaches OnClick. The slot panel and the count tag start hidden: Exp reveals the first for slots
 * with a sign, and UpdateCount the second for more than one piece.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Artifacts;

public sealed partial class ArtifactPic
{
    /// <summary>A picture that fills the room that it is given.</summary>
    public static Widget Layout(out ArtifactPic pic) =>
        (pic = new ArtifactPic()).Tile(compact: false).Clickable(pic.OnClick);

    /// <summary>The one picture that a window is about, and which takes no clicks.</summary>
    public static Widget Showpiece(out ArtifactPic pic) => (pic = new ArtifactPic()).Tile(compact: false);

    [Asset("UI/City/Artifact/ArtifactPic", true)]
    private Widget Tile(bool compact)
    {
        // The compact form takes smaller text and tighter spacing, but has the same parts, so the
        // update code need not tell the two forms apart.
        Widget bonus = Row(
            Picture(out bonusIconImage, compact ? Gap.Large : IconSize.Small),
            compact ? Body(out bonusValueLabel).AsSmall() : Heading(out bonusValueLabel)
        );
        Widget model = Model(out image);
        // The bottom margin keeps the model clear of the bonus line that runs along the lower
        // edge.
        model.Margin = new Insets(0, 0, 0, compact ? Gap.Small : Gap.Wide);
        return Stack(
                Stack(out slotPanel, Stack().With(out slotParticles).With(new Bobbing()).Set(it => it.Opacity = 0.25f))
                    .With(new SlideIn())
                    .Hidden(),
                model,
                Picture(out slotIconImage, compact ? 0 : IconSize.Normal).At(Anchor.TopLeft),
                Tag(Tone.Slate, Number(out countLabel, "format.xcount"))
                    .Out(out countPanel)
                    .At(Anchor.TopRight)
                    .Hidden(),
                bonus.Spaced(4).Centered().OneLine().Outlined().AlongBottom()
            )
            .Named("ArtifactPic")
            .On(Skin.Tile(Tone.Slate))
            .Padded(compact ? 4 : Gap.Small)
            .Out(out frame)
            .With(this);
    }
}
