/*
 * Plays through what a player can do with towers, bases, mines and pick-ups on the map. The tests
 * open the map, walk up to an entity and tap it with Visit, then press the buttons of its window.
 * They check what the window shows, which calls went to the server, and often what the city holds
 * after GoHome. A test that fights calls Arm in the city before it opens the map, and Fight while
 * the entity's window is open.
 */
namespace Tarv.Client.Tests.MapScene.Windows;

public sealed class EntityWindowTests : MapWindowTest
{
    [IsolatedFact]
    public void A_free_tower_is_taken_from_close_by_and_its_bonus_reaches_the_city()
    {
        Game.OpenMap();
        // The bonus type must be set, because the last check looks the bonus up in the city by it.
        var tower = Visit(entity => entity is OwnedMapEntity { owner: null, type.bonusType: not null });
        Assert.False(
            Game.Shows("WuvoInfo.view") || Game.Shows("WuvoInfo.attack") || Game.ShowsText("WuvoInfo.holderHall")
        );

        // From 120 away the tap sends nothing and shows no message, unlike the attack button,
        // which explains itself at the same distance.
        Game.WalkTo(MapUtils.atDistance(tower.pos, 120, 0));
        Game.Tap("WuvoInfo.take");
        Assert.False(Game.ShowsText("WuvoInfo.cantInteract"));
        Assert.Empty(Game.Wire.CallsTo("takeNeutralEntity"));

        Game.WalkTo(tower.pos);
        Game.Tap("WuvoInfo.take");
        Game.WaitFor(TestGame.Nickname);
        Assert.True(Game.Shows("WuvoInfo.view"));
        Assert.False(Game.Shows("WuvoInfo.take") || Game.Shows("WuvoInfo.attack"));

        // At 700 away the window is gone without being closed by hand, and the camera can be
        // turned again.
        Game.WalkTo(MapUtils.atDistance(tower.pos, 700, 0));
        Assert.Null(Stage.Find<WuvoInfoWindow>());
        Assert.True(Game.Map.orbit.orbitEnabled);
        Assert.Equal(
            SharedConfig.i().getMapEntityBonus(tower.type),
            GoHome().getMapEntityBonuses().getBonusValue(tower.type.bonusType!)
        );
    }

    [IsolatedFact]
    public void A_held_tower_is_viewed_and_won_and_both_lead_back_to_the_map()
    {
        Arm();
        Game.OpenMap();
        // The hall level is kept to 3 at most because the test has to win with the 80 fighters
        // from Arm.
        var tower = (OwnedMapEntity)Visit(entity => entity is OwnedMapEntity { owner: not null, hallLevel: <= 3 });
        Assert.True(Game.Shows(tower.owner!.user.nickname) && Game.ShowsText("WuvoInfo.holderHall"));

        Game.Tap("WuvoInfo.view");
        Game.WaitForScene(Scenes.CITY);
        // The city on show is now the holder's, so its hall has the tower's level, and there is no
        // home button.
        Assert.Equal(tower.hallLevel, Game.City.getHall().getLevel());
        Assert.Contains(Stage.FindAll<MeshRenderer>(), ground => ground.SceneObject.Parent?.Name == "TowerTop");
        Assert.False(Game.Shows("city.home"));
        Game.Tap("city.map");
        Game.WaitForMap();

        // Viewing has left the map, so the same tower is visited again by its id to open its
        // window for the fight.
        Visit(entity => entity.id == tower.id);
        Fight();
        // The owner is read from what the map holds now, not from the entity fetched before the
        // fight.
        var won = (OwnedMapEntity)Game.Map.Views.Single(view => view.entity.id == tower.id).entity;
        Assert.Equal(AuthorizedUser.userId, won.owner!.user.id);
    }

    [IsolatedFact]
    public void Viewing_a_tower_that_its_holder_has_just_lost_explains_and_leads_back_to_the_map()
    {
        Game.OpenMap();
        var tower = Visit(entity => entity is OwnedMapEntity { owner: null });

        // The tower is free, so asking for it under this player's id names a holder that it
        // doesn't have, just as when the holder has lost it in the meantime.
        Scenes.OpenCity(AuthorizedUser.userId, tower, LoaderType.WHEEL);

        Game.WaitFor(I18.Get("GameException.MAP_ENTITY_OWNER_CHANGED"));
        Assert.True(Game.ShowsText("observeError.title"));
        Game.Click("OkButton");
        Game.WaitForMap();
    }

    [IsolatedFact]
    public void A_tower_out_of_reach_or_of_a_clan_mate_cannot_be_attacked_and_says_why()
    {
        Game.OpenMap();
        var tower = (OwnedMapEntity)Visit(entity => entity is OwnedMapEntity { owner.clan: not null });
        // Taking on the holder's clan makes the two clan mates. From afar the distance is still
        // the reason shown, and the clan is named only once the player is near.
        AuthorizedUser.clanId = tower.owner!.clan!.id;
        Game.WalkTo(MapUtils.atDistance(tower.pos, 120, 0));
        Game.Tap("WuvoInfo.attack");
        Assert.True(Game.ShowsText("WuvoInfo.cantInteract"));
        Game.WalkTo(tower.pos);
        Game.Tap("WuvoInfo.attack");
        Assert.True(Game.ShowsText("WuvoInfo.attackClanMate"));
        Assert.Empty(Game.Wire.CallsTo("attackEntity"));
    }

