/*
 * Holds the shared colours as read-only values for models to pass to Paint, Glow and similar
 * calls. A change here recolours everything that names the field, so a tint meant for one kind of
 * model is better kept beside it, as the mounts in ItemModels do.
 */
namespace Tarv.Art.Kit;

/// <summary>The colours of the world. Hulls are neutral, so that the one strong colour on a model can tell its role.</summary>
public static class Palette
{
    public static readonly Color Hull = Color.Hex(0xE4E9F2);
    public static readonly Color Steel = Color.Hex(0x9AA6BC);
    public static readonly Color Iron = Color.Hex(0x3A4256);
    public static readonly Color Soot = Color.Hex(0x20222F);
    public static readonly Color Glass = Color.Hex(0x9BE7FF);
    public static readonly Color Hazard = Color.Hex(0xFFD23F);

    /// <summary>
    /// These also colour effects: the tesla ray uses Science and the laser beam uses Defence.
    /// </summary>
    public static readonly Color Titan = Color.Hex(0xFFB03B);
    public static readonly Color Helium = Color.Hex(0x3FD8FF);
    public static readonly Color Antimatter = Color.Hex(0xE85CFF);
    public static readonly Color Army = Color.Hex(0x6BDB6B);
    public static readonly Color Science = Color.Hex(0x5B8CFF);
    public static readonly Color Defence = Color.Hex(0xFF5A4F);

    public static readonly Color Plateau = Color.Hex(0x7A7396);
    public static readonly Color Stone = Color.Hex(0x4E4668);
    public static readonly Color DarkStone = Color.Hex(0x38324F);
    public static readonly Color SkyLow = Color.Hex(0x2B1F54);
    public static readonly Color SkyHigh = Color.Hex(0x0B1026);
}
