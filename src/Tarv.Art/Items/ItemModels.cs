/*
 * Registers a model for each grade of each artifact and accelerator, under Artifacts/name/LevelN.
 * AddArtifact and AddConsumable both go through AddGrades, whose factories make a Grade and pass
 * it to a builder. The builder composes a setting and an emblem, and ItemRig.Build turns the pair
 * into a posed, animated object. Register also adds the hologram material and the chests, so one
 * call covers all of these.
 */
using static Tarv.Art.Items.Emblems;
using static Tarv.Art.Kit.Palette;
using static Tarv.Art.Pictures.Tints;

namespace Tarv.Art.Items;

/// <summary>
/// Artifacts and consumables. An artifact's outline and field tell who can wear it, its emblem tells the bonus, and its
/// metal and wings tell the grade.
/// </summary>
internal static class ItemModels
{
    private const int ArtifactGrades = 4;
    private const int ConsumableGrades = 8;
    /// <summary>
    /// Research accelerators start at level 3 but are still graded out of 8, so their first model
    /// is already 2/7 of the way along in metal and size.
    /// </summary>
    private const int FirstResearchGrade = 3;

    private static readonly Mount ForBuilding = new(Sides: 4, Radius: 1.72f, Tilt: 0, Color.Hex(0x14708F));
    private static readonly Mount ForTrooper = new(Sides: 16, Radius: 1.38f, Tilt: 0, Color.Hex(0x0E4A3A));
    private static readonly Mount ForScroll = new(Sides: 4, Radius: 1.65f, Tilt: 45, Color.Hex(0x8A2A86));
    private static readonly Mount ForHero = new(Sides: 6, Radius: 1.52f, Tilt: 30, Color.Hex(0x4B2A9C));

    public static void Register()
    {
        AddArtifact("building_hp", ForBuilding, Shield);
        AddArtifact("building_damage", ForBuilding, Cannon);
        AddArtifact("building_resource_storage", ForBuilding, Tank);
        AddArtifact("building_army_storage", ForBuilding, Helmet);
        AddArtifact("building_production", ForBuilding, () => Cog(Hull));
        AddArtifact("scroll_damage", ForScroll, () => Bolt(Hazard));
        AddArtifact("trooper_hp", ForTrooper, () => Plus(Army));
        AddArtifact("trooper_damage", ForTrooper, Bullets);
        AddArtifact("hero_hp", ForHero, Heart);
        AddArtifact("hero_damage_all", ForHero, Sword);
        AddArtifact("hero_damage_building", ForHero, Hammer);
        AddArtifact("hero_damage_unit", ForHero, Crosshair);
        AddConsumable("building_accelerators", 1, BuildAccelerator);
        AddConsumable("science_accelerators", FirstResearchGrade, ResearchAccelerator);

        Assets.Register("Artifacts/hologram", () => Material.Hologram(Helium));
        Chests.Register();
    }

    /// <summary>
    /// The emblem is moved 0.4 toward the viewer to stand clear of the plate. It comes as a
    /// function, so its shape is made only when a model is built.
    /// </summary>
    private static void AddArtifact(string name, Mount mount, Func<Shape> emblem) =>
        AddGrades(
            name,
            1,
            ArtifactGrades,
            grade => ItemRig.Build(Setting(mount, grade), emblem().At(0, 0, -0.4f), grade)
        );

    private static void AddConsumable(string name, int firstGrade, Func<Grade, SceneObject> build) =>
        AddGrades(name, firstGrade, ConsumableGrades, build);

    /// <summary>
    /// Both ends are included: 3 to 8 gives six models. The last level, not the number of models,
    /// is what the grade measures its progress against.
    /// </summary>
    private static void AddGrades(string name, int first, int last, Func<Grade, SceneObject> build)
    {
        foreach (var level in Enumerable.Range(first, last - first + 1))
            Assets.RegisterModel($"Artifacts/{name}/Level{level}", () => build(new Grade(level, last)));
    }

