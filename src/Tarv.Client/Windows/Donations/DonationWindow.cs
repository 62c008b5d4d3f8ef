/*
 * Shows a clan mate's request beside the troops that the player can give or buy. Show spawns the
 * window and Init stores what it works on; OnStart then subscribes to the clan's messages, which
 * leads through OnMessagesChanged to UpdateMessage and the first UpdateState. UpdateState redraws
 * everything from the message, the city and buyMode, so a change to any of them must be followed
 * by a call to it.
 */
namespace Tarv.Client.Windows.Donations;

/// <summary>Gives troops to a clan mate's request.</summary>
public sealed partial class DonationWindow : CityListener
{
    private const float OwnPanelHeight = 228;
    private const float BuyPanelHeight = 265;

    private Window window;
    private SceneObject backButton;
    private SceneObject antimaterDonateButton;
    private Label donatedCountLabel;
    private Label donatableTitle;
    private Label refusalNote;
    private DonatableScrollList donatableScrollList;
    private Widget donatablePanel;
    private SceneObject nothingToGiveNote;
    private DonatedScrollList donatedScrollList;
    private SceneObject nothingGivenNote;
    private ChatSubscriber clanSubscriber;

    public ChatMessage message { get; private set; } = null!;

    public bool buyMode { get; private set; }

    /// <summary>
    /// The cast throws for another kind of payload, so the window may only be shown for a donation
    /// request.
    /// </summary>
    public ChatMessageDonationPayload Request => (ChatMessageDonationPayload)message.payload;

    public static DonationWindow Show(
        ChatSubscriber clanSubscriber,
        CityController cityController,
        ChatMessage message
    ) =>
        WindowLayer.Show(UIAssets.donationWindow.Spawn<DonationWindow>()).Init(clanSubscriber, cityController, message);

    /// <summary>
    /// Only stores its arguments. It must run before OnStart, which uses clanSubscriber without a
    /// null check.
    /// </summary>
    public DonationWindow Init(ChatSubscriber clanSubscriber, CityController cityController, ChatMessage message)
    {
        (this.clanSubscriber, this.cityController, this.message) = (clanSubscriber, cityController, message);
        return this;
    }

    /// <param name="message">The request as it is now; null when it is gone.</param>
    public void UpdateMessage(ChatMessage? message)
    {
        // The old message stays in place while the window closes, so Request remains readable
        // until then.
        if (message is null)
        {
            window.Close();
            return;
        }

        this.message = message;
        UpdateState();
    }

    public override void UpdateState()
    {
        backButton.SetActive(buyMode);
        antimaterDonateButton.SetActive(!buyMode);
        donatableTitle.Text = I18.Get(buyMode ? "DonationWindow.forSale" : "DonationWindow.ownTroops");
        // Tiles for sale carry a price under the picture and need 265 instead of 228.
        donatablePanel.Height = buyMode ? BuyPanelHeight : OwnPanelHeight;
        donatableScrollList.UpdateItems(buyMode ? TroopsForSale(city) : OwnTroops(city));
        nothingToGiveNote.SetActive(donatableScrollList.GetItems() is []);

        donatedScrollList.UpdateItems(Request.army.getGroups().Select(ArmyItemData.Of));
        nothingGivenNote.SetActive(donatedScrollList.GetItems() is []);
        donatedCountLabel.Text = I18.FormatOf(Request.army.getTotalSpace(), Request.maxCapacity);
        // With 30 of 30 places taken the note says that the request is full; with 29 of 30 it is
        // empty, and each tile checks for itself whether its troop fits.
        refusalNote.Text = RefusalOfAll() is { } key ? I18.Get(key) : "";
    }

    /// <summary>Why no troop at all can be given, which greys every tile, said once over them.</summary>
    private string? RefusalOfAll() =>
        !Request.canDonateByMaxCount(city.getUserId()) ? "GameException.DONATION_MAX_COUNT"
        : Request.army.getTotalSpace() >= Request.maxCapacity ? "DonationWindow.full"
        : null;

    protected override void OnStart()
    {
        base.OnStart();
        // The listener is also invoked at once, which fills the window, or closes it if the
        // request has already gone.
        clanSubscriber.onMessagesChanged.AddAndInvokeListener(OnMessagesChanged);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        clanSubscriber?.onMessagesChanged.RemoveListener(OnMessagesChanged);
    }

    /// <summary>
    /// Types without a price are left out. The amount is 0 because these troops are not taken from
    /// the storage.
    /// </summary>
    private static IEnumerable<DonationItemData> TroopsForSale(City city) =>
        from type in ConfigHelper.GetSortedTroopers()
        let price = SharedConfig.i().donationPrice.GetOrNull(type)
        where price is not null
        select new DonationItemData(ArmyItemData.Of(city, type, 0), price);

    /// <summary>
    /// The storage can hold other things than troopers, and the tile casts the type to TrooperType,
    /// so they are filtered out here.
    /// </summary>
    private static IEnumerable<DonationItemData> OwnTroops(City city) =>
        from stored in city.getProductionStorage()
        where stored.Key is TrooperType
        orderby SharedConfig.i().getProduction(stored.Key).minProducerLevel
        select new DonationItemData(ArmyItemData.Of(city, stored.Key, stored.Value));

    /// <summary>
    /// The message is looked up again by its number, since the one held here may be out of date.
    /// </summary>
    private void OnMessagesChanged() => UpdateMessage(clanSubscriber.GetMessageByNum(message.num));

    private void OnAntimaterDonateClick() => SetBuyMode(true);

    private void OnBackClick() => SetBuyMode(false);

    private void SetBuyMode(bool buying)
    {
        // Set before the redraw, which reads it to choose the list, the title and the buttons.
        buyMode = buying;
        UpdateState();
    }
}
