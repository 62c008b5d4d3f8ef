/*
 * Models a tower whose ring, glowing ball and circling magnets turn as one on a tapered base.
 * Build takes height and radius from the grade once and hands them to Pyramid, Accelerator and
 * Magnets, so that the pieces fit each other. TowerRig supplies the turret joint, the barrel and
 * the recoil, which finds the ball by the name that Barrel gave it.
 */
using Tarv.Client.Ui.Models;
using static Tarv.Art.Defences.TowerRig;
using static Tarv.Art.Kit.BuildingKit;
using static Tarv.Art.Kit.Palette;

namespace Tarv.Art.Defences;

/// <summary>An upright accelerator ring on a pyramid, with a ball of protons held in its middle.</summary>
internal static class ProtonEmitter
{
    private static readonly Color Proton = Helium;

    public static SceneObject Build(Grade grade)
    {
        var (height, radius) = (grade.Grow(0.55f, 0.8f), grade.Grow(0.66f, 0.82f));
        // Measured from the turret's foot: the ring's radius plus the 0.2 height of the cone under
        // it. A radius of 0.66 puts the hub at 0.86.
        var hub = Vector3.Up * (radius + 0.2f);
        var ball = Barrel(0, Ball(radius * 0.45f, 8).Glow(Proton, 0.6f), hub, Ahead * 0.4f, Proton)
            .WithChildren(Haze(Proton, radius * 2.6f, default, strength: 0.3f));
        // The magnets are modelled round their own origin and then put at the hub, so spinning
        // about x carries them round the ring.
        var magnets = Magnets(grade, radius)
            .ToPart("Magnets", hub)
            .With(new AxisRotation { speed = Vector3.Right * 72 });
        magnets.Get<MeshRenderer>()!.CastsShadows = false;
        var turret = Turret(Accelerator(grade, radius).At(hub), Floor + height).WithChildren(ball, magnets);
        return Building("ProtonEmitter", Pyramid(grade, height), turret).Firing(-Ahead * 0.35f, 0.6f);
    }

    /// <summary>
    /// The struts' 0.82 and 0.43 follow the box's faces, which lean in from 0.85 to about 0.47.
    /// They are widened before they are copied, so the width runs along each face.
    /// </summary>
    private static Shape Pyramid(Grade grade, float height) =>
        Group(
            Pad(2.2f, grade),
            Box(1.7f, height, 1.7f, bevel: 0.1f, taper: 0.55f).Up(Floor).Paint(Hull),
            Strut(new(0, Floor, 0.82f), new(0, Floor + height - 0.1f, 0.43f), 0.14f)
                .Scale(3, 1, 1)
                .Around(4)
                .Paint(Defence),
            grade.From(
                4,
                Group(Block(0.22f, 0.4f, 0.22f, taper: 0.6f).Paint(Steel), Lamp(Proton, 0.14f).Up(0.52f))
                    .At(0.9f, Floor, 0.9f)
                    .Around(4)
            )
        );

    private static Shape Accelerator(Grade grade, float radius)
    {
        var claw = Profile(
            0.14f,
            (radius - 0.05f, 0),
            (radius + 0.12f, 0),
            (radius - 0.02f, 0.5f),
            (radius - 0.3f, 0.8f)
        );
        return Group(
            grade.Trim(Cone(0.46f, 0.3f, 0.2f, 8).Up(-radius - 0.2f)),
            Ring(radius, 0.15f).Scale(1, 1.4f, 1).Aimed().Paint(Defence),
            grade.From(2, claw.Around(grade.Level >= 6 ? 4 : 2, 90).Aimed().Paint(Hull)),
            grade.From(7, grade.Trim(Ring(radius * 0.6f, 0.1f, 8).Up(-0.42f).Aimed()))
        );
    }

    private static Shape Magnets(Grade grade, float radius) =>
        grade.Trim(Block(0.2f, 0.32f, 0.26f).At(0, -0.16f, radius).Around(grade.Count(3, 7)).Aimed());
}
