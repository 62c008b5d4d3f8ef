/*
 * Builds the hero's resting place, with a floating sword behind it. The dais, wings and braziers
 * are laid out facing -z and then turned to the camera as one group, while the sword is placed
 * directly in building coordinates. The Idle clip moves the sword by its name.
 */
using static Tarv.Art.Colony.Fittings;
using static Tarv.Art.Kit.BuildingKit;
using static Tarv.Art.Kit.Palette;

namespace Tarv.Art.Colony;

/// <summary>A low dais before a giant sword. The hero sleeps on it, so its middle stays clear.</summary>
internal static class HeroOutpost
{
    /// <summary>
    /// Has to match the wings, which stand at z 1.02 before the group's turn of 45 degrees: 1.02 /
    /// 1.414 = 0.72 on both axes.
    /// </summary>
    private static readonly Vector3 SwordPlace = new(0.72f, Floor, 0.72f);

    private static readonly AnimationClip Idle = AnimationClip
        .Loop("idle", 3)
        .Move("Sword", Vector3.Up, Curve.Wave(0.06f));

    public static SceneObject Build(Grade level)
    {
        // With only two levels, the hero skips the humble metals.
        var grade = new Grade(2 * level.Level, 5);
        // Two scales are in use: grade is 2 or 4 of 5 and picks trim and heights, while level is 1
        // or 2. The extra braziers must ask level, since grade is already 2 at the first one. The
        // discs rise by 0.01 each, or their overlapping faces would flicker.
        var body = Group(
            RoundPad(1.38f, grade),
            Group(
                    Disc(0.86f, sides: 12).Paint(Hull).Up(0.01f),
                    Disc(0.72f, sides: 12).Glow(Army, 0.7f).Up(0.02f),
                    Disc(0.62f, sides: 12).Paint(Iron).Up(0.03f),
                    Chevron(0.7f).Row(2, z: 0.28f).Paint(Hull).Up(0.03f),
                    Wing(grade).At(0, 0, 1.02f).MirrorX(),
                    Brazier(grade).At(1.05f, 0, -0.1f).MirrorX(),
                    level.From(2, Brazier(grade).Scale(0.7f).At(0.62f, 0, -0.9f).MirrorX())
                )
                .Turn(y: ToCamera)
                .Up(Floor),
            Cone(0.42f, 0.3f, 0.35f, sides: 6).Paint(Steel).At(SwordPlace)
        );
        // The plinth is 0.35 high and the point hangs at 0.25, so it is sunk by 0.1 and a shift of
        // 0.06 does not bare it.
        var sword = Sword(grade)
            .Scale(level.Grow(1, 1.18f))
            .Turn(y: ToCamera)
            .ToPart("Sword", SwordPlace + Vector3.Up * 0.25f);
        return Building("HeroOutpost", body, sword, Haze(Army, 1.8f, SwordPlace + Vector3.Up, strength: 0.15f))
            .Playing(Idle);
    }

    /// <summary>
    /// The point is at the origin. The four-sided blade is turned by 45 degrees before it is
    /// flattened along z; flattened first, it would end up askew.
    /// </summary>
    private static Shape Sword(Grade grade) =>
        Group(
            Lathe(4, (0, 0), (0.32f, 0.4f), (0.25f, 1.45f)).Turn(y: 45).Scale(1, 1, 0.4f).Paint(Hull),
            Block(0.09f, 1.05f, 0.26f).Glow(Army).Up(0.38f),
            grade.Trim(Profile(0.22f, (-0.3f, 1.42f), (0.3f, 1.42f), (0.52f, 1.62f), (-0.52f, 1.62f))),
            Cylinder(0.08f, 0.4f, sides: 6).Paint(Iron).Up(1.62f),
            Lamp(Army, 0.16f).Up(2.1f)
        );

    private static Shape Wing(Grade grade) =>
        Each(
            grade.Level > 2 ? 3 : 2,
            i =>
            {
                // Each feather is 0.35 shorter than the last and stands further out and forward.
                // With a first height of 1.1, three of them measure 1.1, 0.75 and 0.4.
                var height = grade.Grow(1.1f, 1.7f) - 0.35f * i;
                var feather = Profile(0.2f, (-0.1f, 0), (0.12f, 0), (0.2f, height), (-0.08f, height - 0.25f));
                return (i == 1 ? grade.Trim(feather) : feather.Paint(Army * 0.8f)).At(
                    0.52f + 0.22f * i,
                    0,
                    -0.12f - 0.17f * i
                );
            }
        );

    private static Shape Brazier(Grade grade) =>
        Group(
            Cone(0.18f, 0.11f, 0.36f, sides: 6).Paint(Hull),
            grade.Trim(Cone(0.11f, 0.21f, 0.14f, sides: 6)).Up(0.36f),
            Crystal(0.12f, 0.32f).Glow(Army, 0.8f).Up(0.5f)
        );
}
