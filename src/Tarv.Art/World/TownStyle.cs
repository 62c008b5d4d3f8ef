/*
 * Builds the materials and layer settings with which the map is drawn, each material as a pair for
 * day and night. Matt and Changing make the pairs and record them in one list, which is complete
 * once the constructor returns. The walls' pictures are painted on other threads, once for all
 * styles. Call Prepare early: the constructor needs these pictures and waits for them if they are
 * not ready.
 */
using static Tarv.Client.MapScene.Tiles.WuvoLayerConfig;

namespace Tarv.Art.World;

/// <summary>How the tiles of the map are painted, by day and by night.</summary>
internal sealed class TownStyle
{
    private const float Storey = 3.6f;
    /// <summary>
    /// Also the number of storeys in a picture, so it holds 8 by 8 windows of 32 pixels each.
    /// </summary>
    private const int WindowsAcross = 8;

    /// <summary>The walls' pictures by day and by night, which no visit to the map changes, and so every visit shares.</summary>
    private static readonly Lazy<(Task<Texture> Day, Task<Texture> Night)> Facades = new(() =>
        (
            Task.Run(() => PaintFacade(Color.Hex(0xFFF1D8), (_, _) => Color.Hex(0x7FA6CF))),
            Task.Run(() =>
                PaintFacade(
                    Color.Hex(0x343A6B),
                    (column, storey) => Color.Hex(Noise.Grain(column, storey) > 0.45f ? 0xFFD27Au : 0x20264Du)
                )
            )
        )
    );

    /// <summary>
    /// Its initializer runs before the constructor's body, whose calls to Matt add to it.
    /// </summary>
    private readonly List<DayNightMaterial> materials = [];
    private readonly Material roofs;
    private readonly Material water;

    public TownStyle()
    {
        Land = Matt(0xCFE0AE, 0x232B4E);
        // Roofs and water must be set before Layers, because Houses and Waters read them while the
        // layers are built.
        roofs = Matt(0xFFFFFF, 0x585F9E);
        water = Matt(0x4FB4F0, 0x1B4C9C);
        Layers = [Parks(), Waters(), Roads(), Houses(), Trees()];
    }

    public Material Land { get; }
    public WuvoLayerConfig[] Layers { get; }
    public IReadOnlyList<DayNightMaterial> Materials => materials;

    /// <summary>What catches the light of the sky.</summary>
    public Material[] Shiny => [roofs, water];

    /// <summary>Starts on the walls' pictures, which take longer than a frame to paint.</summary>
    public static void Prepare() => _ = Facades.Value;

    private static Material Flat(uint rgb) =>
        new()
        {
            Color = Color.Hex(rgb),
            Gloss = 0,
            Fade = 0,
        };

    /// <summary>
    /// Flat makes a new material on each call, so the changes here touch no other.
    /// </summary>
    private static Material Facade(Texture picture, float glow)
    {
        var facade = Flat(0xFFFFFF);
        facade.Glow = glow;
        // One picture spans 5 * 8 = 40 units across and 3.6 * 8 = 28.8 up, which gives each window
        // 5 units of wall and one storey.
        facade.TextureScale = new Vector2(1 / (5f * WindowsAcross), 1 / (Storey * WindowsAcross));
        facade.Texture = picture;
        return facade;
    }

    /// <param name="windowColor">By the window's column and storey.</param>
    private static Texture PaintFacade(Color wall, Func<int, int, Color> windowColor)
    {
        var picture = Texture.Generate(
            256,
            256,
            uv =>
            {
                var cell = uv * WindowsAcross;
                // A place of (0.3, 0.05) becomes the cell (2.4, 0.4), whose fractions both fall
                // inside the limits: the window in column 2, storey 0. Cells have wall on all
                // sides, so no window is cut where the picture repeats.
                var isWindow = cell.X % 1 is > 0.3f and < 0.7f && cell.Y % 1 is > 0.3f and < 0.75f;
                // The whole cell numbers go to windowColor, so a window has one colour throughout,
                // lit or dark.
                return isWindow ? windowColor((int)cell.X, (int)cell.Y) : wall;
            }
        );
        // Walls longer or higher than one picture need it to tile.
        picture.Repeats = true;
        return picture;
    }

    private Material Matt(uint day, uint night) => Changing(Flat(day), Flat(night));

    /// <summary>
    /// Use the material returned here, not the two passed in. A material that skips this method
    /// would be missing from Materials.
    /// </summary>
    private Material Changing(Material day, Material night)
    {
        materials.Add(new DayNightMaterial(day, night));
        return materials[^1].changing;
    }

