namespace Tarv.Client.MapScene.Tiles;

/// <summary>How one layer of the tiles is drawn. Tile jobs read it from other threads, so it never changes.</summary>
public sealed class WuvoLayerConfig
{
    public enum WUVOLayerType
    {
        buildings,
        landuse,
        water,
        roads,
    }

    /// <summary>The layer's name in the tile data, which is that of its type unless set.</summary>
    public string name
    {
        get => field.Length > 0 ? field : layerType.ToString();
        init;
    } = "";

    public required WUVOLayerType layerType { get; init; }

    /// <summary>For the kinds without options of their own. When null, those are not drawn.</summary>
    public WUVORenderingOptions? defaultRendering { get; init; }

    public WUVORenderingOptions[] renderingOptions { get; init; } = [];

    public WUVORenderingOptions? FindRenderingOptions(WuvoFeature feature)
    {
        var kind = KindUtil.ParseKind(feature);
        return Array.Find(renderingOptions, options => options.kind == kind) ?? defaultRendering;
    }
}

/// <summary>The look of one kind of feature. All lengths are metres.</summary>
public sealed class WUVORenderingOptions
{
    public WUVOFeatureKind kind { get; init; }

    /// <summary>Of an area's surface, or a line's band.</summary>
    public required Material material { get; init; }

    public Material? outlineOrWallMaterial { get; init; }

    /// <summary>How far a line's band reaches to each side.</summary>
    public float lineWidth { get; init; }

    /// <summary>How much further its outline reaches.</summary>
    public float outlineWidth { get; init; }

    public float baseY { get; init; }

    /// <summary>The rise for each level of bridge. An outline lies half of it below its band.</summary>
    public float perLayerY { get; init; } = 0.08f;

    public float wallHeight { get; init; }

    /// <summary>The slope of the top of a convex area. At 0, and on every other area, the top is flat.</summary>
    public float roofPitch { get; init; }

    /// <summary>A feature takes one of these by its id, so that it looks the same whichever tile draws it.</summary>
    public FeatureVariant[] variants { get; init; } = [new(Color.White, 0)];

    public string tag { get; init; } = "";

    public FeatureVariant VariantOf(WuvoFeature feature) =>
        variants[(int)((unchecked((ulong)feature.Id * 0x9E3779B97F4A7C15) >> 32) % (ulong)variants.Length)];
}

/// <summary>What sets an area apart from its neighbours: the tint of its top, and metres added to its walls.</summary>
public readonly record struct FeatureVariant(Color Tint, float ExtraHeight);
