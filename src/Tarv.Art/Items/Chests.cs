/*
 * Builds the reward boxes and the animation that opens them. Register ties each asset path to a
 * Coffer or a Crate; these differ in their lids, and both go through Assemble for the body, hinge,
 * pose and animator. The clips find the moving pieces by name, so the constants given to ToPart
 * must be the ones used in the clips. All boxes share one state machine, in which either trigger
 * plays an opening and ends in a hidden state.
 */
using static Tarv.Art.Kit.Palette;
using static Tarv.Art.Pictures.Tints;

namespace Tarv.Art.Items;

/// <summary>Boxes of rewards. Each rattles, throws its lid open and vanishes when it is opened.</summary>
internal static class Chests
{
    private const string Chest = "Chest";
    private const string Lid = "Lid";
    private const string Gone = "None";

    private const float Width = 2.5f;
    private const float Depth = 1.7f;
    private const float Rim = 1.05f;

    /// <summary>The container on the map is measured in metres.</summary>
    private const float MapScale = 4;

    /// <summary>
    /// An opening shrinks the chest to nothing, and the state it leads to keeps it hidden
    /// afterwards. No transition here leads back to Idle.
    /// </summary>
    private static readonly StateMachine States = new StateMachine()
        .State(
            AnimationClip
                .Loop("Idle", 2.4f)
                .Move(Chest, Vector3.Up, Curve.Smooth(0, 0.08f, 0))
                .Turn(Lid, Vector3.Right, Curve.Smooth((0.7f, 0), (0.78f, 7), (0.86f, 0), (0.93f, 4), (1, 0)))
        )
        .State(AnimationClip.Once(Gone, 1).Hide(Chest))
        .OnTrigger("explode", Opening("Explode", seconds: 0.75f), then: Gone)
        .OnTrigger("openSt", Opening("Open", seconds: 0.5f), then: Gone);

    public static void Register()
    {
        Assets.RegisterModel("Chests/chest_free", () => Coffer(Mint, Hull, Emblems.Plus(Snow), Shape.Nothing));
        Assets.RegisterModel("Chests/chest_epic", () => Coffer(Defence, Gold, Emblems.Gem(Helium), Crown()));
        Assets.RegisterModel("Chests/Chest_module_pack", () => Crate(Violet, Emblems.Cog(Helium), scale: 1));
        Assets.RegisterModel("Chests/RewardBox", () => Crate(Science, Emblems.Gem(Gold), scale: 1));
        // Assemble puts the scale on the inner Pose object, not on the root that carries this
        // collider, so the collider is multiplied by hand: its centre is 4 up and its radius is 8.
        Assets.RegisterModel(
            "Chests/chestWUVO",
            () =>
                Crate(Orange, Emblems.Bolt(Helium), MapScale)
                    .With(new SphereCollider { Center = Vector3.Up * MapScale, Radius = 2 * MapScale })
        );
    }

    /// <summary>
    /// Key times are fractions of the clip, so both openings keep the same rhythm at different
    /// lengths. At 0.75 seconds the lid starts at about 0.26 and has swung its 105 degrees by about
    /// 0.49, while the chest swells before it shrinks to zero.
    /// </summary>
    private static AnimationClip Opening(string name, float seconds) =>
        AnimationClip
            .Once(name, seconds)
            .Turn(Chest, Vector3.Forward, Curve.Wave(7, cycles: 3).During(0, 0.4f))
            .Turn(Lid, Vector3.Right, Curve.Overshoot.During(0.35f, 0.65f) * 105)
            .Scale(Chest, Curve.Smooth((0, 1), (0.35f, 0.9f), (0.55f, 1.1f), (0.78f, 1.05f), (1, 0)));

    /// <summary>
    /// The base at 0.8 lies just under the vault's summit of 0.82, so the crown sinks into the lid
    /// and does not float over it.
    /// </summary>
    private static Shape Crown() =>
        Group(Cylinder(0.42f, 0.22f, 8), Cone(0.13f, 0, 0.36f, 4).At(0, 0.2f, 0.33f).Around(6)).Up(0.8f).Paint(Gold);

