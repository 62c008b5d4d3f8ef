/*
 * Assembles the model of a barracks for a given grade, with a radar that turns and welding sparks
 * at the gate. Build joins the still shapes into one body, adds the radar as a mover for the idle
 * clip, and passes the object from WhileBusy through Welding. Welding gives that object weld
 * points, a spark emitter, a launcher and the weld clip, whose events call the launcher through
 * Spark and Rest.
 */
using Tarv.Art.Effects;
using Tarv.Client.Ui.Models;
using static Tarv.Art.Colony.Fittings;
using static Tarv.Art.Kit.BuildingKit;
using static Tarv.Art.Kit.Palette;

namespace Tarv.Art.Colony;

/// <summary>A hangar with a wide gate, and a watchtower that rises beside it.</summary>
internal static class Barracks
{
    /// <summary>
    /// Length of the hangar along its own z axis, from which the end frames, the gate and the sign
    /// over it are placed.
    /// </summary>
    private const float Length = 1.75f;

    /// <summary>
    /// Turns the part named "Radar", the name that Build gives the mover.
    /// </summary>
    private static readonly AnimationClip Idle = AnimationClip.Loop("idle", 4).Spin("Radar", Vector3.Up);

    // Where the gate's frame is welded while troopers are made, from the glow in front of it.
    private static readonly Vector3[] Welds =
    [
        new(0.1f, -0.3f, -0.42f),
        new(0.1f, 0.3f, 0.05f),
        new(0.1f, -0.1f, 0.45f),
    ];

    /// <summary>
    /// Must stay below Welds, because static fields are set in the order they are written. Each
    /// weld takes a third of the loop and sparks for 0.6 of that: on at 0, 0.33 and 0.67, off at
    /// 0.2, 0.53 and 0.87. Without the cast to float, whole-number division would put each start at
    /// 0.
    /// </summary>
    private static readonly AnimationClip Weld = Enumerable
        .Range(0, Welds.Length)
        .Aggregate(
            AnimationClip.Loop("weld", 1.8f),
            (clip, weld) => clip.At(weld / (float)Welds.Length, Spark(weld)).At((weld + 0.6f) / Welds.Length, Rest)
        );

    public static SceneObject Build(Grade grade)
    {
        // The tower's height is needed twice, for the tower itself and for the radar on top of it.
        var (radius, tower) = (grade.Grow(0.72f, 0.82f), grade.Grow(0.45f, 1.55f));
        var towerPlace = new Vector3(0.68f, Floor, -0.76f);
        // The crate goes at level 5 because the annex, which comes then, covers the spot where it
        // stood.
        var body = Group(
            Pad(2.6f, grade),
            Hangar(radius, grade).Turn(y: ToSun).At(0.12f, Floor, 0.3f),
            Warning(1.1f, 0.2f, stripes: 7).Turn(y: ToSun).At(-1.05f, Floor + 0.01f, 0.3f),
            Tower(tower, grade).At(towerPlace),
            grade.From(2, Crate(0.34f, Army).At(-0.5f, Floor, -0.85f)).If(grade.Level < 5),
            grade.From(5, Annex(grade).At(-0.18f, Floor, -0.76f))
        );
        var radar = Group(Mast(0.25f, Army), grade.From(4, Block(0.6f, 0.16f, 0.06f).Turn(x: 20).Paint(Hull).Up(0.1f)));
        // The tower's roof ends 0.32 above its walls, so the radar at 0.3 has its foot sunk
        // slightly into it. The plant shares its x and z with the warning stripes before the gate;
        // if the gate moves, move both.
        return Building(
                "Barracks",
                body,
                radar.ToMover("Radar", towerPlace + Vector3.Up * (tower + 0.3f)),
                Welding(WhileBusy("FX_militaryPlant", Army, new(-1.05f, 0.6f, 0.3f), diameter: 1.6f))
            )
            .Playing(Idle);
    }

    private static SceneObject Welding(SceneObject plant)
    {
        // Empty objects that only mark places. They keep the order of Welds, since Spark picks one
        // by its index.
        var welds = Array.ConvertAll(Welds, at => new SceneObject("Weld") { Transform = { LocalPosition = at } });
        var sparks = EffectLibrary.Particles(
            "Sparks",
            EffectEnd.Stay,
            Emitters.Sparks(Emitters.Spark, count: 0, speed: 1.6f, size: 0.16f) with
            {
                Rate = 45,
            }
        );
        // The launcher and the animation sit on the same object, because the clip's events look
        // for the launcher on the object they are given.
        return plant
            .WithChildren([.. welds, sparks])
            .With(
                new FactoryPsysLauncher
                {
                    SplashPsys = sparks.Get<ParticleSystem>()!,
                    PsysSources = Array.ConvertAll(welds, weld => weld.Transform),
                }
            )
            .With(new Animation(Weld));
    }

