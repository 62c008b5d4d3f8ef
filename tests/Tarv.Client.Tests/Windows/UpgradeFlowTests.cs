/*
 * Plays the upgrade windows as a player would and checks three outcomes: the commands sent, the
 * windows left open and the state of the city. A test first shapes the city with cheats, templates
 * or `Pretend`, then opens a window through `Open` and presses buttons by their keys or names. The
 * order matters: the bank and levels must be set before the window opens, since its questions
 * follow from them. `City` is read again after changes, because the client may replace its city
 * object.
 */
namespace Tarv.Client.Tests.Windows;

public sealed class UpgradeFlowTests : InfoWindowTest
{
    /// <summary>
    /// The same button confirms a missing resource, a busy builder and a price in antimatter, so a
    /// test may press it several times in a row for different questions.
    /// </summary>
    private const string Pay = "SpendAntimatterWindow.confirm";

    /// <summary>
    /// Computed from the hall as it stands at the call, so it changes with the hall's level. It
    /// needs a hall that has a next level, as there is no price without one.
    /// </summary>
    private int HallPrice => City.getHall().getNextLevelConfig()!.upgradePrice.amount;

    [IsolatedFact]
    public void Missing_titan_and_a_busy_builder_are_both_bought_before_the_upgrade()
    {
        // The founded mine keeps the builder busy, which is why the second question names it. The
        // bank is set only afterwards, so founding cannot disturb the shortage of exactly 300.
        Found(BType.TITAN_MINE, FreePlot(3));
        Cheats.setBank(HallPrice - 300, 0, 100, 0);
        Open(() => Controller.SelectBuilding(City.getHall().id));
        Press("Upgrade");

        Press("StartUpgrade");
        Assert.True(Game.Shows("Buy the missing 300 titan?"));
        Press(Pay);
        Assert.True(Game.ShowsText("SpendAntimatterWindow.needFreeBuilder.content", "Titan Mine"));
        Press(Pay);

        // The upgrade must come last, since it needs both the titan and the builder that the first
        // two commands provide.
        Assert.Equal(["buyResource", "finishUpgradeNow", "upgradeBuilding"], NewCommands());
        Assert.True(City.isUpgrading(City.getHall().id));
        // The bank held the price less 300, the purchase added 300 and the upgrade took the whole
        // price, which leaves 0.
        Assert.Equal(0, City.getTitanBank());
        Assert.False(IsOpen<BuildingInfoWindow>());
        // Guards against a run in which the server compared no hashes at all.
        Assert.NotEqual(0, Game.Server.HashComparisons);
    }

    [IsolatedFact]
    public void With_every_builder_busy_the_job_that_ends_soonest_is_finished()
    {
        // A new hall lets the rest grow again.
        LoadTemplate("hall07");
        Cheats.setBank(9_000_000, 9_000_000, 50_000, 0);
        Controller.cityService.upgradeBuilding(City.getHall().id);
        Cheats.finishAll();
        // The hall's upgrade was paid from the first filling, so the bank is filled again before
        // the other jobs.
        Cheats.setBank(9_000_000, 9_000_000, 50_000, 0);
        // Keeps buildings that the new hall lets grow, so that a next level exists. One building
        // is kept per upgrade time, since a tie would leave it open which job ends soonest.
        List<CityBuilding> candidates =
        [
            .. City.getBuildings()
                .Where(building => building is not Mine && building.getType() != BType.WALL)
                .Where(building => building.getLevel() < City.getHall().getBLimits(building.getType()).level)
                .DistinctBy(building => building.getNextLevelConfig()!.upgradeTime),
        ];
        int builders = City.getBuilderHouses().Count;
        // One builder would make "soonest" meaningless, and one candidate beyond the builders is
        // needed as the upgrade that finds them all busy.
        Assert.True(builders > 1 && candidates.Count > builders);
        List<int> jobs = [.. candidates.Take(builders).Select(building => building.id)];
        // The jobs start right after one another, so the shortest upgrade time is also the one
        // that ends first. It is chosen before the upgrades begin, while the next level is still
        // the one to be built.
        int soonest = candidates.Take(builders).MinBy(building => building.getNextLevelConfig()!.upgradeTime)!.id;
        foreach (int id in jobs)
            Controller.cityService.upgradeBuilding(id);
        // With a full bank only the builder is missing, so no `buyResource` may appear among the
        // commands below.
        Cheats.setBank(9_000_000, 9_000_000, 50_000, 0);
        Assert.All(jobs, id => Assert.True(City.isUpgrading(id)));

        Open(() => BuildingInfoWindow.Show(Controller, candidates[builders].id, upgradeMode: true));
        Press("StartUpgrade");
        string job = I18.BuildingName(City.getBuildingOrDie(soonest).getType());
        Assert.True(Game.ShowsText("SpendAntimatterWindow.needFreeBuilder.content", job));
        Press(Pay);

        Assert.Equal(["finishUpgradeNow", "upgradeBuilding"], NewCommands());
        Assert.False(City.isUpgrading(soonest));
        Assert.True(City.isUpgrading(candidates[builders].id));
    }

