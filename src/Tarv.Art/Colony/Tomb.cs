/*
 * Builds the skull marker and the state machine that animates it. The skull is a mover under the
 * tomb's root, and the clips reach it by the name "Skull".
 */
using static Tarv.Art.Colony.Fittings;
using static Tarv.Art.Kit.Palette;

namespace Tarv.Art.Colony;

/// <summary>The skull that marks where a trooper fell. It pops up in a battle, and floats away when it is gathered.</summary>
internal static class Tomb
{
    /// <summary>
    /// The "exp" trigger plays the pop once and returns to "rest"; "gather" lifts the skull by 1.5
    /// while it spins, and no way back is set.
    /// </summary>
    private static readonly StateMachine States = new StateMachine { BlendSeconds = 0 }
        .State("rest")
        .OnTrigger("exp", AnimationClip.Once("exp", 0.35f).Scale("Skull", Curve.Overshoot * 0.9f + 0.1f), then: "rest")
        .Go("gather", When.Fired("gather"))
        .State(
            AnimationClip.Once("gather", 1).Move("Skull", Vector3.Up * 1.5f, Curve.EaseOut).Spin("Skull", Vector3.Up)
        );

    public static SceneObject Build()
    {
        var skull = Group(
            Box(0.42f, 0.3f, 0.36f, bevel: 0.09f).Paint(Hull).Up(0.1f),
            Block(0.26f, 0.12f, 0.26f).Paint(Hull).At(0, 0, -0.04f),
            Disc(0.065f, sides: 6).Upright().Paint(Soot).At(0.08f, 0.22f, -0.185f).MirrorX(),
            Panel(0.025f, 0.08f).Upright().Paint(Soot).Row(3, x: 0.07f).At(0, 0.04f, -0.175f)
        );
        var tomb = new SceneObject("Tomb").WithChildren(
            skull.Turn(x: 22, y: ToCamera).Up(0.03f).ToMover("Skull", default)
        );
        // The shade belongs to the root, so it stays on the ground while the skull rises.
        tomb.AddGroundShade(0.8f, SpriteShape.Glow, strength: 0.7f);
        return tomb.With(new Animator(States));
    }
}
