namespace Tarv.Art.World;

/// <summary>The level ground. Its cells are vertex colours, which a software renderer fills faster than a texture.</summary>
internal static class Plateau
{
    /// <summary>The cells along each edge on which nothing can be built.</summary>
    public const int Border = 2;

    private static readonly Color Dust = Color.Hex(0x8A7FA6);
    private static readonly Color Bedrock = Color.Hex(0x6F6C98);
    private static readonly Color Verge = Color.Hex(0x665D88);

    public static Mesh ToMesh()
    {
        var cells = new Facets();
        for (var x = 0; x < Asteroid.Side; x++)
        for (var z = 0; z < Asteroid.Side; z++)
            AddCell(cells, x, z);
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

    /// <summary>Drifts of dust, a little brighter toward the middle, where the eye should go.</summary>
    private static Color FloorAt(float x, float z)
    {
        var drift = Maths.InverseLerp(0.25f, 0.75f, Noise.Cloudy(x / 9, z / 9));
        var outward = Vector3.Distance(new Vector3(x, 0, z), Asteroid.Center) / Asteroid.Side;
        return Color.Lerp(Bedrock, Dust, drift) * (1.05f - 0.3f * outward * outward);
    }
}