    [IsolatedFact]
    public void An_upgrade_shows_what_it_unlocks_with_new_kinds_first()
    {
        Open(() => BuildingInfoWindow.Show(Controller, City.getHall().id, upgradeMode: true));
        List<int> counts = [.. Unlocked().Select(item => item.count)];
        // Without a 0 the order check below would pass without showing that new kinds come first.
        Assert.Contains(0, counts);
        // A count of 0 marks a new kind. Counts of 0, 0, 2 pass, while 0, 2, 0 fails because a 0
        // follows the skipped run.
        Assert.True(counts.SkipWhile(count => count == 0).All(count => count > 0));
        Assert.True(Game.ShowsText("NewItemPanel.new") && Game.ShowsText("format.xcount", counts[^1]));
        Assert.All(
            Unlocked(),
            item => Assert.Contains(I18.BuildingName(item.newBuildingType!), TextsOf<NewItemsPanel>())
        );
        CloseWindows();

        LoadTemplate("hall03");
        int barracks = First(BType.BARRACKS).id;
        // From level 2 the window offers level 3, which unlocks the two troopers expected below,
        // in that order.
        Pretend(city => city.getBuildingOrDie(barracks).setLevel(2));
        Open(() => BuildingInfoWindow.Show(Controller, barracks, upgradeMode: true));
        Assert.Equal([TrooperType.GIANT, TrooperType.LOOTER], Unlocked().Select(item => item.productionType));
        Assert.All(Unlocked(), item => Assert.True(Game.Shows(I18.ProductionName(item.productionType!))));
        Game.Click(Stage.FindAll<NewItemsPanelItemRenderer>()[0].Widget);
        Game.Wait(0.4);
        Assert.Contains(I18.ProductionName(TrooperType.GIANT), TextsOf<TrooperInfoWindow>());
        CloseWindows();

        // The number of levels is also the top level, so nothing is left to unlock and the panel
        // must say so.
        Pretend(city =>
            city.getBuildingOrDie(barracks).setLevel(City.getBuildingOrDie(barracks).getBuildingConfig().levels.Count)
        );
        Open(() => BuildingInfoWindow.Show(Controller, barracks, upgradeMode: true));
        Assert.Empty(Unlocked());
        Assert.True(Game.ShowsText("NewItemPanel.empty"));

        // Reads the list anew at each call, so it follows whichever window is open.
        List<NewItemsPanelItemData> Unlocked() => [.. Game.Find<NewItemsPanelScrollList>().GetItems()];
    }

    [IsolatedFact]
    public void Backing_out_or_lacking_antimatter_sends_nothing()
    {
        Cheats.setBank(0, 0, 0, 0);
        Open(() => BuildingInfoWindow.Show(Controller, City.getHall().id, upgradeMode: true));

        // The first question is closed and asked again, which shows that backing out leaves the
        // building's window usable. Confirming with an empty bank then leads to the antimatter
        // window.
        Press("StartUpgrade");
        Press("Close");
        Press("StartUpgrade");
        Press(Pay);

        Assert.True(IsOpen<InputAntimatterWindow>());
        Assert.True(IsOpen<BuildingInfoWindow>());
        Assert.Empty(NewCommands());

        // The window says where antimatter comes from, and its button leads to the shop's treasure.
        Assert.True(Game.ShowsText("InputAntimatterWindow.content"));
        Press("InputAntimatterWindow.openShop");
        Assert.False(IsOpen<InputAntimatterWindow>());
        Assert.True(IsOpen<ShopWindow>());
        Assert.True(Game.Shows("titan50"));
        Assert.Empty(NewCommands());
    }

