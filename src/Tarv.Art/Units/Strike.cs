using static Tarv.Art.Units.UnitRig;

namespace Tarv.Art.Units;

/// <summary>Attack motions. The two times mirror the unit's rules, so that the blow is seen when its damage is dealt.</summary>
internal readonly record struct Strike(float WindUpSeconds, float RecoverySeconds)
{
    private const float BlowSeconds = 0.1f;

    private float Seconds => WindUpSeconds + RecoverySeconds;
    private float Impact => WindUpSeconds / Seconds;

    public AnimationClip Slash() =>
        Clip()
            .Turn(Weapon, Vector3.Right, Blow(drawn: -70, landed: 75))
            .Turn(Body, Vector3.Up, Blow(drawn: 28, landed: -30))
            .Turn(Body, Vector3.Right, Blow(drawn: -8, landed: 14))
            .Move(Figure, Vector3.Forward, Blow(drawn: -0.06f, landed: 0.2f));

    /// <summary>Both fists, raised overhead and brought down together.</summary>
    public AnimationClip Smash() =>
        Clip()
            .Turn(Weapon, Vector3.Right, Blow(drawn: -125, landed: -15))
            .Turn(OffHand, Vector3.Right, Blow(drawn: -125, landed: -15))
            .Turn(Body, Vector3.Right, Blow(drawn: -10, landed: 16))
            .Move(Figure, Vector3.Forward, Blow(drawn: -0.08f, landed: 0.15f));

    public AnimationClip Snatch() =>
        Clip()
            .Move(Weapon, Vector3.Forward, Blow(drawn: -0.08f, landed: 0.2f))
            .Turn(Weapon, Vector3.Right, Blow(drawn: -45, landed: 12))
            .Stretch(Weapon, Vector3.Right, Blow(drawn: 0.35f, landed: -0.4f) + 1)
            .Turn(Body, Vector3.Right, Blow(drawn: -12, landed: 10));

    public AnimationClip Swell() =>
        Clip()
            .Scale(Body, Blow(drawn: 0.3f, landed: 0.45f) + 1)
            .Turn(Body, Vector3.Forward, Curve.Wave(7, cycles: 12))
            .Turn(Weapon, Vector3.Up, Curve.Linear * 720);

    public AnimationClip Shoot(float recoil) =>
        Firing().Move(Weapon, -Vector3.Forward, Kick(recoil)).Turn(Body, Vector3.Right, Kick(-5));

    /// <summary>Fixed guns: the whole craft dips its nose to aim, and is thrown back.</summary>
    public AnimationClip Strafe(float dipDegrees) =>
        Firing()
            .Turn(Figure, Vector3.Right, Kick(-5) + dipDegrees)
            .Move(Figure, -Vector3.Forward, Kick(0.14f))
            .Move(Figure, Vector3.Up, Curve.Wave(0.03f));

    /// <summary>The bomb leaves its rack, the lightened ship bobs up, and the next bomb is lowered.</summary>
    public AnimationClip Drop() =>
        Firing()
            .Scale(Weapon, Curve.Straight((0, 1), (Impact, 1), (Impact + 0.001f, 0.01f), (0.7f, 0.01f), (0.9f, 1)))
            .Move(Figure, Vector3.Up, Blow(drawn: -0.15f, landed: 0.2f));

    private AnimationClip Clip() => AnimationClip.Loop("attack", Seconds);

    private AnimationClip Firing() => Clip().Show(Flash, Impact, Impact + BlowSeconds / Seconds);

    private Curve Blow(float drawn, float landed) =>
        Curve.Smooth(
            (0, 0),
            (Impact - BlowSeconds / Seconds, drawn),
            (Impact, landed),
            (float.Lerp(Impact, 1, 0.25f), landed),
            (1, 0)
        );

    private Curve Kick(float strength) => Curve.Smooth((0, 0), (0.1f, strength), (0.8f, 0)).During(Impact, 1);
}