    /// <summary>
    /// The plate is lathed lying down, stood up and then tilted. The tilt is applied to the plate
    /// alone, so wings and studs stay level on each mount. With four grades the metal runs from
    /// steel to gold and never reaches the glowing white.
    /// </summary>
    private static Shape Setting(Mount mount, Grade grade)
    {
        var radius = mount.Radius;
        var rim = Lathe(
            mount.Sides,
            (radius, -0.3f),
            (radius, 0.1f),
            (radius * 0.92f, 0.24f),
            (radius * 0.82f, 0.24f),
            (radius * 0.78f, 0)
        );
        var plate = Group(grade.Trim(rim), Disc(radius * 0.8f, mount.Sides).Up(0.02f).Glow(mount.Field, 0.5f));
        var rankStuds = Gem(Helium).Scale(0.2f).At(0, -1.28f, -0.34f).Row(grade.Level, x: 0.42f);
        return Group(plate.Upright().Turn(z: mount.Tilt), Wings(grade, grade.Level - 1), rankStuds);
    }

    /// <summary>
    /// Each further feather is 5 percent smaller, turned 21 degrees lower and set 0.03 further
    /// back, so the fan does not cut into itself: three feathers stand at 22, 1 and -20 degrees.
    /// The shape is mirrored, so the count is for one side.
    /// </summary>
    private static Shape Wings(Grade grade, int feathers)
    {
        var feather = Profile(0.16f, (0.9f, -0.22f), (1.62f, -0.18f), (1.95f, 0.26f), (0.9f, 0.26f));
        return grade.Trim(
            Each(feathers, i => feather.Scale(1 - 0.05f * i).Turn(z: 22 - 21 * i).At(0, 0, 0.1f + 0.03f * i)).MirrorX()
        );
    }

    private static SceneObject BuildAccelerator(Grade grade)
    {
        var size = grade.Grow(1.05f, 1.22f);
        var cog = Cog(Slate).Scale(grade.Grow(1.2f, 1.6f), grade.Grow(1.2f, 1.6f), 0.7f).At(0, 0, 0.75f);
        // Rounding spreads the feathers over eight grades as 0, 0, 1, 1, 2, 2, 3, 3.
        var setting = Group(cog, Wings(grade, grade.Count(0, 3)).At(0, 0, 0.8f), GradeLamps(grade));
        return ItemRig.Build(setting, Hourglass(Titan, grade.Trim).Scale(size).Turn(z: -10), grade);
    }

    private static SceneObject ResearchAccelerator(Grade grade)
    {
        // The flask's wall narrows from 0.92 to 0.52 over a height of 0.73, a slope of about 29
        // degrees. The bolt leans by 28 to lie along it, and z = -0.76 puts it just outside the
        // glass.
        var flask = Group(
            Lathe(12, (0.75f, -1), (0.92f, -0.78f), (0.52f, -0.05f)).Glow(Science, 0.5f),
            Lathe(12, (0.52f, -0.05f), (0.26f, 0.4f), (0.26f, 0.85f)).Glow(Glass, 0.3f),
            grade.Trim(Drum(0.4f, 0.26f).Up(0.8f)),
            Bolt(Snow).Scale(0.34f).Turn(x: 28).At(0, -0.42f, -0.76f)
        );
        var orbit = Group(grade.Trim(Ring(1.45f, 0.1f, 20)), Ball(0.17f, 6).At(1.45f, 0, 0).Glow(Helium));
        // Integer division adds an orbit at every second level: one at levels 3 and 4, two at 5
        // and 6, three at 7 and 8. Each is swung 130 degrees on from the one before.
        var orbits = Each((grade.Level - 1) / 2, i => orbit.Turn(x: -12).Turn(z: 25 + 130 * i));
        return ItemRig.Build(Group(orbits, GradeLamps(grade)), flask.Scale(grade.Grow(1, 1.25f)), grade);
    }

    /// <summary>A row of lamps, one for each grade.</summary>
    private static Shape GradeLamps(Grade grade) => Lamp(Army, 0.19f).At(0, -1.3f, -0.8f).Row(grade.Level, x: 0.32f);

    /// <param name="Tilt">How far the plate is turned about its own axis.</param>
    private sealed record Mount(int Sides, float Radius, float Tilt, Color Field);
}
