/*
 * Holds the fixed palette that the skin's painters mix from, with text and accent colours first
 * and surfaces after them. Of gives the base colour of a tone, from which the painters derive
 * lighter and darker shades.
 */
namespace Tarv.Client.Ui.Theme;

/// <summary>The interface's colours, by what they say.</summary>
public static class Ink
{
    public static Color Text { get; } = Color.Hex(0xF4F7FF);
    public static Color Muted { get; } = Color.Hex(0xA3B1DA);
    public static Color Link { get; } = Color.Hex(0x7CC4FF);
    public static Color Good { get; } = Color.Hex(0x7FE87F);
    public static Color Bad { get; } = Color.Hex(0xFF6B61);
    public static Color Gold { get; } = Color.Hex(0xFFD45C);
    public static Color Titan { get; } = Color.Hex(0xFFB03B);
    public static Color Helium { get; } = Color.Hex(0x3FD8FF);
    public static Color Antimatter { get; } = Color.Hex(0xE85CFF);

    public static Color Panel { get; } = Color.Hex(0x141B33);
    public static Color Card { get; } = Color.Hex(0x1F2A4D);
    public static Color Well { get; } = Color.Hex(0x0C1124);
    public static Color Edge { get; } = Color.Hex(0x5268B0);
    /// <summary>
    /// Darker in Brush blends towards this colour, so a change here shifts the shaded parts of
    /// buttons, cards, tiles and medals too.
    /// </summary>
    public static Color Outline { get; } = Color.Hex(0x0A0E20);
    public static Color Dimmer { get; } = Color.Hex(0x050714, 0.66f);

    /// <summary>
    /// Blue has no arm of its own and takes the last one, as would a newly added tone. The u suffix
    /// there makes the whole switch a uint.
    /// </summary>
    public static Color Of(Tone tone) =>
        Color.Hex(
            tone switch
            {
                Tone.Green => 0x3DB84A,
                Tone.Orange => 0xF5861F,
                Tone.Red => 0xE5483F,
                Tone.Gold => 0xF2A72E,
                Tone.Cyan => 0x22BDEB,
                Tone.Purple => 0xBB4BE0,
                Tone.Slate => 0x2B3A74,
                _ => 0x3B7BF0u,
            }
        );
}
