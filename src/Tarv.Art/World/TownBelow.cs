namespace Tarv.Art.World;

/// <summary>
/// The town at night as it is seen from a tower. Like a sky it is drawn round the camera and without depth, so its unit
/// is the height of the eye, and its faces are listed from the farthest in.
/// </summary>
internal static class TownBelow
{
    private const float BlockSize = 0.075f;
    private const float HazeReach = 2.8f;
    private const int BlocksBetweenAvenues = 5;

    /// <summary>The camera looks between +x and +z, and sees only this far the other way.</summary>
    private const float Behind = 1.2f;

    private static readonly Color Haze = Color.Hex(0x241F52);
    private static readonly Color Street = Color.Hex(0x141838);
    private static readonly Color Avenue = Color.Hex(0xB8794A);
    private static readonly Color Roof = Color.Hex(0x3C4684);
    private static readonly Color Park = Color.Hex(0x1C4450);
    private static readonly Color Window = Color.Hex(0xFFD890);

    public static Mesh ToMesh()
    {
        const float Horizon = 200;
        var town = new Facets();
        AddPatch(town, new Vector2(-Horizon), 2 * Horizon, 0, Haze);

        var (first, count) = ((int)(-Behind / BlockSize), (int)((Behind + HazeReach) / BlockSize));
        var blocks =
            from x in Enumerable.Range(first, count)
            from z in Enumerable.Range(first, count)
            let distance = new Vector2(x, z).Length() * BlockSize
            where distance < HazeReach
            orderby distance descending
            select (x, z);
        foreach (var (x, z) in blocks)
            AddBlock(town, x, z);
        return town.ToMesh();
    }

    private static void AddBlock(Facets town, int x, int z)
    {
        var corner = new Vector2(x, z) * BlockSize;
        var isOnAvenue = x % BlocksBetweenAvenues == 0 || z % BlocksBetweenAvenues == 0;
        AddPatch(town, corner, BlockSize, 0, Hazy(Street, corner));
        if (isOnAvenue)
        {
            AddPatch(town, corner + new Vector2(BlockSize * 0.25f), BlockSize * 0.14f, 0, Hazy(Window, corner));
            AddPatch(town, corner + new Vector2(BlockSize * 0.7f), BlockSize * 0.1f, 0, Hazy(Avenue, corner));
        }
        else if (Noise.Smooth(x / 4f, z / 4f) < 0.28f)
            AddPatch(town, corner, BlockSize, 0, Hazy(Park, corner));
        else
            AddHouse(town, corner + new Vector2(BlockSize * 0.15f), Noise.Grain(x, z));
    }

    /// <param name="corner">The one nearest to the origin.</param>
    /// <param name="stature">From 0 to 1.</param>
    private static void AddHouse(Facets town, Vector2 corner, float stature)
    {
        const float Width = BlockSize * 0.7f;
        var height = BlockSize * (0.2f + 0.8f * stature * stature);
        var roof = Roof * (0.7f + 0.5f * stature);
        AddWall(corner + new Vector2(corner.X < 0 ? Width : 0, 0), Vector2.UnitY, 0.7f);
        AddWall(corner + new Vector2(0, corner.Y < 0 ? Width : 0), Vector2.UnitX, 0.5f);
        AddPatch(town, corner, Width, height, Hazy(roof, corner));

        // Lit from the street.
        void AddWall(Vector2 from, Vector2 along, float shade)
        {
            var to = from + along * Width;
            var (foot, eaves) = (Hazy(Color.Lerp(roof, Avenue, 0.5f) * shade, corner), Hazy(roof * shade, corner));
            town.Add((At(from, 0), foot), (At(from, height), eaves), (At(to, height), eaves), (At(to, 0), foot));
        }
    }

    private static void AddPatch(Facets town, Vector2 corner, float side, float height, Color color) =>
        town.Add(
            (At(corner, height), color),
            (At(corner + new Vector2(0, side), height), color),
            (At(corner + new Vector2(side), height), color),
            (At(corner + new Vector2(side, 0), height), color)
        );

    private static Vector3 At(Vector2 place, float height) => new(place.X, height - 1, place.Y);

    private static Color Hazy(Color color, Vector2 place) =>
        Color.Lerp(color, Haze, Maths.InverseLerp(0.3f, HazeReach, place.Length())).WithAlpha(1);
}
