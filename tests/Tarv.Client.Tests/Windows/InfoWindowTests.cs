/*
 * Opens the information windows of buildings, troops, scrolls, heroes and the shield, and checks
 * their texts, layout and effects on the city. Most tests load a template city or use cheats to
 * reach the state they need, open a window, press its controls, and compare the labels with the
 * city's model or the configuration. Helpers that take the first open window rely on the one
 * before being closed, so the loops call CloseWindows at the end of each pass. Where it matters
 * what is sent to the server, NewCommands gives the commands since the last look.
 */
namespace Tarv.Client.Tests.Windows;

public sealed class InfoWindowTests : InfoWindowTest
{
    /// <summary>
    /// Takes the first label of each row in the first open window, in the order of the rows. With
    /// no window open, the index throws.
    /// </summary>
    private static List<string> RowNames =>
        [
            .. Stage
                .FindAll<InfoWindow>()[0]
                .GetAllInChildren<AttributRowProgress>()
                .Select(row => row.GetInChildren<Label>()!.Text),
        ];

    [IsolatedFact]
    public void Every_building_and_unit_has_a_window_in_both_modes()
    {
        LoadTemplate("hall10");
        Dictionary<BType, List<string>> rows = [];
        // The upgrade mode comes first and the plain mode second, so the second pass overwrites
        // the rows kept for each type. The lists compared at the end are therefore those of the
        // plain mode.
        foreach (bool upgradeMode in new[] { true, false })
        {
            // One building of each type is enough, since the window is checked by type.
            foreach (CityBuilding building in City.getBuildings().DistinctBy(building => building.getType()))
            {
                BuildingInfoWindow.Show(Controller, building.id, upgradeMode);
                Game.Step(2);
                Assert.Contains(I18.BuildingName(building.getType()), TextsOf<BuildingInfoWindow>());
                rows[building.getType()] = RowNames;
                CloseWindows();
            }

            foreach (ProductionType type in TrooperType.values().Concat<ProductionType>(ScrollType.values()))
            {
                ProductionInfoWindow.Show(Controller, type, upgradeMode);
                Game.Step(2);
                Assert.Contains("Training cost", RowNames);
                CloseWindows();
            }
        }

        // Rows of one building that hold different things are named for what they hold.
        Assert.Equal(
            ["Health", "Capacity for clan troops", "Capacity for titan", "Capacity for helium"],
            rows[BType.CLAN_CITADEL]
        );
        Assert.Equal(["Health", "Capacity for titan", "Capacity for helium"], rows[BType.HALL]);
        Assert.Equal(["Health", "Capacity", "Production per hour"], rows[BType.HELIUM_MINE]);
        Assert.Equal([I18.Get("attribute.space")], rows[BType.ANNIHILATOR_TRAP]);
        Assert.Equal(["Duration in seconds", "Effect radius"], rows[BType.MAGNET_TRAP]);
    }

    [IsolatedFact]
    public void A_research_shows_a_rising_price_apart_from_the_gains()
    {
        ProductionInfoWindow.Show(Controller, TrooperType.FIGHTER, upgradeMode: true);
        Game.Step(2);

        // The same growth is good for health and bad for a price, so the two bars must differ in
        // colour.
        Assert.Equal((Skin.Fill(Tone.Red), Skin.Fill(Tone.Green)), (GrowthOf("Training cost"), GrowthOf("Health")));

        // The bar behind the front one, which shows only what the next level adds.
        static Sprite? GrowthOf(string rowName)
        {
            var row = Stage
                .FindAll<InfoWindow>()[0]
                .GetAllInChildren<AttributRowProgress>()
                .Single(row => row.GetInChildren<Label>()!.Text == rowName);
            // A row to which the next level adds nothing has no label beginning with a plus, and
            // the colour of its bar would prove nothing.
            Assert.Contains(row.GetAllInChildren<Label>(), label => label.Text.StartsWith('+'));
            return row.GetAllInChildren<Image>().First(image => image.SceneObject.Name == "Fill").Sprite;
        }
    }

