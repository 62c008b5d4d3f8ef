/*
 * Builds the two tracked machines, one with twin hammers and one with a plasma gun. Each consists
 * of a chassis, a pair of belts and an upper body, kept as separate parts so that the upper body
 * can move while the belts stay put; the weapons are its children and follow it. Tracks makes the
 * belts as a mesh and takes each vertex's texture coordinate from DistanceAlongBelt, so that the
 * shared Tread texture can scroll along them. Wheels and Tracks must be given the same length to
 * fit each other.
 */
using static Tarv.Art.Kit.Palette;
using static Tarv.Art.Units.UnitRig;
using static Tarv.Art.Units.UnitShapes;

namespace Tarv.Art.Units;

/// <summary>The heavy machines on caterpillar tracks.</summary>
internal static class Armour
{
    /// <summary>
    /// Texture repeats per unit of belt length: at 5, one bright bar with its gap covers 0.2 units.
    /// </summary>
    private const float TreadsPerCell = 5;

    private static readonly Color Wine = Color.Hex(0xC92F4B);
    private static readonly Color Olive = Color.Hex(0x4FAE58);
    /// <summary>
    /// Made once, when the type is initialised, and shared by the belts of both machines.
    /// </summary>
    private static readonly Texture Tread = MakeTread();

    /// <summary>A horned torso on tracks, with a pile hammer for each hand.</summary>
    public static SceneObject Destroyer(Grade grade)
    {
        var chassis = Group(
            Box(0.8f, 0.34f, 1.1f).Up(0.16f).Paint(Iron),
            Box(0.42f, 0.12f, 0.95f).At(0.52f, 0.4f, -0.05f).MirrorX().Paint(Wine),
            Fin(0.7f, (0.5f, 0.08f), (0.82f, 0.08f), (0.5f, 0.46f)).Paint(Hazard),
            Wheels(x: 0.705f, length: 1.3f),
            grade.From(2, grade.Trim(Spike(0.08f, 0.3f).Turn(x: 80).At(0, 0.2f, 0.68f).Row(3, x: 0.24f)))
        );
        // The glowing disc lies 0.005 above the pipe's 0.7 top, so that the two surfaces do not
        // coincide.
        var stack = Group(Cylinder(0.1f, 0.7f, 6).Paint(Steel), Disc(0.07f, 6).Up(0.705f).Glow(Flame));
        var shoulder = Group(
            Dome(0.3f, 8).Paint(Iron),
            grade.Trim(Band(0.31f, 0.08f, 8).Up(-0.03f)),
            grade.From(3, grade.Trim(Spike(0.1f, 0.36f).Up(0.24f)))
        );
        var torso = Group(
            Cylinder(0.3f, 0.2f, 8).Up(0.48f).Paint(Steel),
            Box(0.66f, 0.66f, 0.54f, bevel: 0.12f, taper: 1.5f).Up(0.64f).Paint(Wine),
            Beam(0.42f, 0.3f, 0.12f, taper: 0.85f).At(0, 0.96f, 0.3f).Paint(Soot),
            Badge(0.06f, 0.2f).At(0, 0.96f, 0.425f).Row(3, x: 0.11f).Glow(Flame),
            Box(0.36f, 0.26f, 0.36f).At(0, 1.28f, 0.14f).Paint(Hull),
            Badge(0.26f, 0.07f).At(0, 1.41f, 0.325f).Glow(Defence),
            grade.Trim(Spike(0.08f, grade.Grow(0.3f, 0.5f)).Turn(x: 15, z: -40).At(0.15f, 1.46f, 0.14f).MirrorX()),
            shoulder.Turn(z: -25).At(0.62f, 1.16f, 0).MirrorX(),
            stack.Turn(x: -12).At(0, 0.95f, -0.36f).Row(grade.Level >= 4 ? 3 : 2, x: 0.28f)
        );
        var hammer = Group(
            Lathe(6, (0.2f, -0.32f), (0.26f, -0.24f), (0.26f, 0.24f), (0.2f, 0.32f)).Paint(Hull),
            Band(0.27f, 0.16f, 6).Up(-0.08f).Glow(Flame, grade.Grow(0.2f, 1)),
            grade.From(5, grade.Trim(Spike(0.15f, 0.28f).Up(0.32f)))
        );
        // One shape serves both hands, without mirroring, so anything added to it should look
        // right on either side. Its origin is the shoulder, the point where ToPart mounts it and
        // about which it swings.
        var arm = Group(Beam(0.2f, 0.2f, 0.62f).Paint(Steel), hammer.At(0, 0, 0.72f)).Turn(x: 18);

        return new UnitRig(MoveSet.Drive(), new Strike(0.8f, 1).Smash())
        {
            Scale = grade.Grow(1.35f, 1.55f),
            Heart = 0.95f,
            Footprint = 2,
        }.Assemble(
            chassis.ToPart("Chassis"),
            Tracks(x: 0.52f, length: 1.3f),
            torso
                .ToPart(Body)
                .WithChildren(arm.ToPart(Weapon, new(0.7f, 1.1f, 0)), arm.ToPart(OffHand, new(-0.7f, 1.1f, 0)))
        );
    }

