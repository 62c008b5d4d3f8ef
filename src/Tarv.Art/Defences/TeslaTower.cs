/*
 * Models a coil tower and the animation that makes it spark at home, spring up in battle and kick
 * when it fires. The state machine sits in a static field, shared by the towers that Build makes,
 * while shapes are made per grade. Its clips reach the parts by the names Turret, Barrel0 and
 * Flash0, which TowerRig gives them. The standing clip calls Strike, which finds the spark that
 * Discharge made and Build hung under the ball.
 */
using Tarv.Client.Ui.Models;
using static Tarv.Art.Defences.TowerRig;
using static Tarv.Art.Kit.BuildingKit;
using static Tarv.Art.Kit.Palette;

namespace Tarv.Art.Defences;

/// <summary>A coil under a charged ball. In battle it springs out of its hatch.</summary>
internal static class TeslaTower
{
    // The outer edges of the hatch's blades, which the coil strikes in turn while it stands at home.
    private static readonly Vector3[] Blades =
    [
        new(0.66f, 0.36f, 0),
        new(0, 0.36f, -0.66f),
        new(-0.66f, 0.36f, 0),
        new(0, 0.36f, 0.66f),
    ];

    /// <summary>
    /// Blades must stay declared above this field: static initialisers run in the order written,
    /// and Strikes reads Blades here.
    /// </summary>
    private static readonly StateMachine Motions = new StateMachine { BlendSeconds = 0 }
        .State(Strikes(AnimationClip.Loop("standing", 5.2f)))
        .State(AnimationClip.Once("rise", 0.45f).Scale("Turret", Curve.Overshoot), then: "ready")
        .State("ready")
        .Go("standing", "rise", When.Is("activated", true), When.Is("incity", false))
        .OnTrigger("shoot", Shot(0, Vector3.Up * 0.16f, 0.3f), then: "ready");

    public static SceneObject Build(Grade grade)
    {
        var (height, radius) = (grade.Grow(1.5f, 2.25f), grade.Grow(0.25f, 0.34f));
        // Raised by 0.8 of its radius, the ball sinks by the other 0.2 below the coil's height, so
        // it looks seated.
        var ball = Barrel(0, Ball(radius, 8).Glow(Glass, 0.8f), Vector3.Up * (height + radius * 0.8f), default, Helium)
            .WithChildren(Haze(Science, radius * 5, default), Discharge());
        return Building("TeslaTower", Hatch(grade), Turret(Coil(grade, height), Floor).WithChildren(ball))
            .With(new Animator(Motions))
            .With(new DefenceBuildingAnimatorTesla());
    }

    /// <summary>A short strike from the ball, which shows how the coil is charged.</summary>
    private static SceneObject Discharge()
    {
        var spark = new SceneObject("Spark");
        spark.AddLine(Material.Additive(Science), 0.08f, new Vector3[6]);
        spark.SetActive(false);
        return spark.With(new LightningShooterSemi { shotTimeSec = 0.12f, hideDelay = 0.3f });
    }

    /// <summary>
    /// Strikes fall in the middle of equal shares of the loop, at 0.125, 0.375, 0.625 and 0.875 for
    /// four blades, which keeps them off the seam.
    /// </summary>
    private static AnimationClip Strikes(AnimationClip clip) =>
        Blades
            .Index()
            .Aggregate(clip, (strikes, blade) => strikes.At((blade.Index + 0.5f) / Blades.Length, Strike(blade.Item)));

    /// <summary>
    /// The search includes inactive objects because Discharge leaves the spark switched off. Blades
    /// are given in the tower's own space, so the point is converted; if no shooter is found,
    /// nothing happens.
    /// </summary>
    private static Action<SceneObject> Strike(Vector3 blade) =>
        tower =>
            tower
                .GetInChildren<LightningShooterSemi>(includeInactive: true)
                ?.RequestLightning(tower.Transform.TransformPoint(blade));

    private static Shape Hatch(Grade grade) =>
        Group(
            Pad(1.5f, grade),
            Profile(0.26f, (0.3f, 0), (0.72f, 0), (0.66f, 0.16f), (0.3f, 0.5f)).Up(Floor).Around(4).Paint(Defence)
        );

    private static Shape Coil(Grade grade, float height)
    {
        // Four windings get radii of 0.44, 0.385, 0.33 and 0.275, so the 0.22 end is not reached.
        // The cast below matters: whole-number division would make each share zero.
        var windings = grade.Count(2, 4);
        var prong = Profile(0.08f, (0.15f, -0.1f), (0.3f, -0.16f), (0.54f, 0.2f), (0.42f, 0.62f));
        return Group(
            Cone(0.45f, 0.3f, 0.45f, 8).Paint(Hull),
            Band(0.13f, height - 0.4f, 6).Up(0.4f).Paint(Iron),
            Each(
                windings,
                i => Winding(float.Lerp(0.44f, 0.22f, (float)i / windings)).Up(0.62f + (height - 0.7f) * i / windings)
            ),
            Cone(0.12f, 0.26f, 0.18f, 8).Up(height - 0.14f).Paint(Defence),
            grade.From(3, prong.Up(height).Around(grade.Level >= 6 ? 4 : 2).Paint(Hull))
        );

        Shape Winding(float radius) =>
            grade.Trim(Lathe(8, (radius * 0.75f, -0.07f), (radius, 0), (radius * 0.75f, 0.08f)));
    }
}
