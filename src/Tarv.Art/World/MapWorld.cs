/*
 * Assembles the map's scene and registers it under "Wuvo/World". Register also starts five
 * background tasks that paint the sky pictures and build the sky sphere; Build waits for their
 * results and wraps them in new materials. Each Build makes one map, cloud rotator, gyro
 * controller, avatar and camera, and hands these same instances to the components that have to
 * work together. Air and veil go both to the switcher and to the two vaults, which links the sky
 * to the change of day and night.
 */
namespace Tarv.Art.World;

/// <summary>The stage of the map, in metres: ground, sky, camera and avatar. The tiles and entities come later.</summary>
internal static class MapWorld
{
    private const float GroundWidth = 3000;
    private const float AvatarScale = 1.5f;

    // The elevations, in degrees, over which the sky's pictures are spread.
    private const float SkyBottom = -3;
    private const float SkyTop = 32;

    /// <summary>
    /// Serves as the fog colour and as the lowest colour of the day sky, so distant ground fades
    /// into the horizon without an edge. NightHaze does the same at night.
    /// </summary>
    private static readonly Color DayHaze = Color.Hex(0xD5ECF7);
    private static readonly Color NightHaze = Color.Hex(0x332B6B);

    private static readonly Lazy<Makings> Made = new(() => new Makings());

    /// <summary>
    /// Also starts on the pictures, which take longer than a frame to paint. The map can only be opened later, so its
    /// first visit finds them done.
    /// </summary>
    public static void Register()
    {
        Assets.Register("Wuvo/World", Build);
        // Reading the value is what starts the tasks, though the result is dropped. Without this
        // line the first Build would start them and then block until they finished.
        _ = Made.Value;
        TownStyle.Prepare();
    }

    private static SceneObject Build()
    {
        var made = Made.Value;
        var town = new TownStyle();
        var map = new WuvoMap { layers = town.Layers };
        var (clouds, gyro) = (new RotateClouds { speed = 0.4f }, new GyroController());
        var avatar = Avatar(map, clouds, gyro);
        var camera = Eye();

        // Result blocks until a task is done. If a painter threw, its exception surfaces here on
        // every visit, because the failed task is kept.
        var air = new DayNightMaterial(Air(made.DayAir.Result), Air(made.NightAir.Result));
        var veil = new DayNightMaterial(Veil(made.Clouds.Result), Veil(made.Stars.Result));
        return new SceneObject("World")
            .With(Switcher(town, air, veil))
            .WithChildren(
                new SceneObject("Tiles").With(map),
                avatar,
                new SceneObject("Camera").With(camera).With(gyro).With(Orbit(avatar, gyro)),
                Ground(town.Land).With(new Horizon { Camera = camera, Avatar = avatar }),
                Vault("Sky", made.Vault.Result, air.changing, order: 0),
                Vault("Clouds", made.Vault.Result, veil.changing, order: 1).With(clouds)
            );
    }

    private static Camera Eye() =>
        new()
        {
            FieldOfView = 46,
            NearClip = 5,
            CullingMask = TemplateRenderImage.SceneLayers,
            Lighting = new()
            {
                ToSun = new(-0.6f, 0.72f, -0.35f),
                SunColor = new(0.50f, 0.44f, 0.30f),
                SkyColor = new(0.62f, 0.67f, 0.78f),
                GroundColor = new(0.60f, 0.60f, 0.70f),
                ContactDarkening = 0.2f,
                ContactHeight = 3,
                FogColor = DayHaze,
            },
        };

    /// <summary>
    /// Starts disabled, so it does not steer the camera until something enables it. The zoom curve
    /// keeps 0 and 1 in place and lifts what lies between: a share of 0.5 becomes about 0.62.
    /// </summary>
    private static WUVOOrbit Orbit(SceneObject avatar, GyroController gyro) =>
        new()
        {
            Enabled = false,
            target = avatar,
            gyroController = gyro,
            zoomCurve = share => MathF.Pow(share, 0.7f),
            distance = 185,
            distanceMin = 80,
            distanceMax = 400,
            pinchSpeed = 6,
            yMinLimit = 17,
            yMaxLimit = 50,
            offsetMin = 15,
            offsetMax = 5,
        };

