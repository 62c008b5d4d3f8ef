/*
 * Builds the ground outside the plateau and the cliff as one mesh. ToMesh walks outward from ring
 * 0 on the plateau's edge, through the ground rings to the brink, then down the Cliff table,
 * joining each ring to the last with triangles. Positions and shades come from noise of fixed
 * inputs, so the terrain is the same at each build.
 */
namespace Tarv.Art.World;

/// <summary>The rough ground round the plateau and the cliff below it: one skin over rings of points.</summary>
internal static class Crust
{
    /// <summary>
    /// A multiple of 8 puts a spoke on each corner of the square plateau: spoke 16 lies at 45
    /// degrees. Other counts would cut the corners.
    /// </summary>
    private const int Spokes = 128;
    private const int GroundRings = 6;

    /// <summary>From the brink down: how far each ring lies out, as a share of the brink's distance, and how deep.</summary>
    private static readonly (float Reach, float Depth)[] Cliff =
    [
        (1.015f, 0.7f),
        (1.005f, 2.6f),
        (1.035f, 3.1f),
        (1.015f, 5.6f),
        (1.03f, 6.4f),
        (0.98f, 10),
        (0.88f, 15),
        (0.6f, 23),
        (0, 32),
    ];

    private static readonly Color Ridge = Color.Hex(0x6E5796);
    private static readonly Color Stratum = Color.Hex(0x87588E);

    public static Mesh ToMesh()
    {
        var skin = new Facets();
        var inner = Ring(0);
        for (var ring = 1; ring <= GroundRings + Cliff.Length; ring++)
        {
            var outer = Ring(ring);
            for (var i = 0; i < Spokes; i++)
            {
                // The last spoke wraps round to the first, which closes the skin.
                var next = (i + 1) % Spokes;
                AddFacet(skin, ring, Noise.Grain(i, ring), inner[i], outer[i], outer[next]);
                AddFacet(skin, ring, Noise.Grain(ring, -i), inner[i], outer[next], inner[next]);
            }
            inner = outer;
        }
        return skin.ToMesh();
    }

    /// <summary>A point of the rough ground.</summary>
    /// <param name="bearing">Degrees clockwise from +z, as seen from the middle of the plateau.</param>
    /// <param name="outward">0 at the plateau's edge and 1 at the brink.</param>
    public static Vector3 PointAt(float bearing, float outward)
    {
        var (x, z) = float.SinCosPi(bearing / 180);
        // Distance from the centre to the square's edge along this bearing: 24 straight ahead,
        // about 33.9 at a corner.
        var toEdge = Asteroid.Side / 2f / MathF.Max(MathF.Abs(x), MathF.Abs(z));
        var headland = Noise.Cloudy(3.2f * x + 11, 3.2f * z + 5);
        var toBrink = 0.45f * toEdge + 19.5f + 10 * headland;
        var point = Asteroid.Center + new Vector3(x, 0, z) * float.Lerp(toEdge, toBrink, outward);
        var swell = 2.2f * (Noise.Cloudy(point.X / 4, point.Z / 4) - 0.55f);
        // The swell is 0 at the plateau's edge, so the ground meets it level, and reaches full
        // height halfway out.
        return point with { Y = swell * Maths.Clamp01(outward * 2) };
    }

    private static Vector3[] Ring(int ring) => [.. Enumerable.Range(0, Spokes).Select(spoke => Point(spoke, ring))];

    private static Vector3 Point(int spoke, int ring)
    {
        var bearing = 360f * spoke / Spokes;
        if (ring == 0)
            return PointAt(bearing, 0);

        // With grain from 0 to 1, a ground point shifts by at most 0.8 degrees, while spokes are
        // 2.8 apart, so neighbours cannot cross.
        var (sideways, along) = (Noise.Grain(spoke, ring + 40) - 0.5f, Noise.Grain(spoke, ring + 80) - 0.5f);
        if (ring <= GroundRings)
            return PointAt(bearing + 1.6f * sideways, (ring + 0.6f * along) / GroundRings).Raised(0.55f * sideways);

        var (reach, depth) = Cliff[ring - GroundRings - 1];
        // Halving the spoke as a whole number gives two neighbours the same bulge, and the fixed 0
        // repeats it on each cliff ring, which makes ribs running down the rock.
        var buttress = 0.035f * Noise.Grain(spoke / 2, 0) + 0.015f * along;
        var fromCenter = PointAt(bearing + sideways, 1) - Asteroid.Center;
        // The last reach of 0 draws all spokes in under the centre and closes the bottom.
        return (Asteroid.Center + fromCenter * reach * (1 + buttress)).Raised(-depth * (1 + 0.2f * sideways));
    }

    private static Vector3 Raised(this Vector3 point, float height) => point + Vector3.UnitY * height;

    private static void AddFacet(Facets skin, int ring, float grain, Vector3 a, Vector3 b, Vector3 c)
    {
        var shade = 0.94f + 0.12f * grain;
        skin.Add(Corner(a), Corner(b), Corner(c));

        (Vector3, Color) Corner(Vector3 at) =>
            (at, ring <= GroundRings ? GroundColor(at, shade) : CliffColor(at, ring) * shade);
    }

    /// <summary>
    /// The shade applies to the rough colour alone, so at the edge the colour is exactly the
    /// plateau's verge; it turns fully rough 0.8 cells out.
    /// </summary>
    private static Color GroundColor(Vector3 at, float shade)
    {
        var offset = Vector3.Abs(at - Asteroid.Center);
        var pastEdge = MathF.Max(offset.X, offset.Z) - Asteroid.Side / 2f;
        var rough = Color.Lerp(Color.Hex(0x3C3468), Ridge, Maths.InverseLerp(-0.6f, 0.5f, at.Y)) * shade;
        return Color.Lerp(Plateau.VergeAt(at.X, at.Z), rough, pastEdge / 0.8f);
    }

    /// <summary>
    /// Even and odd rings alternate as strata, fading to the sky's tone by a depth of 15.
    /// </summary>
    private static Color CliffColor(Vector3 at, int ring) =>
        Color.Lerp(ring % 2 == 0 ? Palette.Stone : Stratum, Palette.SkyLow * 0.8f, -at.Y / 15);
}