    [IsolatedFact]
    public void What_a_hall_unlocks_stands_in_whole_tiles_and_scrolls_to_the_rest()
    {
        LoadTemplate("hall05");
        Open(() => BuildingInfoWindow.Show(Controller, City.getHall().id, upgradeMode: true));

        NewItemsPanel panel = Stage.FindAll<NewItemsPanel>()[0];
        Rect view = panel.GetInChildren<ScrollView>()!.Widget.ScreenRect;
        // Tiles that only partly overlap the view are kept on purpose, since a tile cut at the
        // edge is just what the check below has to find.
        List<Rect> seen = [.. Shown().Select(tile => tile.Widget.ScreenRect).Where(view.Overlaps)];
        // If the items all fitted, none could be cut and there would be nothing to scroll to.
        Assert.True(panel.GetInChildren<NewItemsPanelScrollList>()!.GetItems().Count > seen.Count, "All fit");
        // Half a pixel of tolerance on either side absorbs rounding in the layout.
        Assert.All(
            seen,
            tile => Assert.True(tile.X >= view.X - 0.5f && tile.Right <= view.Right + 0.5f, $"{tile} is cut by {view}")
        );

        // Inactive tiles are left out, as they are not on screen.
        static IEnumerable<NewItemsPanelItemRenderer> Shown() =>
            Stage.FindAll<NewItemsPanelItemRenderer>().Where(tile => tile.SceneObject.IsActive);
    }

    [IsolatedFact]
    public void A_tower_shows_its_damage_per_second_in_whole_units()
    {
        LoadTemplate("hall10");
        List<int> dps = [];
        foreach (CityBuilding tower in City.getBuildings().DistinctBy(building => building.getType()))
        {
            // Buildings without an attack have no damage row to look for, and traps are passed
            // over although their configuration also matches the defence type.
            if (tower.getLevelConfig() is not DefenceBuildingLevelConfig level || level is TrapLevelConfig)
                continue;
            AttackDecl attack = level.attack;
            BuildingInfoWindow.Show(Controller, tower.id, upgradeMode: false);
            Game.Step(2);
            AttributRowProgress row = Stage
                .FindAll<InfoWindow>()[0]
                .GetAllInChildren<AttributRowProgress>()
                .Single(candidate => candidate.GetInChildren<Label>()!.Text == I18.Get("attribute.dps"));
            // The configuration counts damage per second in hundredths, and the integer division
            // drops the rest. A value of 1275 has to be shown as 12, while rounding would give 13.
            Assert.Contains(
                I18.Get("attribute.value.raw", attack.getDps() / 100),
                row.GetAllInChildren<Label>().Select(label => label.Text)
            );
            dps.Add(attack.getDps());
            CloseWindows();
        }

        // A tower whose hundredths would round up tells whole units from rounding.
        Assert.Contains(dps, value => value % 100 >= 50);
    }

    [IsolatedFact]
    public void A_mine_fills_up_while_its_window_is_open()
    {
        LoadTemplate("hall07");
        Open(() => BuildingInfoWindow.Show(Controller, First(BType.TITAN_MINE).id, upgradeMode: false));
        string before = Stored();

        Game.Wait(3);

        // The first check shows that the mine's own amount has grown, the second that the open
        // window has followed it. Without the first, a window that stands still could pass.
        Assert.NotEqual(before, Stored());
        Assert.True(Game.Shows(Stored()));

        // Builds the expected text from the mine's present state at each call, so the result
        // changes as the mine fills.
        string Stored() =>
            I18.Get(
                "attribute.value.oftotal",
                ((Mine)First(BType.TITAN_MINE)).getStoredAmount(),
                ((Mine)First(BType.TITAN_MINE)).getCurrentLevelConfig().miningStorage
            );
    }

    [IsolatedFact]
    public void The_window_of_junk_closes_when_the_junk_is_gone()
    {
        // Junk has no removal call of its own here: it is cleared through upgradeBuilding, and the
        // building is gone once that work finishes.
        int id = City.getBuildings().First(building => building.getType().isJunk()).id;
        Cheats.fillBank();
        Controller.cityService.upgradeBuilding(id);
        // The window is opened while the removal is still running, so that its subject disappears
        // under it.
        Open(() => BuildingInfoWindow.Show(Controller, id, upgradeMode: false));

        Cheats.finishAll();
        Game.Step(2);

        Assert.False(IsOpen<BuildingInfoWindow>());
    }

    [IsolatedFact]
    public void An_outpost_offers_its_hero_only_once_it_is_built()
    {
        LoadTemplate("hall03");
        Cheats.setBank(9_000_000, 9_000_000, 50_000, 0);
        Controller.cityService.upgradeBuilding(City.getHall().id);
        Cheats.finishAll();
        CityBuilding outpost = Found(BType.HERO_OUTPOST_MELEE, FreePlot(3));
        Game.Wait(1);
        // Makes sure that the outpost is still under construction, as otherwise the missing hero
        // button would say nothing about unfinished buildings.
        Assert.True(City.isUpgrading(outpost.id));
        Assert.False(Game.ShowsText("building.menu.hero"));

        Cheats.finishAll();
        Game.Wait(1);
        AssertOpens<HeroInfoWindow>("building.menu.hero");
    }

