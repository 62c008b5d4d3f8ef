/*
 * Plays attacks through the client's own screens and checks them from three sides: what the player
 * reads, what goes over the wire and what the city keeps afterwards. A test arms the city with
 * Arm, opens a fight with Attack, lands troops by clicks and holds on OpenGround, and often lets
 * FightToTheEnd run the battle out and hand back its result. Whatever must shape the fight, such
 * as trophies, the bank or a clan, is set before Attack, and the result window is read before
 * GoHome. The tests of the deploy ground instead compare its meshes cell by cell with
 * Combat.isSpawnBlocked and look up the colours in which they are drawn.
 */
namespace Tarv.Client.Tests.CombatScene;

public sealed class AttackTests : CombatSceneTest
{
    /// <summary>
    /// Asks the current combat anew at each read, so it falls as troops land: 30 armed and one tap
    /// leave 29.
    /// </summary>
    private int SoldiersLeft => Combat.getAvailableTrooperCount(Soldier);

    /// <summary>
    /// The method names of the combat commands found in the wire's record of calls, in that
    /// record's order. They include the client's "sync" commands, so a test that compares only the
    /// player's acts must filter those out.
    /// </summary>
    private List<string> Commands =>
        Game
            .Wire.CallsTo("workAttackCombatCommand")
            .ConvertAll(call => ((CombatServiceCommand)call.args[0]!).call.method);

    [IsolatedFact]
    public void A_victory_by_tap_and_a_hold_that_lands_the_army_within_seconds_is_the_servers_too_and_shows_in_the_city()
    {
        Arm("hall04", (Soldier, 30));
        Attack(newcomer: true);
        // Taken before the first landing, since the sum made back in the city adds the loot and
        // the league bonus to it.
        var before = new Bank(Combat.getData().attacker.bank);
        var fight = Combat.getData().combatId;
        // Keeps the lead of the server's comparisons over the commands so far. The later check
        // then compares growth alone: with 3 comparisons and 1 command now, the lead is 2, and 10
        // commands at the end call for 12 comparisons.
        int hashes = Game.Server.HashComparisons - Commands.Count;

        Game.Click(OpenGround);
        Assert.Equal(29, SoldiersLeft);
        // The range allows for frame timing: of the 29 left, a hold of 0.7 seconds must land at
        // least 5 and at most 17. The next hold lands whatever remains.
        Hold(OpenGround, seconds: 0.7);
        Assert.InRange(SoldiersLeft, 12, 24);
        Hold(OpenGround, seconds: 1);
        Assert.Equal(0, SoldiersLeft);
        var result = FightToTheEnd();

        Assert.Equal(3, result.stars);
        Assert.True(Game.ShowsText("MailWindow.victory") && Game.Shows("100%") && Game.Shows("×30"));
        // Whether scanners are won is left to chance here, so the check only ties the label to the
        // result, whichever way it fell.
        Assert.Equal(result.scannersAwarded > 0, Game.ShowsText("combatResult.scanners"));
        Assert.False(Game.ShowsText("MailWindow.defeat"));
        Assert.Equal(Commands.Count, Game.Server.HashComparisons - hashes);

        GoHome();
        var mail = LastMail(attacks: true);
        Assert.Equal((3, 100, result.combatRatingChange), (mail.stars, mail.percent, mail.playerRatingChange));
        Assert.True(result.lootedResources.helium > 0);
        // The whole loot and bonus arrive only because this player has no clan and the storages
        // have room; either would change the sum.
        Assert.Equal(
            before.helium + result.lootedResources.helium + result.leagueBonus.helium,
            Game.City.getHeliumBank()
        );
        // A kind of troop that is used up leaves the storage altogether and does not stay there
        // with a count of zero.
        Assert.False(Game.City.getProductionStorage().ContainsKey(Soldier));

        // The newcomer had no trophies to lose, and the replay says so, as the defender's battle log does.
        Scenes.OpenCombatReplay(fight);
        WaitForHud<CombatReplayHudController>();
        FightToTheEnd();
        var replayResult = Stage.Find<CombatReplayResultWindow>()!;
        Assert.True(Game.ShowsText("combat.signed", result.combatRatingChange));
        Assert.False(Game.ShowsText("combat.signed", -result.combatRatingChange));
        // Only a side whose hero fought has a hero's experience to show, which may be none.
        string nothingLearned = I18.Get("combatResult.exp", 0);
        // A side without an entry for the hero is not counted, while an entry of zero is, so the
        // expected number is 0, 1 or 2.
        int heroesThatLearnedNothing = new[] { result.attackerHeroesExp, result.defenderHeroesExp }.Count(learned =>
            learned.TryGetValue(HeroType.MELEE, out int exp) && exp == 0
        );
        // Only widgets inside the replay's result window count, so the same words elsewhere on the
        // screen cannot upset the number.
        Assert.Equal(
            heroesThatLearnedNothing,
            Game.FindWidgets(nothingLearned).Count(widget => widget.IsWithin(replayResult.Transform))
        );
    }

