namespace Tarv.Engine.Graphics;

/// <summary>
/// The look of a surface. Its colour is the product of the vertex colour, <see cref="Texture"/>, <see cref="Color"/>
/// and <see cref="Tint"/>. The values that game code animates can also be set by name.
/// </summary>
public sealed class Material
{
    private static readonly Dictionary<string, Action<Material, float>> Floats = new()
    {
        ["_AlphaVal"] = (m, value) => m.Alpha = value,
        ["_Speed"] = (m, value) => m.Speed = value,
        ["_AnimSpeed"] = (m, value) => m.Speed = value,
        ["_FresnelPower"] = (m, value) => m.RimPower = value,
        ["_Fade"] = (m, value) => m.Fade = value,
        ["_C2Fade"] = (m, value) => m.EdgeFade = value,
        ["_Border"] = (m, value) => m.Border = value,
        ["_InOut"] = (m, value) => m.IsInnerRing = value != 0,
    };

    private static readonly Dictionary<string, Action<Material, Color>> Colors = new()
    {
        ["_Color"] = (m, value) => m.Color = value,
        ["_TintColor"] = (m, value) => m.Tint = value,
        ["_FresCol"] = (m, value) => m.RimColor = value,
    };

    private float scrollSeconds;
    private float scrolledAt;

    public string Name { get; set; } = "";
    public Shading Shading { get; set; }
    public Blend Blend { get; set; }
    public Color Color { get; set; } = Color.White;
    public Color Tint { get; set; } = Color.White;

    /// <summary>Fades the whole surface, however it blends.</summary>
    public float Alpha { get; set; } = 1;

    public Texture? Texture { get; set; }
    public Vector2 TextureScale { get; set; } = Vector2.One;
    public Vector2 TextureOffset { get; set; }

    /// <summary>How far the texture slides in a second, at a <see cref="Speed"/> of 1.</summary>
    public Vector2 Scroll { get; set; }

    /// <summary>The pace of the material's own motion; 0 holds it where it is.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Added to the glow of every vertex.</summary>
    public float Glow { get; set; }

    /// <summary>The strength of the sun's highlight: 0 for rock, 1 for polished metal.</summary>
    public float Gloss { get; set; } = 0.35f;

    /// <summary>The light on faces that turn away from the viewer. <see cref="Fade"/> is its strength.</summary>
    public Color RimColor { get; set; } = Color.Hex(0xA8CCFF);

    /// <summary>The higher, the thinner the rim light.</summary>
    public float RimPower { get; set; } = 3;

    /// <summary>When lit, the rim light's strength. On a ring, the share of the radius at which the wash starts.</summary>
    public float Fade { get; set; } = 0.35f;

    /// <summary>The share of a ring's radius at which the brighter band along its border starts.</summary>
    public float EdgeFade { get; set; } = 0.94f;

    /// <summary>The width of a ring's border, as a share of its radius.</summary>
    public float Border { get; set; } = 0.012f;

    /// <summary>Whether a ring marks a zone that is left out; it is then drawn in warning red.</summary>
    public bool IsInnerRing { get; set; }

    public bool DoubleSided { get; set; }

    /// <summary>Whether the surface shows through everything in front of it.</summary>
    public bool AlwaysOnTop { get; set; }

    /// <summary>The colour that multiplies the vertices and the texture.</summary>
    public Color FinalColor => Color * Tint * Color.White.WithAlpha(Alpha);

    public static Material Unlit(Color color, Texture? texture = null) => Flat(Blend.Opaque, color, texture);

    public static Material Transparent(Color color, Texture? texture = null) => Flat(Blend.Alpha, color, texture);

    public static Material Additive(Color color, Texture? texture = null) => Flat(Blend.Additive, color, texture);

    public static Material Hologram(Color color) =>
        new()
        {
            Shading = Shading.Hologram,
            Blend = Blend.Alpha,
            Color = color,
        };

    public static Material Ring(Color color) =>
        new()
        {
            Shading = Shading.Ring,
            Blend = Blend.Alpha,
            Color = color,
            Fade = 0.7f,
        };

    public Material Clone() => (Material)MemberwiseClone();

    /// <summary>Takes on the look of another material, and keeps its own name.</summary>
    public void CopyFrom(Material source)
    {
        (Shading, Blend, DoubleSided, AlwaysOnTop) = (
            source.Shading,
            source.Blend,
            source.DoubleSided,
            source.AlwaysOnTop
        );
        (Color, Tint, Alpha, Glow, Gloss) = (source.Color, source.Tint, source.Alpha, source.Glow, source.Gloss);
        (Texture, TextureScale, TextureOffset) = (source.Texture, source.TextureScale, source.TextureOffset);
        (Scroll, Speed, RimColor, RimPower) = (source.Scroll, source.Speed, source.RimColor, source.RimPower);
        (Fade, EdgeFade, Border, IsInnerRing) = (source.Fade, source.EdgeFade, source.Border, source.IsInnerRing);
    }

    public void SetFloat(string name, float value) => Floats[name](this, value);

    public void SetColor(string name, Color value) => Colors[name](this, value);

    /// <summary>The seconds that the material's motion has run by the given time. Summed, so a new speed makes no jump.</summary>
    internal float AnimationTimeAt(float time)
    {
        scrollSeconds += (time - scrolledAt) * Speed;
        scrolledAt = time;
        return scrollSeconds;
    }

    private static Material Flat(Blend blend, Color color, Texture? texture) =>
        new()
        {
            Shading = Shading.Unlit,
            Blend = blend,
            Color = color,
            Texture = texture,
        };
}
