/*
 * Holds the picture colours in one place, so that a change here recolours each picture that uses
 * them.
 */
namespace Tarv.Art.Pictures;

/// <summary>The colours that pictures and items need beyond those of the world.</summary>
internal static class Tints
{
    public static readonly Color Snow = Color.Hex(0xF6F9FF);
    public static readonly Color Gold = Color.Hex(0xFFC933);
    public static readonly Color Bronze = Color.Hex(0xD0803C);
    public static readonly Color Orange = Color.Hex(0xFF8A2B);
    public static readonly Color Violet = Color.Hex(0x9A62FF);
    public static readonly Color Mint = Color.Hex(0x2FD6A8);
    public static readonly Color Slate = Color.Hex(0x56638A);
    public static readonly Color Navy = Color.Hex(0x1F2A4D);
    public static readonly Color Paper = Color.Hex(0xFFEFC9);
    /// <summary>
    /// Partly transparent, so it lightens whatever lies beneath it.
    /// </summary>
    public static readonly Color Shine = Color.White.WithAlpha(0.6f);
    /// <summary>
    /// Has the same hue as Inker's Shadow; changing only one would set flat shading apart from the
    /// bevels.
    /// </summary>
    public static readonly Color Shade = Color.Hex(0x241A66, 0.22f);
}