    [IsolatedFact]
    public void The_abandoned_base_is_raided_once()
    {
        Arm();
        Game.OpenMap();
        var site = (AbandonedBaseMapEntity)Visit(MapEntityType.ABANDONED_BASE);
        Assert.True(Game.ShowsText("format.number.big", site.bank.get(Resource.TITAN)));
        Fight();
        // A base that has been raided leaves the map, so there is nothing left to attack a second
        // time.
        Assert.DoesNotContain(Game.Map.Views, view => view.entity is AbandonedBaseMapEntity);
    }

    [IsolatedFact]
    public void A_mine_is_taken_fills_up_and_is_collected_until_it_runs_dry()
    {
        Game.OpenMap();
        var now = Game.Map.timeProvider.now();
        // More than three hours must be left, so that the mine still works after the hour waited
        // below.
        var mine = (MineMapEntity)Visit(entity => entity is MineMapEntity site && site.tillTime > now + 3 * Dhms.h);
        var rules = mine.getLevelConfig(8)!;
        Assert.False(Game.Shows("WuvoMine.collect"));
        Game.Tap("WuvoInfo.take");
        var resourceIcon = (mine.getConfig()!.resource == Resource.TITAN ? Icon.Titan : Icon.Helium).Sprite();
        var collectPictures = Game.FindWidgets("WuvoMine.collect")
            .SelectMany(it => it.SceneObject.GetAllInChildren<Image>());
        Assert.Contains(collectPictures, picture => picture.Sprite == resourceIcon);
        Game.Wait(hours: 1);
        Assert.False(Game.ShowsText("attribute.value.oftotal", 0, rules.storage));
        Game.Tap("WuvoMine.collect");
        Assert.True(Game.ShowsText("attribute.value.oftotal", 0, rules.storage));

        // After 48 hours the mine has run dry and its window has closed. The city holds only the
        // one hour that was collected; the 1 % leaves room for the frames around it.
        Game.Wait(hours: 48);
        Assert.Null(Stage.Find<WuvoMineWindow>());
        Assert.InRange(GoHome().getResource(mine.getConfig()!.resource), rules.speed, rules.speed * 1.01);
    }

    [IsolatedFact]
    public void A_resource_and_a_container_are_picked_up_and_the_city_has_them()
    {
        Game.OpenMap();
        Visit(MapEntityType.HELIUM);
        var container = Visit(MapEntityType.CONTAINER_ENTITY);
        Game.Tap("Box", "Box");
        Game.WaitFor(I18.Get("Container.reveal"));
        // Two taps on the box lead to a single call.
        Assert.Single(Game.Wire.CallsTo("openContainerEntity"));
        Assert.DoesNotContain(Game.Map.Views, view => view.entity.id == container.id);

        Close();
        Assert.True(Game.Map.orbit.orbitEnabled);
        Assert.True(GoHome().getHeliumBank() > 0);
    }

    /// <summary>
    /// Fight waits for exactly these fighters to run out. Without them its wait would be over at
    /// once, with nobody sent.
    /// </summary>
    private void Arm()
    {
        Game.Cheats.setProduction(new LinkedHashMap<ProductionType, int> { [TrooperType.FIGHTER] = 80 });
        Game.Step(2);
    }

    /// <summary>Attacks from the open window with the whole army, and goes back to the map.</summary>
    private void Fight()
    {
        Game.Tap("WuvoInfo.attack");
        // The attack controls can exist while the scene is still loading, so both are awaited
        // before the ground is pressed.
        Game.WaitUntil(() => Stage.Find<CombatAttackHudController>() is not null && !Game.IsLoading);
        Game.Step(2);
        var openGround = CityCamera.Main.WorldToScreenPoint(ScenePos.MilliCell(new MilliCellXY(3000, 4650))).XY();
        var combat = Game.Find<CombatController>().combat;
        // The button stays down until no fighter is left to send, and is let go only then.
        Game.MouseDown(openGround);
        // The army is out within seconds, and what is left of the fight is watched in coarser frames.
        Game.WaitUntil(() => combat.getAvailableTrooperCount(TrooperType.FIGHTER) == 0, limitSeconds: 12);
        Game.MouseUp(openGround);

        // The frame length is put back before the result window is used, so that later steps run
        // at the usual pace.
        var frameSeconds = Game.FrameSeconds;
        Game.FrameSeconds = 0.13;
        Game.WaitUntil(() => Stage.Find<CombatResultWindowBase>() is not null, 240);
        Game.FrameSeconds = frameSeconds;
        Game.Wait(1);
        Game.Click("combat.backToMap");
        Game.WaitForMap();
    }
}
