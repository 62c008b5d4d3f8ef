using static Tarv.Art.Kit.Palette;
using static Tarv.Art.Units.UnitShapes;

namespace Tarv.Art.Units;

/// <summary>Scrolls as the windows show them: an open canister in which the swarm takes the shape of its purpose.</summary>
internal static class ScrollModels
{
    private const string Emblem = "Emblem";

    public static void Register()
    {
        Assets.RegisterModel("UI/Icon/Scroll/Info/aoe_damage_info", () => Canister(Flame, Bolt()));
        Assets.RegisterModel(
            "UI/Icon/Scroll/Info/aoe_heal_info",
            () => Canister(Army, Plus(0.7f, 0.2f).Up(-0.1f).Turn(x: 90))
        );
        Assets.RegisterModel("UI/Icon/Scroll/Info/amplify_incoming_damage_info", () => Canister(Antimatter, Burr()));
    }

    private static Shape Bolt()
    {
        var half = Profile(0.14f, (0.16f, 0.46f), (0.05f, -0.08f), (-0.28f, -0.08f));
        return Group(half, half.Turn(z: 180));
    }

    private static Shape Burr()
    {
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
        var cap = Group(
            Lathe(12, (0.46f, 0), (0.58f, 0.08f), (0.58f, 0.24f), (0.48f, 0.3f)).Paint(Hull),
            Band(0.59f, 0.07f).Up(0.13f).Glow(color),
            Disc(0.4f, 12).Up(0.305f).Glow(color, 0.6f),
            Block(0.16f, 0.36f, 0.14f, taper: 0.7f).At(0, 0.02f, 0.56f).Around(4, 45).Paint(Iron)
        );
        var lid = Group(
            cap.Turn(x: 180).Up(1.7f),
            Drum(0.26f, 0.1f).Up(1.7f).Paint(Iron),
            Lamp(color, 0.12f).Up(1.82f)
        );
        var swarm = emblem.Glow(color, 0.6f).ToPart(Emblem, Vector3.Up * 0.82f);
        swarm.AddHalo(color.WithAlpha(0.4f), 1.4f);

        var hover = AnimationClip
            .Loop("hover", 4)
            .Spin(Emblem, Vector3.Up)
            .Move(Emblem, Vector3.Up, Curve.Wave(0.04f, cycles: 2));
        var canister = new SceneObject("Scroll")
            .WithChildren(
                Group(cap, lid).ToPart("Caps"),
                Band(0.5f, 1.12f).Up(0.29f).ToPart("Glass", material: Material.Transparent(color.WithAlpha(0.2f))),
                swarm
            )
            .With(new Animation(hover));
        canister.AddParticles(
            Effects.Emitters.Motes(color, radius: 0.4f, rate: 12, size: 0.14f, rise: 0.9f) with
            {
                Offset = Vector3.Up * 0.3f,
            }
        );
        return canister;
    }
}
