namespace Tarv.Engine.Rendering.Particles;

/// <summary>How a particle is drawn.</summary>
public enum ParticleLook
{
    /// <summary>A sprite that faces the camera.</summary>
    Facing,

    /// <summary>A sprite that lies level, like a shock wave or a scorch mark.</summary>
    Flat,

    /// <summary>A sprite drawn out along its motion, like a spark.</summary>
    Streak,

    /// <summary>A solid, sunlit chunk that tumbles and bounces on the plane y = 0.</summary>
    Debris,
}
