/*
 * Lays out the shield dialog: a card for the shield's state, a row with an explanatory page, and
 * the countdown to the break. Both state cards and both pages are built at once, and UpdateState
 * keeps one of each pair visible. The arrow button switches the page, and the red button asks
 * whether to remove the shield.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Info;

public sealed partial class ShieldInfoWindow
{
    /// <summary>
    /// Fixed, so that swapping pages with texts of different length does not move the entry below.
    /// </summary>
    private const float PageHeight = 232;

    /// <summary>
    /// The title has no key because it changes with the shield: UpdateState writes it through
    /// headerLabel. That label belongs to the dialog's own window, so it can be taken only once
    /// Dialog has set the window.
    /// </summary>
    [Asset("UI/City/Info/ShieldInfoWindow")]
    private Widget Layout() =>
        Dialog(
                out Window window,
                titleKey: null,
                DialogSize.Medium,
                CardRow(
                        out activeShieldPanel,
                        Picture(Icon.Shield, IconSize.Huge),
                        Column(
                                Body("ShieldInfoWindow.timeLeft").Inked(Ink.Muted),
                                Countdown(out shieldTimeLabel).AsBanner()
                            )
                            .Spaced(Gap.None)
                            .Grow(),
                        TextButton("ShieldInfoWindow.remove", onRemoveClick, Tone.Red)
                    )
                    .Toned(Tone.Blue),
                CardRow(
                        out inactiveShieldPanel,
                        Picture(Icon.Warning, IconSize.Huge),
                        Heading("ShieldInfoWindow.unprotected").Grow()
                    )
                    .Spaced(Gap.Large),
                Row(
                        InfoPage(
                            out activeInfoPage,
                            "ShieldInfoWindow.page.active.title",
                            "ShieldInfoWindow.page.active.text"
                        ),
                        InfoPage(
                            out inactiveInfoPage,
                            "ShieldInfoWindow.page.inactive.title",
                            "ShieldInfoWindow.page.inactive.text"
                        ),
                        IconButton(Icon.ArrowRight, onNext)
                    )
                    .On(Skin.Well)
                    .Padded(Gap.Large)
                    .Spaced(Gap.Large)
                    .Tall(PageHeight),
                Entry(Icon.Clock, "ShieldInfoWindow.breakTime", Countdown(out breakTimeLabel))
            )
            .Set(_ => headerLabel = window.titleLabel);

    /// <summary>
    /// Grows into the room beside the arrow that the hidden page leaves free.
    /// </summary>
    private static Widget InfoPage(out SceneObject page, string titleKey, string textKey) =>
        Column(out page, Body(titleKey).Bold().Inked(Ink.Link), Body(textKey)).Spaced(Gap.Small).Grow();
}