    /// <summary>
    /// Returns the action for one weld, which looks up the launcher only when the clip runs it.
    /// </summary>
    private static Action<SceneObject> Spark(int weld) => plant => plant.Get<FactoryPsysLauncher>()!.PsysPlay(weld);

    private static void Rest(SceneObject plant) => plant.Get<FactoryPsysLauncher>()!.PsysReset();

    /// <summary>
    /// The block is 0.04 wider than the vault on either side, so it hides the vault's straight
    /// walls. The gate, 0.02 thick, lies against the front frame, whose face is at 0.875 + 0.11 =
    /// 0.985. From level 6 the roof lights number three and move closer: at 0.85 apart they would
    /// span 1.7 + 0.3 = 2, more than the roof's 1.75.
    /// </summary>
    private static Shape Hangar(float radius, Grade grade)
    {
        var eaves = grade.Grow(0.2f, 0.55f);
        return Group(
            Vault(radius, eaves, Length).Paint(Army * 0.88f),
            Block(2 * radius + 0.08f, eaves, Length).Paint(Hull),
            Vault(radius + 0.08f, eaves, 0.22f).Paint(Hull).At(0, 0, Length / 2).MirrorZ(),
            grade.Trim(Vault(radius + 0.05f, eaves, 0.12f)).Row(grade.Level >= 6 ? 2 : 1, z: 0.6f),
            Gate(radius * 0.78f, eaves).At(0, 0, -Length / 2 - 0.12f),
            grade.From(
                3,
                Block(0.3f, 0.1f, 0.3f, taper: 0.7f)
                    .Glow(Lamplight, 0.7f)
                    .Row(grade.Level >= 6 ? 3 : 2, z: grade.Level >= 6 ? 0.56f : 0.85f)
                    .Up(eaves + radius - 0.03f)
            ),
            grade.From(
                7,
                grade.Trim(Block(0.26f, 0.8f, 0.3f, taper: 0.7f)).At(radius, 0, -Length / 2 - 0.1f).MirrorX()
            ),
            grade.From(8, Chimney(0.13f, 0.7f, grade).At(-radius * 0.7f, eaves + radius * 0.6f, 0.1f).Row(2, z: 0.5f)),
            grade.From(
                9,
                Chevron(0.62f)
                    .Upright()
                    .Row(grade.Level >= 10 ? 2 : 1, y: 0.2f)
                    .Glow(Hazard, 0.7f)
                    .At(0, eaves + radius + 0.28f, -Length / 2)
            )
        );
    }

    /// <summary>
    /// The bars and the chevron lie at -0.02, in front of the dark panel, which would otherwise
    /// hide them.
    /// </summary>
    private static Shape Gate(float radius, float eaves) =>
        Group(
            Vault(radius, eaves, 0.02f).Paint(Soot),
            Pane(radius * 1.5f, 0.07f, Army).Row(3, y: 0.13f).At(0, 0.22f, -0.02f),
            Chevron(0.42f).Upright().Glow(Hull).At(0, eaves + radius * 0.6f, -0.02f)
        );

    /// <summary>A round roof on straight walls, with its axis along z.</summary>
    private static Shape Vault(float radius, float eaves, float length)
    {
        // Six facets take seven points, 30 degrees apart, from (radius, eaves) over the top to
        // (-radius, eaves); the two feet at height 0 close the outline. An even number puts a
        // corner at the very top, eaves + radius, where Hangar sets its lights.
        const int Facets = 6;
        var arc = Enumerable.Range(0, Facets + 1).Select(i => float.SinCosPi((float)i / Facets));
        return Profile(
            length,
            [(radius, 0), .. arc.Select(a => (radius * a.CosPi, eaves + radius * a.SinPi)), (-radius, 0)]
        );
    }

    /// <summary>
    /// The parts are stacked: walls up to height, a lit cabin of 0.2, then a roof of 0.12. Build
    /// relies on this sum for the radar.
    /// </summary>
    private static Shape Tower(float height, Grade grade) =>
        Group(
            Block(0.58f, height, 0.58f, taper: 0.8f).Paint(Hull),
            Block(0.5f, 0.2f, 0.5f, taper: 1.25f).Glow(Lamplight, 0.8f).Up(height),
            grade.Trim(Block(0.7f, 0.12f, 0.7f, taper: 0.75f)).Up(height + 0.2f)
        );

    /// <summary>
    /// The windows lie at -0.29, just 0.01 in front of the wall's face at -0.28, so that they show.
    /// </summary>
    private static Shape Annex(Grade grade) =>
        Group(
            Block(1.1f, 0.45f, 0.56f).Paint(Hull),
            grade.Trim(Block(1.16f, 0.1f, 0.62f, taper: 0.88f)).Up(0.45f),
            Pane(0.2f, 0.16f, Army).Row(3, x: 0.32f).At(0, 0.27f, -0.29f)
        );
}
