/*
 * Checks that the combat scene agrees with the simulation behind it. Most tests have GrandBattle
 * record a fight and show it without a server, then step the engine and compare views, sounds and
 * effects with the combat's entities; the last two build single effects on a bare stage.
 * Short-lived views are gone by the end of a fight, so the long tests collect what they meet frame
 * by frame and judge it afterwards.
 */
namespace Tarv.Client.Tests.CombatScene;

public sealed class BattleViewTests : ClientTest
{
    [IsolatedFact]
    public void A_battle_with_everything_in_it_is_shown_to_its_end_and_leaves_only_what_should_stay()
    {
        var controller = GrandBattle.Show(GrandBattle.Record());
        var combat = controller.combat;
        HashSet<string> seen = [];
        // Both scales get the same factor, so effects and the replay speed up together.
        Time.Scale = controller.timeScale = 6;
        while (!combat.getStatus().isCompleted())
        {
            Engine.Step();
            // A view's name is cut at its first colon, so a name such as \"GIANT:12\" would count
            // as \"GIANT\".
            seen.UnionWith(controller.Transform.SnapshotChildren().Select(view => view.SceneObject.Name.Split(':')[0]));
            seen.UnionWith(Stage.FindAll<Lightning>().Select(ray => ray.SceneObject.Name));
            seen.UnionWith(
                Stage
                    .FindAll<CombatUnitController>()
                    .Where(view => !view.unit.isAttacker())
                    .Select(view => $"Defending {view.unit.getType()}")
            );
            // Checked in every frame: a projectile must have something under it to be seen from
            // the first moment it is on stage.
            Assert.All(
                Stage.FindAll<CombatProjectileController>(),
                shot => Assert.NotEqual(0, shot.Transform.ChildCount)
            );
        }
        // Effects still running when the combat completes get time to end before the leftovers are
        // counted.
        Engine.Wait(5);

        object[] expected =
        [
            .. TrooperType.values(),
            .. HeroType.values(),
            .. ScrollType.values(),
            .. ProjectileType.values(),
            .. BType.values().Where(type => !type.isJunk()),
            "CombatClanUnitSpawner",
            "CombatDeadEntity",
            "Defending SHOOTER",
            "Defending MELEE",
            "Discharge",
            "Beam",
        ];
        // Subtracts what was seen from what was expected, so a failure lists exactly the kinds
        // that never appeared.
        Assert.Empty(expected.Select(kind => $"{kind}").Except(seen));
        // Clan spawners are left out on both sides, but trap triggers only among the entities: a
        // trigger is expected to have no view, and one that gained a view would upset the count.
        Assert.Equal(
            combat.getEntities().Count(entity => entity is not (CombatTrapTriggerEntity or CombatClanUnitSpawner)),
            controller
                .GetAllInChildren<CombatEntityController>()
                .Count(view => view is not CombatClanUnitSpawnerController)
        );
        // The dead count too, because a fallen unit's animated body stays on stage with its
        // entity.
        Assert.Equal(
            combat.getEntities().Count(entity => entity is CombatUnit or CombatDeadUnit),
            Stage.FindAll<UnitAnimator>().Count()
        );
        Assert.All(Stage.FindAll<CombatTombController>(), tomb => Assert.True(tomb.tombModel.IsActive));
        Assert.Empty(Stage.FindAll<Lightning>());
    }

    [IsolatedFact]
    public void Everything_in_a_battle_is_heard_and_only_the_music_outlasts_it()
    {
        var controller = GrandBattle.Show(GrandBattle.Record());
        HashSet<AudioClip?> heard = [];
        Time.Scale = controller.timeScale = 6;
        while (!controller.combat.getStatus().isCompleted())
        {
            Engine.Step();
            // Clips are gathered in each frame because a source may have moved on to another clip,
            // or be gone, by the end.
            heard.UnionWith(Loader.loaderObject.GetAll<AudioSource>().Select(source => source.Clip));
        }
        Engine.Wait(5);

        AssetTemplate[] expected =
        [
            .. SceneAssets.spawnSounds.Values,
            SceneAssets.removeSounds[TrooperType.FIGHTER],
            .. SceneAssets.attackSounds.Values,
            .. SceneAssets.projectileSounds.Values,
            .. SceneAssets.fromSpawnToRemoveSounds.Values,
            .. SceneAssets.fromSpawnToRemoveProjectileSounds.Values,
            SceneAssets.clanCitadelDeploySound,
            SceneAssets.combatMusic,
        ];
        Assert.All(expected, sound => Assert.Contains(sound.Get<AudioClip>(), heard));
        // Exactly one looping source may remain; a second loop left running would fail here even
        // if it were silent.
        AudioSource loop = Assert.Single(Loader.loaderObject.GetAll<AudioSource>(), source => source.Loops);
        Assert.Same(SceneAssets.combatMusic.Get<AudioClip>(), loop.Clip);
    }

