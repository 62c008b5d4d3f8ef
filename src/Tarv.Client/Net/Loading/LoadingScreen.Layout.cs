/*
 * Builds the title screen's widgets. Its out arguments fill descText and progressSlider, so it has
 * to run before OnCreate and StartProgress, which use both without a null check.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Net.Loading;

public sealed partial class LoadingScreen
{
    [Asset("UI/LoadingScreen")]
    private Widget Layout() =>
        TitleScene.Backdrop(
            Column(TitleScene.Logo().Across(), Heading("loadingScreen.tagline").Centered().Outlined())
                .Spaced(Gap.None)
                .At(Anchor.Top, 0, 200),
            Column(Body(out descText).Centered().Outlined(), Bar(out progressSlider, Tone.Orange))
                .Spaced(Gap.Small)
                .Wide(1000)
                .At(Anchor.Bottom, 0, 20)
        );
}
