/*
 * Makes the backdrop from meshes drawn round the camera: a painted sphere, a scatter of stars and
 * a flat card that carries the planet. Creating a Sky paints both pictures and builds the sphere
 * and the stars, so the cost falls there. Build then wraps them in layers with fresh materials,
 * and the orders 0 to 2 put the stars over the nebula and the planet over both. TowerTop hangs its
 * town in the scene through Layer too.
 */
using SkiaSharp;

namespace Tarv.Art.World;

/// <summary>The nebula, the stars and the planet. The camera always looks down, so they lie below the horizon.</summary>
internal sealed class Sky
{
    private const int StarCount = 2000;

    /// <summary>The middle of all that the camera can turn to, where the nebula's picture is sharpest.</summary>
    private static readonly Quaternion Middle = Quaternion.Euler(50, 45, 0);

    private static readonly Color[] StarColors = [Color.White, Color.Hex(0xA8CCFF), Color.Hex(0xFFE0B8)];

    private readonly Texture nebula = PaintNebula();
    private readonly Texture planet = PaintPlanet();
    private readonly Mesh vault = Vault();
    private readonly Mesh stars = Stars();

    public SceneObject Build() =>
        new SceneObject("Sky").WithChildren(
            Layer("Nebula", 0, vault, Material.Unlit(Color.White, nebula)),
            Layer("Stars", 1, stars, Material.Additive(Color.White)),
            Layer(
                "Planet",
                2,
                Card(Quaternion.Euler(30.3f, 63, -8), 0.125f),
                Material.Transparent(Color.Hex(0xF0E0F0), planet)
            )
        );

    private static Texture PaintNebula()
    {
        var nebula = Texture.Generate(224, 224, NebulaAt);
        nebula.Mipmaps = false;
        return nebula;
    }

    private static Color NebulaAt(Vector2 uv)
    {
        var (x, y) = (uv.X * 15, uv.Y * 15);
        var swirl = Noise.Smooth(x + 31, y + 17);
        // The swirl shifts the place where the clouds are read, so that they curl. Cloud noise of
        // 0.3 counts as no gas, and 0.85 as full gas.
        var gas = Maths.InverseLerp(0.3f, 0.85f, Noise.Cloudy(x + swirl, y - swirl, layers: 5));
        // Blue at a swirl of 0.125 and purple at 0.75, since 0.75 * 1.6 - 0.2 = 1.
        var hue = Color.Lerp(Color.Hex(0x2470B0), Color.Hex(0xA03C9E), Maths.SmoothStep(0, 1, swirl * 1.6f - 0.2f));
        // Squaring the gas leaves thin gas near the sky's own colours: at 0.5 the hue weighs about
        // 0.21, at 1 it weighs 0.85.
        return Color.Lerp(Color.Lerp(Palette.SkyHigh, Palette.SkyLow, gas * 2.2f + 0.1f), hue, gas * gas * 0.85f);
    }

    /// <summary>
    /// Changes the material that it is given, so a material also used outside the sky must not be
    /// passed in.
    /// </summary>
    public static SceneObject Layer(string name, int order, Mesh mesh, Material material)
    {
        (material.Shading, material.DoubleSided) = (Shading.Sky, true);
        var layer = new SceneObject(name);
        layer.AddMesh(mesh, material).Order = order;
        return layer;
    }

    /// <summary>A whole sphere, with the picture spread evenly out from its middle.</summary>
    private static Mesh Vault()
    {
        const float DegreesToPictureEdge = 100;
        var ball = Ball(1, sides: 24).Turn(x: 90).ToMesh();
        foreach (ref var vertex in ball.Vertices.AsSpan())
        {
            // The angle from +z. Rounding can push z a little past 1, where Acos would give NaN,
            // hence the clamp.
            var degrees = MathF.Acos(Math.Clamp(vertex.Position.Z, -1, 1)) * Maths.RadToDeg;
            var outward = (vertex.Position with { Z = 0 }).Normalized().AsVector2();
            // At 0 degrees this gives the picture's middle (0.5), at 100 its edge (1). It must
            // come before the turn below, as the angle is measured from +z, which the turn then
            // carries to Middle.
            vertex.Uv = (Vector2.One + outward * degrees / DegreesToPictureEdge) / 2;
            vertex.Position = Middle.Rotate(vertex.Position);
        }
        return ball;
    }

