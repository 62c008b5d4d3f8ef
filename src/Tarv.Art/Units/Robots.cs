/*
 * Builds three legged machines out of simple shapes, with the grade setting their size and
 * ornaments. Each method models its pieces round their own origins, turns them into parts named
 * after UnitRig's joints, and hands them to Assemble with a move set and a strike. Those names
 * must fit the chosen clips, or a motion finds nothing to move. Weapons are children of Body, so
 * they follow its leaning and swelling.
 */
using static Tarv.Art.Kit.Palette;
using static Tarv.Art.Units.UnitRig;
using static Tarv.Art.Units.UnitShapes;

namespace Tarv.Art.Units;

/// <summary>Machines on legs.</summary>
internal static class Robots
{
    private static readonly Color Rust = Color.Hex(0xFF8238);
    private static readonly Color Beetle = Color.Hex(0x27C9B0);

    public static SceneObject Giant(Grade grade)
    {
        var shoulder = Group(
            Box(0.42f, 0.28f, 0.5f, bevel: 0.09f).Paint(Hull),
            grade.Trim(Block(0.16f, 0.06f, 0.4f).Up(0.27f)),
            grade.From(3, grade.Trim(Spike(0.09f, 0.26f).Up(0.3f).Row(grade.Count(0, 2), z: 0.22f)))
        );
        var stack = Group(Cylinder(0.09f, 0.55f, 6).Paint(Iron), Disc(0.06f, 6).Up(0.555f).Glow(Flame));
        // The face is layered by depth: the head's front lies at z = 0.14 + 0.19 = 0.33, the dark
        // visor at 0.335 and the eyes at 0.34. Moving the head means moving all three, or the flat
        // panels sink into it.
        var body = Group(
            Block(0.46f, 0.22f, 0.36f).Up(0.42f).Paint(Iron),
            Box(0.6f, 0.62f, 0.5f, bevel: 0.11f, taper: 1.45f).Up(0.58f).Paint(Rust),
            Box(0.4f, 0.3f, 0.38f, bevel: 0.08f).At(0, 1.15f, 0.14f).Paint(Hull),
            Badge(0.26f, 0.14f).At(0, 1.29f, 0.335f).Paint(Soot),
            Badge(0.07f, 0.07f).At(0.06f, 1.29f, 0.34f).MirrorX().Glow(Helium),
            grade.Trim(Fuselage(6, (0.2f, 0), (0.16f, 0.1f))).At(0, 0.88f, 0.29f),
            Disc(0.11f, 6).Turn(x: 90).At(0, 0.88f, 0.395f).Glow(Helium),
            shoulder.Turn(z: -18).At(0.58f, 1.02f, 0).MirrorX(),
            grade.From(2, stack.Turn(x: -12).At(0.2f, 0.9f, -0.3f).MirrorX()),
            grade.From(4, grade.Trim(Fin(0.07f, (0.26f, 1.42f), (0.3f, 1.68f), (-0.1f, 1.54f), (-0.1f, 1.2f))))
        );
        // The bands below are sized from this value, so they stand out by 0.02 and 0.01 on each
        // side however large the fist is.
        var fist = grade.Grow(0.34f, 0.42f);
        // The arm hangs down from its origin, which becomes the shoulder joint, so clips swing it
        // from there. The -28 degrees are part of the shape and bring the fist forward; the clips'
        // turns come on top.
        var arm = Group(
                Block(0.18f, 0.34f, 0.2f).Up(-0.34f).Paint(Iron),
                Box(fist, 0.44f, fist, bevel: 0.07f).Turn(x: 180).Up(-0.3f).Paint(Rust),
                grade.Trim(Block(fist + 0.04f, 0.1f, fist + 0.04f).Up(-0.4f)),
                grade.From(5, Block(fist + 0.02f, 0.05f, fist + 0.02f).Up(-0.58f).Glow(Helium))
            )
            .Turn(x: -28);
        // The origin is the hip. The foot reaches down to -0.5 and the joints sit at 0.5, which
        // puts the soles on the ground.
        var leg = Group(
            Block(0.2f, 0.34f, 0.22f).Up(-0.34f).Paint(Iron),
            Block(0.34f, 0.24f, 0.48f, taper: 0.72f).At(0, -0.5f, 0.05f).Paint(Hull)
        );

        // Smash and Stride both turn OffHand, so the second arm needs its own part. Heart and
        // Footprint are multiplied by Scale: at 1.25 shots hit at 0.9 * 1.25 = 1.125.
        return new UnitRig(MoveSet.Stride(1), new Strike(0.8f, 1.2f).Smash())
        {
            Scale = grade.Grow(1.25f, 1.45f),
            Heart = 0.9f,
            Footprint = 1.55f,
        }.Assemble(
            body.ToPart(Body)
                .WithChildren(arm.ToPart(Weapon, new(0.64f, 1.02f, 0)), arm.ToPart(OffHand, new(-0.64f, 1.02f, 0))),
            leg.ToPart(LeftLeg, new(-0.23f, 0.5f, 0)),
            leg.ToPart(RightLeg, new(0.23f, 0.5f, 0))
        );
    }

