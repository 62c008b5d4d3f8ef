/*
 * Checks how towers, traps, walls and ruins look and move, by driving their animators in a test
 * engine and then reading triangles, bounds, positions and state names. Each case has its own
 * engine, with the art library registered before the first spawn. Changes that are played over
 * time need engine steps or waits before they can be measured, so the order of calls within a test
 * matters. Most tests go through every level that SpawnLevels loads.
 */
using Tarv.Client.Ui.Models;

namespace Tarv.Art.Tests;

public sealed class DefenceTests : IDisposable
{
    private readonly TestEngine engine = new();

    public DefenceTests() => ArtLibrary.Register();

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData("gauss_cannon", 13)]
    [InlineData("laser_turret", 13)]
    [InlineData("plasma_gun", 8)]
    [InlineData("rocket_launcher", 8)]
    [InlineData("proton_emitter", 8)]
    [InlineData("tesla_tower", 8)]
    public void A_tower_fires_from_each_of_its_barrels_in_turn(string type, int levels) =>
        Assert.All(
            SpawnLevels(type, levels),
            tower =>
            {
                var animator = tower.Get<DefenceBuildingAnimator>()!;
                var muzzles = tower
                    .GetInChildren<DefenceBuildingTurretJoint>()!
                    .SceneObject.GetAllInChildren<ProjectileSpawnerJoint>();
                // Without this a tower with no muzzle would pass, as the loop below would have
                // nothing to check.
                Assert.NotEmpty(muzzles);
                Assert.InRange(tower.Triangles(), 200, 1000);
                // The position of a muzzle in the list is taken as its barrel number, so the order
                // of the joints in the model has to match the numbers given to SetBarrel.
                foreach (var (barrel, muzzle) in muzzles.Index())
                {
                    // Towers face along negative X, so no muzzle may lie behind the tower's
                    // middle.
                    Assert.True(muzzle.Transform.Position.X <= 0);
                    animator.SetBarrel(barrel);
                    animator.Shoot();
                    engine.Step(3);
                    // Exactly one muzzle may flash, and it must be the chosen one. The wait that
                    // follows lets the flash die down, or it would still be seen when the next
                    // barrel fires.
                    Assert.Equal([muzzle], muzzles.Where(IsFlashing));
                    engine.Wait(1);
                    Assert.DoesNotContain(muzzles, IsFlashing);
                }
            }
        );

    [Theory]
    [InlineData("laser_turret")]
    [InlineData("rocket_launcher")]
    public void A_tower_that_aims_at_flyers_raises_its_muzzle_by_the_angle_asked(string type)
    {
        var tower = Assets.Spawn($"Buildings/{type}/Level1");
        var joint = tower.GetInChildren<DefenceBuildingVertivalRotetionTurretJoint>()!;
        var muzzle = tower.GetInChildren<ProjectileSpawnerJoint>()!.Transform;

        foreach (var elevation in new[] { joint.minRangeSlope, joint.maxRangeSlope, 20 })
        {
            // The angles are read afresh but X is replaced as a whole, so the elevations don't add
            // up from one round to the next.
            var angles = joint.Transform.LocalRotation.ToEuler();
            joint.Transform.LocalRotation = Quaternion.Euler(joint.angleCorrection - elevation, angles.Y, angles.Z);

            var aim = muzzle.Position - joint.Transform.Position;
            // The barrel points along negative X, so X is negated to make forward positive: an aim
            // of (-1, 1, 0) gives 45 degrees. This holds only if the muzzle lies straight ahead of
            // the joint, which the half degree of tolerance checks as well.
            Assert.Equal(elevation, MathF.Atan2(aim.Y, -aim.X) * Maths.RadToDeg, tolerance: 0.5f);
        }
    }

    [Fact]
    public void A_coil_strikes_its_hatch_at_home_and_springs_up_when_it_first_fires_in_battle() =>
        Assert.All(
            SpawnLevels("tesla_tower", 8),
            tower =>
            {
                var animator = tower.Get<Animator>()!;
                // The spark is switched off between strikes, so the search has to include inactive
                // objects.
                var spark = tower.GetInChildren<LightningShooterSemi>(includeInactive: true)!;
                var line = spark.Get<LineRenderer>()!;
                var ends = new HashSet<Vector3>();
                for (var strike = 0; strike < 4; strike++)
                {
                    engine.WaitUntil(() => spark.SceneObject.ActiveSelf, limitSeconds: 2);
                    engine.Wait(0.2);
                    var end = line.Points[^1];
                    // The last point of the line is where the bolt lands: close to the ground and
                    // 0.6 to 0.8 from the middle, which makes a ring around the coil.
                    Assert.True(end.Y is > 0 and < 0.5f && end.XZ().Length() is > 0.6f and < 0.8f, $"{end}");
                    ends.Add(line.Points[^1]);
                    // Waits for the strike to end; otherwise the next round would see the same
                    // strike again and the four ends would not differ.
                    engine.WaitUntil(() => !spark.SceneObject.ActiveSelf, limitSeconds: 1);
                }
                Assert.Equal(4, ends.Count);

                tower.Get<DefenceBuildingAnimator>()!.TrapTriggered(null!);
                // Two steps are enough for the rise to begin, and a second later it must be over.
                engine.Step(2);
                Assert.Equal("rise", animator.StateName);
                engine.Wait(1);
                Assert.Equal("ready", animator.StateName);
            }
        );

    [Theory]
    [InlineData("bomb_trap", 3)]
    [InlineData("annihilator_trap", 3)]
    [InlineData("force_field_trap", 2)]
    [InlineData("missile_pit_trap", 2)]
    [InlineData("x_ray_trap", 2)]
    [InlineData("magnet_trap", 2)]
    public void A_trap_shows_its_charge_at_home_and_hides_in_battle_until_it_springs(string type, int levels) =>
        Assert.All(
            SpawnLevels(type, levels),
            trap =>
            {
                var (driver, animator) = (trap.Get<DefenceBuildingAnimatorTrap>()!, trap.Get<Animator>()!);
                var discharged = TrianglesAfter(() => driver.UpdateState(inCity: true, charged: false));
                var armed = TrianglesAfter(() => driver.UpdateState(inCity: true, charged: true));
                // Both bounds are inclusive, so armed - 1 demands that the charge adds at least
                // one triangle: with 500 armed, a discharged trap may have 1 to 499.
                Assert.InRange(discharged, 1, armed - 1);

                // The trap has to be hidden at this point, so that the triangles counted after
                // "attack" show that springing brought it back.
                Assert.Equal(0, TrianglesAfter(() => driver.UpdateState(inCity: false, charged: false)));
                Assert.True(TrianglesAfter(() => animator.Fire("attack")) >= armed);
                Assert.Equal("activation", animator.StateName);
                Assert.NotEqual(0, TrianglesAfter(driver.TrapRemoved));
                Assert.Equal("removed", animator.StateName);

                int TrianglesAfter(Action change)
                {
                    change();
                    // Gives the animator a few frames to take up the change before the triangles
                    // are counted.
                    engine.Step(3);
                    return trap.Triangles();
                }
            }
        );

    [Fact]
    public void A_wall_reaches_toward_the_sides_that_are_switched_on() =>
        Assert.All(
            SpawnLevels("wall", 11),
            wall =>
            {
                // Each round after the first switches one side only, and both sides go on and off
                // again. Ending with neither catches a wall that grows but doesn't shrink.
                foreach (var (up, right) in new[] { (true, false), (true, true), (false, true), (false, false) })
                {
                    wall.Find("side_up")!.SetActive(up);
                    wall.Find("side_right")!.SetActive(right);

                    var reach = wall.Get<MeshRenderer>()!.Bounds.Max;
                    // The upper side reaches along Z and the right one along X. No frame is run in
                    // between, so the bounds must follow the switches at once.
                    Assert.Equal((up, right), (reach.Z > 0.7f, reach.X > 0.7f));
                    Assert.InRange(wall.Triangles(), 10, 80);
                }
            }
        );

    [Theory]
    [InlineData("Buildings/Junks/", 14)]
    [InlineData("Buildings/Ruins/", 25)]
    public void Junk_and_ruins_are_light(string folder, int count)
    {
        var paths = Assets.Paths.Where(path => path.StartsWith(folder, StringComparison.Ordinal)).ToList();

        // The exact count comes first because Assert.All passes on an empty list, which a wrong
        // folder name would give. Adding or removing a model means changing the number in the test
        // data.
        Assert.Equal(count, paths.Count);
        Assert.All(paths, path => Assert.InRange(Assets.Spawn(path).Triangles(), 20, 900));
    }

    /// <summary>
    /// Levels are numbered from 1 without gaps, so 3 loads Level1 to Level3.
    /// </summary>
    private static List<SceneObject> SpawnLevels(string type, int levels) =>
        [.. Enumerable.Range(1, levels).Select(level => Assets.Spawn($"Buildings/{type}/Level{level}"))];

    /// <summary>
    /// A flash is recognised by a QuadRenderer below the muzzle, so a muzzle that carried one for
    /// another purpose would count as firing.
    /// </summary>
    private static bool IsFlashing(ProjectileSpawnerJoint muzzle) =>
        muzzle.SceneObject.GetInChildren<QuadRenderer>() is not null;
}
