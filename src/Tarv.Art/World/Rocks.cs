namespace Tarv.Art.World;

/// <summary>The asteroid's own forms, shared by its scenery and by the junk that lies on the plateau.</summary>
internal static class Rocks
{
    public static readonly Color Pale = Color.Hex(0x9788BE);
    public static readonly Color Mid = Color.Hex(0x6C5E96);
    public static readonly Color Pit = Color.Hex(0x2E2848);

    /// <summary>A raised, ragged rim round a dark floor.</summary>
    public static Shape Crater(float radius, float height, int seed, int sides = 9) =>
        Group(
            Ragged(seed, sides, (radius, 0), (radius * 0.8f, height)).Paint(Mid),
            Ragged(seed, sides, (radius * 0.8f, height), (radius * 0.68f, height)).Paint(Pale),
            Ragged(seed, sides, (radius * 0.68f, height), (radius * 0.42f, height * 0.15f)).Paint(Palette.Stone),
            Ragged(seed, sides, (radius * 0.42f, height * 0.15f), (0, height * 0.1f)).Paint(Pit)
        );

    /// <summary>An open, uneven surface of revolution. Those of one seed meet exactly where their profiles do.</summary>
    public static Shape Ragged(int seed, int sides, params (float Radius, float Y)[] profile)
    {
        var faces =
            from band in profile.Zip(profile.Skip(1))
            from i in Enumerable.Range(0, sides)
            let corner = Point(band.First, i)
            let opposite = Point(band.Second, i + 1)
            from face in new[]
            {
                Face.Flat(corner, Point(band.First, i + 1), opposite),
                Face.Flat(corner, opposite, Point(band.Second, i)),
            }
            select face;
        return new Shape([.. faces.OfType<Face>()], []);

        Vector3 Point((float Radius, float Y) ring, int i)
        {
            var (x, z) = float.SinCosPi(2f * (i % sides) / sides);
            var radius = ring.Radius * (0.86f + 0.2f * Noise.Grain(seed, i % sides));
            var rise = ring.Radius == 0 ? 1 : 0.86f + 0.28f * Noise.Grain(i % sides, seed + 50);
            return new Vector3(x * radius, ring.Y * rise, z * radius);
        }
    }

    /// <summary>One tall crystal, with smaller ones leaning away from it.</summary>
    public static Shape Crystals(Color color, float height, int shards = 3) =>
        Group(
            Crystal(height * 0.2f, height).Turn(z: 6).Glow(color * 0.92f, 0.3f),
            Each(
                shards,
                i =>
                    Crystal(height * 0.13f, height * (0.45f + 0.25f * Noise.Grain(i, shards)))
                        .Turn(x: 30)
                        .At(0, -0.04f * height, height * 0.13f)
                        .Turn(y: 360f * i / shards + 25 * i)
                        .Glow(color * (0.72f + 0.06f * i), 0.25f)
            )
        );

    /// <summary>Small stones strewn at about the given distance from the origin.</summary>
    public static Shape Pebbles(int count, float distance, float size, int seed) =>
        Each(
            count,
            i =>
                Boulder(size, size * 1.1f, seed + i, sides: 4)
                    .Scale(0.6f + 0.6f * Noise.Grain(seed, i))
                    .At(0, 0, distance * (0.8f + 0.2f * Noise.Grain(i, seed)))
                    .Turn(y: 360f * (i + 0.6f * Noise.Grain(seed + i, 9)) / count)
        );
}
