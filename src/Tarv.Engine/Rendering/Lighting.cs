namespace Tarv.Engine.Rendering;

/// <summary>
/// The light and air of what a camera sees. The defaults suit a camera that looks along +x and +z: the sun stands
/// to its upper left.
/// </summary>
public sealed class Lighting
{
    /// <summary>The direction in which the sun stands.</summary>
    public Vector3 ToSun { get; set; } = new(-0.62f, 0.76f, 0.14f);

    public Color SunColor { get; set; } = new(0.60f, 0.50f, 0.33f);

    /// <summary>The fill on faces that look up; also what is left in a shadow.</summary>
    public Color SkyColor { get; set; } = new(0.58f, 0.63f, 0.80f);

    /// <summary>The fill on faces that look down.</summary>
    public Color GroundColor { get; set; } = new(0.50f, 0.47f, 0.62f);

    /// <summary>How much darker a wall is where it meets the plane y = 0, from 0 to 1.</summary>
    public float ContactDarkening { get; set; } = 0.3f;

    /// <summary>The height at which that darkening ends.</summary>
    public float ContactHeight { get; set; } = 0.6f;

    public Color FogColor { get; set; } = Color.Black;

    /// <summary>The distance from the camera at which fog begins.</summary>
    public float FogStart { get; set; }

    /// <summary>The distance at which fog hides everything but the sky. No fog unless it lies beyond the start.</summary>
    public float FogEnd { get; set; }

    /// <summary>
    /// The part of the world in which shadows fall, or null for none. The smaller it is, the crisper they are.
    /// Changing it redraws every shadow, so move it in steps rather than every frame.
    /// </summary>
    public Bounds? ShadowArea { get; set; }
}