    public static SceneObject PlasmaTank(Grade grade)
    {
        // The barrel's length, from which its flared end, the glowing disc and the muzzle point
        // are all placed, so changing it here moves them together.
        const float Reach = 1.3f;
        var chassis = Group(
            Fin(0.74f, (-0.75f, 0.15f), (0.6f, 0.15f), (0.85f, 0.32f), (0.45f, 0.54f), (-0.7f, 0.54f)).Paint(Olive),
            Box(0.42f, 0.13f, 1.25f).At(0.52f, 0.39f, -0.05f).MirrorX().Paint(Hull),
            grade.Trim(Panel(0.2f, 0.9f).At(0.52f, 0.525f, -0.05f).MirrorX()),
            Lamp(Hazard).At(0.24f, 0.42f, 0.7f).MirrorX(),
            Wheels(x: 0.705f, length: 1.6f)
        );
        var flask = Group(
            Fuselage(6, (0.13f, 0), (0.13f, 0.45f)).Glow(Antimatter, 0.8f),
            grade.Trim(Fuselage(6, (0.1f, -0.08f), (0.155f, 0.04f)))
        );
        var turret = Group(
            Lathe(8, (0.4f, 0.54f), (0.48f, 0.68f), (0.34f, 0.95f)).Paint(Olive),
            Drum(0.16f, 0.08f, 8).At(0.08f, 0.95f, -0.05f).Paint(Hull),
            flask.At(0.2f, 0.8f, -0.8f).MirrorX(),
            grade.From(
                2,
                grade
                    .Trim(Fin(0.1f, (0.3f, 0.62f), (0.1f, 0.98f), (-0.55f, 1.15f), (-0.3f, 0.62f)))
                    .At(0.47f, 0, 0)
                    .MirrorX()
            )
        );
        // The coils sit on the straight stretch of barrel between Z 0.3 and Reach - 0.25 = 1.05.
        // Four of them at 0.16 apart, each 0.07 long, span 0.55 of those 0.75 units.
        var gun = Group(
            Beam(0.36f, 0.3f, 0.3f, taper: 0.85f).Paint(Hull),
            Fuselage(6, (0.1f, 0.3f), (0.1f, Reach - 0.25f), (0.19f, Reach - 0.18f), (0.16f, Reach)).Paint(Iron),
            Fuselage(6, (0.15f, 0), (0.15f, 0.07f)).At(0, 0, 0.64f).Row(grade.Count(3, 4), z: 0.16f).Glow(Antimatter),
            Disc(0.11f, 6).Turn(x: 90).At(0, 0, Reach + 0.005f).Glow(Antimatter)
        );

        // The muzzle is a child of the gun, which is a child of the turret, so the flash follows
        // both the aim and the recoil.
        return new UnitRig(MoveSet.Drive(), new Strike(1, 1.5f).Shoot(recoil: 0.28f))
        {
            Scale = grade.Grow(1.3f, 1.45f),
            Heart = 0.65f,
            Footprint = 2.1f,
        }.Assemble(
            chassis.ToPart("Chassis"),
            Tracks(x: 0.52f, length: 1.6f),
            turret
                .ToPart(Body)
                .WithChildren(
                    gun.ToPart(Weapon, new(0, 0.78f, 0.28f))
                        .WithChildren(Muzzles(Antimatter, 1.7f, Vector3.Forward * Reach))
                )
        );
    }

    /// <summary>
    /// The caller's x has to lie just outside the belt. Belts are 0.36 wide round X 0.52, so their
    /// outer side is at 0.70 and the wheels are set at 0.705. Spacing follows the length: 1.3 gives
    /// 0.364.
    /// </summary>
    private static Shape Wheels(float x, float length) =>
        Disc(0.13f, 8).Turn(z: -90).At(x, 0.19f, 0).Row(3, z: length * 0.28f).MirrorX().Paint(Steel);

    private static SceneObject Tracks(float x, float length)
    {
        // The belt's flat underside runs from 0.18 - end to end - 0.18, so length must be more
        // than 0.36 or the outline crosses itself.
        var end = length / 2;
        var belt = Fin(
            0.36f,
            (0.18f - end, 0),
            (end - 0.18f, 0),
            (end, 0.22f),
            (end - 0.1f, 0.4f),
            (0.1f - end, 0.4f),
            (-end, 0.22f)
        );
        // The mirroring is done before the mesh is made, so the loop below sees the final
        // positions and normals of both belts.
        var mesh = belt.At(x, 0, 0).MirrorX().Paint(Color.Hex(0x59627A)).ToMesh();
        // The ref makes the assignment reach the vertices stored in the mesh. On a machine 1.3
        // long the top runs from Z -0.55 to 0.55, so U goes from -2.75 to 2.75. X never enters the
        // result, so both belts get the same coordinates and scroll the same way.
        foreach (ref var vertex in mesh.Vertices.AsSpan())
            vertex.Uv = new Vector2(DistanceAlongBelt(vertex) * TreadsPerCell, 0);

        var tracks = new SceneObject("Tracks");
        // The name is taken from the animator's own constant, so keep the reference and don't
        // replace it with a literal.
        tracks.AddMesh(
            mesh,
            new Material
            {
                Name = UnitAnimatorDefault.TrackMaterialName,
                Texture = Tread,
                Scroll = new Vector2(-2, 0),
            }
        );
        return tracks;
    }

    /// <summary>Measured forward over the top and down the front. The flat sides carry no treads.</summary>
    private static float DistanceAlongBelt(Vertex vertex) =>
        Vector3.Dot(vertex.Position, Vector3.Cross(Vector3.Right, vertex.Normal));

    private static Texture MakeTread()
    {
        // Bright in the middle half and dark at both ends, so that neighbouring repeats join into
        // bars with gaps between them. Repeating must be on, because U runs far outside 0 to 1.
        var tread = Texture.Generate(8, 1, at => at.X is > 0.25f and < 0.75f ? Color.White : Color.White * 0.45f);
        tread.Repeats = true;
        return tread;
    }
}
