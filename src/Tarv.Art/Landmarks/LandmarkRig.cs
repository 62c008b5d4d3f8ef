namespace Tarv.Art.Landmarks;

/// <summary>Turns shapes into a thing on the map: scaled to metres, tappable, and with a piece that comes alive.</summary>
internal static class LandmarkRig
{
    public const string Head = "Head";

    /// <summary>Landmarks are modelled at the size of a building, and this many metres make one of its units.</summary>
    public const float Metres = 6.5f;

    /// <summary>The game stretches the child of this name along its z axis by who owns the landmark.</summary>
    private const string OwnerBeam = "topLine_psys";

    public static readonly AnimationClip Hovering = AnimationClip
        .Loop("active", 3)
        .Spin(Head, Vector3.Up)
        .Move(Head, Vector3.Up, Curve.Wave(0.08f, cycles: 2));

    public static readonly AnimationClip Pumping = AnimationClip
        .Loop("active", 1.5f)
        .Spin(Head, Vector3.Up)
        .Move(Head, Vector3.Up, Curve.Smooth(0, -0.3f, 0));

    public static SceneObject Assemble(
        Shape body,
        Shape head,
        float headHeight,
        AnimationClip motion,
        params ReadOnlySpan<SceneObject> lights
    )
    {
        var figure = new SceneObject("Figure") { Transform = { LocalScale = new(Metres) } };
        figure.WithChildren(body.ToBody(), head.ToPart(Head, Vector3.Up * headHeight)).WithChildren(lights);

        var extent = Group(body, head.Up(headHeight)).ToMesh().Bounds;
        var (height, width) = (extent.Max.Y * Metres, MathF.Max(extent.Size.X, extent.Size.Z) * Metres);
        figure.AddGroundShade(1.3f * width / Metres, SpriteShape.Glow, strength: 0.6f);
        return new SceneObject("Landmark")
            .WithChildren(figure)
            .With(new Animator(new StateMachine().State(motion)))
            .With(Around(body.ToMesh().Bounds, rise: 0))
            .With(Around(head.Up(headHeight).ToMesh().Bounds, rise: HeadRise))
            .Framed(height: 1.28f * MathF.Max(height, width), centre: 0.48f * height, pitch: 22);
    }

    /// <summary>How far the head bobs up and down, in the model's units.</summary>
    private const float HeadRise = 0.08f;

    /// <summary>A box that holds a part however it turns about the upright axis. The body and the head have a box
    /// each: one about all would stand wide around the slim top, where the beam shines, and take the taps meant for
    /// what lies behind it.</summary>
    private static BoxCollider Around(Bounds part, float rise)
    {
        float across = MathF.Max(MathF.Abs(part.Min.X), MathF.Abs(part.Max.X));
        float along = MathF.Max(MathF.Abs(part.Min.Z), MathF.Abs(part.Max.Z));
        var (bottom, top) = ((part.Min.Y - rise) * Metres, (part.Max.Y + rise) * Metres);
        float side = 2 * MathF.Sqrt(across * across + along * along) * Metres;
        return new BoxCollider { Center = Vector3.Up * (bottom + top) / 2, Size = new(side, top - bottom, side) };
    }

    /// <summary>A beam and a pool of light. They are white, for the game tints them in the owner's colour.</summary>
    public static SceneObject[] OwnerLights(float beamHeight)
    {
        var beam = new SceneObject(OwnerBeam)
        {
            Transform = { LocalPosition = Vector3.Up * beamHeight, LocalRotation = Quaternion.Euler(-90, 0, 0) },
        };
        beam.AddParticles(
            new Emitter
            {
                Rate = 16,
                Life = 1.2f,
                Direction = Vector3.UnitZ,
                Spread = 0,
                Speed = 1.1f,
                Size = 0.22f,
                Look = ParticleLook.Streak,
                Stretch = 0.5f,
                Additive = false,
                FadeIn = 0.1f,
            }
        );

        var pool = new SceneObject("OwnerPool");
        var ripple = new Emitter
        {
            Burst = 1,
            Rate = 1.2f,
            Life = 2,
            Offset = Vector3.Up * 0.06f,
            Look = ParticleLook.Flat,
            Shape = SpriteShape.Ring,
            Size = 2.2f,
            Growth = 2,
            Additive = false,
        };
        pool.AddParticles(
            ripple,
            ripple with
            {
                Shape = SpriteShape.Disc,
                Size = 3.2f,
                Growth = 1,
                Color = Color.White.WithAlpha(0.35f),
                FadeIn = 0.4f,
            }
        );
        return [beam, pool];
    }
}