    [IsolatedFact]
    public void Units_glide_behind_the_simulation_and_guns_point_where_they_shoot()
    {
        // Starting twelve seconds in puts units and shots on stage from the beginning of the
        // measurement.
        var controller = GrandBattle.Show(GrandBattle.Record(), fromMs: 12_000);
        Dictionary<CombatUnitController, Vector3> before = [];
        HashSet<CombatProjectileController> shots = [];
        List<float> misses = [];
        for (int frame = 0; frame < 300; frame++)
        {
            Engine.Step();
            foreach (var view in Stage.FindAll<CombatUnitController>())
            {
                var position = view.Transform.Position;
                // Height is ignored. A view may trail its unit's simulated place, but by no more
                // than 2 scene units.
                Assert.InRange(Vector2.Distance(position.XZ(), ScenePos.MilliCell(view.unit.getPos()).XZ()), 0, 2);
                // A jump can be judged only for a view already met. The first 13 frames (0 to 12)
                // merely record positions, and units whose state is not mind controllable are
                // exempt, though their positions are still stored for the next frame.
                if (
                    before.TryGetValue(view, out var last)
                    && view.unit.getBehaviour().getState().isMindControllable()
                    && frame > 12
                )
                    Assert.InRange(Vector3.Distance(position, last), 0, 0.2f);
                before[view] = position;
            }
            // Add returns false for a known shot, so each projectile is measured once, in the
            // first frame it is found, while the gun should still point along it.
            misses.AddRange(Stage.FindAll<CombatProjectileController>().Where(shots.Add).SelectMany(DegreesOffTarget));
        }
        Assert.NotEmpty(misses);
        // The limit holds for the average, so single shots may be further off; NotEmpty above
        // keeps the average from being taken over nothing.
        Assert.InRange(misses.Average(), 0, 10);

        IEnumerable<float> DegreesOffTarget(CombatProjectileController view)
        {
            if (
                view.getEntity() is CombatProjectileEntityTargeted shot
                && shot.getOwner() is CombatDefenceBuilding gun
                && gun.getInfo().type == BType.GAUSS_CANNON
                && controller.GetControllerOrNull(gun.getId()) is Component tower
            )
            {
                // The barrel points against the joint's right axis, and its height is dropped so
                // that its pitch does not count as a miss.
                var barrel = -tower.GetInChildren<DefenceBuildingTurretJoint>()!.Transform.Right;
                yield return Vector3.Angle(
                    barrel.WithY(0),
                    ScenePos.MilliCell(shot.getTarget().getPos()) - tower.Transform.Position
                );
            }
        }
    }

    [IsolatedFact]
    public void A_fallen_wall_is_let_go_by_its_neighbour_and_junk_and_traps_leave_no_ruin()
    {
        var controller = GrandBattle.Show(
            GrandBattle.Record(data =>
                data.defender.buildings.First(info => info.type == BType.BOMB_TRAP).upgrading = true
            )
        );
        var combat = controller.combat;
        var buildings = combat.getBuildings();
        // Picks a wall with another directly below it, 100 milli-cells down in y. The lower wall's
        // \"side_up\" piece is the arm that reaches towards the doomed one.
        var wall = buildings.First(building => IsWall(building) && IsWall(Below(building)));
        var arm = ((Component)controller.GetController(Below(wall)!.getId())).SceneObject.GetChild(0).Find("side_up")!;
        Assert.True(arm.IsActive);

        CombatBuilding[] doomed =
        [
            wall,
            buildings.First(building => building.getInfo().type.isJunk()),
            buildings.First(building => building.getInfo().type == BType.BOMB_TRAP),
        ];
        Array.ForEach(doomed, building => building.damage(int.MaxValue, cantKill: false));
        Engine.Wait(0.6);
        // Reports the wall once more after its death: a late update must not bring its view back,
        // which the null check below proves.
        combat.getObserver().onEntityUpdated(wall.getId());
        Engine.Wait(0.3);

        Assert.False(arm.IsActive);
        Assert.Null(controller.GetControllerOrNull(wall.getId()));
        var ruins = Stage.FindAll<CombatRuinController>().ToList();
        Assert.True(ruins.Count > 1);
        // Several ruin controllers may exist, but only one may have anything under it, so junk and
        // trap add no visible ruin.
        Assert.True(Assert.Single(ruins, ruin => ruin.Transform.ChildCount > 0).ruinModel!.IsActive);

        static bool IsWall(CombatBuilding? building) => building?.getInfo().type == BType.WALL;
        CombatBuilding? Below(CombatBuilding above) =>
            combat.getBuildingByMilliXY(above.getPos().x, above.getPos().y - 100);
    }

