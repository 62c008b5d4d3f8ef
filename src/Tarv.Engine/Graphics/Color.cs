using SkiaSharp;

namespace Tarv.Engine.Graphics;

/// <summary>A colour as it looks on screen, each channel from 0 to 1, with straight alpha.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>The colour written as 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1) =>
        new((byte)(rgb >> 16) / 255f, (byte)(rgb >> 8) / 255f, (byte)rgb / 255f, alpha);

    /// <summary>The blend from <paramref name="from"/> at 0 to <paramref name="to"/> at 1, and no further.</summary>
    public static Color Lerp(Color from, Color to, float t)
    {
        var blend = Vector4.Lerp(from.ToVector4(), to.ToVector4(), Math.Clamp(t, 0, 1));
        return new Color(blend.X, blend.Y, blend.Z, blend.W);
    }

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Brightens or darkens, and leaves alpha alone.</summary>
    public static Color operator *(Color color, float brightness) =>
        new(color.R * brightness, color.G * brightness, color.B * brightness, color.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public Color Lighter(float share) => Lerp(this, White, share);

    public SKColor ToSkia()
    {
        Color32 bytes = this;
        return new SKColor(bytes.R, bytes.G, bytes.B, bytes.A);
    }

    public Vector3 ToVector3() => new(R, G, B);

    public Vector4 ToVector4() => new(R, G, B, A);
}
