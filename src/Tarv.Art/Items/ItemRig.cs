/*
 * Turns a setting and an emblem into a finished item: two polished parts under one Item object,
 * with twinkling particles, an animator and a camera framing. Idle moves the whole Item, while the
 * triggered clips move Setting and Emblem separately, so the two must stay separate parts under
 * these names. Chests borrow Twinkle for their own sparkle.
 */
using Tarv.Art.Pictures;

namespace Tarv.Art.Items;

/// <summary>Poses an item for its picture, and gives it the states that the artifact windows wait on.</summary>
internal static class ItemRig
{
    /// <summary>Turned a little from the camera toward the sun, so that its face is lit and its thickness shows.</summary>
    private const float Yaw = 54;

    private const string Item = "Item";
    private const string Setting = "Setting";
    private const string Emblem = "Emblem";

    private static readonly Material Polish = new() { Glow = 0.2f, Gloss = 0.8f };

    private static readonly AnimationClip Idle = AnimationClip
        .Loop("Idle", 4)
        .Move(Item, Vector3.Up, Curve.Wave(0.06f, cycles: 2))
        .Turn(Item, Vector3.Up, Curve.Wave(12));

    /// <summary>
    /// The emblem moves toward the viewer, along the -z that it faces, and makes one full turn, so
    /// it ends facing as it began.
    /// </summary>
    private static readonly AnimationClip Exp = AnimationClip
        .Once("Exp", 0.7f)
        .Move(Emblem, -Vector3.Forward, Curve.Arc * 0.9f)
        .Turn(Emblem, Vector3.Up, Curve.EaseInOut * 360)
        .Scale(Setting, Curve.Smooth(1, 1.12f, 1));

    /// <summary>
    /// The emblem starts to grow at 0.4, before the setting is done at 0.6, so the two movements
    /// overlap. Disassemble likewise starts shrinking the setting at 0.4, before the emblem is gone
    /// at 0.5.
    /// </summary>
    private static readonly AnimationClip Assemble = AnimationClip
        .Once("Assemble", 1)
        .Turn(Setting, Vector3.Forward, Curve.EaseOut * 360)
        .Scale(Setting, Curve.Overshoot.During(0, 0.6f))
        .Scale(Emblem, Curve.Overshoot.During(0.4f, 1));

    private static readonly AnimationClip Disassemble = AnimationClip
        .Once("Disassemble", 1)
        .Turn(Setting, Vector3.Forward, Curve.EaseIn * -360)
        .Scale(Emblem, Curve.Smooth((0, 1), (0.15f, 1.25f), (0.5f, 0)))
        .Scale(Setting, Curve.Smooth((0.4f, 1), (1, 0)));

    private static readonly StateMachine States = new StateMachine()
        .State(Idle)
        .OnTrigger("exp", Exp, then: Idle.Name)
        .OnTrigger("assemble", Assemble, then: Idle.Name)
        .OnTrigger("disassemble", Disassemble, then: Idle.Name);

    public static SceneObject Build(Shape setting, Shape emblem, Grade grade)
    {
        var item = new SceneObject(Item).WithChildren(
            setting.ToPart(Setting, material: Polish),
            emblem.ToPart(Emblem, material: Polish)
        );
        // At 45 degrees the item would face the camera's default heading squarely, so this leaves
        // it 9 degrees aside.
        item.Transform.LocalRotation = Quaternion.Euler(0, Yaw, 0);
        item.AddParticles(Twinkle(radius: 1.6f, rate: grade.Grow(1, 6)));
        return new SceneObject("Artifact").WithChildren(item).With(new Animator(States)).Framed(height: 3.85f);
    }

    /// <summary>
    /// Sizes follow the radius: 1.6 gives stars of 0.4 to 0.72.
    /// </summary>
    public static Emitter Twinkle(float radius, float rate) =>
        new()
        {
            Rate = rate,
            Life = 0.7f,
            Area = new Vector3(radius),
            Shape = SpriteShape.Star,
            Size = (0.25f * radius, 0.45f * radius),
            Color = Tints.Paper,
            FadeIn = 0.4f,
        };
}
