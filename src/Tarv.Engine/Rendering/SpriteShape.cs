namespace Tarv.Engine.Rendering;

/// <summary>The built-in white pictures of particles, halos and decals. They share a texture, so they batch.</summary>
public enum SpriteShape
{
    /// <summary>A bright core that fades softly to nothing.</summary>
    Glow,

    /// <summary>A solid circle with a soft edge.</summary>
    Disc,

    /// <summary>A thin circle, for shock waves.</summary>
    Ring,

    /// <summary>A four-pointed twinkle.</summary>
    Star,

    /// <summary>A lumpy, shaded cloud, for smoke and fire.</summary>
    Puff,

    /// <summary>A plus sign, for healing.</summary>
    Cross,

    /// <summary>A rounded square with a wide soft edge, for the darkening under a building.</summary>
    SoftSquare,

    /// <summary>A solid square.</summary>
    Square,
}
