/*
 * Builds the shield generator and, apart from it, the dome of its field. Build groups the
 * pedestal, the plates and the orb into a fixed body, and hangs the hoops on the orb's centre as a
 * mover that the idle clip spins.
 */
using static Tarv.Art.Colony.Fittings;
using static Tarv.Art.Kit.BuildingKit;
using static Tarv.Art.Kit.Palette;

namespace Tarv.Art.Colony;

/// <summary>An orb in spinning hoops, held up by a bud of armour plates.</summary>
internal static class ShieldGenerator
{
    private static readonly AnimationClip Idle = AnimationClip.Loop("idle", 3).Spin("Hoops", Vector3.Up);

    public static SceneObject Build(Grade level)
    {
        // The shared fittings and trim get this grade, two levels higher than the real one, while
        // counts and growth here still use level. Level 1 thus passes as 3 of 5.
        var grade = new Grade(2 + level.Level, 5);
        var orb = Vector3.Up * level.Grow(1.8f, 2.05f);
        var body = Group(
            RoundPad(1.32f, grade),
            Lathe(8, (0.85f, 0), (0.78f, 0.3f), (0.36f, 0.45f), (0.24f, orb.Y - 0.7f)).Paint(Iron).Up(Floor),
            Ring(0.42f, 0.08f, sides: 8).Glow(Helium).Row(level.Level + 1, y: 0.22f).Up(0.75f + 0.11f * level.Level),
            grade.Trim(Cone(0.22f, 0.42f, 0.18f, sides: 8)).Up(orb.Y - 0.56f),
            Plate(grade)
                .Scale(level.Grow(0.9f, 1.1f))
                .Turn(x: 14)
                .At(0, Floor, -0.95f)
                .Around(level.Level > 1 ? 5 : 3, ToCamera),
            Ball(0.4f).Glow(Helium, 0.7f).At(orb)
        );
        // Each hoop is 0.08 wider than the last and turned 130 degrees further, so they nest round
        // the orb of radius 0.4 and cross instead of lying in one plane.
        var hoops = Each(level.Level + 1, i => Ring(0.56f + 0.08f * i, 0.06f).Turn(x: 32, y: 130 * i)).Glow(Hull, 0.5f);
        return Building("ShieldGenerator", body, hoops.ToMover("Hoops", orb), Haze(Helium, 2, orb)).Playing(Idle);
    }

    /// <summary>The field that it throws up in a battle, one unit across.</summary>
    public static SceneObject Field()
    {
        var field = Dome(0.5f, sides: 28)
            .Scale(1, 0.7f, 1)
            .ToPart("ShieldField", material: Material.Hologram(Helium.WithAlpha(0.1f)));
        return field.WithChildren(Band(0.5f, 0.01f, sides: 28).ToPart("Rim", material: Material.Additive(Helium)));
    }

    private static Shape Plate(Grade grade)
    {
        // One outline serves twice. The inlay is smaller but 1.3 times as thick, so it stands out
        // from both faces of the plate.
        var plate = Profile(0.16f, (-0.24f, 0), (0.24f, 0), (0.4f, 0.62f), (0, 0.9f), (-0.4f, 0.62f));
        return Group(
            plate.Paint(Hull),
            plate.Scale(0.7f, 0.7f, 1.3f).Paint(Defence).Up(0.14f),
            grade.Trim(Block(0.56f, 0.16f, 0.3f))
        );
    }
}
