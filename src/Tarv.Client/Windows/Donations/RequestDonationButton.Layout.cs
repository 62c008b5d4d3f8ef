using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Donations;

public sealed partial class RequestDonationButton
{
    /// <summary>The wide form, for the foot of a window or of the chat.</summary>
    public static Widget Layout(out RequestDonationButton button) => (button = new RequestDonationButton()).WideLayout();

    private Widget WideLayout() =>
        ButtonOf(OnRequestClick, Tone.Green,
                Picture(Icon.Donate),
                Heading("RequestDonation.request").Out(out labelToHide),
                Row(out labelToShow, Countdown(out blockedTillLabel, TimeLabel.FormatType.Rough), Price()).Spaced(Gap.Large).Hidden())
            .Named("RequestDonation")
            .With(out requestDonationButton)
            .With(this);

    private Widget Price() => Amount(Number(out _).With(out requestNowPriceLabel), Resource.ANTIMATTER);
}
