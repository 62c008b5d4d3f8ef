/*
 * Uploads a pass's sprite vertices and arranged matrices, then walks the runs in the order that
 * DrawOrder gives, sending each to DrawSprites or DrawMesh. The program, material and shadows of
 * the last mesh are remembered: DrawMesh calls Use only when the material or shadows change, and
 * Use sends the pass's uniforms only when the program changes. Draw and DrawSprites forget the
 * program and material, which forces the next mesh to set everything up again.
 */
namespace Tarv.Desktop.Drawing;

/// <summary>
/// Draws the items of a camera's pass into the bound framebuffer. Solid items that share a mesh and a look are drawn
/// in one call, each copy placed by its own matrix: a software renderer spends as long on a call as on a hundred
/// triangles, and a city repeats its walls and troopers by the hundred.
/// </summary>
internal sealed class WorldRenderer(
    DeviceCache<Mesh, DeviceMesh> meshes,
    DeviceCache<Texture, DeviceTexture> textures,
    PlacementStream placements
)
{
    /// <summary>
    /// A software renderer fills pixels on other threads, but starts only when flushed. Each flush also makes all those
    /// threads meet, which on a busy machine waits for the slowest: a frame of 165,000 triangles is flushed four times.
    /// </summary>
    private const int TrianglesPerFlush = 40_000;

    private static readonly Color InnerRingTint = Color.Hex(0xFF5A4F);

    private readonly ShaderFamily surfaceShader = new("Surface");
    private readonly ShaderFamily spriteShader = new("Quads");
    private readonly QuadStream<SpriteVertex> sprites = new(
        new(VertexSlot.Position, Floats: 3),
        new(VertexSlot.Uv, Floats: 2),
        VertexAttribute.ByteColor
    );
    private readonly DrawOrder order = new();

    private ShaderProgram? program;
    private Material? material;
    /// <summary>
    /// Compared along with the material, because with shadeCasters off one material can be drawn
    /// with shadows on a thing that casts none and without them on a caster.
    /// </summary>
    private ShadowPass? shadowsInUse;

    /// <param name="shadows">Null to draw without shadows.</param>
    /// <param name="shadeCasters">Whether shadows also fall on the things that cast them.</param>
    public void Draw(RenderPass pass, ShadowPass? shadows, bool shadeCasters)
    {
        (program, material) = (null, null);
        sprites.Upload(pass.SpriteVertices);
        var items = pass.Items;
        order.Arrange(items);
        // This must follow Arrange, which fills the placements that each run's FirstPlacement
        // counts into.
        placements.Upload(order.Placements);
        var unflushed = 0;
        foreach (var run in order.Runs)
        {
            ref readonly var item = ref items[run.Item];
            if (item.Mesh is null)
                DrawSprites(pass, item);
            else
                DrawMesh(pass, shadeCasters || !item.CastsShadows ? shadows : null, item, meshes[item.Mesh], run);

            // Copies count in full: 90 copies of a 500-triangle mesh make 45,000 and cause a
            // flush. Sprites add nothing, and a remainder below the limit is not flushed here.
            unflushed += (item.Mesh?.TriangleCount ?? 0) * run.Copies;
            if (unflushed < TrianglesPerFlush)
                continue;
            Gl.Flush();
            unflushed = 0;
        }
    }

    private static ShaderFeatures FeaturesOf(Material material, Lighting lighting, bool hasShadows)
    {
        // Only lit materials take the shadow feature, so the others use the same program with or
        // without shadows.
        var features = material.Shading switch
        {
            Shading.Lit => ShaderFeatures.Lit | (hasShadows ? ShaderFeatures.Shadows : 0),
            Shading.Hologram => ShaderFeatures.Hologram,
            Shading.Ring => ShaderFeatures.Ring,
            Shading.Sky => ShaderFeatures.Sky,
            _ => ShaderFeatures.None,
        };
        if (material.Texture is not null)
            features |= ShaderFeatures.Textured;
        // An end at or before the start turns fog off, which also keeps the fog depth sent by
        // SetPass above zero wherever fog is used.
        if (lighting.FogEnd > lighting.FogStart && material.Shading != Shading.Sky)
            features |= ShaderFeatures.Fog;
        return features;
    }

    /// <summary>A solid that is seen through must show only its nearest surface, not its insides.</summary>
    internal static bool IsSeeThroughSolid(Material material) =>
        material is { Shading: Shading.Hologram } or { Shading: Shading.Lit, Blend: Blend.Opaque, Alpha: < 1 };

    /// <summary>
    /// An opaque blend with an alpha of 0.5 is not solid, so Use turns blending on for it.
    /// </summary>
    internal static bool IsSolid(Material material) => material is { Blend: Blend.Opaque, Alpha: >= 1 };

    /// <summary>
    /// Sends what is the same for all the pass's meshes. It must be repeated whenever the program
    /// changes, since each program keeps its own values and may still hold those of an earlier
    /// pass.
    /// </summary>
    private static void SetPass(ShaderProgram program, RenderPass pass, ShadowPass? shadows)
    {
        var light = pass.Lighting;
        program.Set("viewProjection", pass.ViewProjection * ClipSpace.ToDevice);
        program.Set("eye", pass.Eye);
        program.Set("toSun", light.ToSun.Normalized());
        program.Set("sunColor", light.SunColor.ToVector3());
        program.Set("skyColor", light.SkyColor.ToVector3());
        program.Set("groundColor", light.GroundColor.ToVector3());
        program.Set("contactDarkeningAndHeight", new Vector2(light.ContactDarkening, light.ContactHeight));
        program.Set("fogColor", light.FogColor.ToVector3());
        program.Set("fogStartAndDepth", new Vector2(light.FogStart, light.FogEnd - light.FogStart));
        if (shadows is null)
            return;
        program.Set("shadowMap", ShadowMap.TextureSlot);
        program.Set("worldToShadow", shadows.SunViewProjection * ClipSpace.ToTexture);
        // The width that one texel covers: a map 1536 wide gives 1.
        program.Set("shadowTexelSize", shadows.Width / ShadowMap.Size);
    }

    private static void SetMaterial(ShaderProgram program, Material material, float time)
    {
        // The inner ring replaces the colour but keeps the material's alpha, so it fades with the
        // rest.
        var color = material.IsInnerRing ? InnerRingTint.WithAlpha(material.FinalColor.A) : material.FinalColor;
        var scrolled = material.Scroll * time;
        // Dropping whole repeats keeps the offset small, and so precise, as time grows. A scroll
        // of 0.3 at time 12 gives 3.6, of which 0.6 is kept.
        var offset = material.TextureOffset + scrolled - Vector2.Truncate(scrolled);
        program.Set("tint", color.ToVector4());
        // DrawState.Set is told only whether to blend, not how, so this number is what tells the
        // shader that a material is additive.
        program.Set("coverage", material.Blend == Blend.Additive ? 0f : 1f);
        program.Set("uvScaleAndOffset", new Vector4(material.TextureScale, offset.X, offset.Y));
        program.Set("rimColorAndPower", new Vector4(material.RimColor.ToVector3() * material.Fade, material.RimPower));
        program.Set("glowAndGloss", new Vector2(material.Glow, material.Gloss));
        program.Set("ringStops", new Vector3(material.Fade, material.EdgeFade, 1 - material.Border));
        program.Set("time", time);
    }

    private void DrawSprites(RenderPass pass, in DrawItem item)
    {
        (program, material) = (null, null);
        textures[SpriteAtlas.Texture].Bind();
        spriteShader.Use(ShaderFeatures.Textured).Set("viewProjection", pass.ViewProjection * ClipSpace.ToDevice);
        // Sprites write no depth, so they cannot hide what is drawn after them; those always on
        // top skip the test as well.
        DrawState.Set(blend: true, depthTest: !item.Material.AlwaysOnTop, depthWrite: false, cullBack: false);
        sprites.Draw(item.FirstVertex, item.VertexCount);
    }

    private void DrawMesh(RenderPass pass, ShadowPass? shadows, in DrawItem item, DeviceMesh mesh, in DrawOrder.Run run)
    {
        // Runs with the same material and shadows skip the setup. DrawSprites clears the material
        // because it changes the program, texture and draw state.
        if (item.Material != material || shadows != shadowsInUse)
            Use(item.Material, item.Time, pass, shadows);

        // A mirroring matrix reverses the winding of triangles, so without this culling would
        // remove the wrong side. It is set for each run because runs that share a material may
        // differ in it.
        Gl.SetFrontClockwise(!DrawOrder.IsMirrored(item));
        if (IsSeeThroughSolid(item.Material))
        {
            // The first draw fills only the depth buffer, so that the second colours just the
            // nearest surface. Colour writes must be back on before the second, or nothing would
            // appear.
            Rlgl.ColorMask(false, false, false, false);
            mesh.Draw(placements, run.FirstPlacement, run.Copies);
            Rlgl.ColorMask(true, true, true, true);
        }
        mesh.Draw(placements, run.FirstPlacement, run.Copies);
    }

    private void Use(Material next, float time, RenderPass pass, ShadowPass? shadows)
    {
        var nextProgram = surfaceShader.Use(FeaturesOf(next, pass.Lighting, shadows is not null));
        // A new material with the same features keeps the program, and the pass's uniforms in it
        // still hold.
        if (nextProgram != program)
            SetPass(nextProgram, pass, shadows);
        (program, material, shadowsInUse) = (nextProgram, next, shadows);

        SetMaterial(program, next, time);
        if (next.Texture is not null)
            textures[next.Texture].Bind();
        // The sky writes no depth, so it cannot hide anything. See-through solids blend yet write
        // depth, which their double draw in DrawMesh relies on; other blended materials only test
        // it.
        var isSky = next.Shading == Shading.Sky;
        DrawState.Set(
            blend: !IsSolid(next),
            depthTest: !next.AlwaysOnTop,
            depthWrite: !isSky && (IsSolid(next) || IsSeeThroughSolid(next)),
            cullBack: !next.DoubleSided
        );
    }
}
