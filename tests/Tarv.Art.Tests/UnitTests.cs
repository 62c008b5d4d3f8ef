/*
 * Checks the unit models at each level for joints, barrels and triangle counts, and their
 * animation through UnitAnimator. Kinds feeds the level test as theory data and the pose test as a
 * list of folders. The animation tests call the driver, let the engine run and then read the
 * Animator state or the part transforms, which is where the call shows.
 */
using Tarv.Client.Ui.Displays;
using Tarv.Client.Ui.Models;

namespace Tarv.Art.Tests;

public sealed class UnitTests : IDisposable
{
    private readonly TestEngine engine = new();

    public UnitTests() => ArtLibrary.Register();

    /// <summary>
    /// Each row holds the folder, the number of levels, the barrels that each level has and the
    /// triangle budget of the highest level.
    /// </summary>
    public static TheoryData<string, int, int, int> Kinds =>
        new()
        {
            { "Units/fighter", 5, 0, 380 },
            { "Units/shooter", 5, 1, 380 },
            { "Units/looter", 5, 0, 380 },
            { "Units/exploder", 4, 0, 380 },
            { "Units/builder", 1, 0, 380 },
            { "Units/stormtrooper", 4, 2, 380 },
            { "Units/giant", 5, 0, 750 },
            { "Units/bomber", 4, 1, 750 },
            { "Units/healer", 3, 1, 750 },
            { "Units/cruiser", 5, 2, 750 },
            { "Units/plasma_tank", 2, 1, 750 },
            { "Units/destroyer", 5, 0, 900 },
            { "Heroes/melee", 3, 0, 750 },
        };

    public void Dispose() => engine.Dispose();

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_level_has_its_joints_and_more_to_show_within_the_budget(
        string folder,
        int levels,
        int barrels,
        int budget
    )
    {
        var units = Enumerable.Range(1, levels).Select(level => Assets.Spawn($"{folder}/Level{level}")).ToList();

        Assert.All(
            units,
            unit =>
            {
                Assert.NotNull(unit.Get<UnitAnimator>());
                // A missing element gives null, and null > 0 is false, so this fails for it as
                // well.
                Assert.True(unit.Get<TemplateRenderImageElement>()?.cameraPosition.Z > 0, "Windows show its face.");
                Assert.Single(unit.GetAllInChildren<ProjectileTargetJoint>());
                Assert.Single(unit.GetAllInChildren<UnitShadowJoint>());
                Assert.Equal(barrels, unit.GetAllInChildren<ProjectileSpawnerJoint>().Count);
            }
        );
        var triangles = units.ConvertAll(unit => unit.Triangles());
        // Passes if the counts rise strictly from level to level. Counts of 200, 200, 300 would
        // fail, as Distinct leaves two values to compare with three.
        Assert.Equal(triangles.Distinct().Order(), triangles);
        // The last level has the most triangles by the check above, so testing it covers the
        // budget for the lower ones.
        Assert.InRange(triangles[^1], 100, budget);
    }

    [Fact]
    public void Each_state_poses_a_unit_differently() =>
        Assert.All(
            Kinds,
            kind =>
            {
                var unit = Assets.Spawn($"{kind[0]}/Level1");
                var driver = unit.Get<UnitAnimator>()!;
                (string State, Action Enter)[] states =
                [
                    ("idle", driver.Idle),
                    ("move", driver.Move),
                    ("jump", driver.Jump),
                    ("attack", driver.Attack),
                    ("sleep", driver.Sleep),
                ];
                // Holds each pose as the text of all part matrices in the unit. Add returns false
                // for a pose already seen, which fails the state that looks like an earlier one.
                var poses = new HashSet<string>();
                foreach (var (state, enter) in states)
                {
                    enter();
                    engine.Wait(0.3);
                    Assert.Equal(state, unit.Get<Animator>()!.StateName);
                    Assert.True(poses.Add(string.Concat(unit.Subtree().Select(part => part.Transform.LocalToWorld))));
                }
            }
        );

    [Fact]
    public void A_new_attack_starts_the_strike_over()
    {
        var fighter = Assets.Spawn("Units/fighter/Level1");
        fighter.Get<UnitAnimator>()!.Attack();
        // The strike has to be well under way first, or a time near zero would prove nothing about
        // the restart.
        engine.Wait(0.7);

        fighter.Get<UnitAnimator>()!.RestartAttack();
        engine.Step();

        Assert.InRange(fighter.Get<Animator>()!.NormalizedTime, 0, 0.05f);
    }

    [Fact]
    public void A_shooter_aims_up_and_lowers_the_rifle_when_it_moves_on()
    {
        var shooter = Assets.Spawn("Units/shooter/Level1");
        // The muzzle's transform is fetched once and read after each wait, so both heights belong
        // to the same joint.
        var (driver, muzzle) = (
            shooter.Get<UnitAnimator>()!,
            shooter.GetInChildren<ProjectileSpawnerJoint>()!.Transform
        );

        driver.Attack();
        driver.SetAttackVertAngle(1);
        engine.Wait(0.3);
        // This range and the one for the lowered rifle, 0.2 to 0.9, do not overlap, so a rifle
        // that stays put fails one of them.
        Assert.InRange(muzzle.Position.Y, 1.4f, 2);

        driver.Idle();
        engine.Wait(0.3);
        Assert.InRange(muzzle.Position.Y, 0.2f, 0.9f);
    }
}