    [IsolatedFact]
    public void The_removal_of_junk_can_be_sped_up()
    {
        int id = City.getBuildings().First(building => building.getType().isJunk()).id;
        Cheats.fillBank();
        Controller.cityService.upgradeBuilding(id);
        Open(() => ConsumableSelectorWindow.Show(Controller, ConsumableType.BUILD_TIME, id));
        // The work being sped up is a removal, and the window must still name the junk it belongs
        // to.
        Assert.Contains(I18.BuildingName(City.getBuildingOrDie(id).getType()), TextsOf<ConsumableSelectorWindow>());
    }

    [IsolatedFact]
    public void Marked_troops_leave_only_after_a_confirmation()
    {
        LoadTemplate("hall03");
        Cheats.setProduction(new() { [TrooperType.FIGHTER] = 3 });
        Open(() => BuildingInfoWindow.Show(Controller, First(BType.ARMY_CAMP).id, upgradeMode: false));
        // The place of the panel is kept to prove that marking and cancelling do not shift it,
        // although other parts of the window come and go.
        Rect still = Game.Find<ArmyPanel>().Widget.ScreenRect;
        Assert.False(Game.Shows("ArmyPanel.apply"));

        // Four presses on three troops show that the count stops at zero.
        for (int i = 0; i < 4; i++)
            Press("Minus");
        Assert.True(Game.Shows("×0"));
        // The description gives way while troops are marked, and is back once the change is
        // confirmed.
        Assert.False(Game.ShowsText("BType.ARMY_CAMP.description"));
        Assert.Equal(still, Game.Find<ArmyPanel>().Widget.ScreenRect);
        Press("cancel");
        // Cancelling brings back the full three, so the two presses that follow mark two of them.
        Assert.True(Game.Shows("×3"));
        Assert.Equal(still, Game.Find<ArmyPanel>().Widget.ScreenRect);
        Press("Minus");
        Press("Minus");
        Press("ArmyPanel.apply");
        // Applying only asks for confirmation, so nothing may have reached the server yet. This
        // look also moves the mark on, so the list read after the confirmation holds only what
        // came later.
        Assert.Empty(NewCommands());
        Press("YesButton");

        Assert.Equal(["dropProduction"], NewCommands());
        // Three fighters less the two that were marked leave one.
        Assert.Equal(1, City.getProductionStorage()[TrooperType.FIGHTER]);
        Assert.True(Game.ShowsText("BType.ARMY_CAMP.description"));
    }

    [IsolatedFact]
    public void A_visitor_from_another_clan_sees_a_hidden_guard_and_can_change_nothing()
    {
        Scenes.OpenCity(Game.AddPlayer("Other").Id);
        Game.Wait(1);
        Game.WaitForScene(Scenes.CITY);
        // Puts the visitor into a clan by using the user's own id as the clan's id, so that it
        // differs from whatever clan the visited city has.
        AuthorizedUser.clanId = AuthorizedUser.userId;
        Open(() => BuildingInfoWindow.Show(Controller, City.getClanCitadel().id, upgradeMode: false));

        List<ArmyPanelItemData> guard = [.. Game.Find<ArmyPanelScrollList>().GetItems()];
        // Each of the nine entries carries -1 in place of a number, which is how the panel's items
        // mark a guard whose size is hidden.
        Assert.Equal(Enumerable.Repeat(-1, 9), guard.Select(item => item.armyItemData.count));
        Assert.False(Game.Shows("Minus") || Game.Shows("info.collect"));
        // The slot can be seen and pressed, but must not offer an artifact to a visitor.
        Press(ArtifactSlot.BUILDING_HP.name());
        Assert.False(IsOpen<ArtifactSelectorWindow>());
    }