    [IsolatedFact]
    public void A_trooper_that_nobody_has_aimed_at_still_dissolves_from_its_middle()
    {
        var controller = GrandBattle.Show(GrandBattle.Record(), fromMs: 12_000);
        var view = Stage.FindAll<CombatUnitController>().First(view => view.unit.getType() is TrooperType);
        var middle = view.GetInChildren<ProjectileTargetJoint>()!.Transform;
        int before = middle.ChildCount;

        // No engine step follows, so the effect has to be attached to the middle joint before the
        // routine first yields.
        controller.StartRoutine(view.DeathAnimationRoutine(tomb: null));

        Assert.Equal(before + 1, middle.ChildCount);
    }

    [IsolatedFact]
    public void A_hit_storage_spills_loot_in_proportion_and_shows_its_health_for_a_while()
    {
        // The storage is filled before the fight is recorded, so that there is loot to spill.
        var controller = GrandBattle.Show(
            GrandBattle.Record(data => data.defender.buildings.First(IsStorage).storedFillFraction = 1)
        );
        var storage = controller.combat.getBuildings().First(building => IsStorage(building.getInfo()));
        var view = (Component)controller.GetController(storage.getId());
        Assert.Null(view.GetInChildren<HealthBar>());

        // Tuple items are evaluated left to right, so the two scratches of 1 land before the heavy
        // hit: one piece for them, ten for half the health.
        Assert.Equal((1, 10), (PiecesAfter(1, 1), PiecesAfter(storage.getMaxHp() / 2)));
        Assert.NotNull(view.GetInChildren<HealthBar>());
        Engine.Wait(2.5);
        Assert.Null(view.GetInChildren<HealthBar>());

        static bool IsStorage(CombatDataBuildingInfo info) => info.type == BType.TITAN_STORAGE;

        // Pauses after each hit and then reads the last \"Loot\" burst found, so the result
        // reflects the latest hit and not a sum.
        int PiecesAfter(params int[] hits)
        {
            foreach (int hit in hits)
            {
                storage.damage(hit, cantKill: true);
                Engine.Wait(0.11);
            }
            return controller
                .GetAllInChildren<ParticleSystem>()
                .Last(burst => burst.SceneObject.Name == "Loot")
                .MaxParticles;
        }
    }

    [IsolatedFact]
    public void A_finished_effect_is_used_again_without_its_old_parent_and_size()
    {
        var spawner = new EffectSpawner();
        var victim = new SceneObject("Victim") { Transform = { LocalPosition = new Vector3(9, 0, 9) } };
        var first = spawner.Spawn(CombatEventType.LIGHTNING_HIT, victim, 300, Vector3.Up);
        // The first effect is still running, so the spawner has to make another. After the wait
        // both are finished, and the first one made must be handed out again.
        Assert.NotSame(first, spawner.Spawn(CombatEventType.LIGHTNING_HIT, victim, 0, Vector3.Up));
        Engine.Wait(2);

        Assert.Same(first, spawner.Spawn(CombatEventType.LIGHTNING_HIT, null, 0, Vector3.Right));
        // The first use had a parent at (9, 0, 9) and a size of 300; with no parent now, the given
        // point must be the world position and the scale must be back to one.
        Assert.Equal((Vector3.Right, Vector3.One), (first.Transform.Position, first.Transform.WorldScale));
        Assert.True(first.IsActive);
    }

    [IsolatedFact]
    public void A_ray_follows_its_target_and_ends_with_it()
    {
        var target = new SceneObject("Target") { Transform = { LocalPosition = new Vector3(5, 1, 0) } };
        var ray = SceneAssets.rayEffects[BType.TESLA_TOWER].Spawn(Vector3.Up);
        ray.GetRequiredComponent<Lightning>().RequestLightning(target.Transform);
        // Moved after the request, so a ray that remembered only the starting place of its target
        // would fail.
        target.Transform.LocalPosition = new Vector3(0, 1, 5);
        Engine.Wait(0.16);

        // Points are relative to the ray, which stands at (0, 1, 0): a target at (0, 1, 5) should
        // therefore put the last point near (0, 0, 5).
        var trunk = ray.GetAllInChildren<LineSubLightning>().Last(branch => branch.centerRend.Points.Count == 17);
        Assert.InRange(Vector3.Distance(trunk.centerRend.Points[^1], new Vector3(0, 0, 5)), 0, 0.1f);

        target.Destroy();
        Engine.Wait(0.06);
        Assert.True(ray.IsDestroyed);
    }
}
