/*
 * Draws one tile of troops in the donation window and sends a donation when it is tapped. Init has
 * to hand over the window before UpdateItem runs, because the city, the request and the buy mode
 * are read from there and not from the item. UpdateItem also remembers the troop type, which
 * OnClick sends later.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Donations;

/// <summary>Gives one trooper for each tap. The outcome arrives as the server's updates of the request and the city.</summary>
public sealed class DonatableProductionItemRenderer : ScrollItemRenderer<DonationItemData>
{
    private ProductionItemRenderer itemRenderer;
    private ResourceLabel priceLabel;
    private ButtonQuacker donateButton;
    private DonationWindow donationWindow;
    private TrooperType productionType;
    private bool grayscaled;

    public DonatableProductionItemRenderer Init(DonationWindow donationWindow)
    {
        this.donationWindow = donationWindow;
        return this;
    }

    public override void UpdateItem(DonationItemData data)
    {
        productionType = (TrooperType)data.item.type;
        itemRenderer.UpdateItem(data.item);
        if (priceLabel.SceneObject.UpdateActive(data.price is not null))
            priceLabel.UpdatePrice(data.price);

        // One text decides both the disabled message and the greying, so null means that the troop
        // can be given.
        string? refusal = Refusal(donationWindow.cityController.city, donationWindow.Request);
        donateButton.UpdateDisabledMessage(refusal);
        grayscaled = UIEffects.SetGrayscale(donateButton.SceneObject, grayscaled, refusal is not null);
    }

    /// <summary>
    /// The first failed check wins: a troop that neither fits nor is within the player's count
    /// reports the lack of space.
    /// </summary>
    private string? Refusal(City city, ChatMessageDonationPayload request) =>
        !city.canDonateTrooper(productionType)
            ? I18.Get(
                "GameException.NO_CAPABLE_PRODUCER_TROOPER",
                SharedConfig.i().getProduction(productionType).minProducerLevel
            )
        : !request.canDonateByCapacity(productionType) ? I18.Get("GameException.DONATION_NO_SPACE")
        : !request.canDonateByMaxCount(city.getUserId()) ? I18.Get("GameException.DONATION_MAX_COUNT")
        : null;

    /// <summary>
    /// The buy mode is read at the tap; SetBuyMode refills the list whenever it changes, so tiles
    /// and mode agree.
    /// </summary>
    private void OnClick() =>
        Services.clan.donateTrooper(donationWindow.message.num, productionType, donationWindow.buyMode);

    [Asset("UI/City/Donation/DonatableProductionItemRenderer")]
    private Widget Layout() =>
        Column(
                ProductionItemRenderer.Layout(out itemRenderer).Clickable(OnClick).With(out donateButton),
                Amount(out priceLabel).Centered()
            )
            .Spaced(Gap.None);
}
