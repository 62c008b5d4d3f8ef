/*
 * Builds the markers that lie on the ground and registers a builder for each under its asset path.
 * The scroll areas go through Zone, which sets emitters over a flat ring from Circle and plays a
 * short opening clip. The range circle is a bare Circle, while Beacon drops a mast and sends out
 * rings where it lands. The clips find what they move by child name, so "Circle" and "Body" have
 * to match the children's names.
 */
using static Tarv.Art.Effects.EffectLibrary;
using static Tarv.Art.Effects.Emitters;
using static Tarv.Art.Kit.Palette;

namespace Tarv.Art.Effects;

/// <summary>Circles on the ground: where a scroll works, where the clan lands, how far a tower reaches.</summary>
internal static class AreaEffects
{
    /// <summary>The city scales the range circle from this diameter, in cells.</summary>
    private const float RangeDiameter = 15;

    public static void Register()
    {
        Assets.RegisterModel(
            "ScrollEntity/aoe_damage",
            () =>
                Zone(
                    Ember,
                    Barrage(),
                    Crackle(Spark, 0.4f, rate: 30, size: 0.025f) with
                    {
                        Area = new Vector3(0.45f, 0.05f, 0.45f),
                    }
                )
        );
        // The ring's offset is cut from 0.03 to 0.01, which puts it just under the zone's own
        // circle at 0.012.
        Assets.RegisterModel(
            "ScrollEntity/aoe_heal",
            () =>
                Zone(
                    Mend,
                    Shockwave(Mend.WithAlpha(0.5f), 1, 1.4f).Every(1.2f) with
                    {
                        Offset = OnGround / 3,
                    },
                    Crosses(0.46f, rate: 18, size: 0.08f, rise: 0.22f)
                )
        );
        Assets.RegisterModel(
            "ScrollEntity/aoe_curse",
            () => Zone(Antimatter, Miasma(), Motes(Antimatter, 0.46f, rate: 18, size: 0.07f, rise: 0.2f))
        );
        Assets.RegisterModel("Effects/clanHelp", Beacon);
        Assets.Register("Effects/impactRange", () => Circle(RangeDiameter, height: 0.06f, Material.Ring(Color.White)));
    }

    /// <summary>A marked area one unit across.</summary>
    private static SceneObject Zone(Color color, params Emitter[] emitters)
    {
        var wash = Material.Ring(color);
        (wash.Fade, wash.Border) = (0.2f, 0.025f);
        var spread = AnimationClip.Once("spread", 0.3f).Scale("Circle", Curve.Overshoot);
        return Particles("Zone", EffectEnd.Stay, emitters)
            .WithChildren(Circle(1, height: 0.012f, wash))
            .With(new Animation(spread));
    }

    private static SceneObject Circle(float diameter, float height, Material material)
    {
        // Only the position of each corner changes, so the ring material finds the rest of the
        // vertex data as the ground quad has it. The height is added after the scaling: a diameter
        // of 15 still leaves the circle 0.06 up.
        var corners = Mesh.GroundQuad.Vertices.Select(corner =>
            corner with
            {
                Position = corner.Position * diameter + Vector3.Up * height,
            }
        );
        var circle = new SceneObject("Circle");
        circle.AddMesh(new Mesh([.. corners], Mesh.GroundQuad.Triangles), material);
        return circle;
    }

    /// <summary>
    /// Updraft's streaks turned downwards. From 1.5 up, a speed of 5 over 0.28 seconds covers 1.4,
    /// so they go out just above the ground. The rise of 0 does not matter, because Speed is
    /// replaced.
    /// </summary>
    private static Emitter Barrage() =>
        Updraft(Ember, 0.42f, rate: 36, rise: 0).Raised(1.5f) with
        {
            Direction = -Vector3.Up,
            Speed = 5,
            Life = 0.28f,
            Size = 0.035f,
            Stretch = 0.07f,
            EndColor = Hazard,
            FadeOut = 0.1f,
        };

    private static Emitter Miasma() =>
        Motes(Color.Hex(0x7A1FB8, 0.45f), 0.38f, rate: 6, size: 0.24f, rise: 0.04f).Raised(0.06f) with
        {
            Shape = SpriteShape.Puff,
            Additive = false,
            Life = 2,
            Growth = 1.6f,
            Spin = 30,
        };

    private static SceneObject Beacon()
    {
        var mast = Group(
            Lathe(6, (0.5f, 0), (0.42f, 0.14f), (0.16f, 0.24f)).Paint(Iron),
            Cylinder(0.05f, 2, 6).Paint(Hull),
            Profile(0.04f, (0.04f, 1.9f), (0.95f, 1.6f), (0.04f, 1.25f)).Turn(y: 45).Glow(Science, 0.5f),
            Lamp(Helium, 0.16f).Up(2.1f)
        );
        // The fall from 5 to 0 takes 0.3 seconds, and the rings are delayed by the same 0.3 so
        // that the first one spreads on landing. Change the two together.
        var land = AnimationClip.Once("land", 0.3f).Move("Body", Vector3.Up, Curve.Straight(5, 0));
        return Particles(
                "Beacon",
                EffectEnd.Stay,
                Shockwave(Helium, 3, 1.2f).Every(1.2f).After(0.3f),
                Updraft(Helium, 0.9f, rate: 24, rise: 5).For(2.5f)
            )
            .WithChildren(mast.ToBody())
            .With(new Animation(land));
    }
}