    private static MaterialSwitcher Switcher(TownStyle town, params DayNightMaterial[] sky) =>
        new()
        {
            camMinMax = new(20, 600),
            dayNightCheckInterval = 5,
            dayFog = DayHaze,
            nightFog = NightHaze,
            dayFrenel = Color.Hex(0xDFF0FF),
            nightFrenel = Color.Hex(0x5F74E0),
            camHeightChangingMaterials = town.Shiny,
            dayNightFrenelColorMaterials = town.Shiny,
            dayNightMaterials = [.. town.Materials, .. sky],
        };

    /// <summary>
    /// The ranges are siblings of the figure, not its children, so AvatarScale enlarges the figure
    /// without enlarging the circles.
    /// </summary>
    private static SceneObject Avatar(WuvoMap map, RotateClouds clouds, GyroController gyro)
    {
        var figure = Assets.Spawn("Wuvo/Avatar");
        figure.Transform.LocalScale *= AvatarScale;
        var interact = RangeCircle("InteractRange", Color.Hex(0x1FB8FF), washFrom: 0.55f, border: 0.016f);
        var detect = RangeCircle("DetectRange", Color.White.WithAlpha(0.55f), washFrom: 0.94f, border: 0.004f);
        return new SceneObject("Player")
            .WithChildren(figure, interact, detect)
            .With(
                new WuvoAvatar
                {
                    map = map,
                    clouds = clouds,
                    gyroController = gyro,
                    interactRangeView = interact,
                    detectRangeView = detect,
                }
            );
    }

    private static SceneObject RangeCircle(string name, Color color, float washFrom, float border)
    {
        // The edge fade follows from the border: 0.016 gives 0.936, and 0.004 gives 0.984.
        var ring = Material.Ring(color);
        (ring.Fade, ring.EdgeFade, ring.Border) = (washFrom, 1 - 4 * border, border);
        // Doubling the unit quad gives the circle a radius of 1, so a scale set on the named
        // parent equals the radius. The lift of 0.6 belongs to that parent and is not affected by
        // its scale.
        var quad = new SceneObject("Circle") { Transform = { LocalScale = new(2) } };
        quad.AddMesh(Mesh.GroundQuad, ring).Order = -1;
        return new SceneObject(name) { Transform = { LocalPosition = Vector3.Up * 0.6f } }.WithChildren(quad);
    }

    private static SceneObject Ground(Material land)
    {
        var ground = new SceneObject("Ground") { Transform = { LocalScale = new(GroundWidth, 1, GroundWidth) } };
        ground.AddMesh(Mesh.GroundQuad, land).CastsShadows = false;
        // The box is one unit thick and centred half a unit down, so its top face lies at height
        // 0, level with the quad. It takes its width from the object's scale.
        return ground
            .With(new BoxCollider { Center = Vector3.Up * -0.5f, Size = Vector3.One })
            .With(new MapTapFeedbackController());
    }

    private static Material Air(Texture picture) => Distant(Material.Unlit(Color.White, picture));

    private static Material Veil(Texture picture) => Distant(Material.Transparent(Color.White, picture));

    /// <summary>
    /// Double-sided because the camera looks at the sphere from within.
    /// </summary>
    private static Material Distant(Material material)
    {
        (material.Shading, material.DoubleSided) = (Shading.Sky, true);
        return material;
    }

    /// <summary>
    /// One pixel of width is enough, as the colour depends on height alone. The power makes most of
    /// the change happen near the horizon: halfway up, the blend has already reached about 0.84.
    /// </summary>
    private static Texture PaintAir(Color low, Color high) =>
        Distant(Texture.Generate(1, 128, uv => Color.Lerp(low, high, 1.02f - MathF.Pow(1 - uv.Y, 2.5f) * 1.04f)));

    private static Texture PaintVeil(Func<Vector2, Color> colorAt, int width) =>
        Distant(Texture.Generate(width, width / 2, colorAt));

