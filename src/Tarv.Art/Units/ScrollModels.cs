/*
 * Registers three scroll models, each a canister in one colour with its own emblem floating above.
 * Bolt, Burr and Plus give bare shapes, and Canister adds the glow, the hover clip and the
 * drifting motes, so a new scroll needs only a path, a colour and a shape.
 */
using Tarv.Art.Effects;
using static Tarv.Art.Kit.Palette;
using static Tarv.Art.Units.UnitShapes;

namespace Tarv.Art.Units;

/// <summary>Scrolls as the windows show them: an open canister, above which the swarm takes the shape of its purpose.</summary>
internal static class ScrollModels
{
    /// <summary>
    /// Names both the part and the target of the hover clip, which must agree for the emblem to
    /// move.
    /// </summary>
    private const string Emblem = "Emblem";

    public static void Register()
    {
        Assets.RegisterModel("UI/Icon/Scroll/Info/aoe_damage_info", () => Canister(Flame, Bolt()));
        // Plus lies flat, so it is lowered by half its thickness to centre it and then stood
        // upright.
        Assets.RegisterModel(
            "UI/Icon/Scroll/Info/aoe_heal_info",
            () => Canister(Army, Plus(0.7f, 0.2f).Up(-0.1f).Turn(x: 90))
        );
        Assets.RegisterModel("UI/Icon/Scroll/Info/amplify_incoming_damage_info", () => Canister(Antimatter, Burr()));
    }

    /// <summary>
    /// A triangle and its half-turned copy overlap between -0.08 and 0.08, which joins them into a
    /// zigzag.
    /// </summary>
    private static Shape Bolt()
    {
        var half = Profile(0.14f, (0.16f, 0.46f), (0.05f, -0.08f), (-0.28f, -0.08f));
        return Group(half, half.Turn(z: 180));
    }

    private static Shape Burr()
    {
        // The thorn starts at 0.16, inside the ball's radius of 0.22, so its base stays hidden.
        var thorn = Spike(0.1f, 0.26f).Up(0.16f);
        return Group(
            Ball(0.22f, 6),
            thorn,
            thorn.Turn(x: 180),
            thorn.Turn(x: 62).Around(4),
            thorn.Turn(x: 118).Around(4, 45)
        );
    }

    private static SceneObject Canister(Color color, Shape emblem)
    {
        var canister = Group(
            Lathe(12, (0.5f, 0), (0.62f, 0.08f), (0.62f, 0.3f), (0.52f, 0.4f)).Paint(Hull),
            Band(0.63f, 0.09f).Up(0.15f).Glow(color),
            Disc(0.44f, 12).Up(0.405f).Paint(Soot),
            Ring(0.28f, 0.04f).Up(0.41f).Glow(color),
            Box(0.2f, 0.56f, 0.18f, taper: 0.7f).Turn(x: 14).At(0, 0.02f, 0.56f).Around(4).Paint(Iron),
            Lamp(color, 0.06f).At(0, 0.6f, 0.7f).Around(4)
        );
        var swarm = emblem.Scale(1.3f).Glow(color, 0.45f).ToPart(Emblem, Vector3.Up * 1.2f);
        swarm.Transform.LocalRotation = Quaternion.Euler(0, 225, 0);

        var hover = AnimationClip
            .Loop("hover", 4)
            .Turn(Emblem, Vector3.Up, Curve.Wave(35))
            .Move(Emblem, Vector3.Up, Curve.Wave(0.04f, cycles: 2));
        var scroll = new SceneObject("Scroll").WithChildren(canister.ToBody(), swarm).With(new Animation(hover));
        scroll.AddParticles(Emitters.Motes(color, radius: 0.5f, rate: 12, size: 0.2f, rise: 1.2f).Raised(0.4f));
        // The view spans 0.85 ± 1.15, from -0.3 to 2; the bolt's tip reaches about 1.2 + 0.46 *
        // 1.3 = 1.8.
        return scroll.Framed(height: 2.3f, centre: 0.85f);
    }
}