    /// <summary>A treasure chest with a vaulted lid.</summary>
    private static SceneObject Coffer(Color color, Color trim, Shape emblem, Shape crest)
    {
        // The trim bands swell by 1.08, so they stand proud of the painted vault: 0.89 high
        // against 0.82. The seven vault points run over half a turn, from z = 0.85 over the top to
        // -0.85. The profile is then turned so that its length lies along x.
        var lid = Group(Vault(Width, 1).Paint(color), Vault(0.32f, 1.08f).Row(2, x: 1.7f).Paint(trim), crest);
        return Assemble(color, trim, emblem, lid, scale: 1);

        static Shape Vault(float length, float swell) =>
            Profile(
                    length,
                    [
                        .. Enumerable
                            .Range(0, 7)
                            .Select(i => float.SinCosPi(i / 6f))
                            .Select(a => (a.CosPi * swell * Depth / 2, a.SinPi * swell * 0.82f)),
                    ]
                )
                .Turn(y: 90);
    }

    /// <summary>A freight case with a flat lid and a handle.</summary>
    private static SceneObject Crate(Color color, Shape emblem, float scale)
    {
        var lid = Group(
            Box(Width, 0.55f, Depth, bevel: 0.2f).Paint(color),
            Box(0.34f, 0.62f, Depth + 0.12f, bevel: 0.1f).Row(2, x: 1.7f).Paint(Hull),
            Panel(1, 0.14f).Up(0.555f).Row(2, z: 0.8f).Glow(Helium),
            Pipe(0.08f, new(-0.4f, 0.5f, 0), new(-0.32f, 0.82f, 0), new(0.32f, 0.82f, 0), new(0.4f, 0.5f, 0))
                .Paint(Steel)
        );
        return Assemble(color, Hull, emblem, lid, scale);
    }

    private static SceneObject Assemble(Color color, Color trim, Shape emblem, Shape lid, float scale)
    {
        var body = Group(
            Block(Width - 0.2f, Rim - 0.05f, Depth - 0.2f, taper: 1.06f).Paint(color),
            Box(Width + 0.1f, 0.24f, Depth + 0.1f).Paint(Iron),
            Block(0.32f, Rim - 0.04f, Depth + 0.06f).Row(2, x: 1.7f).Paint(trim),
            Block(Width + 0.12f, 0.16f, Depth + 0.12f).Up(Rim - 0.16f).Paint(trim),
            Panel(Width - 0.25f, Depth - 0.25f).Up(Rim + 0.01f).Glow(Hazard),
            Group(Drum(0.52f, 0.2f, 6).Paint(trim), Disc(0.4f, 6).Up(0.21f).Paint(Navy))
                .Upright()
                .At(0, Rim - 0.2f, -Depth / 2),
            emblem.Scale(0.34f).At(0, Rim - 0.2f, -Depth / 2 - 0.27f)
        );
        // The lid pivots on the back edge of the rim. Its shape is moved forward by half the depth
        // and its pivot back by the same 0.85, so the closed lid sits centred over the body while
        // it turns about the hinge. Change both offsets together.
        var chest = body.ToPart(Chest).WithChildren(lid.At(0, 0, -Depth / 2).ToPart(Lid, new(0, Rim, Depth / 2)));
        chest.AddParticles(ItemRig.Twinkle(radius: 1.6f, rate: 4) with { Offset = Vector3.Up });
        // Scale and heading sit on an object that no clip names, which leaves the chest's own
        // transform to the animation. The camera's default heading is 45 degrees, so 68 shows the
        // front turned 23 degrees aside.
        var pose = new SceneObject("Pose")
        {
            Transform = { LocalScale = new(scale), LocalRotation = Quaternion.Euler(0, 68, 0) },
        };
        return new SceneObject("Container")
            .WithChildren(pose.WithChildren(chest))
            .With(new Animator(States))
            .Framed(height: 3.9f * scale, centre: 1.1f * scale, pitch: 22);
    }
}