    /// <summary>
    /// The base heights stack the flat layers: parks at 0.06, water at 0.16, then roads from 0.22
    /// up.
    /// </summary>
    private WuvoLayerConfig Parks() =>
        new()
        {
            layerType = WUVOLayerType.landuse,
            defaultRendering = new() { material = Matt(0x8FD37A, 0x1B3F47), baseY = 0.06f },
        };

    private WuvoLayerConfig Waters()
    {
        // Made once, outside Stream, so that all three kinds of water share one pair instead of
        // adding three to the list.
        var shore = Matt(0xF2E6B8, 0x33507F);
        return new()
        {
            layerType = WUVOLayerType.water,
            defaultRendering = Stream(WUVOFeatureKind.water, 3),
            renderingOptions = [Stream(WUVOFeatureKind.river, 14), Stream(WUVOFeatureKind.canal, 7)],
        };

        WUVORenderingOptions Stream(WUVOFeatureKind kind, float halfWidth) =>
            new()
            {
                kind = kind,
                material = water,
                outlineOrWallMaterial = shore,
                lineWidth = halfWidth,
                outlineWidth = 2.5f,
                baseY = 0.16f,
            };
    }

    private WuvoLayerConfig Roads()
    {
        // Highways and major roads share the avenue's material. The wider the road, the higher it
        // lies, from 0.22 for a path to 0.4 for a highway, so the greater one stays on top at a
        // crossing.
        var (street, avenue) = (Matt(0xFAF7F0, 0x4B5691), Matt(0xFFE7A3, 0x8A78A8));
        var kerb = Matt(0xB5BDB4, 0x343D6E);
        return new()
        {
            layerType = WUVOLayerType.roads,
            renderingOptions =
            [
                Road(WUVOFeatureKind.highway, avenue, halfWidth: 8, height: 0.4f),
                Road(WUVOFeatureKind.major_road, avenue, halfWidth: 6, height: 0.38f),
                Road(WUVOFeatureKind.minor_road, street, halfWidth: 4.2f, height: 0.34f),
                Road(WUVOFeatureKind.path, Matt(0xF2E6C8, 0x3D5578), halfWidth: 1.6f, height: 0.22f, edge: 0),
            ],
        };

        // Every kerb lies below every street, or it would run across the junctions.
        WUVORenderingOptions Road(
            WUVOFeatureKind kind,
            Material top,
            float halfWidth,
            float height,
            float edge = 1.3f
        ) =>
            new()
            {
                kind = kind,
                material = top,
                outlineOrWallMaterial = kerb,
                lineWidth = halfWidth,
                outlineWidth = edge,
                baseY = height,
                perLayerY = 0.2f,
            };
    }

    private WuvoLayerConfig Houses()
    {
        // Result blocks until a picture is painted, and a failure in painting surfaces here.
        // Without an earlier Prepare, this first use starts both tasks, so they still run side by
        // side.
        var (day, night) = (
            Facade(Facades.Value.Day.Result, glow: 0.3f),
            Facade(Facades.Value.Night.Result, glow: 0.7f)
        );
        // Seven colours times four storey entries make 28 variants. One storey is listed twice and
        // so takes half of them. Heights are whole multiples of Storey, in step with the rows of
        // windows.
        uint[] tiles = [0xE8836B, 0xF0A672, 0xD9705F, 0x7F9FCB, 0x7DBBB0, 0xE9C9A0, 0xA89BCB];
        return new()
        {
            layerType = WUVOLayerType.buildings,
            defaultRendering = new()
            {
                material = roofs,
                outlineOrWallMaterial = Changing(day, night),
                wallHeight = Storey,
                roofPitch = 0.5f,
                variants =
                [
                    .. from tile in tiles
                    from storeys in (int[])[0, 1, 1, 2]
                    select new FeatureVariant(Color.Hex(tile), storeys * Storey),
                ],
            },
        };
    }

    /// <summary>
    /// Shares its layer type with Parks and is told apart by its name. Trees use the same wall and
    /// roof settings as houses: a low wall of 1.6 under a steep roof, in three greens with no added
    /// height.
    /// </summary>
    private WuvoLayerConfig Trees() =>
        new()
        {
            name = "trees",
            layerType = WUVOLayerType.landuse,
            defaultRendering = new()
            {
                material = Matt(0xFFFFFF, 0x4A6FA8),
                outlineOrWallMaterial = Matt(0x3E9657, 0x143A45),
                wallHeight = 1.6f,
                roofPitch = 2.4f,
                variants = [new(Color.Hex(0x4DB56A), 0), new(Color.Hex(0x7CC95E), 0), new(Color.Hex(0x38A072), 0)],
            },
        };
}
