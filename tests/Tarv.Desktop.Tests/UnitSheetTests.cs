/*
 * Lays out models in grids and hands them to the contact sheet to be drawn, one sheet per test or
 * case. Each test picks asset paths and passes a callback that prepares every model before its
 * picture: units are turned and set into a state by way of Pose, effects may be scaled and
 * projectiles set flying. Little is asserted here, so looks are left to the viewer.
 */
using Tarv.Client.Ui.Models;
using Tarv.Desktop.Tests.Harness;

namespace Tarv.Desktop.Tests;

/// <summary>Draws the units and effects for people to judge. A model that cannot be drawn or animated fails here.</summary>
public sealed class UnitSheetTests
{
    private const float TowardCameraDegrees = 190;

    /// <summary>
    /// Looked up again at each use. Paths without a "/Level" part are left out, as they aren't a
    /// unit's levels.
    /// </summary>
    private static List<string> Units =>
        [
            .. ContactSheet
                .PathsUnder("Units/", "Heroes/")
                .Where(path => path.Contains("/Level", StringComparison.Ordinal)),
        ];

    [Fact]
    public void Every_level_of_every_unit_is_drawn() =>
        ContactSheet.OfModels("units", Units, columns: 11, cellSize: 4.4f, (unit, _) => Pose(unit).Idle());

    [Fact]
    public void Units_are_drawn_close_up() =>
        ContactSheet.OfModels(
            "units-close",
            [.. Units.Where(path => path[^1] == '3' || path.Contains("builder") || path.Contains("tank/Level2"))],
            columns: 5,
            cellSize: 3.6f,
            (unit, _) => Pose(unit).Idle()
        );

    [Fact]
    public void Every_state_of_every_unit_is_drawn()
    {
        Action<UnitAnimator>[] states = [u => u.Idle(), u => u.Move(), u => u.Jump(), u => u.Attack(), u => u.Sleep()];
        // One level stands for each unit, or five states of all levels would swamp the sheet.
        var kinds = Units.Where(path => path.EndsWith("Level1", StringComparison.Ordinal)).ToList();
        // Counts the callbacks, and so relies on the sheet preparing each model once and in the
        // order given. With 12 kinds, models 0 to 11 idle and 12 to 23 move; as there are as many
        // columns as kinds, each state fills one row.
        var posed = 0;
        ContactSheet.OfModels(
            "unit-states",
            [.. states.SelectMany(_ => kinds)],
            kinds.Count,
            cellSize: 3.6f,
            (unit, _) => states[posed++ / kinds.Count](Pose(unit, heading: 150)),
            seconds: 0.4
        );
    }

    [Theory]
    [InlineData(80)]
    [InlineData(300)]
    [InlineData(750)]
    public void Effects_are_drawn_as_they_age(int milliseconds)
    {
        // Paths with any of these words, in any case, are left off the sheet.
        string[] unfit =
        [
            "Rays/",
            "artifact",
            "warp",
            "scene",
            "Loader",
            "impactRange",
            "MapTap",
            "levelup4",
            "levelup5",
            "Boost4",
            "Boost5",
        ];
        // Effects enlarged to be seen in their cell: twice for "destruction", four times for the
        // others. These words match by exact case, unlike the ones above.
        string[] areas =
        [
            "explosion",
            "bomber_hit",
            "annihilation",
            "heal_impulse",
            "trap_attack",
            "destruction",
            "ScrollEntity",
        ];
        var paths = ContactSheet.PathsUnder(
            "Effects/",
            "ScrollEntity/",
            "Heroes/inv",
            "Buildings/Trap_smoke",
            "Buildings/Notifications/titanium_ex"
        );
        // The age is part of the name, so that the three cases don't overwrite each other's sheet.
        ContactSheet.OfModels(
            $"effects-{milliseconds}",
            [.. paths.Where(path => !unfit.Any(word => path.Contains(word, StringComparison.OrdinalIgnoreCase)))],
            columns: 9,
            cellSize: 5.5f,
            (effect, path) =>
            {
                if (areas.Any(path.Contains) && !path.Contains("titanium"))
                    effect.Transform.LocalScale = new Vector3(path.Contains("destruction") ? 2 : 4);
            },
            milliseconds / 1000.0
        );
    }

    [Fact]
    public void Shots_and_scrolls_are_drawn() =>
        ContactSheet.OfModels(
            "shots",
            ContactSheet.PathsUnder("Projectile/", "UI/Icon/Scroll/Info/"),
            columns: 5,
            cellSize: 3.2f,
            (model, path) =>
            {
                // Scrolls stay still. A projectile starts off to the left and moves evenly, and at
                // 0.26 of its 0.3 seconds it has covered 2.6 of 3 units, so it is pictured in
                // flight, with any trail it draws.
                if (!path.StartsWith("Projectile", StringComparison.Ordinal))
                    return;
                model.Transform.Position += new Vector3(-2.2f, 0.3f, 0);
                model.Add(new Animation(AnimationClip.Once("fly", 0.3f).Move("", Vector3.Right * 3, Curve.Linear)));
            },
            seconds: 0.26
        );

    private static UnitAnimator Pose(SceneObject unit, float heading = TowardCameraDegrees)
    {
        // Each unit must carry an animator: without one, reading its height below throws and fails
        // the test. A height of 2 shifts the unit by 1.1 on both X and Z.
        var animator = unit.Get<UnitAnimator>()!;
        unit.Transform.Rotation = Quaternion.Euler(0, heading, 0);

        // A flyer's shadow moves down the sheet, or the flyer would hover in the cell above.
        unit.Transform.Position -= new Vector3(1, 0, 1) * (animator.unitHeight * 0.55f);
        return animator;
    }
}
