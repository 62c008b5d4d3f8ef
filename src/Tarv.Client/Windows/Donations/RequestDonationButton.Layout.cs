/*
 * Builds the button in two forms, a wide one and one for the building menu. Both fill the same
 * fields, so UpdateState can switch either of them: labelToHide is the caption for asking,
 * labelToShow holds the price during the wait.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Donations;

public sealed partial class RequestDonationButton
{
    /// <summary>Holds the caption or the countdown, so that the buttons beside it stay where they are.</summary>
    private const float SteadyWidth = 384;

    /// <summary>The wide form, for the foot of a window or of the chat.</summary>
    public static Widget Layout(out RequestDonationButton button) =>
        (button = new RequestDonationButton()).WideLayout();

    private Widget WideLayout() =>
        ButtonOf(
                OnRequestClick,
                Tone.Green,
                Picture(Icon.Donate),
                Heading("RequestDonation.request").Out(out labelToHide),
                Row(out labelToShow, Countdown(out blockedTillLabel, TimeLabel.FormatType.Rough), Price())
                    .Spaced(Gap.Large)
                    .Hidden()
            )
            .Set(it => it.MinWidth = SteadyWidth)
            .Named("RequestDonation")
            .With(out requestDonationButton)
            .With(this);

    [Asset("UI/City/BuildingMenu/RequestDonationButton")]
    private Widget MenuLayout()
    {
        Widget face = BuildingMenuButton
            .Face(Icon.Donate, "building.menu.request", Tone.Green, Price())
            .Out(out BuildingMenuButton parts);
        Widget wait = Countdown(out blockedTillLabel, TimeLabel.FormatType.Rough).AsSmall().Outlined().Hidden();
        // The countdown takes its place beside the caption. It lies outside the band used as
        // labelToShow, which is why UpdateState switches it separately.
        wait.SetParent(parts.caption.Transform.Parent);
        parts.button.Clicked += OnRequestClick;
        (labelToHide, labelToShow) = (parts.caption.SceneObject, parts.band!);
        return face.With(out requestDonationButton);
    }

    /// <summary>
    /// The component that works out the price sits on the number itself, and the field keeps just
    /// the last one made, so call this once for each form.
    /// </summary>
    private Widget Price() => Amount(Number(out _).With(out requestNowPriceLabel), Resource.ANTIMATTER);
}
