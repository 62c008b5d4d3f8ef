/*
 * Checks the windows behind the map's menu: towers, artifacts, shop and inventory. The tests reach
 * them by tapping through WuvoHud.menu and compare what they show with SharedConfig and with the
 * antimatter and fragments that the base class puts in the bank. Where a refusal or a special
 * state is needed, Game.Wire is given the server's next answer before the tap that asks for it.
 * Close takes the number of windows stacked at that moment, since each one needs its own key
 * press.
 */
namespace Tarv.Client.Tests.MapScene.Windows;

public sealed class MenuWindowTests : MapWindowTest
{
    [IsolatedFact]
    public void An_antimatter_tower_is_collected_and_ripens_again()
    {
        var rules = SharedConfig.i();
        Game.OpenMap();
        Game.Tap("WuvoHud.menu", "WuvoMenu.towers");
        Assert.True(Game.ShowsText("TowersWindow.none", rules.mapEntitiesBonusLimit, rules.mapEntitiesLimit));
        Close(2);
        Visit(entity => entity is OwnedMapEntity { owner: null } && entity.type == MapEntityType.ANTIMATTER_ARENA);
        Game.Tap("WuvoInfo.take");
        Close();

        Game.Tap("WuvoHud.menu", "WuvoMenu.towers");
        Assert.False(Game.ShowsText("TowersWindow.none", rules.mapEntitiesBonusLimit, rules.mapEntitiesLimit));
        // The first reward can be collected right after the tower is taken; the button then goes
        // until the delay is over.
        Game.Tap("TowersWindow.collect");
        Assert.False(Game.Shows("TowersWindow.collect"));
        // The division gives whole minutes and drops the rest, so one minute is added to be surely
        // past the delay.
        Game.Wait(minutes: rules.mapAntimatterCollectDelay / Dhms.m + 1);
        Game.Tap("TowersWindow.collect");
        Close(2);
        Assert.Equal(Antimatter + 2 * rules.antimatterArenaReward, GoHome().getAntimatterBank());
    }

    [IsolatedFact]
    public void Only_so_many_towers_count_and_a_lost_one_leaves_the_list_when_its_time_is_up()
    {
        var (rules, type) = (SharedConfig.i(), MapEntityType.MINE_ARENA);
        var me = Game.City.getWuvoUserInfo();
        Game.OpenMap();
        // Three towers are the player's and the fourth has no owner. All have a time of 4 s
        // against a server time of 0, so the wait of 5 s below passes it, yet only the fourth
        // leaves the list.
        List<OwnedMapEntityUserData> towers = [Tower(1, me), Tower(2, me), Tower(3, me), Tower(4, owner: null)];
        Game.Wire.AnswerNext("getOwnedMapEntities", new OwnedMapEntitiesResponse(towers, 0, serverTime: 0));
        Game.Tap("WuvoHud.menu", "WuvoMenu.towers");
        Assert.True(Game.Shows(I18.MapEntityInfo(type, rules.getMapEntityBonus(type) * rules.mapEntitiesBonusLimit)));

        // Single also checks that just one arrow can be pressed.
        Game.Click(
            Game.FindWidgets(nameof(Icon.ArrowDown)).Single(arrow => arrow.SceneObject.Get<Button>()!.Interactable)
        );
        Game.Step(3);
        Assert.True(Game.ShowsText("TowersWindow.tower.countOf", 4, rules.mapEntitiesLimit));
        // The spaces keep a limit from matching inside a longer number.
        Assert.Contains(
            Game.VisibleTexts(),
            text => text.Contains($" {rules.mapEntitiesLimit} ") && text.Contains($" {rules.mapEntitiesBonusLimit} ")
        );
        // The lost tower comes first and still counts among the four. All towers lie at longitude
        // 0, so the common ending picks out their rows.
        Assert.Equal(
            [Place(4), Place(1), Place(2), Place(3)],
            Game.VisibleTexts().Where(text => text.EndsWith("0.0000° E"))
        );
        // Place uses the same text as the window, so a wrong format would pass unseen above. Fixed
        // strings settle it, with south and west in place of minus signs.
        Assert.Equal(
            ("4.0000° N, 0.0000° E", "48.2007° S, 16.3682° W"),
            (Place(4), I18.Get("TowersWindow.towerInstance.gps", -48.2007, -16.3682))
        );

        Game.Wait(5);
        Assert.True(Game.ShowsText("TowersWindow.tower.countOf", 3, rules.mapEntitiesLimit));
        Assert.False(Game.Shows(Place(4)));

        // The number serves as id and as latitude, which tells the rows apart on the screen.
        OwnedMapEntityUserData Tower(int number, WuvoUserInfo? owner) =>
            new(new OwnedMapEntity(new UUID(0, number), type, new LatLon(number, 0), owner, hallLevel: 1), 4 * Dhms.s);

        static string Place(double latitude) => I18.Get("TowersWindow.towerInstance.gps", latitude, 0.0);
    }

