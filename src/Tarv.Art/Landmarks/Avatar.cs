/*
 * Builds the avatar as nested objects: a scaled figure holds the explorer, and the explorer holds
 * the jet flames, so the flames follow each lift and lean. The clips reach both by the names they
 * were given as parts. A state machine chooses between the two clips by the "fly" flag.
 */
using static Tarv.Art.Kit.Palette;
using static Tarv.Art.Pictures.Tints;

namespace Tarv.Art.Landmarks;

/// <summary>The player's figure on the map: an explorer with a jet pack, who takes off while the player moves.</summary>
internal static class Avatar
{
    private const float Metres = 5.5f;
    private const string Explorer = "Explorer";
    private const string Jets = "Jets";

    public static SceneObject Build()
    {
        var figure = new SceneObject("Figure") { Transform = { LocalScale = new(Metres) } };
        figure.WithChildren(Suit().ToPart(Explorer).WithChildren(Flames().ToPart(Jets, new(0, 0.7f, -0.45f))));
        // The shade belongs to the figure, not the explorer, so it stays on the ground when the
        // explorer lifts off.
        figure.AddGroundShade(1.4f, SpriteShape.Disc, strength: 0.3f);
        return new SceneObject("Avatar").WithChildren(figure).With(new Animator(States()));
    }

    private static StateMachine States()
    {
        // A stretch is a scale, so the wave needs the + 1 to sway about full height.
        var stand = AnimationClip.Loop("idle", 2.4f).Stretch(Explorer, Vector3.Up, Curve.Wave(0.02f) + 1).Hide(Jets);
        // The lift of 0.6 comes to 0.6 × 5.5 = 3.3 metres, and the 32 degrees lean the figure
        // towards +z, the visor's side.
        var fly = AnimationClip
            .Loop("fly", 1.2f)
            .Move(Explorer, Vector3.Up, Curve.Wave(0.08f) + 0.6f)
            .Turn(Explorer, Vector3.Right, 32)
            .Stretch(Jets, Vector3.Up, Curve.Wave(0.2f, cycles: 9) + 1);
        return new StateMachine { BlendSeconds = 0.35f }
            .State(stand)
            .State(fly)
            .Go(fly.Name, When.Is("fly", true))
            .Go(stand.Name, When.Is("fly", false));
    }

    private static Shape Suit()
    {
        var side = Group(
            Box(0.32f, 0.24f, 0.46f).At(0.2f, 0, 0.05f).Paint(Science),
            Cylinder(0.14f, 0.5f, 8).At(0.2f, 0.2f, 0).Paint(Hull),
            Ball(0.2f, 8).At(0.46f, 1.2f, 0).Paint(Science),
            Pipe(0.12f, new(0.48f, 1.15f, 0), new(0.58f, 0.9f, 0), new(0.58f, 0.75f, 0.12f)).Paint(Hull),
            Ball(0.15f, 6).At(0.58f, 0.68f, 0.16f).Paint(Orange),
            Group(
                    Cylinder(0.19f, 0.6f, 8).Paint(Orange),
                    Dome(0.19f, 8).Up(0.6f).Paint(Hull),
                    Cone(0.17f, 0.1f, 0.14f, 8).Up(-0.14f).Paint(Iron)
                )
                .At(0.22f, 0.8f, -0.45f),
            Profile(0.06f, (0.35f, 1.3f), (0.85f, 0.95f), (0.85f, 0.8f), (0.35f, 0.9f)).At(0, 0, -0.45f).Paint(Science)
        );
        // The visor reaches z = 0.22 + 0.38 × 0.85 = 0.543; short of the helmet's 0.48 it would be
        // hidden.
        return Group(
            side.MirrorX(),
            Box(0.7f, 0.72f, 0.52f, taper: 1.1f).Up(0.64f).Paint(Hull),
            Block(0.74f, 0.12f, 0.56f).Up(0.66f).Paint(Iron),
            Lamp(Helium, 0.11f).At(0, 1.05f, 0.28f),
            Ball(0.48f, 12).Up(1.72f).Paint(Hull),
            Ball(0.38f, 12).Scale(1, 0.78f, 0.85f).At(0, 1.72f, 0.22f).Glow(Titan, 0.4f),
            Box(0.16f, 0.2f, 0.62f).At(0, 2.04f, -0.08f).Paint(Science)
        );
    }

    /// <summary>
    /// The flames hang below y = 0, so a stretch lengthens them downwards from the nozzles.
    /// </summary>
    private static Shape Flames() => Lathe(6, (0, -0.8f), (0.16f, -0.18f), (0.1f, 0)).Row(2, x: 0.44f).Glow(Helium);
}