    private static Mesh Stars()
    {
        // The fixed seed gives the same stars on each run. Adding or reordering the random calls
        // in the loop rearranges them all.
        var (random, stars) = (new Random(5), new Facets());
        for (var i = 0; i < StarCount; i++)
        {
            // An even spread of the sine spreads the stars evenly over the sphere; an even spread
            // of the pitch would crowd them at the pole. A sine of 0.15 is about 8.6 degrees.
            var pitch = MathF.Asin(random.Between(0.15f, 1)) * Maths.RadToDeg;
            var facing = Quaternion.Euler(pitch, random.Between(-60, 150), 0);
            // The sixth power makes bright stars rare: 0.5 becomes about 0.016, and some 4 in 100
            // reach the 0.8 that earns a cross.
            var magnitude = MathF.Pow(random.NextSingle(), 6);
            var color = StarColors[i % StarColors.Length].WithAlpha(random.Between(0.35f, 0.8f) + 0.2f * magnitude);
            var size = 0.0007f + 0.0011f * magnitude;
            if (magnitude < 0.8f)
                Diamond(size, size);
            else
            {
                // Two thin diamonds, one lying and one standing, make a star with four points.
                Diamond(size * 3.2f, size * 0.5f);
                Diamond(size * 0.5f, size * 3.2f);
            }

            void Diamond(float width, float height) =>
                stars.Add(Tip(-width, 0), Tip(0, height), Tip(width, 0), Tip(0, -height));
            (Vector3, Color) Tip(float x, float y) => (facing.Rotate(new Vector3(x, y, 1)), color);
        }
        return stars.ToMesh();
    }

    /// <summary>A picture twice as wide as it is high, in the given direction.</summary>
    private static Mesh Card(Quaternion facing, float height) =>
        new(
            Array.ConvertAll(
                Mesh.Quad.Vertices,
                corner =>
                    corner with
                    {
                        Position = facing.Rotate(corner.Position * new Vector3(2, 1, 0) * height + Vector3.UnitZ),
                    }
            ),
            Mesh.Quad.Triangles
        );

    private static Texture PaintPlanet() =>
        Texture.Paint(
            512,
            256,
            canvas =>
            {
                canvas.Translate(256, 128);
                // One unit is now the globe's radius, 108 pixels. The glow reaches 1.17 * 108 =
                // 126 of the 128 pixels above and below, so a larger scale would soon cut it off.
                canvas.Scale(108);
                PaintRings(canvas, fromDegrees: 180);
                PaintGlobe(canvas);
                PaintRings(canvas, fromDegrees: 0);
            }
        );

    private static void PaintGlobe(SKCanvas canvas)
    {
        SKColor[] bands = [0xFFF2A25E, 0xFFFFD29A, 0xFFE8825A, 0xFFF7B877, 0xFFFFE2B4, 0xFFD9665E, 0xFFF2A25E];
        // The glow fades from about 0.96 of the globe's radius outwards; the globe, painted next,
        // covers its inner part.
        Fill(1.17f, SKShader.CreateRadialGradient(default, 1.17f, [0x70FF9A7A, 0x00FF9A7A], [0.82f, 1], default));
        // Centred 4 above the globe, so that the bands curve. The globe's top lies at 3 / 5 = 0.6
        // of the gradient and its bottom at 5 / 5 = 1, which is why the stops begin near 0.6.
        // There must be as many stops as bands.
        Fill(
            1,
            SKShader.CreateRadialGradient(new(0, -4), 5, bands, [0.62f, 0.69f, 0.73f, 0.79f, 0.85f, 0.9f, 1], default)
        );
        // The shade: clear round a point at the upper left, and nearly full at the far rim, 1.64
        // of 1.65 away.
        Fill(1, SKShader.CreateRadialGradient(new(-0.5f, -0.4f), 1.65f, [0x00221650, 0xF0221650], [0.45f, 1], default));

        void Fill(float radius, SKShader shader)
        {
            using (shader)
            using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
                canvas.DrawCircle(0, 0, radius, paint);
        }
    }

    /// <summary>Half of the rings: one half passes behind the globe, and the other in front.</summary>
    private static void PaintRings(SKCanvas canvas, float fromDegrees)
    {
        // Undoes the squash below, or the globe painted between the two halves would be flattened
        // too.
        using var restore = new SKAutoCanvasRestore(canvas);
        using var paint = new SKPaint { IsAntialias = true, IsStroke = true };
        canvas.Scale(1, 0.26f);
        foreach (
            var (radius, width, color) in new[]
            {
                (1.42f, 0.16f, 0x80C89AD8),
                (1.7f, 0.32f, 0xC0F5CDB0),
                (2.02f, 0.14f, 0x90A88AD8),
            }
        )
        {
            (paint.StrokeWidth, paint.Color) = (width, color);
            canvas.DrawArc(new SKRect(-radius, -radius, radius, radius), fromDegrees, 180, useCenter: false, paint);
        }
    }
}