    /// <summary>A crab with a hopper of stolen ore on its back.</summary>
    public static SceneObject Looter(Grade grade)
    {
        // The dark panel lies 0.005 above the block's top and passes for an open mouth, from which
        // the ore sticks out.
        var hopper = Group(
            grade.Trim(Block(0.28f, 0.22f, 0.24f, taper: 1.45f)),
            Panel(0.34f, 0.28f).Up(0.225f).Paint(Soot),
            Spike(0.12f, grade.Grow(0.2f, 0.32f)).Up(0.2f).Glow(Titan, 0.8f),
            grade.From(2, Spike(0.09f, 0.22f).Turn(z: -25).At(0.09f, 0.2f, 0.03f).Glow(Helium, 0.8f)),
            grade.From(3, Spike(0.09f, 0.24f).Turn(z: 25).At(-0.09f, 0.2f, -0.03f).Glow(Titan, 0.8f))
        );
        var body = Group(
            Lathe(8, (0.18f, 0.16f), (0.32f, 0.28f), (0.25f, 0.43f), (0, 0.5f)).Paint(Beetle),
            Lamp(Hazard, 0.075f).At(0.1f, 0.42f, 0.25f).MirrorX(),
            hopper.Turn(x: -15).At(0, 0.42f, -0.12f),
            grade.From(4, grade.Trim(Spike(0.06f, 0.24f).Turn(z: -55).At(0.24f, 0.36f, 0).MirrorX())),
            grade.From(5, Spike(0.03f, 0.36f).Turn(x: 30, z: -20).At(0.1f, 0.45f, 0.15f).MirrorX().Glow(Hazard))
        );
        var claw = Group(
            Beam(0.07f, 0.07f, 0.2f).Paint(Iron),
            Wing(0.11f, (-0.03f, 0.14f), (0.13f, 0.2f), (0.14f, 0.34f), (0.03f, 0.48f)).Paint(Hull),
            Spike(0.06f, 0.24f).Turn(x: 90, y: -25).At(-0.02f, 0, 0.17f).Paint(Hull)
        );
        // The spike points outward and down at 45 degrees, so its tip is at 0.28 - 0.4 * 0.707,
        // just about ground level.
        var leg = Spike(0.075f, 0.4f).Turn(z: -135).At(0.24f, 0.28f, 0).Paint(Iron);

        // Both claws are mirrored into one Weapon part, so Snatch's sideways stretch, 1.35 and
        // then 0.6, spreads the pair and snaps it shut. The legs turn by -20, 15 and 50 degrees
        // for i of 0, 1 and 2, and mirroring makes six in a single mesh for Scamper to twist.
        return new UnitRig(MoveSet.Scamper(0.26f), new Strike(0.4f, 0.6f).Snatch())
        {
            Scale = grade.Grow(1.2f, 1.35f),
            Heart = 0.35f,
            Footprint = 1,
        }.Assemble(
            body.ToPart(Body)
                .WithChildren(claw.Turn(y: 12).At(0.19f, 0, 0).MirrorX().ToPart(Weapon, new(0, 0.3f, 0.16f))),
            Each(3, i => leg.Turn(y: 35 * i - 20)).MirrorX().ToPart(Legs)
        );
    }

    /// <summary>A clockwork bomb with a lit fuse.</summary>
    public static SceneObject Exploder(Grade grade)
    {
        var shell = Group(
            Ball(0.35f, 10).Paint(Defence),
            Band(0.36f, 0.1f, 10).Up(-0.12f).Paint(Hazard),
            Beam(0.34f, 0.15f, 0.1f, taper: 0.85f).At(0, 0.08f, 0.27f).Paint(Soot),
            Badge(0.09f, 0.06f).Turn(z: 20).At(0.075f, 0.08f, 0.375f).MirrorX().Glow(Color.White),
            grade.From(2, grade.Trim(Spike(0.08f, 0.18f).Up(0.32f).Turn(x: 58).Around(grade.Count(0, 6), 60))),
            grade.From(3, Block(0.1f, 0.3f, 0.16f).At(0.38f, -0.22f, 0).MirrorX().Paint(Hazard))
        );
        var fuse = Group(
            grade.Trim(Cylinder(0.11f, 0.1f, 6)),
            Block(0.04f, 0.2f, 0.04f).Turn(x: -20).Up(0.08f).Paint(Hull),
            Lamp(Hazard, 0.08f).At(0, 0.3f, -0.08f)
        );
        // The joint sits just below the shell's top, which is at 0.57 + 0.35 = 0.92.
        var litFuse = fuse.ToPart(Weapon, Vector3.Up * 0.88f);
        // The halo has the lamp's own offset within the fuse, so the two stay together while Swell
        // spins the fuse. Move both or neither.
        litFuse.AddHalo(Flame, 0.55f, new Vector3(0, 0.3f, -0.08f));

        // The shell is lifted before it becomes a part, which leaves Body's pivot on the ground:
        // when Swell scales it, the bomb grows upward and takes the fuse along.
        return new UnitRig(MoveSet.Scamper(0.3f), new Strike(0.4f, 0.6f).Swell())
        {
            Scale = grade.Grow(1.15f, 1.3f),
            Heart = 0.55f,
        }.Assemble(shell.Up(0.57f).ToPart(Body).WithChildren(litFuse), Boots(Hull, stance: 0.15f).ToPart(Legs));
    }
}
