namespace Tarv.Art.World;

/// <summary>The level ground. Its cells are vertex colours, which a software renderer fills faster than a texture.</summary>
internal static class Plateau
{
    /// <summary>The cells along each edge on which nothing can be built.</summary>
    public const int Border = 2;

    private const int Pockmarks = 220;

    private static readonly Color Dust = Color.Hex(0x9084AC);
    private static readonly Color Bedrock = Color.Hex(0x7875A4);
    private static readonly Color Verge = Color.Hex(0x6C5F96);

    public static Mesh ToMesh()
    {
        var cells = new Facets();
        for (var x = 0; x < Asteroid.Side; x++)
        for (var z = 0; z < Asteroid.Side; z++)
            AddCell(cells, x, z);
        var random = new Random(3);
        for (var i = 0; i < Pockmarks; i++)
            AddPockmark(
                cells,
                new Vector3(
                    random.Between(Border + 1, Asteroid.Side - Border - 1),
                    0,
                    random.Between(Border + 1, Asteroid.Side - Border - 1)
                ),
                0.07f + 0.3f * MathF.Pow(random.NextSingle(), 4)
            );
        return cells.ToMesh();
    }

    /// <summary>The colour of the border, which the rough ground beyond it starts from.</summary>
    public static Color VergeAt(float x, float z) => Verge * (0.9f + 0.2f * Noise.Cloudy(x / 4, z / 4));

    private static void AddCell(Facets cells, int x, int z)
    {
        var isBuildable = Math.Min(x, z) >= Border && Math.Max(x, z) < Asteroid.Side - Border;
        var shade = ((x + z) % 2 == 0 ? 1.012f : 0.98f) + 0.016f * Noise.Grain(x, z);
        cells.Add(Corner(x, z), Corner(x, z + 1), Corner(x + 1, z + 1), Corner(x + 1, z));

        (Vector3, Color) Corner(int atX, int atZ) =>
            (new Vector3(atX, 0, atZ), isBuildable ? FloorAt(atX, atZ) * shade : VergeAt(atX, atZ));
    }

    /// <summary>A dent that is only painted on: a dark patch, and a lit edge on the side that faces the sun.</summary>
    private static void AddPockmark(Facets cells, Vector3 at, float radius)
    {
        const int Sides = 6;
        AddPatch(at + new Vector3(0.2f * radius, 0.004f, 0), brightness: 1.09f);
        AddPatch(at + Vector3.Up * 0.008f, brightness: 0.9f);

        void AddPatch(Vector3 center, float brightness)
        {
            var color = FloorAt(at.X, at.Z) * brightness;
            cells.Add([.. Enumerable.Range(0, Sides).Select(i => (center + Spoke(i), color))]);
        }

        Vector3 Spoke(int i) => Quaternion.Euler(0, 360f * i / Sides + 100 * at.X, 0).Rotate(Vector3.Forward * radius);
    }

    /// <summary>Drifts of dust, a little brighter toward the middle, where the eye should go.</summary>
    private static Color FloorAt(float x, float z)
    {
        var drift = Maths.InverseLerp(0.25f, 0.75f, Noise.Cloudy(x / 9, z / 9));
        var outward = Vector3.Distance(new Vector3(x, 0, z), Asteroid.Center) / Asteroid.Side;
        return Color.Lerp(Bedrock, Dust, drift) * (1.04f - 0.2f * outward * outward);
    }
}
