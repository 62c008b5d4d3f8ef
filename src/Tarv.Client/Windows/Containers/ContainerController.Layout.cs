/*
 * Builds the container dialog and the places for its rewards. The stage stacks turning rays, the
 * hidden opening effect, the reward grid and the clickable box, with a hint line beneath.
 * OpenInner later shows the effect and hides the box, while DealOut calls AddRewardView to fill
 * the grid.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Containers;

public sealed partial class ContainerController
{
    private const float StageHeight = 712;
    /// <summary>
    /// More than twice StageHeight, so the rays overrun the stage as they turn, and ClipsChildren
    /// cuts them off.
    /// </summary>
    private const float RaysSide = 1500;
    private const float HintHeight = 56;
    private const int CardsInLine = 5;
    private const float TallCard = 424;

    [Asset("UI/City/ContainerWindow")]
    [Asset("UI/Wuvo/WuvoContainerWindow")]
    private Widget Layout() =>
        Dialog(
            out window,
            null,
            DialogSize.Large,
            Stack(
                    Stack(TurningRays(Ink.Text, 0.3f).Square(RaysSide).At(Anchor.Center))
                        .Set(it => (it.ClipsChildren, it.Floating) = (true, true)),
                    Stack(out containerOpenEffect, TurningRays(Ink.Gold, 0.9f, -14).Square(RaysSide).At(Anchor.Center))
                        .Set(it => (it.ClipsChildren, it.Floating) = (true, true))
                        .On(Skin.Tile(Tone.Purple))
                        .With(new Bursting())
                        .Hidden(),
                    Scroll(Grid(out rewardGrid).Centered().Padded(0, Gap.Normal).Set(it => it.MinHeight = StageHeight)),
                    Model(out containerImage)
                        .Named("Box")
                        .Square(StageHeight)
                        .At(Anchor.Center)
                        .Clickable(Open)
                        .Out(out containerBox)
                )
                .On(Skin.Tile(Tone.Blue))
                .Tall(StageHeight),
            Heading(out hintLabel).Centered().Inked(Ink.Gold).Tall(HintHeight)
        );

    /// <summary>
    /// Up to five rewards get cards 424 tall. From six on, two lines share the stage, less three
    /// gaps: a gap of 20 would give (712 - 60) / 2 = 326.
    /// </summary>
    private ContainerRewardView AddRewardView(int rewardCount)
    {
        // A single line has the room for taller cards.
        float height = rewardCount <= CardsInLine ? TallCard : (StageHeight - 3 * Gap.Normal) / 2;
        // The spawned root is the place in the grid. The view sits on a hidden widget inside it,
        // so the place holds its room before the reward appears.
        Widget place = rewardGrid.AddChild(Assets.Spawn(ContainerRewardView.Template)).Widget;
        place.Tall(height).Out(out ContainerRewardView view);
        return view;
    }
}
