using static Tarv.Art.Kit.Palette;

namespace Tarv.Art.Colony;

/// <summary>The doors, windows and clutter that the colony's buildings have in common. Whatever has a front faces -z.</summary>
internal static class Fittings
{
    public static readonly Color Lamplight = Color.Hex(0xFFE9A8);

    /// <summary>Turns a front from -z toward the camera's first position.</summary>
    public const float ToCamera = 45;

    /// <summary>Turns a front from -z to the sunlit side.</summary>
    public const float ToSun = 90;

    /// <summary>Stands a flat shape up, as on a wall.</summary>
    public static Shape Upright(this Shape flat) => flat.Turn(x: -90);

    /// <summary>A lit pane round the origin.</summary>
    public static Shape Pane(float width, float height, Color light) =>
        Panel(width, height).Upright().Glow(light, 0.9f);

    /// <summary>An unpainted porch with a lit, two-leaved door.</summary>
    public static Shape Porch(float width, float height, float depth, Color light) =>
        Group(
            Box(width, height, depth, bevel: 0.08f),
            Panel(width * 0.7f, height * 0.76f).Upright().Paint(Soot).At(0, height * 0.38f, -depth / 2 - 0.01f),
            Pane(width * 0.25f, height * 0.64f, light).At(width * 0.15f, height * 0.35f, -depth / 2 - 0.02f).MirrorX()
        );

    /// <summary>A slope that climbs toward +z and ends at the origin.</summary>
    public static Shape Ramp(float width, float height, float length) =>
        Profile(width, (0, 0), (length, 0), (0, height)).Turn(y: 90);

    public static Shape Mast(float height, Color light) =>
        Group(Cone(0.07f, 0.025f, height, sides: 4).Paint(Steel), Lamp(light, 0.09f).Up(height));

    public static Shape Chimney(float radius, float height, Grade grade) =>
        Group(
            Cone(radius * 1.15f, radius, height, sides: 6).Paint(Steel),
            grade.Trim(Cylinder(radius * 1.25f, 0.14f, sides: 6)).Up(height - 0.12f),
            Disc(radius * 0.85f, sides: 6).Paint(Soot).Up(height + 0.03f)
        );

    public static Shape Crate(float size, Color color) =>
        Group(Block(size, size * 0.8f, size).Paint(color), Block(size * 0.25f, size * 0.84f, size * 1.06f).Paint(Hull));

    public static Shape Canister(float radius, float height, Color color) =>
        Group(
            Lathe(6, (radius, 0), (radius, height * 0.82f), (radius * 0.5f, height)).Paint(Hull),
            Band(radius * 1.04f, height * 0.36f, sides: 6).Glow(color, 0.5f).Up(height * 0.32f)
        );

    /// <summary>A bowl that looks at the sky over -z, round its mount.</summary>
    public static Shape Dish(float radius, Color color) =>
        Group(
                Lathe(
                        10,
                        (radius * 0.25f, 0),
                        (radius, radius * 0.42f),
                        (radius * 0.86f, radius * 0.42f),
                        (radius * 0.3f, radius * 0.16f)
                    )
                    .Paint(Hull),
                Disc(radius * 0.42f).Paint(color).Up(radius * 0.23f),
                Mast(radius * 0.95f, color)
            )
            .Turn(x: -38);

    /// <summary>A flat strip of warning stripes along x.</summary>
    public static Shape Warning(float length, float width, int stripes) =>
        Each(
            stripes,
            i =>
                Panel(length / stripes, width)
                    .Paint(i % 2 == 0 ? Hazard : Soot)
                    .At(((i + 0.5f) / stripes - 0.5f) * length, 0, 0)
        );

    /// <summary>A flat sign of rank that points along +z.</summary>
    public static Shape Chevron(float width) =>
        Prism(0.01f, (0, 0.3f), (0.5f, 0), (0.5f, -0.24f), (0, 0.06f)).MirrorX().Scale(width, 1, width);

    /// <summary>A gem with a point at either end, round the origin.</summary>
    public static Shape Gem(float radius, float height) => Lathe(5, (0, -height / 2), (radius, 0), (0, height / 2));

    /// <summary>A see-through shell.</summary>
    public static SceneObject Glazing(Shape shell, Vector3 at) =>
        shell
            .Paint(Glass)
            .ToPart(
                "Glazing",
                at,
                new Material
                {
                    Blend = Blend.Alpha,
                    Alpha = 0.24f,
                    Gloss = 1,
                    Fade = 1,
                }
            );

    /// <summary>A piece that moves all the time. It casts no shadow, which would have to be drawn anew in every frame.</summary>
    public static SceneObject ToMover(this Shape shape, string name, Vector3 pivot)
    {
        var part = shape.ToPart(name, pivot);
        part.Get<MeshRenderer>()!.CastsShadows = false;
        return part;
    }

    /// <summary>The client stops what plays on a model's root while the building is being upgraded.</summary>
    public static SceneObject Playing(this SceneObject model, AnimationClip clip) => model.With(new Animation(clip));

    /// <summary>An effect that stays off until the client switches it on by its name.</summary>
    public static SceneObject WhileBusy(string name, Color color, Vector3 at, float diameter)
    {
        var effect = BuildingKit.Haze(color, diameter, at, strength: 0.7f);
        effect.Name = name;
        effect.AddParticles(
            new Emitter
            {
                Rate = 7,
                Shape = SpriteShape.Star,
                Area = new Vector3(diameter * 0.2f),
                Spread = (0, 25),
                Speed = (0.5f, 1),
                Size = (0.2f, 0.4f),
                FadeIn = 0.2f,
                Color = color,
            }
        );
        effect.SetActive(false);
        return effect;
    }
}
