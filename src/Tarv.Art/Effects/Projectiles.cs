/*
 * Registers a builder for each shot under "Projectile/". Energy shots are made by Tracer, a pair
 * of tapering lines, or by Orb, a glow with a trail; rockets and bombs are meshes made by Solid.
 * Shots that do not fly straight also carry a ProjectileTrajectory, which holds the curves of
 * their path. The builders work in the shot's own space with +x ahead, so tails, nozzles and
 * exhaust lie at negative x.
 */
using Tarv.Art.Units;
using static Tarv.Art.Effects.Emitters;
using static Tarv.Art.Kit.Palette;
using static Tarv.Art.Units.UnitShapes;

namespace Tarv.Art.Effects;

/// <summary>Shots in flight. Each points along +x.</summary>
internal static class Projectiles
{
    /// <summary>
    /// White and shared by the tails, because the colour of each comes from its line's start and
    /// end colours.
    /// </summary>
    private static readonly Material TailMaterial = Material.Transparent(Color.White);

    public static void Register()
    {
        // The laser turret's shot is seen only as its ray.
        Add("empty", () => new SceneObject("Shot"));
        Add("tesla_tower_projectile", () => Orb(Arc, 0.6f, Crackle(Arc, 0.2f, rate: 40, size: 0.08f)));
        Add("gauss_cannon_missile", () => Tracer(Ember, length: 1.7f, width: 0.38f));
        Add("laser", () => Tracer(Color.Hex(0xFF4F9A), length: 1.3f, width: 0.28f));
        Add("stormtrooper_bullet", () => Tracer(Hazard, length: 0.9f, width: 0.22f));
        Add("proton_ball", () => Orb(Helium, 1.1f, Wake(Helium, 0.55f)));
        // The wake's rate is halved from 60 to 30 so that the single crosses can be told apart.
        Add("healer_bullet", () => Orb(Mend, 0.8f, Wake(Mend, 0.3f) with { Shape = SpriteShape.Cross, Rate = 30 }));
        Add("plasma_ball", () => Orb(Antimatter, 1.4f, Wake(Antimatter, 0.75f)).With(Lob(height: 5)));
        Add("rocket_launcher_rocket", () => Rocket(Defence, 1).With(Lob(height: 0.8f)));
        Add("cruiser_rocket", () => Rocket(Science, 0.8f).With(new ProjectileTrajectory { vertical = Curve.EaseIn }));
        Add(
            "missile_pit_rocket",
            () =>
                Rocket(Hazard, 1.4f)
                    .With(
                        new ProjectileTrajectory
                        {
                            vertical = Curve.EaseOut,
                            horizontal = Curve.EaseIn,
                            direct = Curve.EaseIn,
                        }
                    )
        );
        Add(
            "bomber_bullet",
            () => Solid(Aircraft.Bomb().Scale(1.3f)).With(new ProjectileTrajectory { vertical = Curve.EaseIn })
        );
    }

    private static void Add(string name, Func<SceneObject> build) => Assets.RegisterModel($"Projectile/{name}", build);

    /// <summary>
    /// Pairs the arc with a fixed height, so the top of the lob is given by the caller: 5 for the
    /// plasma ball, 0.8 for the launcher's rocket.
    /// </summary>
    private static ProjectileTrajectory Lob(float height) =>
        new() { verticalFixedHeight = height, vertical = Curve.Arc };

    /// <summary>
    /// Two layers, each a tail and a halo: the coloured one first, then a shorter and narrower
    /// white core. A width of 0.38 gives a core about 0.17 wide.
    /// </summary>
    private static SceneObject Tracer(Color color, float length, float width)
    {
        var shot = new SceneObject("Shot");
        AddTail(shot, color, length, width);
        AddTail(shot, Color.White, length * 0.6f, width * 0.45f);
        shot.AddHalo(color, width * 2.6f);
        shot.AddHalo(Color.White, width * 1.1f).Shape = SpriteShape.Disc;
        return shot;
    }

    /// <summary>
    /// Runs backwards from the shot's origin, so the origin is the tip. The far end is nearly clear
    /// and 0.4 of the width.
    /// </summary>
    private static void AddTail(SceneObject shot, Color color, float length, float width)
    {
        var tail = shot.AddLine(TailMaterial, width, Vector3.Zero, Vector3.Right * -length);
        (tail.StartColor, tail.EndColor, tail.EndWidth) = (color, color.WithAlpha(0.1f), width * 0.4f);
    }

    private static SceneObject Orb(Color color, float size, Emitter trail)
    {
        var shot = new SceneObject("Shot");
        shot.AddParticles(trail);
        shot.AddHalo(color, size);
        shot.AddHalo(color.Lighter(0.7f), size * 0.36f).Shape = SpriteShape.Disc;
        return shot;
    }

    /// <summary>
    /// The body is modelled pointing along +z and turned by Solid, but the halo and smoke are added
    /// after that turn. They therefore use +x as forward, and need the scale applied by hand
    /// because scaling the shape does not reach them.
    /// </summary>
    private static SceneObject Rocket(Color color, float scale)
    {
        // Each wing spans both sides of the body, so two of them at right angles give four fins.
        var rocket = Group(
            Fuselage(6, (0.09f, -0.25f), (0.09f, 0.14f)).Paint(Hull),
            Fuselage(6, (0.1f, 0.14f), (0, 0.38f)).Paint(color),
            Each(2, i => Wing(0.025f, (0, 0.05f), (0.2f, -0.28f), (-0.2f, -0.28f)).Turn(z: 90 * i)).Paint(color),
            Exhaust(0.08f, 0.4f, Spark).At(0, 0, -0.25f)
        );
        var shot = Solid(rocket.Scale(scale));
        // Sits 0.2 behind the end of the body at 0.25, before scaling; at a scale of 0.8 it is at
        // -0.36.
        var nozzle = Vector3.Right * (-0.45f * scale);
        shot.AddHalo(Ember, 0.8f * scale, nozzle);
        shot.AddParticles(
            Wake(Color.Hex(0xE8E4F2, 0.7f), 0.26f * scale) with
            {
                Offset = nozzle,
                Shape = SpriteShape.Puff,
                Additive = false,
                Growth = 2.2f,
                Spin = 60,
            }
        );
        return shot;
    }

    /// <summary>Takes a shape that points forward, as the units' pieces do.</summary>
    private static SceneObject Solid(Shape shape)
    {
        // The quarter turn about the vertical takes the shape's forward from +z to the +x that
        // shots need, so pass in shapes that are not yet turned.
        var shot = new SceneObject("Shot");
        shot.AddMesh(shape.Turn(y: 90).ToMesh()).CastsShadows = false;
        return shot;
    }

    /// <summary>
    /// World space leaves the particles where they were born, which is what draws a trail behind a
    /// moving shot. At 60 a second and a life of 0.3, about 18 are alive at once, so a faster shot
    /// has wider gaps unless the rate goes up.
    /// </summary>
    private static Emitter Wake(Color color, float size) =>
        new()
        {
            Rate = 60,
            Life = 0.3f,
            WorldSpace = true,
            Size = size,
            Growth = 0.3f,
            Color = color,
            FadeOut = 1,
        };
}
