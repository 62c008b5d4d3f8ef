namespace Tarv.Desktop.Drawing;

/// <summary>The switches of the shader sources. Each combination is compiled apart, so a pixel pays only for what it uses.</summary>
[Flags]
internal enum ShaderFeatures
{
    None = 0,
    Lit = 1 << 0,
    Hologram = 1 << 1,
    Ring = 1 << 2,
    Sky = 1 << 3,
    Textured = 1 << 4,
    Shadows = 1 << 5,
    Fog = 1 << 6,
    StraightAlpha = 1 << 7,
    Filter = 1 << 8,
    CutOut = 1 << 9,
}