    [IsolatedFact]
    public void Artifacts_are_crafted_through_the_server_and_a_refusal_changes_nothing()
    {
        var plating = new Artifact(ArtifactSlot.BUILDING_HP, BonusType.HP, 0);
        // Two are assembled and one is taken apart again, so two prices go and one refund comes
        // back, with one artifact left.
        var left = Fragments - 2 * plating.getPrice().amount + ArtifactCraftWindow.RefundOf(plating);
        Game.OpenMap();
        Game.Tap("WuvoHud.menu", "WuvoMenu.artifacts");
        var catalogue = Game.Find<WuvoArtifactWindow>();
        Game.Click(
            ScreenReader.PointOf(
                catalogue.GetAllInChildren<ArtifactPic>().First(pic => plating.Equals(pic.item)).Widget
            )
        );
        Game.Step(3);

        // Only the next call is refused: the fragments stay at 30, and the taps after it go
        // through.
        Game.Wire.RefuseNext("assembleArtifact", GameException.Cause.NOT_ENOUGH_CAPACITY);
        Game.Tap("ArtifactInfo.assemble");
        Assert.Equal(Fragments, catalogue.fragmentsBank);
        Game.Tap("ArtifactInfo.assemble", "ArtifactInfo.assemble", I18.Get("ArtifactInfo.disassemble"));
        Assert.Equal((1, left), (catalogue.artifactsInventory!.getCount(plating), catalogue.fragmentsBank));

        // The artifact's details, the catalogue and the menu are open, hence three. The city must
        // then agree with what the catalogue showed.
        Close(3);
        var city = GoHome();
        Assert.Equal((1, left), (city.getArtifactsInventory().getCount(plating), city.getFragmentBank()));
    }

    [IsolatedFact]
    public void The_shop_sells_what_has_no_cooldown_for_the_balance_that_the_server_reports()
    {
        // The lot needs a price, since the balance is checked against it, and a count of 1.
        var pack = SharedConfig.i().productLots.First(lot => lot is { price: not null, count: 1 });
        Game.OpenMap();
        Game.Tap("WuvoHud.menu", "WuvoMenu.shop");
        Assert.True(Game.ShowsText("WuvoShop.empty"));
        Game.Tap(I18.ShopPage(ShopPage.PRODUCT));
        Assert.False(Game.Shows(I18.ProductLotName("freeModule1")));

        Game.Tap(I18.ProductLotName(pack.id), "SpendAntimatterWindow.confirm", "OkButton");
        Assert.Equal(Antimatter - pack.price!.amount, Game.Find<WuvoShopWindow>().antimatterBank);
        // Closing the shop uncovers the menu, so the inventory is tapped without opening the menu
        // again.
        Close();
        Game.Tap("WuvoMenu.inventory");
        Assert.True(Game.ShowsText($"InventoryWindow.{pack.type}.name"));

        Close();
        // With a reported balance of 0, confirming opens the window for getting antimatter instead
        // of buying. The one buyProductLot call is that of the first purchase.
        Game.Wire.AnswerNext("getAntimatterBank", 0);
        Game.Tap(
            "WuvoMenu.shop",
            I18.ShopPage(ShopPage.PRODUCT),
            I18.ProductLotName(pack.id),
            "SpendAntimatterWindow.confirm"
        );
        Assert.NotNull(Stage.Find<InputAntimatterWindow>());
        Assert.Single(Game.Wire.CallsTo("buyProductLot"));
    }
}
