/*
 * Supplies the four clips that UnitRig turns into the idle, move, jump and sleep states. Scamper
 * and Stride take their move and jump clips from Running and Leaping, add leg motion, and pass
 * them to OnFoot, which adds idle and sleep. Drive and Fly write all four clips themselves. Clips
 * find joints by the names in UnitRig, so a unit's parts must carry the names its move set turns:
 * Legs for Scamper, but LeftLeg, RightLeg and OffHand for Stride.
 */
using static Tarv.Art.Units.UnitRig;

namespace Tarv.Art.Units;

/// <summary>The motions of a unit that is not attacking.</summary>
internal sealed record MoveSet(AnimationClip Idle, AnimationClip Move, AnimationClip Jump, AnimationClip Sleep)
{
    /// <summary>Both legs are one mesh that twists and rocks, which saves a draw call on the units that come in crowds.</summary>
    public static MoveSet Scamper(float strideSeconds) =>
        OnFoot(
            Running(strideSeconds, lean: 9)
                .Turn(Legs, Vector3.Up, Curve.Wave(48))
                .Turn(Legs, Vector3.Forward, Curve.Wave(13, phase: 0.25f)),
            Leaping().Turn(Legs, Vector3.Right, 40)
        );

    /// <summary>
    /// The legs get opposite signs, so one swings forward as the other swings back. OffHand shares
    /// the right leg's sign and Weapon, turned in Running, shares the left leg's, so the arms
    /// counter the legs.
    /// </summary>
    public static MoveSet Stride(float strideSeconds) =>
        OnFoot(
            Running(strideSeconds, lean: 5)
                .Turn(LeftLeg, Vector3.Right, Curve.Wave(-32))
                .Turn(RightLeg, Vector3.Right, Curve.Wave(32))
                .Turn(OffHand, Vector3.Right, Curve.Wave(24)),
            Leaping()
                .Turn(LeftLeg, Vector3.Right, -45)
                .Turn(RightLeg, Vector3.Right, 35)
                .Turn(OffHand, Vector3.Right, -50)
        );

    /// <summary>
    /// No leg is turned here; the ride comes from small, quick bobs of Body, 6 in 3 seconds at idle
    /// and 3 in 0.7 seconds on the move. Whole numbers of cycles let each loop close without a
    /// jerk.
    /// </summary>
    public static MoveSet Drive() =>
        new(
            AnimationClip
                .Loop("idle", 3)
                .Move(Body, Vector3.Up, Curve.Wave(0.012f, cycles: 6))
                .Turn(Body, Vector3.Up, Curve.Wave(9)),
            AnimationClip
                .Loop("move", 0.7f)
                .Move(Body, Vector3.Up, Curve.Wave(0.02f, cycles: 3))
                .Turn(Figure, Vector3.Right, Curve.Wave(1.5f))
                .Turn(Weapon, Vector3.Right, Curve.Wave(3, phase: 0.3f)),
            AnimationClip.Once("jump", 0.9f).Turn(Figure, Vector3.Right, Curve.Smooth(-22, 12)),
            AnimationClip
                .Loop("sleep", 4)
                .Move(Body, Vector3.Up, Curve.Wave(0.01f) + -0.08f)
                .Turn(Weapon, Vector3.Right, 16)
        );

    /// <param name="altitude">How far it comes down to sleep.</param>
    /// <param name="agility">The degrees by which it banks and dips.</param>
    public static MoveSet Fly(float altitude, float agility) =>
        new(
            AnimationClip
                .Loop("idle", 2.6f)
                .Move(Figure, Vector3.Up, Curve.Wave(0.1f))
                .Turn(Figure, Vector3.Forward, Curve.Wave(agility * 0.3f, phase: 0.2f)),
            AnimationClip
                .Loop("move", 1.8f)
                .Move(Figure, Vector3.Up, Curve.Wave(0.06f))
                .Turn(Figure, Vector3.Right, agility * 0.6f)
                .Turn(Figure, Vector3.Forward, Curve.Wave(agility)),
            AnimationClip
                .Once("jump", 0.8f)
                .Move(Figure, Vector3.Up, Curve.Arc * 0.3f)
                .Turn(Figure, Vector3.Right, Curve.Smooth(-1.5f * agility, agility)),
            AnimationClip.Loop("sleep", 4).Move(Figure, Vector3.Up, Curve.Wave(0.02f) + (0.7f - altitude))
        );

    /// <summary>
    /// The -82 degrees tip the figure onto its back, and the 0.7 forward brings it back over its
    /// shadow, which is not under Figure and stays put. Body's forward axis then points up, so
    /// stretching along it looks like breathing. Stretch curves add 1 because 1 is the resting
    /// size.
    /// </summary>
    private static MoveSet OnFoot(AnimationClip move, AnimationClip jump) =>
        new(
            AnimationClip
                .Loop("idle", 2.8f)
                .Stretch(Body, Vector3.Up, Curve.Wave(0.02f, cycles: 2) + 1)
                .Turn(Body, Vector3.Up, Curve.Smooth(0, 16, 16, 0, -16, -16, 0))
                .Turn(Weapon, Vector3.Right, Curve.Wave(4, cycles: 2) + 10),
            move,
            jump,
            AnimationClip
                .Loop("sleep", 3.5f)
                .Move(Figure, new Vector3(0, 0.35f, 0.7f), 1)
                .Turn(Figure, Vector3.Right, -82)
                .Turn(Weapon, Vector3.Right, 20)
                .Stretch(Body, Vector3.Forward, Curve.Wave(0.05f) + 1)
        );

    /// <summary>
    /// One loop holds two steps, hence two bobs to one swing. The added 0.04 lifts the whole wave,
    /// so that its low point is at ground level and not below it.
    /// </summary>
    private static AnimationClip Running(float strideSeconds, float lean) =>
        AnimationClip
            .Loop("move", strideSeconds)
            .Move(Figure, Vector3.Up, Curve.Wave(0.04f, cycles: 2, phase: 0.25f) + 0.04f)
            .Turn(Body, Vector3.Right, lean)
            .Turn(Body, Vector3.Up, Curve.Wave(-10))
            .Turn(Weapon, Vector3.Right, Curve.Wave(-18));

    /// <summary>
    /// Only pose and stretch change here; nothing raises the figure. The callers add the legs. It
    /// ends pitched 18 degrees forward, and the state machine's blend eases it into the next clip.
    /// </summary>
    private static AnimationClip Leaping() =>
        AnimationClip
            .Once("jump", 0.7f)
            .Turn(Figure, Vector3.Right, Curve.Smooth(-14, 18))
            .Stretch(Figure, Vector3.Up, Curve.Smooth(1.15f, 0.92f, 1.05f))
            .Turn(Weapon, Vector3.Right, -60);
}