    [IsolatedFact]
    public void A_skill_explains_itself_or_says_when_it_comes()
    {
        LoadTemplate("hall07");
        HeroConfig config = SharedConfig.i().getHero(HeroType.MELEE);
        // Raises the hero just to the level at which HEAL becomes available. DAMAGE_REDUCTION_HERO
        // is still locked there, so one window shows both cases.
        Cheats.setHeroLevel(HeroType.MELEE, HeroInfoWindow.FindAvailableLevel(HeroSkillType.HEAL, config));
        Open(() => HeroInfoWindow.Show(Controller, HeroType.MELEE));
        Assert.Equal(2, TextsOf<HeroInfoWindow>().Count(text => text == I18.Get("attribute.value.noBonus")));

        Press("HEAL");
        Assert.Contains("Second Wind, level 1", TextsOf<DescriptionBubble>()[0]);
        Press("DAMAGE_REDUCTION_HERO");
        // Pressing a locked skill must also leave no bubble open from the skill pressed before.
        Assert.False(IsOpen<DescriptionBubble>());
        Assert.True(
            Game.ShowsText(
                "heroinfo.skill.available.level",
                HeroInfoWindow.FindAvailableLevel(HeroSkillType.DAMAGE_REDUCTION_HERO, config)
            )
        );

        // Takes the skill out of each level of the configuration, so that no level is left to
        // name. The window stays open and has to look the skill up again at the next press.
        foreach (HeroLevelConfig level in config.levels.Values)
            level.availableSkills.Remove(HeroSkillType.DAMAGE_REDUCTION_HERO);
        Press("DAMAGE_REDUCTION_HERO");
        Assert.True(Game.ShowsText("heroinfo.skill.unavailable"));
    }

    [IsolatedFact]
    public void The_shield_runs_out_on_screen_and_can_be_removed()
    {
        // The shield lasts two seconds. Opening the window uses 0.4 of them, so the header is
        // still active at first, and the wait of two more goes past the end.
        Cheats.setShield(City.now() + 2 * Dhms.s);
        Open(() => ShieldInfoWindow.Show(Controller));
        Assert.True(Game.ShowsText("ShieldInfoWindow.header.active"));
        Game.Wait(2);
        Assert.True(Game.ShowsText("ShieldInfoWindow.header.inactive"));
        Press("ArrowRight");
        Assert.True(Game.ShowsText("ShieldInfoWindow.page.inactive.title"));

        // An hour is far longer than the rest of the test takes, so a shield that has ended below
        // was removed and did not run out.
        Cheats.setShield(City.now() + Dhms.h);
        Game.Step(2);
        Press("ShieldInfoWindow.remove");
        Press("YesButton");
        Assert.True(City.getShieldTill() <= City.now());
    }

    [IsolatedFact]
    public void Each_window_puts_an_artifact_into_its_own_subject()
    {
        LoadTemplate("hall10");
        (ArtifactSlot Slot, Action Show, Func<ArtifactsHolder> Holder)[] cases =
        [
            (
                ArtifactSlot.BUILDING_HP,
                () => BuildingInfoWindow.Show(Controller, City.getHall().id, false),
                () => City.getHall().getArtifactHolder()
            ),
            (
                ArtifactSlot.TROOPER_HP,
                () => TrooperInfoWindow.Show(Controller, TrooperType.GIANT, false),
                () => City.getProductionArtifacts(TrooperType.GIANT)!
            ),
            (
                ArtifactSlot.SCROLL_DAMAGE,
                () => ScrollInfoWindow.Show(Controller, ScrollType.AOE_HEAL, false),
                () => City.getProductionArtifacts(ScrollType.AOE_HEAL)!
            ),
            (
                ArtifactSlotType.HERO.slots[0],
                () => HeroInfoWindow.Show(Controller, HeroType.MELEE),
                () => City.getHero(HeroType.MELEE)!.getArtifactHolder()
            ),
        ];
        // The window and the holder are given as functions so that each window opens in its own
        // turn and the holder is read only after the artifact has been put in.
        foreach (var (slot, show, holder) in cases)
        {
            Artifact artifact = Artifact.allCraftable().First(candidate => candidate.getSlot() == slot);
            // The artifact has to be in the inventory before the window opens and the slot is
            // pressed, as the picker is expected to offer it.
            Cheats.giveArtifacts(artifact, 1);
            Open(show);

            Press(slot.name());
            Press("ArtifactPic");
            Press("Back");

            Assert.Equal(artifact, holder().getArtifact(slot));
            // The artifact's picture may carry a plus label of its own. Only one outside it shows
            // that the window counts the bonus among its subject's values.
            Assert.Contains(
                Game.Find<InfoWindow>().GetAllInChildren<Label>(),
                label => label.Text.StartsWith('+') && label.GetInParents<ArtifactPic>() is null
            );
            // The next pass looks up an InfoWindow by type, so the present one must be gone by
            // then.
            CloseWindows();
        }
    }
}
