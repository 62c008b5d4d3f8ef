namespace Tarv.Art.Kit;

/// <summary>What all buildings share: their paths, their foundations and their lamps.</summary>
public static class BuildingKit
{
    /// <summary>The top of a foundation, where the building proper begins.</summary>
    public const float Floor = 0.2f;

    private static readonly AnimationClip Blink = AnimationClip
        .Loop("blink", 1.8f)
        .Scale("", Curve.Smooth((0, 0.35f), (0.15f, 1), (0.55f, 0.35f), (1, 0.35f)));

    /// <summary>Registers one model for each level of a type.</summary>
    public static void RegisterLevels(BType type, int levels, Func<Grade, SceneObject> build)
    {
        foreach (var level in Enumerable.Range(1, levels))
            Assets.RegisterModel(PathOf(type, level), () => build(new Grade(level, levels)));
    }

    public static string PathOf(BType type, int level) => $"Buildings/{type.name().ToLowerInvariant()}/Level{level}";

    /// <summary>The root of a model: its fixed body, seated in a patch of shade, and the parts that move or shine.</summary>
    public static SceneObject Building(string name, Shape body, params ReadOnlySpan<SceneObject> parts)
    {
        var fixedPart = body.ToBody();
        var extent = fixedPart.Get<MeshRenderer>()!.Mesh!.Bounds.Size;
        fixedPart.AddGroundShade(1.25f * MathF.Min(extent.X, extent.Z));
        return new SceneObject(name).WithChildren([fixedPart, .. parts]);
    }

    /// <summary>A square foundation with corner shoes in the grade's metal.</summary>
    public static Shape Pad(float size, Grade grade) =>
        Group(
            Box(size, Floor, size, bevel: 0.08f).Paint(Palette.Iron),
            grade
                .Trim(Block(0.42f, Floor + 0.06f, 0.42f, taper: 0.75f))
                .At(size / 2 - 0.17f, 0, size / 2 - 0.17f)
                .Around(4)
        );

    /// <summary>An eight-sided foundation with shoes in the grade's metal.</summary>
    public static Shape RoundPad(float radius, Grade grade) =>
        Group(
            Cone(radius, radius - 0.1f, Floor, sides: 8).Paint(Palette.Iron),
            grade.Trim(Block(0.42f, Floor + 0.06f, 0.36f, taper: 0.75f)).At(0, 0, radius - 0.2f).Around(4, 45)
        );

    /// <summary>A steady haze of light, to go over a glowing piece of the body.</summary>
    public static SceneObject Haze(Color color, float diameter, Vector3 at, float strength = 0.5f)
    {
        var haze = new SceneObject("Haze") { Transform = { LocalPosition = at } };
        haze.AddHalo(color.WithAlpha(strength), diameter);
        return haze;
    }

    /// <summary>A light that blinks by itself.</summary>
    public static SceneObject Beacon(Color color, Vector3 at, float diameter = 0.7f)
    {
        var beacon = Haze(color, diameter, at, strength: 0.9f);
        beacon.AddHalo(Color.White, diameter * 0.4f);
        return beacon.With(new Animation(Blink));
    }
}
