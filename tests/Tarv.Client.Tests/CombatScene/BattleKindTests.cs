/*
 * Plays a tower, an abandoned base, a clan practice city and an ordinary attack through the
 * client's own buttons, and checks what each puts on screen and what it leaves in the attacker's
 * city. A test arms its city first, because arming swaps the whole city, then enters the fight,
 * sends troops by pressing the ground, and ends by surrender or by fighting on. AssertShows and
 * Backdrops read whatever is on stage at the moment of the call, so moving one past a scene change
 * alters what it tests.
 */
namespace Tarv.Client.Tests.CombatScene;

/// <summary>What each kind of fight shows, and what it changes in the attacker's city.</summary>
public sealed class BattleKindTests : CombatSceneTest
{
    [IsolatedFact]
    public void A_tower_is_fought_for_on_its_deck_with_no_loot_or_trophies_at_stake()
    {
        // The rating is read only after arming, because the template replaces the city; the same
        // number must come back once the tower is taken.
        Arm("hall08", (Soldier, 80));
        int rating = Game.City.getCombatRating().getRating();
        AttackOnMap(entity => entity is OwnedMapEntity { owner: not null, hallLevel: <= 3 });

        Assert.Equal(["TowerTop"], Backdrops);
        Assert.DoesNotContain(Combat.getData().defender.buildings, building => building.type.isJunk());
        AssertShows(
            ["combatAttack.arenaGoal"],
            butNot: ["combat.availableLoot", "MailWindow.defeat", "combat.destroyed", "combatAttack.next"]
        );
        Assert.True(Game.Shows(TestGame.Nickname));
        Hold(OpenGround, seconds: 12);
        FightToTheEnd();
        AssertShows(["combatResult.wuvoVictory"], butNot: ["MailWindow.victory", "combat.destroyed"]);

        GoBackToMap();
        Game.Click("WuvoHud.city");
        Game.WaitForScene(Scenes.CITY);
        Assert.Equal(["Asteroid"], Backdrops);
        Assert.Equal(rating, Game.City.getCombatRating().getRating());
    }

    [IsolatedFact]
    public void An_abandoned_base_left_untouched_can_be_raided_later_and_a_raid_without_stars_is_no_defeat()
    {
        Arm("hall05", (Soldier, 5));
        AttackOnMap(entity => entity is AbandonedBaseMapEntity);
        Assert.Equal(["Asteroid"], Backdrops);
        AssertShows(["combat.availableLoot"], butNot: ["MailWindow.defeat", "combat.destroyed", "combatAttack.next"]);
        // Nobody has been sent down yet, so this leaves the base on the map for the second
        // AttackHere to find.
        Surrender();
        Game.WaitForMap();

        AttackHere(entity => entity is AbandonedBaseMapEntity);
        // This one click on the ground is what sets the second visit apart: it now ends with a
        // report.
        Game.Click(OpenGround);
        Surrender();
        AssertShows(["MailWindow.abandonedBase.finish"], butNot: ["MailWindow.defeat", "combat.destroyed"]);
        GoBackToMap();
    }

    [IsolatedFact]
    public void Practice_shows_no_loot_and_costs_no_troops()
    {
        Arm("hall07", (Soldier, 10));
        Game.Cheats.fillBank();
        Game.Step(2);
        Game.Await(Services.clan.createClan("Rockets", ClanLogo.BLUE, "", 0));
        Game.Step(2);
        var bob = Game.AddPlayer("Bob");
        bob.Debug.loadCityFromTemplate("hall05");
        bob.EnterCity();
        // Bob must be in the player's clan before he offers his city, since the player's way in is
        // the button in clan chat.
        bob.Clan.joinClan(Game.City.getClanId()!);
        bob.Clan.createFakeCity("Try me");
        Game.Step(3);
        Game.Tap("OpenChat", I18.Get("chat.clan.attackFakeCity"));
        WaitForHud<CombatAttackHudController>();

        AssertShows(["combat.destroyed"], butNot: ["combat.availableLoot", "MailWindow.defeat", "combatAttack.next"]);
        Hold(OpenGround, seconds: 1);
        Surrender();
        GoHome();
        Assert.Equal(10, Game.City.getProductionStorage()[Soldier]);
    }

    [IsolatedFact]
    public void Scrolls_and_clan_troops_are_spent_and_the_league_bonus_is_shown_and_paid()
    {
        Arm("hall10", [(Soldier, 30), .. ScrollType.values().Select(scroll => ((ProductionType)scroll, 2))]);
        Game.Cheats.addClanTrooper(TrooperType.SHOOTER, 1);
        Game.Cheats.setCombatRating(1500);
        Game.Step(2);
        Attack(newcomer: true);

        // A slot stays chosen for the next click on the ground, so each is selected and then used
        // once. Scrolls start at 2 apiece and must end at 1.
        foreach (string slot in ScrollType.values().Select(scroll => $"Slot {scroll}").Append("Slot Clan"))
        {
            Game.Click(slot);
            Game.Click(OpenGround);
        }
        Game.Click($"Slot {Soldier}");
        Hold(OpenGround, seconds: 2);
        int helium = Combat.getData().attacker.bank.helium;
        var result = FightToTheEnd();
        Assert.True(result.leagueBonus.helium > 0 && Game.Shows("100% of the league's win bonus"));

        GoHome();
        Assert.Equal(helium + result.lootedResources.helium + result.leagueBonus.helium, Game.City.getHeliumBank());
        Assert.All(ScrollType.values(), scroll => Assert.Equal(1, Game.City.getProductionStorage()[scroll]));
        Assert.Empty(Game.City.getClanCitadel().getDonatedArmy().getGroups());
    }

    /// <summary>
    /// Intersect also drops repeats, so many meshes under one backdrop still give a single entry.
    /// </summary>
    private static IEnumerable<string> Backdrops =>
        Stage
            .FindAll<MeshRenderer>()
            .Select(ground => ground.Transform.Parent?.SceneObject.Name)
            .OfType<string>()
            .Intersect(["Asteroid", "TowerTop"]);

    /// <summary>
    /// Filters both lists in order and compares with the wanted one: a missing key shortens the
    /// result and an unwanted one lengthens it, so a failure names the culprit.
    /// </summary>
    private void AssertShows(string[] keys, string[] butNot) =>
        Assert.Equal(keys, keys.Concat(butNot).Where(key => Game.ShowsText(key)));

    private void AttackOnMap(Func<MapEntity, bool> isWanted)
    {
        Game.OpenMap();
        AttackHere(isWanted);
    }

    /// <summary>
    /// Needs the map to be open already, which lets a test attack again without leaving it.
    /// </summary>
    private void AttackHere(Func<MapEntity, bool> isWanted)
    {
        Game.Tap(Game.Approach(isWanted));
        Game.Tap("WuvoInfo.attack");
        WaitForHud<CombatAttackHudController>();
    }

    private void Surrender()
    {
        Game.Tap("combatAttack.leave", "YesButton");
        Game.Wait(0.5);
    }

    private void GoBackToMap()
    {
        Game.Click("combat.backToMap");
        Game.WaitForMap();
    }
}
