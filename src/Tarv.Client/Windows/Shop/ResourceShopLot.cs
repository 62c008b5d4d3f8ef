/*
 * Sells a part of a store's capacity, or all the room left in it. UpdateItem takes the resource
 * and percentage, and UpdateState works out the amount, the price and whether the lot is active
 * from the city's present stock. OnClick freezes the amount for the question to the player, and
 * Buy checks the balance again once the answer is yes.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Shop;

/// <summary>Offers to fill a share of the titan or helium stores for antimatter.</summary>
public sealed class ResourceShopLot : CityShopLot<Tuple2<Resource, int>>
{
    private const int Full = 100;

    private Image backImage;
    private ResourceLabel priceLabel;
    private ResourceLabel amountLabel;
    private Image image;
    private Resource resource;
    private int fillPercent;
    private int amount;
    private int price;

    public ResourceShopLot Init(CityController cityController)
    {
        this.cityController = cityController;
        return this;
    }

    public override void UpdateItem(Tuple2<Resource, int> data)
    {
        (resource, fillPercent) = data;
        lotPanel.nameLebel.Text = I18.Get("shop.fillresource", fillPercent);
        // The object's name is also the icon's id: the resource's path name with the percentage
        // after it, such as 50 at its end.
        string id = SceneObject.Name = AssetTemplate.PathName(resource) + fillPercent;
        image.Sprite = UIAssets.GetShopItemIcon(id).Sprite();
        backImage.Sprite = Skin.Tile(resource == Resource.TITAN ? Tone.Gold : Tone.Cyan);
        UpdateState();
    }

    protected override void UpdateState()
    {
        int capacity = city.getCapacity(resource);
        int room = capacity - city.getResource(resource);
        // A full refill is the exact room left; other lots are a share of the capacity, not of the
        // room. Multiplying first keeps small stores from rounding to 0 too early: 7 at 50 percent
        // gives 350 / 100, or 3.
        amount = fillPercent == Full ? room : capacity * fillPercent / Full;
        price = SharedConfig.i().calcResourcePrice(amount);
        amountLabel.UpdateAmount(resource, amount);
        // The lot must bring at least 1 and fit as a whole. With a capacity of 1000 and 950 in
        // store, a 10 percent lot of 100 exceeds the room of 50 and is blocked, while a full
        // refill sells 50. A full store gives 0 and blocks that one too.
        UpdateActive(amount >= 1 && amount <= room);
        ShowPrice(priceLabel, new ResourceAmount(Resource.ANTIMATTER, price));
    }

    protected override void OnClick()
    {
        if (!active)
        {
            AnnouncerPanel.Show(I18.Get("shop.fillresource_error"));
            return;
        }

        // What the player agrees to is what is bought, whatever becomes of the offer meanwhile.
        var goods = new ResourceAmount(resource, amount);
        Alert.ShowYesNo(
            I18.Get("shop.confirmBuyResource.title"),
            I18.Get("shop.confirmBuyResource.desc", amount, I18.GetDeclensionResourceName(resource), price),
            () => Buy(goods)
        );
    }

    /// <summary>
    /// The price is worked out anew from the agreed amount, as the fields may have changed since
    /// the question. A balance equal to the price is enough.
    /// </summary>
    private void Buy(ResourceAmount goods)
    {
        // The city would refuse without a word, and the player's yes would seem to have been lost.
        if (city.getAntimatterBank() < SharedConfig.i().calcResourcePrice(goods.amount))
            AnnouncerPanel.Show(I18.GetGameException(GameException.Cause.NOT_ENOUGH_ANTIMATTER));
        else
            cityController.cityService.buyResource(goods.resource, goods.amount);
    }

    [Asset("UI/City/Shop/ResourceShopLotRenderer")]
    private Widget Layout() =>
        Offer(
                Tone.Gold,
                Column(Wares(out image), Terms(Amount(out amountLabel).AsTitle())),
                PriceBand(Amount(out priceLabel))
            )
            .Out(out backImage);
}