    private static Texture Distant(Texture picture)
    {
        picture.Mipmaps = false;
        return picture;
    }

    private static Color CloudAt(Vector2 uv)
    {
        // The sine thins the clouds over roughly the lowest and highest 8 percent of the picture,
        // so they do not end in a hard line.
        var density = Noise.Cloudy(uv.X * 6, uv.Y * 11, layers: 4) * Math.Min(1, 4 * MathF.Sin(uv.Y * MathF.PI));
        return Color.White.WithAlpha(Maths.SmoothStep(0, 0.9f, Maths.InverseLerp(0.5f, 0.7f, density)));
    }

    private static Color StarAt(Vector2 uv)
    {
        // The grid matches the 1024 by 512 picture, so each pixel draws its own chance. Only
        // values above 0.9975 shine, about one pixel in 400. Resizing the picture means changing
        // these numbers too.
        var chance = Noise.Grain((int)(uv.X * 1024), (int)(uv.Y * 512));
        return Color.White.WithAlpha(
            Maths.InverseLerp(0.9975f, 1, chance) * Math.Min(1, Math.Min(uv.Y, 0.99f - uv.Y) * 6)
        );
    }

    /// <summary>
    /// The mesh has its axis along z, and this turn brings that axis upright.
    /// </summary>
    private static SceneObject Vault(string name, Mesh sphere, Material material, int order)
    {
        var vault = new SceneObject(name) { Transform = { LocalRotation = Quaternion.Euler(-90, 0, 0) } };
        vault.AddMesh(sphere, material).Order = order;
        return vault;
    }

    /// <summary>A sphere about its own z axis, stood upright. Its picture runs to and fro around it, so it has no seam.</summary>
    private static Mesh VaultMesh()
    {
        // Must be a multiple of twice SidesToPicture, or the picture would not be back at its
        // starting edge after a full circle. With 48 and 8 it runs to and fro three times.
        const int Sides = 48;
        const int SidesToPicture = 8;
        // The picture's lower and upper limits are rows of their own, so its edges fall exactly on
        // vertices.
        float[] elevations = [-90, SkyBottom, 5, 14, SkyTop, 90];
        Vertex[] vertices =
        [
            .. from side in Enumerable.Range(0, Sides + 1)
            from elevation in elevations
            let direction = Quaternion.Euler(-elevation, side * 360f / Sides, 0).Rotate(Vector3.Forward)
            let uv = new Vector2(
                Maths.PingPong((float)side / SidesToPicture, 1),
                Maths.InverseLerp(SkyBottom, SkyTop, elevation)
            )
            select new Vertex(new(direction.X, -direction.Z, direction.Y), default, Color.White, uv),
        ];
        // Vertices are stored column by column, six to a column. Side 1, band 2 has corner 8 and
        // next 14, giving triangles 8, 9, 15 and 15, 14, 8. The extra last column spares the
        // indices from wrapping round.
        int[] triangles =
        [
            .. from side in Enumerable.Range(0, Sides)
            from band in Enumerable.Range(0, elevations.Length - 1)
            let corner = side * elevations.Length + band
            let next = corner + elevations.Length
            from index in (int[])[corner, corner + 1, next + 1, next + 1, next, corner]
            select index,
        ];
        return new Mesh(vertices, triangles);
    }

    /// <summary>What no visit to the map changes, and so what every visit shares.</summary>
    private sealed class Makings
    {
        /// <summary>
        /// These initialisers run once, when Makings is constructed, so each picture is painted a
        /// single time and later reads get the same task.
        /// </summary>
        public Task<Texture> DayAir { get; } = Task.Run(() => PaintAir(DayHaze, Color.Hex(0x4A9FF0)));
        public Task<Texture> NightAir { get; } = Task.Run(() => PaintAir(NightHaze, Palette.SkyHigh));
        public Task<Texture> Clouds { get; } = Task.Run(() => PaintVeil(CloudAt, 512));
        public Task<Texture> Stars { get; } = Task.Run(() => PaintVeil(StarAt, 1024));
        public Task<Mesh> Vault { get; } = Task.Run(VaultMesh);
    }
}
