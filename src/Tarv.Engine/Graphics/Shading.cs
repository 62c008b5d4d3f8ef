namespace Tarv.Engine.Graphics;

/// <summary>How a surface gets its colour.</summary>
public enum Shading
{
    /// <summary>Sun, sky, rim light and shadows; vertices with glow shine by themselves.</summary>
    Lit,

    /// <summary>The plain colour, whatever the light.</summary>
    Unlit,

    /// <summary>A see-through figure in the material's colour, with bright edges and drifting scan lines.</summary>
    Hologram,

    /// <summary>On a quad: a circle with a sharp border and a wash that fades away from it.</summary>
    Ring,

    /// <summary>Unlit and infinitely far away: the vertices are directions from the camera.</summary>
    Sky,
}
