/*
 * Runs a button with two jobs, chosen by whether the city's cooldown is over: it opens the prompt
 * for a donation request, or offers to pay for the remaining wait and then opens the same prompt.
 * UpdateState redraws it after a city update, at the end of the countdown and after a click that
 * opens the prompt. The city may be null, which disables the button.
 */
namespace Tarv.Client.Windows.Donations;

/// <summary>Asks the clan for troops, or offers to buy off the wait until it may be asked again.</summary>
public sealed partial class RequestDonationButton : Component
{
    // Players' devices hold the key in this spelling.
    private const string DONATION_MESSAGE_PREF_KEY = "donationMesssageKey";

    private TimePriceLabel requestNowPriceLabel;
    private TimeTillLabel blockedTillLabel;
    private ButtonQuacker requestDonationButton;
    private SceneObject labelToHide;
    private SceneObject labelToShow;
    private CityController? cityController;

    /// <summary>
    /// Without a city this is 0, a time already past.
    /// </summary>
    private long BlockedTill => cityController?.city.getDonationRequestBlockedTill() ?? 0;

    /// <summary>
    /// The end itself no longer counts as waiting: blocked till 5000, the button waits at 4999 and
    /// is free at 5000.
    /// </summary>
    [MemberNotNullWhen(true, nameof(cityController))]
    private bool IsCoolingDown => cityController is not null && cityController.now() < BlockedTill;

    public static void ShowRequestDonationWindow() =>
        ClanPost.Prompt(
            "RequestDonationWindow.title",
            SendRequest,
            "RequestDonation.confirmation.announcer",
            Preferences.GetString(DONATION_MESSAGE_PREF_KEY)
        );

    /// <summary>
    /// Stores the city without listening to it; OnStart does that. Later changes must go through
    /// UpdateCityController, which moves the listener as well.
    /// </summary>
    public RequestDonationButton Init(CityController cityController)
    {
        this.cityController = cityController;
        return this;
    }

    /// <param name="manageableCityController">Null away from the player's own city.</param>
    public void UpdateCityController(CityController? manageableCityController)
    {
        // Removed while the field still names the old city, which would otherwise go on calling
        // this button.
        cityController?.onCityUpdated.RemoveListener(UpdateState);
        cityController = manageableCityController;
        cityController?.onCityUpdated.AddListener(UpdateState);
        UpdateState();
    }

    protected override void OnStart()
    {
        // Time running out is not a change of the city, so the countdown has to ask for the
        // redraw.
        blockedTillLabel.onTimeIsOver += UpdateState;
        // Passing the same city again is fine: its listener is removed and added, which leaves
        // one.
        UpdateCityController(cityController);
    }

    protected override void OnDestroy() => cityController?.onCityUpdated.RemoveListener(UpdateState);

    private static ServiceAsync<object?> SendRequest(string text)
    {
        // Saved before sending, so the next prompt offers this text even if the request fails.
        Preferences.SetString(DONATION_MESSAGE_PREF_KEY, text);
        return Services.clan.createDonationRequest(text);
    }

    private static string? RefusalKey(City city)
    {
        if (city.getClanInfo() is null)
            return "RequestDonation.noClan";

        // The citadel is full once the donated troops reach its capacity: 20 of 20 refuses, 19 of
        // 20 does not.
        ClanCitadel citadel = city.getClanCitadel();
        return citadel.getDonatedArmy().getTotalSpace() < citadel.GuardCapacity
            ? null
            : "RequestDonation.CLAN_CITADEL_FULL";
    }

    private void UpdateState()
    {
        requestDonationButton.UpdateDisabledKey(
            cityController is null ? "RequestDonation.returnhome" : RefusalKey(cityController.city)
        );
        labelToHide.SetActive(cityController is not null && !IsCoolingDown);
        blockedTillLabel.SceneObject.SetActive(IsCoolingDown);
        // The times below matter only while the wait is shown, so they are left alone otherwise.
        if (!labelToShow.UpdateActive(IsCoolingDown))
            return;

        blockedTillLabel.timeTill = requestNowPriceLabel.timeTill = BlockedTill;
        blockedTillLabel.timeProvider = requestNowPriceLabel.timeProvider = cityController;
    }

    private void OnRequestClick()
    {
        // Checked afresh, as the wait may have ended since the last redraw.
        if (IsCoolingDown)
        {
            OfferToSkipCooldown(cityController);
            return;
        }

        ShowRequestDonationWindow();
        UpdateState();
    }

    private void OfferToSkipCooldown(CityController controller) =>
        SpendAntimatterWindow.ConfirmBuyTime(
            controller,
            BlockedTill,
            I18.Get("SpendAntimatterWindow.requestDonation.title"),
            I18.Get("SpendAntimatterWindow.requestDonation.content"),
            () =>
            {
                // The reset is asked for before the prompt opens, so that it goes ahead of the new
                // request.
                controller.cityService.resetDonationRequestCooldown();
                ShowRequestDonationWindow();
            }
        );
}