    [IsolatedFact]
    public void A_price_asks_only_when_there_is_something_to_ask_and_closes_after_confirming()
    {
        List<string> events = [];
        // Both callbacks write to one list, so its order shows whether a price was paid and
        // whether a window closed afterwards.
        void Ask(Resource resource, int amount) =>
            Open(() =>
                SpendAntimatterWindow.ConfirmSpendPrice(
                    Controller,
                    new(resource, amount),
                    () => events.Add($"paid {amount}"),
                    () => events.Add("closed")
                )
            );

        Ask(Resource.ANTIMATTER, 0);
        Ask(Resource.TITAN, 10);
        // One unit above the capacity can never be held, so neither callback may run.
        Ask(Resource.TITAN, City.getTitanCapacity() + 1);
        Assert.True(Game.ShowsText("GameException.NOT_ENOUGH_CAPACITY"));
        Assert.False(IsOpen<SpendAntimatterWindow>());

        Ask(Resource.ANTIMATTER, 5);
        Press(Pay);
        // The prices 0 and 10 are paid without a window and so without "closed". The price above
        // the capacity leaves no entry, and only 5 is confirmed and then closed.
        Assert.Equal(["paid 0", "paid 10", "paid 5", "closed"], events);
    }

    [IsolatedFact]
    public void A_full_and_boosted_mine_asks_twice_about_the_city_as_it_is_by_then()
    {
        Cheats.fillBank();
        int id = Found(BType.TITAN_MINE, FreePlot(3)).id;
        Cheats.finishAll();
        // Gives the finished mine time to gather enough for the storage question to be asked.
        Game.Wait(minutes: 10);
        Open(() => BuildingInfoWindow.Show(Controller, id, upgradeMode: true));
        Press("StartUpgrade");
        Assert.True(Game.ShowsText("BuildingInfo.confirmStorageCapacityOnUpgrade.title"));

        // The server's own change makes the client rebuild its city, so the boost goes to another object.
        CityBuilding before = City.getBuildingOrDie(id);
        Game.Await(Services.user.buyProductLot("freeModule1"));
        Controller.cityService.startBoost(id);
        // Proves that the old object knows nothing of the boost. A window that kept it would skip
        // the second question.
        Assert.False(((Mine)before).isBoosted());

        Press("YesButton");
        Assert.True(Game.ShowsText("BuildingInfo.confirmBoostCancelOnUpgrade.title"));
        Press("YesButton");
        Assert.True(City.isUpgrading(id));
    }

    [IsolatedFact]
    public void A_blocked_upgrade_names_the_hall_level_or_says_that_there_is_none()
    {
        LoadTemplate("hall03");
        Open(() => BuildingInfoWindow.Show(Controller, First(BType.GAUSS_CANNON).id, upgradeMode: true));
        Assert.True(Game.ShowsText("info.upgradehall", 4));
        Assert.False(Game.Shows("StartUpgrade"));
        CloseWindows();

        // At its top level the wall has no next one, so no hall level can be named.
        Pretend(_ => First(BType.WALL).setLevel(SharedConfig.i().getBuilding(BType.WALL).levels.Count));
        Open(() => BuildingInfoWindow.Show(Controller, First(BType.WALL).id, upgradeMode: true));
        Assert.True(Game.ShowsText("info.upgradeUnavailable"));
    }

