/*
 * Builds the widget tree of one achievement row and, through out arguments, fills the fields that
 * the other half of the class writes to when data arrives. The progress bar, the take button and
 * the finished badges share one column of fixed width, and ShowProgress switches them so that at
 * most one of the three is visible.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Achievements;

public sealed partial class AchievementRowRenderer
{
    [Asset("UI/City/Achievement/AchievementRowRenderer")]
    private Widget Layout() =>
        CardRow(
                Stars(out starsEpaulet, 64),
                Column(Heading(out nameLabel), Body(out descriptionLabel).Inked(Ink.Muted)).Spaced(4).OneLine().Grow(),
                Column(
                        out rewardBox,
                        Number(out rewardExpLabel, "Achievement.rewardExp").Inked(Ink.Helium),
                        Amount(out rewardAntimatterLabel, Resource.ANTIMATTER)
                    )
                    .Spaced(4)
                    .Aligned(Anchor.Right),
                Column(
                        Bar(out progressBar, Tone.Green, Body(out progressLabel)).Out(out progressBox),
                        TakeButton(),
                        Finished()
                    )
                    .Wide(440),
                Column(out compareBox, Caption("Achievement.yours"), Stars(out compareStarsEpaulet, 48))
                    .Spaced(4)
                    .Centered()
            )
            .Spaced(Gap.Large);

    private Widget TakeButton() =>
        TextButton(Icon.Gift, "Achievement.takeReward", OnTakeRewardClick, Tone.Green).Out(out takeRewardButton);

    /// <summary>
    /// Holds the same badge in two sizes. ShowProgress hides one and updates the other: the big one
    /// serves the player's own profile, the small one a comparison.
    /// </summary>
    private Widget Finished() =>
        Row(
                out finishedBox,
                AchievementPostProgress.Layout(out postProgressBig),
                AchievementPostProgress.Layout(out postProgressSmall).AsSmall()
            )
            .Centered();
}
