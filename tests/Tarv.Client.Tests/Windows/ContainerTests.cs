/*
 * Opens reward containers from the shop and from the inventory, and compares what they reveal with
 * what the city holds. Each test starts its own game with a new player and disposes of it at the
 * end. The usual path is to buy or open, click the box, turn over each reward through RevealAll,
 * and leave with Close. One test replaces the server's replies to the purchase, first with a
 * refusal and then with a chosen list of rewards.
 */
namespace Tarv.Client.Tests.Windows;

public sealed class ContainerTests
{
    private static string FreeOffer => I18.ProductLotName("freeModule1");

    [IsolatedFact]
    public void The_free_container_reveals_what_the_city_now_holds_and_returns_after_its_cooldown()
    {
        using var game = TestGame.NewPlayer();
        // The second click on the box must not buy again, hence the single call on the wire.
        game.Tap("city.shop", I18.ShopPage(ShopPage.PRODUCT), FreeOffer, "Box", "Box");
        Assert.Single(game.Wire.CallsTo("buyProductLot"));

        RevealAll(game);
        Assert.NotEmpty(game.City.getArtifactsInventory().getItems());
        IEnumerable<Item> held =
        [
            .. game.City.getArtifactsInventory().getItems().Keys,
            .. game.City.getConsumablesInventory().getItems().Keys,
        ];
        Assert.All(held, item => Assert.True(game.Shows(item.DisplayName) && game.Shows(item.BonusText)));

        Close(game);
        game.Tap(FreeOffer);
        Assert.True(game.ShowsText("GameException.PRODUCT_LOT_COOLDOWN"));
        Assert.Equal(0, ShopWindow.GetFreeProductsCount(game.City));
        // Five hours outlast the cooldown, and the shop that is still open has to show the offer
        // as free by itself.
        game.Wait(hours: 5);
        Assert.True(game.ShowsText("free"));
        Assert.Equal(1, ShopWindow.GetFreeProductsCount(game.City));
    }

    [IsolatedFact]
    public void A_refused_box_takes_another_click_and_shows_any_number_of_rewards()
    {
        using var game = TestGame.NewPlayer();
        game.Tap("city.shop", I18.ShopPage(ShopPage.PRODUCT), FreeOffer);
        game.Wire.RefuseNext("buyProductLot", GameException.Cause.PRODUCT_LOT_COOLDOWN);
        game.Tap("Box");
        Assert.True(game.ShowsText("GameException.PRODUCT_LOT_COOLDOWN"));

        // Fourteen rewards go round four resources with amounts from 500 to 513, so each amount
        // identifies one reward.
        List<RewardResult> rewards =
        [
            .. Enumerable.Range(0, 14).Select(i => new GiveResourceResult(Resource.values()[i % 4], 500 + i)),
        ];
        game.Wire.AnswerNext("buyProductLot", new ContainerRewardMessage(rewards));
        game.Tap("Box");
        game.Wait(3);
        List<ContainerRewardView> views = game.Find<ContainerController>().GetAllInChildren<ContainerRewardView>();
        Assert.Equal(rewards.Count, views.Count);

        // Turning over only the first four must show 500 to 503.
        views.Take(4).ToList().ForEach(view => game.Click(ScreenReader.PointOf(view.Widget)));
        game.Wait(1);
        Assert.All([500, 501, 502, 503], amount => Assert.True(game.ShowsText("format.xcount", amount)));
    }

    [IsolatedFact]
    public void A_bought_pack_waits_in_the_inventory_until_it_is_opened()
    {
        using var game = TestGame.NewPlayer();
        game.Tap(
            "city.shop",
            I18.ShopPage(ShopPage.PRODUCT),
            I18.ProductLotName("module1"),
            "SpendAntimatterWindow.confirm"
        );
        game.Tap(I18.Get("ok"), "Close", "Inventory");
        // The purchase alone opens nothing: one pack lies in the inventory.
        Assert.True(game.ShowsText("format.xcount", 1));

        game.Tap("InventoryWindow.open", "Box");
        RevealAll(game);
        Close(game);
        Assert.True(game.ShowsText("InventoryWindow.empty"));
        Assert.NotEmpty(game.City.getArtifactsInventory().getItems());
    }

    /// <summary>
    /// The box must already be clicked. The reward views are collected only after the reveal prompt
    /// is there, and the closing text is awaited so that callers find the container finished.
    /// </summary>
    private static void RevealAll(TestGame game)
    {
        game.WaitFor(I18.Get("Container.reveal"));
        foreach (var view in game.Find<ContainerController>().GetAllInChildren<ContainerRewardView>())
            game.Click(ScreenReader.PointOf(view.Widget));
        game.WaitFor(I18.Get("Container.done"));
    }

    private static void Close(TestGame game)
    {
        game.Press(Key.Escape);
        game.Step(2);
    }
}