    /// <summary>What a victory brings is drawn by the fight's own dice, which the moment of the attack sets.</summary>
    [IsolatedTheory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_victory_says_how_many_scanners_it_brings_and_nothing_of_them_when_none(int secondsLater, bool brings)
    {
        Arm("hall04", (Soldier, 30));
        // The wait must come before Attack, whose moment sets the dice. Any other game time spent
        // before Attack may shift the draw too, and with it the outcomes expected for 0 and 1
        // seconds.
        Game.Wait(secondsLater);
        Attack(newcomer: true);
        Game.Click(OpenGround);
        Hold(OpenGround, seconds: 1.7);
        var result = FightToTheEnd();

        Assert.True(result.stars > 0);
        Assert.Equal(brings, result.scannersAwarded > 0);
        Assert.Equal(brings, Game.ShowsText("combatResult.scanners"));
        // Without scanners the figure looked for is a signed zero, which must not be on the screen
        // either.
        Assert.Equal(brings, Game.ShowsText("combat.signed", result.scannersAwarded));
        if (!brings)
            return;
        // The scanners' card names what it counts and stands taller than the loot beside it; the row still reads as
        // one, its cards all of a height.
        Widget scannersCard = Game.FindWidget(I18.Get("combatResult.scanners")).ParentWidget!;
        // The label's parent is its card and the card's parent is the row. Inactive cards are left
        // out, as they take no part in what the player sees.
        float[] heights =
        [
            .. scannersCard
                .ParentWidget!.SnapshotChildren()
                .Where(card => card.SceneObject.IsActive)
                .Select(card => ((Widget)card).ScreenRect.Height),
        ];
        // Without this the comparison of heights could pass on the scanners' card alone, which is
        // always as tall as itself.
        Assert.True(heights.Length >= 3);
        Assert.All(heights, height => Assert.Equal(heights[0], height, 0.5f));
    }

    [IsolatedFact]
    public void The_trophies_at_stake_are_said_to_take_three_stars_and_the_league_bonus_when_it_is_whole()
    {
        Arm("hall04", (Soldier, 30));
        Attack(newcomer: true);
        Assert.True(Game.ShowsText("combatAttack.ratingForWin"));

        Hold(OpenGround, seconds: 1.5);
        var result = FightToTheEnd();

        // The bonus must be real before its label means anything. The label is then looked up with
        // the destruction limit from the combat's own data, so it follows a change of that limit.
        Assert.True(result.leagueBonus.helium > 0);
        Assert.True(Game.ShowsText("combatResult.leagueBonusFull", Combat.getData().leagueBonusMaxDestroyedFraction));
    }

    /// <summary>
    /// Trophies stop at none, so a defeat says only what it takes, before the fight as after it and in the battle log,
    /// and the defender wins what the attacker had to lose.
    /// </summary>
    [IsolatedTheory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_defeat_takes_no_more_trophies_than_the_player_has(int trophies)
    {
        Arm("hall04", (Soldier, 5));
        // The stakes arrive with the combat's data, so the trophies are set, and two frames run,
        // before Attack. With 3 trophies the loss at stake is then -3, and with none it is 0.
        Game.Find<CityController>().cityReplicator.debugCityService.setCombatRating(trophies);
        Game.Step(2);
        Attack(newcomer: true);
        var fight = Combat.getData().combatId;
        Assert.Equal(-trophies, Combat.getData().combatRatingWinLose.forLose);
        Assert.True(Game.ShowsText("combat.signed", -trophies));

        // One landing starts the battle, which makes leaving it a defeat. Without this click the
        // player would go home at no cost.
        Game.Click(OpenGround);
        Game.Press(Key.Escape);
        Game.Click("YesButton");
        Game.WaitUntil(() => Stage.Find<CombatResultWindowBase>() is not null);
        Game.Step(2);

        Assert.True(Game.ShowsText("MailWindow.defeat"));
        if (trophies > 0)
            Assert.True(Game.ShowsText("combat.signed", -trophies));
        GoHome();
        Assert.Equal(-trophies, LastMail(attacks: true).playerRatingChange);
        // Both cases end at zero: 3 trophies less 3, or none less none.
        Assert.Equal(0, Game.City.getCombatRating().getRating());

        Scenes.OpenCombatReplay(fight);
        WaitForHud<CombatReplayHudController>();
        FightToTheEnd();
        Assert.NotNull(Stage.Find<CombatReplayResultWindow>());
        // The replay's window shows both sides, so with 3 trophies it must hold the attacker's
        // loss of 3 and the defender's gain of 3. With none, both lines look for the same text.
        Assert.True(Game.ShowsText("combat.signed", -trophies));
        Assert.True(Game.ShowsText("combat.signed", trophies));
    }

    [IsolatedFact]
    public void Ending_a_battle_before_it_begins_is_said_to_cost_nothing_and_costs_nothing()
    {
        Arm("hall04", (Soldier, 5));
        Game.Find<CityController>().cityReplicator.debugCityService.setCombatRating(300);
        Game.Step(2);
        Attack(newcomer: true);
        Assert.False(Combat.getStatus().isStarted());

        Game.Press(Key.Escape);
        // Joins the text of all labels under the alert, so the check does not depend on which of
        // them holds the sentence.
        string asked = string.Join(
            " ",
            Stage.Find<Alert>()!.SceneObject.GetAllInChildren<Label>().Select(label => label.Text)
        );
        // Compared with the English wording itself and not through a text key, so rewording the
        // alert means changing this line too.
        Assert.Contains("Before it begins, leaving costs nothing", asked);
        Game.Click("YesButton");
        // The way home is direct: no result window comes up, so there is none to close.
        Game.WaitForScene(Scenes.CITY);

        Assert.Equal(300, Game.City.getCombatRating().getRating());
        Assert.Equal(5, Game.City.getProductionStorage()[Soldier]);
    }

    /// <summary>A clan's league bonus goes to its citadel, so only a clanless player's bonus can be lost.</summary>
    [IsolatedTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Loot_that_full_storages_cannot_hold_is_said_in_figures_to_be_lost(bool inClan)
    {
        Arm("hall04", (Soldier, 30));
        if (inClan)
        {
            // The clan has to be made before setBank below, because filling the bank afterwards
            // would undo the exact room that the test relies on.
            Game.Cheats.fillBank();
            Game.Step(2);
            Game.Await(Services.clan.createClan("Rockets", ClanLogo.BLUE, "", 0));
        }
        var city = Game.City;
        const int TitanRoom = 40;
        // Leaves room for 40 titan and for no helium, so one resource is lost in part and the
        // other, as far as the bank goes, entirely.
        Game.Find<CityController>()
            .cityReplicator.debugCityService.setBank(
                city.getTitanCapacity() - TitanRoom,
                city.getHeliumCapacity(),
                100,
                0
            );
        Game.Step(2);
        // Read before the fight, so that only what this victory adds to the citadel is taken off
        // the loss.
        var citadelBefore = Kept(Game.City.getClanCitadel());
        Attack(newcomer: true);
        var before = new Bank(Combat.getData().attacker.bank);
        Hold(OpenGround, seconds: 1.5);
        var result = FightToTheEnd();

        // The texts must be gathered while the result window is open, as GoHome closes it. The two
        // that follow the note are taken as the lost amounts, in the order of LOOTED_RESOURCES.
        var texts = Game.VisibleTexts();
        int note = texts.IndexOf(I18.Get("combatResult.storagesFull"));
        Assert.True(note >= 0);
        var shown = texts.Skip(note + 1).Take(2).ToList();
        GoHome();
        var citadel = Kept(Game.City.getClanCitadel());
        // What there was plus what was won, less what the bank and the citadel now hold. If 100
        // titan were looted with room for 40 and no bonus, 60 would be lost. The query runs only
        // when it is compared below, so it reads the city as it stands after GoHome.
        var lost = Resource.LOOTED_RESOURCES.Select(resource =>
            before.get(resource)
            + citadelBefore.get(resource)
            + result.lootedResources.get(resource)
            + result.leagueBonus.get(resource)
            - Game.City.getResource(resource)
            - citadel.get(resource)
        );
        // Makes sure that both resources overflow; otherwise the figures could agree without
        // anything having been lost.
        Assert.True(result.lootedResources.titan > TitanRoom && result.lootedResources.helium > 0);
        Assert.True(result.leagueBonus.helium > 0);
        Assert.Equal(inClan, citadel.helium > citadelBefore.helium);
        Assert.Equal(before.titan + TitanRoom, Game.City.getTitanBank());
        Assert.Equal(lost.Select(amount => I18.Get("format.number.big", amount)), shown);

        // Puts the citadel's stores into a Bank, so that the sum above can ask each of its terms
        // by resource in the same way.
        static Bank Kept(ClanCitadel citadel)
        {
            var kept = new Bank();
            foreach (var resource in Resource.LOOTED_RESOURCES)
                kept.set(resource, citadel.getStored(resource));
            return kept;
        }
    }

    [IsolatedFact]
    public void Loot_that_fits_the_storages_is_not_said_to_be_lost()
    {
        Arm("hall04", (Soldier, 30));
        Attack(newcomer: true);
        Hold(OpenGround, seconds: 1.5);
        FightToTheEnd();

        // Proves that the result window is up, without which the missing note would prove nothing.
        Assert.True(Game.ShowsText("MailWindow.victory"));
        Assert.False(Game.ShowsText("combatResult.storagesFull"));
    }

    [IsolatedFact]
    public void A_lost_connection_reenters_the_attack_and_it_goes_on()
    {
        Arm("hall04", (Soldier, 30));
        Attack(newcomer: true);
        Game.Click(OpenGround);
        Game.Wait(2);
        // Kept because reentering builds a new controller; the old one's destruction shows that
        // the first scene is gone.
        var first = Controller;

        Game.Wire.Cut();
        // The scene may be replaced by itself or only after a message is confirmed, so the wait
        // accepts either and clicks only if the old controller still lives.
        Game.WaitUntil(() => first.IsDestroyed || Game.Shows("OkButton"));
        if (!first.IsDestroyed)
            Game.Click("OkButton");
        Game.WaitUntil(() => first.IsDestroyed);
        WaitForHud<CombatAttackHudController>();

        // The soldier landed before the cut is still spent. A fight begun afresh would show 30.
        Assert.Equal(29, SoldiersLeft);
        Assert.True(Game.ShowsText("combatAttack.timerLabelEnd"));
        Hold(OpenGround, seconds: 2);
        Assert.Equal(3, FightToTheEnd().stars);
        GoHome();
        Assert.Equal(3, LastMail(attacks: true).stars);
    }

    [IsolatedFact]
    public void Blocked_ground_and_an_early_drag_deploy_nothing_and_a_late_drag_keeps_the_camera()
    {
        Arm("hall04", (Soldier, 30));
        Attack(newcomer: true);
        var rig = Game.Find<CityCamera>();
        var (focus, distance) = (rig.Focus, rig.Distance);

        Game.Click(PixelOf(Combat.getHall()!.getPos()));
        Assert.True(Game.ShowsText("GameException.SPAWN_BLOCKED"));
        // The pointer moves at once, so the press pans the camera and lands nobody.
        Game.Drag(OpenGround, OpenGround + new Vector2(60, 0));
        Assert.NotEqual(focus, rig.Focus);
        Game.Scroll(OpenGround, 1);
        Assert.True(rig.Distance < distance);
        Assert.Equal(30, SoldiersLeft);
        // The single command comes from opening the fight: the refused click, the drag and the
        // scroll have sent none.
        Assert.Single(Commands);

        // Read again because the drag above has moved the camera.
        focus = rig.Focus;
        Game.MouseDown(OpenGround);
        // After 0.6 seconds of holding, the press has become a landing, so moving the pointer no
        // longer pans. The army lands to the last soldier while the focus stays put.
        Game.Wait(0.6);
        Game.MoveMouse(PixelOf(new MilliCellXY(2800, 4650)));
        Game.Wait(5);
        Assert.Equal((0, focus), (SoldiersLeft, rig.Focus));
    }

    [IsolatedFact]
    public void The_hero_a_skill_a_scroll_and_the_clan_are_each_used_once_and_surrender_shows_them()
    {
        var scroll = ScrollType.values()[0];
        // Two scrolls are brought and one is used, so the ×1 shown at the end counts use and not
        // stock.
        Arm("hall10", (Soldier, 5), (scroll, 2));
        var cheats = Game.Find<CityController>().cityReplicator.debugCityService;
        for (int i = 0; i < 3; i++)
            cheats.addClanTrooper(Soldier, 1);
        Attack(newcomer: true);

        foreach (string slot in (string[])["Slot Hero", "Slot Clan"])
        {
            Game.Click(slot);
            Hold(OpenGround, seconds: 1);
        }
        Game.Click($"Slot {scroll}");
        Game.Click(OpenGround);
        Game.Click("Skill HEAL");
        Game.Step(2);
        // The second click is answered on the screen and sends nothing, which is why useHeroSkill
        // stands only once among the commands below.
        Game.Click("Skill HEAL");
        Assert.True(Game.ShowsText("CombatHeroPanel.skill.alreadyUsed"));

        Game.Press(Key.Escape);
        Game.Click("YesButton");
        Game.Wait(0.3);
        // The clan's logo heads its troops' tile and counts nothing itself.
        Assert.Equal(
            ["×1", "×1", "", "×3"],
            Stage
                .FindAll<UsedCombatItemRenderer>()
                .Select(tile =>
                    tile.GetAllInChildren<Label>()
                        .SingleOrDefault(label => label.SceneObject.IsActive && label.Text.StartsWith('×'))
                        ?.Text
                    ?? ""
                )
        );
        // Each act appears once, although the hero and the clan were held over the ground for a
        // whole second. The "sync" commands are no act of the player and are left out.
        Assert.Equal(
            ["ready", "spawnHero", "spawnClanUnits", "useScroll", "useHeroSkill", "end"],
            Commands.Where(method => method != "sync")
        );
    }

    [IsolatedFact]
    public void Next_brings_another_opponent_and_a_search_in_vain_leaves_the_way_home_open()
    {
        Arm("hall04", (Soldier, 5));
        Attack();
        var first = Controller;

        Game.Click("combatAttack.next");
        Game.WaitUntil(() => first.IsDestroyed);
        WaitForHud<CombatAttackHudController>();
        // The old controller's combat can still be read after its destruction, which lets the two
        // opponents be compared.
        Assert.NotEqual(first.combat.getData().defender.userId, Combat.getData().defender.userId);

        // The prepared answer must be in place before the click that asks for it. The failed
        // search is then reported by the pushed message, after a second in which the client has
        // made its call.
        Game.Wire.AnswerNext("matchNext", null);
        Game.Click("combatAttack.next");
        Game.Wait(1);
        Game.Wire.Push(new AttackCombatNotFoundMessage());
        Game.WaitFor(I18.Get("Matcher.combatNotFound"));
        Game.Click("combatAttack.leave");
        Game.WaitForScene(Scenes.CITY);
        Assert.Equal(5, Game.City.getProductionStorage()[Soldier]);
    }

    [IsolatedFact]
    public void A_player_who_only_looks_sees_both_clocks_run_out_and_goes_home_with_the_army()
    {
        Arm("hall04", (Soldier, 5));
        Attack(newcomer: true);
        // Each frame now counts for half a second, so the long clocks run down in few frames.
        Game.FrameSeconds = 0.5;

        Game.WaitUntil(() => Game.ShowsText("combatAttack.timerLabelEnd"), limitSeconds: 32);
        // Once the second clock runs, the player can no longer pass on to another opponent.
        Assert.False(Game.Shows("combatAttack.next"));
        Game.WaitUntil(() => Game.Shows("2m 50s"), limitSeconds: 12);

        Game.WaitUntil(Status.isCompleted, LongestFightSeconds);
        Game.WaitForScene(Scenes.CITY);
        Assert.Equal(5, Game.City.getProductionStorage()[Soldier]);
    }

    [IsolatedFact]
    public void The_open_ground_is_marked_green_and_the_forbidden_ground_has_a_border_line_where_they_meet()
    {
        Arm("hall04", (Soldier, 5));
        Attack();
        var ground = Game.Find<DeployGround>();
        int size = Combat.getData().defender.citySize;
        // Asks at the middle of the cell, with 100 units to a cell: cell (3, 7) is asked at (350,
        // 750).
        bool Blocked(int x, int y) => Combat.isSpawnBlocked(x * 100 + 50, y * 100 + 50);
        // Ground off the map is not open, so forbidden cells at its rim get no line there. The
        // bounds come first, which keeps Blocked from being asked about cells outside the map.
        bool Open(int x, int y) => x >= 0 && y >= 0 && x < size && y < size && !Blocked(x, y);

        // Runs through x and then y, which is already the order that Order gives the mesh's cells.
        var open =
            from x in Enumerable.Range(0, size)
            from y in Enumerable.Range(0, size)
            where !Blocked(x, y)
            select (x, y);
        Assert.Equal(open, CellsOf(ground.OpenMesh!).Order());
        var green = DrawnColour(ground.OpenMesh!);
        Assert.True(green.G > 2 * green.R && green.G > 2 * green.B, $"The open ground is drawn {green}");

        // A line on each side of a forbidden cell that open ground touches, and nowhere else.
        (int X, int Y)[] sides = [(-1, 0), (1, 0), (0, -1), (0, 1)];
        // A forbidden cell yields one entry for each open neighbour, so a corner touched on two
        // sides needs two lines. Both lists are sorted before comparing, as the sides are not
        // listed in tuple order.
        var borders =
            from x in Enumerable.Range(0, size)
            from y in Enumerable.Range(0, size)
            where Blocked(x, y)
            from side in sides
            where Open(x + side.X, y + side.Y)
            select (x, y, side.X, side.Y);
        Assert.Equal(borders.Order(), LinesOf(ground.EdgeMesh!).Order());
        Assert.True(DrawnColour(ground.EdgeMesh!).R > 0.5f);
    }

    [IsolatedFact]
    public void A_refused_landing_flashes_the_ground_around_it_and_the_ground_goes_faint_once_the_army_has_landed()
    {
        Arm("hall04", (Soldier, 5));
        Attack(newcomer: true);
        var ground = Game.Find<DeployGround>();
        var plain = Opacities(ground);

        Game.Click(OpenGround);
        // A landing that is accepted must not flash.
        Assert.Null(ground.FlashMesh);

        var hall = Combat.getHall()!.getPos();
        Game.Click(PixelOf(hall));
        Assert.True(Game.ShowsText("GameException.SPAWN_BLOCKED"));
        var flash = ground.FlashMesh!;
        var nearest = flash.Vertices.MinBy(vertex => Vector3.Distance(vertex.Position, ScenePos.MilliCell(hall)));
        Assert.Equal((Color32)Ink.Bad, nearest.Color);
        Assert.True(ground.FlashStrength > 0.7f);
        Assert.True(DrawnColour(flash).A > 0.7f);
        // The slack of 1.5 is a little more than a cell's diagonal, about 1.41, so a cell that
        // straddles the rim may reach past the radius.
        Assert.All(
            flash.Vertices,
            vertex =>
                Assert.True(
                    Vector3.Distance(vertex.Position, ScenePos.MilliCell(hall)) < DeployGround.FlashRadiusCells + 1.5f
                )
        );

        Game.Wait(DeployGround.FlashSeconds + 0.2);
        Assert.Null(ground.FlashMesh);
        // One soldier has landed by now, yet the ground is as strong as before: it fades only when
        // the last has landed, as the next lines show.
        Assert.Equal(plain, Opacities(ground));
        Hold(OpenGround, seconds: 1);
        Assert.Equal(0, SoldiersLeft);
        AssertFainter(plain, Opacities(ground));
    }

    [IsolatedFact]
    public void The_ground_goes_faint_once_the_battle_is_over_even_with_troops_left_to_land()
    {
        Arm("hall04", (Soldier, 5));
        Attack(newcomer: true);
        var ground = Game.Find<DeployGround>();
        var plain = Opacities(ground);
        Game.Click(OpenGround);
        Assert.Equal(4, SoldiersLeft);

        Game.Tap("combatAttack.leave", "YesButton");
        Game.WaitUntil(() => Stage.Find<CombatResultWindowBase>() is not null);
        Assert.True(Status.isCompleted());
        // Four soldiers could still land, so the fading below must come from the end of the battle
        // and not from an empty army.
        Assert.Equal(4, SoldiersLeft);
        AssertFainter(plain, Opacities(ground));
    }

    private static void AssertFainter((float Open, float Edge) plain, (float Open, float Edge) now) =>
        Assert.True(now.Open < plain.Open && now.Edge < plain.Edge, $"{now} is no fainter than {plain}");

    /// <summary>
    /// Each colour costs a frame, so a call moves the game on by two. Both meshes must exist and be
    /// drawn.
    /// </summary>
    private (float Open, float Edge) Opacities(DeployGround ground) =>
        (DrawnColour(ground.OpenMesh!).A, DrawnColour(ground.EdgeMesh!).A);

    /// <summary>The colour in which the next frame draws the mesh over the battlefield, with its opacity.</summary>
    private Color DrawnColour(Mesh mesh)
    {
        Color? drawn = null;
        // Listens for exactly one step. If no item with this mesh is drawn in it, the colour stays
        // null and the test fails instead of comparing a made-up value.
        Game.Backend.Presented += Look;
        Game.Step();
        Game.Backend.Presented -= Look;
        return drawn ?? throw new Xunit.Sdk.XunitException("The mesh is not drawn");

        void Look(DrawList3D world, DrawList2D overlay)
        {
            foreach (var pass in world.Passes)
            {
                foreach (var item in pass.Items)
                {
                    // Passes that draw into a target of their own are skipped. If the mesh is
                    // drawn more than once, the last item's colour counts.
                    if (pass.Target is null && item.Mesh == mesh)
                        drawn = item.Material.FinalColor;
                }
            }
        }
    }

    /// <summary>Each quad of the border as its cell and the side of it that the line stands on, from (-1, 0) for the
    /// left to (0, 1) for the top.</summary>
    private static IEnumerable<(int, int, int, int)> LinesOf(Mesh mesh) =>
        mesh
            .Triangles.Chunk(6)
            .Select(quad => (From: mesh.Vertices[quad[0]].Position, To: mesh.Vertices[quad[2]].Position))
            .Select(line =>
            {
                // Relies on the quad's first corner being its low one, within the cell, and on the
                // third being the opposite corner. A line from (4.9, 7) to (5, 8) is narrow in x,
                // hence upright, and ends 1 beyond x = 4, which gives (4, 7, 1, 0). One from (4,
                // 7) to (5, 7.1) gives (4, 7, 0, -1).
                var (x, y) = ((int)MathF.Floor(line.From.X), (int)MathF.Floor(line.From.Z));
                bool upright = line.To.X - line.From.X < 0.5f;
                bool atFarEnd = upright ? line.To.X - x > 0.5f : line.To.Z - y > 0.5f;
                int outward = atFarEnd ? 1 : -1;
                return upright ? (x, y, outward, 0) : (x, y, 0, outward);
            });

    /// <summary>
    /// Six indices make a quad, and its first vertex, rounded down, names the cell. Rounding down
    /// puts a quad at -0.1 in cell -1, where a cast would pass it off as cell 0.
    /// </summary>
    private static IEnumerable<(int X, int Y)> CellsOf(Mesh mesh) =>
        mesh
            .Triangles.Chunk(6)
            .Select(quad => mesh.Vertices[quad[0]].Position)
            .Select(at => ((int)MathF.Floor(at.X), (int)MathF.Floor(at.Z)));

    [IsolatedFact]
    public void The_overlay_covers_exactly_the_ground_that_refuses_troops()
    {
        Arm("hall04", (Soldier, 5));
        Attack();
        var defender = Combat.getData().defender;
        var mesh = CombatController.GetSpawnBlockMesh(defender);

        var covered = mesh
            .Triangles.Chunk(6)
            .Select(quad => mesh.Vertices[quad[0]].Position)
            .Select(at => ((int)at.X, (int)at.Z));
        var blocked =
            from x in Enumerable.Range(0, defender.citySize)
            from y in Enumerable.Range(0, defender.citySize)
            where Combat.isSpawnBlocked(x * 100 + 50, y * 100 + 50)
            select (x, y);
        // The lists must match entry by entry, so a cell that is missing, extra or covered twice
        // fails the test.
        Assert.Equal(blocked, covered.Order());
    }
}
