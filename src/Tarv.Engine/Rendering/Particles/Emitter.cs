namespace Tarv.Engine.Rendering.Particles;

/// <summary>
/// One kind of particle in an effect: when it appears, how it moves and what it looks like. Lengths are in the
/// object's own units and times in seconds. Derive variants with <c>with</c>.
/// </summary>
public sealed record Emitter
{
    /// <summary>How many appear at once, at the start.</summary>
    public int Burst { get; init; }

    /// <summary>How many more appear each second, until <see cref="Duration"/> is over.</summary>
    public float Rate { get; init; }
    public float Duration { get; init; } = float.PositiveInfinity;
    public float Delay { get; init; }
    public RandomRange Life { get; init; } = 1;

    /// <summary>The middle of the place where they appear.</summary>
    public Vector3 Offset { get; init; }

    /// <summary>The radii of the ball in which they appear; (r, 0, r) is a disc on the ground.</summary>
    public Vector3 Area { get; init; }

    public Vector3 Direction { get; init; } = Vector3.UnitY;

    /// <summary>Degrees away from the direction: (0, 20) is a jet, 90 a flat ring, (0, 180) a ball.</summary>
    public RandomRange Spread { get; init; } = (0, 180);
    public RandomRange Speed { get; init; }

    /// <summary>Downward acceleration; negative for smoke that rises.</summary>
    public float Gravity { get; init; }

    /// <summary>How quickly they slow down, per second.</summary>
    public float Drag { get; init; }

    /// <summary>Whether they stay behind when the object moves on, as a trail does.</summary>
    public bool WorldSpace { get; init; }

    public SpriteShape Shape { get; init; }
    public ParticleLook Look { get; init; }

    /// <summary>True for light and fire, false for smoke and dust.</summary>
    public bool Additive { get; init; } = true;

    /// <summary>The diameter at birth.</summary>
    public RandomRange Size { get; init; } = 0.3f;

    /// <summary>The size at death as a multiple of that at birth; most of the change comes early.</summary>
    public float Growth { get; init; } = 1;

    /// <summary>The fastest turn, in degrees a second. Particles that spin also start at a random angle.</summary>
    public float Spin { get; init; }

    /// <summary>The seconds of motion that a streak spans.</summary>
    public float Stretch { get; init; } = 0.06f;

    public Color Color { get; init; } = Color.White;

    /// <summary>The colour at death, when it differs.</summary>
    public Color? EndColor { get; init; }

    /// <summary>The share of its life over which a particle appears.</summary>
    public float FadeIn { get; init; }

    /// <summary>The share of its life over which it vanishes.</summary>
    public float FadeOut { get; init; } = 0.6f;

    /// <summary>The time of the last emission.</summary>
    internal float EndTime => Rate > 0 ? Delay + Duration : Delay;

    /// <summary>How many have appeared before the given time.</summary>
    internal long CountBefore(double time) =>
        time <= Delay ? 0 : Burst + (long)(Rate * Math.Min(time - Delay, Duration));
}
