/*
 * Taps through the shop as a new player would, covering building offers, scrolling to a building,
 * storage fills and shields. Each test creates its own game and disposes of it at the end.
 * Expected prices, limits and durations are read from SharedConfig, so a change of balance does
 * not break the tests.
 */
namespace Tarv.Client.Tests.Windows;

public sealed class ShopTests
{
    [IsolatedFact]
    public void A_building_page_marks_what_is_new_until_it_is_left_and_says_why_an_offer_is_grey()
    {
        using var game = TestGame.NewPlayer();
        int hallId = game.City.getHall().id;
        game.Cheats.fillBank();
        game.Find<CityController>().cityService.upgradeBuilding(hallId);
        game.Cheats.finishBuilding(hallId);
        // The upgraded hall must have unlocked something, or the count of zero after the visit
        // would prove nothing.
        Assert.True(ShopWindow.GetUnshownBuildingsCount(ShopPage.DEFENCE, game.City) > 0);
        game.Tap("city.shop", I18.ShopPage(ShopPage.DEFENCE));
        Assert.True(game.ShowsText("shop.new"));
        // Opening the page already counts its buildings as seen, yet the mark stays on screen
        // until the page is left and entered again.
        Assert.Equal(0, ShopWindow.GetUnshownBuildingsCount(ShopPage.DEFENCE, game.City));

        game.Tap(I18.BuildingName(BType.PLASMA_GUN));
        int hall = BLimits.calcRequiredHallLevelForQuantity(
            SharedConfig.i().getBuilding(BType.HALL),
            BType.PLASMA_GUN,
            1
        );
        Assert.True(game.ShowsText("shop.upgradehall.open", hall));

        game.Tap("Back", I18.ShopPage(ShopPage.DEFENCE));
        Assert.False(game.ShowsText("shop.new"));
        game.Tap(I18.BuildingName(BType.GAUSS_CANNON), "Build");
        Assert.Equal(1, game.City.getBuildingsCount(BType.GAUSS_CANNON));
    }

    [IsolatedFact]
    public void The_shop_scrolls_to_the_building_on_which_it_is_opened()
    {
        using var game = TestGame.NewPlayer();
        ShopWindow.Show(game.Find<CityController>(), BType.WALL, isSelect: true);
        game.Step(4);
        Assert.True(game.Shows(I18.BuildingName(BType.WALL)));
        // The absence of this other building shows that the list really scrolled, not merely that
        // the wall is somewhere on the page.
        Assert.False(game.Shows(I18.BuildingName(BType.GAUSS_CANNON)));
    }

    [IsolatedFact]
    public void A_fill_is_sold_only_for_enough_antimatter_and_while_the_storage_has_room_for_it()
    {
        using var game = TestGame.NewPlayer();
        int capacity = game.City.getTitanCapacity();
        // Half full and without antimatter, so only the price can stand in the way of the fill.
        game.Cheats.setBank(capacity / 2, 0, 0, 0);
        game.Tap("MoreAntimatter", "titan50", I18.Get("yes"));
        Assert.True(game.ShowsText("GameException.NOT_ENOUGH_ANTIMATTER"));

        game.Cheats.setBank(capacity / 2, 0, 1000, 0);
        game.Tap("titan50", I18.Get("yes"));
        Assert.Equal(capacity, game.City.getTitanBank());
        // The fill pays for exactly the missing half: a capacity of 1000 holding 500 gains 500,
        // and the price is that of 500.
        Assert.Equal(1000 - SharedConfig.i().calcResourcePrice(capacity / 2), game.City.getAntimatterBank());

        game.Tap("titan100");
        Assert.True(game.ShowsText("shop.fillresource_error"));
    }

    [IsolatedFact]
    public void A_shield_is_sold_again_only_after_its_cooldown()
    {
        using var game = TestGame.NewPlayer();
        ShieldProductLot lot = SharedConfig.i().shieldProductLots[0];
        long shieldTill = game.City.getShieldTill();
        game.Tap("MoreShield", I18.ShieldLotName(lot.id), "SpendAntimatterWindow.confirm");
        // The new time is added to the shield that is already set, not counted from now.
        Assert.Equal(shieldTill + lot.duration, game.City.getShieldTill());

        game.Tap(I18.ShieldLotName(lot.id));
        Assert.True(game.ShowsText("shop.shieldBuy_error"));
        // The extra hour carries the wait past the cooldown even if the division drops a
        // remainder.
        game.Wait(hours: lot.cooldown / Dhms.h + 1);
        Assert.False(game.ShowsText("shop.available_in"));
    }
}