    /// <summary>
    /// A hall of level 4 allows two titan storages of level 6: 6,000 of its own and 2 x 32,000, so its next level's
    /// 40,000 fits once the storages are built and raised, though one storage of the top level would not hold it.
    /// </summary>
    [IsolatedFact]
    public void A_price_above_the_storages_says_whether_to_upgrade_or_build_a_storage_or_the_hall()
    {
        LoadTemplate("hall04");
        List<CityBuilding> storages = City.getBuildings(BType.TITAN_STORAGE);
        // Both places are taken, so only raising a storage can make room and the first advice must
        // be to upgrade.
        Assert.Equal(City.getHall().getBLimits(BType.TITAN_STORAGE).quantity, storages.Count);
        Cheats.setBank(0, 0, 0, 0);
        Pretend(city =>
        {
            storages.ForEach(storage => storage.setLevel(1));
            // Has to follow the level changes, as the capacity checked below must be that of
            // storages of level 1.
            city.onBuildingsChanged();
        });
        Assert.Equal(40_000, HallPrice);
        Assert.True(City.getTitanCapacity() < HallPrice);

        TryToUpgradeTheHall();
        Assert.True(Game.ShowsText("GameException.NOT_ENOUGH_CAPACITY"));
        Assert.True(Game.Shows(Advice("storage.makeRoom.upgrade", I18.BuildingName(BType.TITAN_STORAGE), HallPrice)));
        Assert.False(City.isUpgrading(City.getHall().id));

        Pretend(city =>
        {
            // One storage is left where two are allowed, so the advice turns from upgrading to
            // building.
            city.removeBuilding(storages[1]);
            city.onBuildingsChanged();
        });
        TryToUpgradeTheHall();
        Assert.True(Game.Shows(Advice("storage.makeRoom.build", I18.BuildingName(BType.TITAN_STORAGE), HallPrice)));

        // No price of the rules is beyond its hall, but a hall of level 5 is the first that holds one unit more.
        var beyond = new ResourceAmount(Resource.TITAN, 6_000 + 2 * 32_000 + 1);
        // The price is 70,001, while a hall of level 4 reaches 6,000 + 64,000 = 70,000 at best.
        Assert.Equal(Advice("storage.makeRoom.hall", 5, beyond.amount), StorageRoom.Advice(City, beyond));
        // No hall holds this much, so there is no advice to give. The next line covers the other
        // null: a price equal to the capacity already fits.
        Assert.Null(StorageRoom.Advice(City, new ResourceAmount(Resource.TITAN, int.MaxValue)));
        Assert.Null(StorageRoom.Advice(City, new ResourceAmount(Resource.TITAN, City.getTitanCapacity())));

        void TryToUpgradeTheHall()
        {
            Open(() => Controller.SelectBuilding(City.getHall().id));
            Press("Upgrade");
            Press("StartUpgrade");
        }

        // Builds the expected words with the capacity at the moment of the call, so it must be
        // called after the city is changed. `what` is a building's name or a hall level.
        string Advice(string key, object what, int amount) =>
            I18.Get(
                key,
                what,
                $"{I18.NumberBig(amount)} {I18.GetDeclensionResourceName(Resource.TITAN)}",
                I18.NumberBig(City.getTitanCapacity())
            );
    }

    [IsolatedFact]
    public void The_builders_list_shows_jobs_and_the_cheapest_suggestions_and_leads_to_a_building()
    {
        Found(BType.TITAN_MINE, FreePlot(3));
        // Clears the selection, so that the mine selected at the end can only come from the press
        // in the list.
        Controller.SelectBuilding(CityController.NoBuilding);
        Open(() => BuilderInfoWindow.Show(Controller));

        var offers = BuilderInfoWindow.GetBuildingList(Controller);
        Assert.Equal([true, true, false], offers.Select(offer => offer.isNew));
        // Only the two new buildings are compared by price; the third offer is of the other kind.
        Assert.True(offers[0].price.amount <= offers[1].price.amount);
        // One row for the mine's job and three for the offers.
        Assert.Equal(4, Stage.FindAll<BuilderInfoRow>().Count);

        Press("Titan Mine");
        Assert.Equal(First(BType.TITAN_MINE).id, Controller.selectedBuildingId);
        Assert.True(IsOpen<BuilderInfoWindow>());
    }
}
