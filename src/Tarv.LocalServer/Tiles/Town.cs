/*
 * Draws the vector tile of a made-up town and lists a tile's crossings, keeping nothing between
 * calls. Draw gives the tile to a Sheet, which splits it into Blocks with bent corners; green
 * blocks become parks or river banks, the others get houses. Choices come from Hash, either as
 * Noise, which Smooth blends between neighbours, or as the seed of a Random from Dice. The order
 * of rolls on one Random is thus part of the town: adding or moving one changes what follows.
 * Shapes are laid out in shares of a block, and Block.At turns them into tile widths.
 */
using System.Numerics;

namespace Tarv.LocalServer.Tiles;

/// <summary>
/// An endless town: a gently bent grid of streets, whose blocks hold houses, parks, ponds and rivers. Everything follows
/// from the seed and a block's place in the world, so tiles that are drawn apart fit together.
/// </summary>
public static class Town
{
    /// <summary>
    /// At MaxZoom a tile is 5 blocks wide and so has 25 crossings; a tile further out covers more
    /// blocks.
    /// </summary>
    public const int FewestCrossingsInTile = BlocksPerTile * BlocksPerTile;

    private const long Seed = 0x7A27;
    private const int BlocksPerTile = 5;
    private const int BlocksAroundWorld = BlocksPerTile << BaseTile.MaxZoom;
    private const int BlocksBetweenAvenues = 4;
    private const int BlocksBetweenRivers = 16;
    private const int RiverColumn = 6;
    private const int MostHousesInBlock = 16;
    private const int TreeShades = 3;

    // Shares of a block's side.
    private const float Pavement = 0.13f;
    private const float LotGap = 0.025f;

    /// <summary>
    /// A trait's number goes into the top byte of the hashed value, so reordering these changes the
    /// town.
    /// </summary>
    private enum Trait
    {
        BendEast,
        BendSouth,
        Greenery,
        Meander,
        Furnishing,
        Trees,
    }

    public static VectorTile Draw(BaseTile tile)
    {
        // Corners move by less than half a block, so a house two blocks outside the tile cannot
        // reach into it, and a margin of one is enough.
        var sheet = new Sheet(tile);

        // Streets and ground belong to one tile. A house goes into every tile that it touches, so look one block further.
        foreach (var block in sheet.Blocks(margin: 1).Where(block => !IsGreen(block.X, block.Y)))
            BuildHouses(sheet.Tile, block);
        foreach (var block in sheet.Blocks(margin: 0))
        {
            LayStreets(sheet.Tile, block);
            if (IsGreen(block.X, block.Y))
                PlantPark(sheet.Tile, block);
        }
        return sheet.Tile;
    }

    /// <summary>Where the tile's streets meet, so where nothing is in the way.</summary>
    public static IEnumerable<LatLon> Crossings(BaseTile tile) =>
        new Sheet(tile)
            .Blocks(margin: 0)
            .Select(block => new LatLon(
                tile.x + (double)block.NorthWest.X,
                tile.y + (double)block.NorthWest.Y,
                tile.zoom
            ));

    /// <summary>Makes neighbouring numbers look unrelated.</summary>
    public static long Scramble(long bits)
    {
        // Each round can be undone, as the multiplier is odd, so two different inputs never end up
        // with the same result.
        for (var round = 0; round < 3; round++)
            bits = (bits ^ bits >>> 31) * unchecked((long)0x9E3779B97F4A7C15);
        return bits ^ bits >>> 31;
    }

    /// <summary>
    /// Depends on the column alone (6, 22, 38 and so on), so a river runs on from north to south
    /// without a break.
    /// </summary>
    private static bool IsRiver(int x) => Wrap(x) % BlocksBetweenRivers == RiverColumn;

    /// <summary>
    /// Column -1, seen from the westernmost tile, becomes the last column in the east, so both
    /// sides of the seam get the same blocks. Holds for x down to -BlocksAroundWorld.
    /// </summary>
    private static int Wrap(int x) => (x + BlocksAroundWorld) % BlocksAroundWorld;

    private static bool IsGreen(int x, int y) => IsRiver(x) || Smooth(Trait.Greenery, x, y, 2) > 0.68f;

    /// <summary>A block lays the streets along its north and west sides.</summary>
    private static void LayStreets(VectorTile tile, Block block)
    {
        // The south and east sides are left to the neighbouring blocks, in the next tile if need
        // be, so no street is laid twice.
        var (x, y) = (block.X, block.Y);
        tile.AddLine("roads", StreetKind(y, IsGreen(x, y) && IsGreen(x, y - 1)), [block.NorthWest, block.NorthEast]);
        tile.AddLine("roads", StreetKind(x, IsGreen(x, y) && IsGreen(x - 1, y)), [block.NorthWest, block.SouthWest]);

        // An avenue stays a major road even through a park; another street becomes a path only
        // where both of its sides are green.
        static string StreetKind(int line, bool crossesPark) =>
            line % BlocksBetweenAvenues == 0 ? "major_road"
            : crossesPark ? "path"
            : "minor_road";
    }

    private static void PlantPark(VectorTile tile, Block block)
    {
        tile.AddArea("landuse", "park", [block.Outline(0, 0, 1, 1)]);
        // The trees roll dice of their own, so a change to them leaves the choice and shape of the
        // pond alone.
        var dice = Dice(Trait.Furnishing, block.X, block.Y);
        PlantTrees(tile, block);
        if (IsRiver(block.X))
            tile.AddLine("water", "river", RiverThrough(block));
        else if (dice.NextDouble() < 0.45)
            tile.AddArea("water", "water", [PondIn(block, dice)]);
        else
            tile.AddLine(
                "roads",
                "path",
                [block.NorthWest, block.At(0.35f, 0.5f), block.At(0.6f, 0.55f), block.SouthEast]
            );
    }

    /// <summary>Two rows along the park's sides, clear of the water and the path. A tree's id only picks its shade.</summary>
    private static void PlantTrees(VectorTile tile, Block block)
    {
        const int corners = 6;
        var dice = Dice(Trait.Trees, block.X, block.Y);
        foreach (var side in (float[])[0.14f, 0.86f])
        {
            // Gives five places, from 0.27 to 0.77, so at most ten trees in the two rows.
            for (var along = 0.27f; along < 0.8f; along += 0.125f)
            {
                var (trunk, radius) = (new Vector2(along, side + Jitter()), 0.035f + 0.025f * dice.NextSingle());
                // Beside a river the rows turn to run north to south, at 0.11 and 0.89, outside
                // the band from 0.32 to 0.68 that the river keeps to. The jitter is rolled but not
                // used.
                if (IsRiver(block.X))
                    trunk = new Vector2(side + (side - 0.5f) / 12, along);
                if (dice.NextDouble() < 0.8)
                    tile.AddArea("trees", "tree", [Crown(trunk, radius)], id: dice.Next(TreeShades));
            }
        }

        float Jitter() => (dice.NextSingle() - 0.5f) * 0.05f;

        Vector2[] Crown(Vector2 trunk, float radius) =>
            [
                .. from corner in Enumerable.Range(0, corners)
                let angle = corner * MathF.Tau / corners
                select block.At(trunk.X + radius * MathF.Cos(angle), trunk.Y + radius * MathF.Sin(angle)),
            ];
    }

    private static Vector2[] RiverThrough(Block block)
    {
        const int steps = 6;
        // The exit is worked out just as the entry of the block to the south, so the two stretches
        // meet.
        var (entry, exit) = (Crossing(block.Y), Crossing(block.Y + 1));
        return
        [
            .. Enumerable
                .Range(0, steps + 1)
                .Select(step => (float)step / steps)
                .Select(south => block.At(float.Lerp(entry, exit, Ease(south)), south)),
        ];

        float Crossing(int y) => 0.32f + 0.36f * Noise(Trait.Meander, block.X, y);
    }

    private static Vector2[] PondIn(Block block, Random dice)
    {
        const int corners = 20;
        var (phase, size) = (dice.NextSingle() * MathF.Tau, 0.24f + 0.07f * dice.NextSingle());
        return [.. Enumerable.Range(0, corners).Select(corner => Shore(corner * MathF.Tau / corners))];

        Vector2 Shore(float angle)
        {
            // Reach stays between 0.17 and 0.38, so the pond keeps inside its block. Whole
            // multiples of the angle make the shore close on itself after a full turn.
            var reach = size + 0.04f * MathF.Sin(2 * angle + phase) + 0.03f * MathF.Sin(3 * angle - phase);
            return block.At(0.5f + reach * MathF.Cos(angle), 0.5f + reach * MathF.Sin(angle));
        }
    }

    private static void BuildHouses(VectorTile tile, Block block)
    {
        // The id follows from the block's place in the world, so a house cut by a tile's edge has
        // the same id in both tiles. A block yields at most 6 houses, within the 16 ids set aside
        // for it.
        var firstId = ((long)block.Y * BlocksAroundWorld + Wrap(block.X)) * MostHousesInBlock;
        foreach (var (index, rings) in Footprints(block, Dice(Trait.Furnishing, block.X, block.Y)).Index())
        {
            // Compares the outer ring's bounding box with the tile, which runs from 0 to 1. A
            // house left out still uses up its index, so the ids of the others do not depend on
            // the tile.
            var (least, most) = (rings[0].Aggregate(Vector2.Min), rings[0].Aggregate(Vector2.Max));
            if (most is { X: > 0, Y: > 0 } && least is { X: < 1, Y: < 1 })
                tile.AddArea("buildings", "building", rings, firstId + index);
        }
    }

    private static IEnumerable<Vector2[][]> Footprints(Block block, Random dice)
    {
        const float far = 1 - Pavement;
        if (dice.NextDouble() < 0.12)
        {
            // Reversed, because a vector tile tells a hole from an outer ring by its opposite
            // winding.
            var courtyard = block.Outline(0.33f, 0.33f, 0.67f, 0.67f).Reverse();
            yield return [block.Outline(Pavement + 0.03f, Pavement + 0.03f, far - 0.03f, far - 0.03f), [.. courtyard]];
            yield break;
        }

        foreach (var isNorthRow in (bool[])[true, false])
        {
            // Two or three lots, as the upper bound is excluded. With two, each is 0.37 wide and
            // its house 0.32, after a gap on both sides.
            var lots = dice.Next(2, 4);
            var frontage = (far - Pavement) / lots;
            for (var lot = 0; lot < lots; lot++)
            {
                // At most 0.32, so the north row ends by 0.45 and the south row starts at 0.55 or
                // later: they never meet.
                var depth = 0.17f + 0.15f * dice.NextSingle();
                var (west, east) = (Pavement + lot * frontage + LotGap, Pavement + (lot + 1) * frontage - LotGap);
                var (north, south) = isNorthRow ? (Pavement, Pavement + depth) : (far - depth, far);
                if (dice.NextDouble() < 0.88)
                    yield return [block.Outline(west, north, east, south)];
            }
        }
    }

    /// <summary>
    /// Keeps 0, 0.5 and 1 in place but is level at both ends, so stretches joined there show no
    /// kink.
    /// </summary>
    private static float Ease(float share) => share * share * (3 - 2 * share);

    /// <summary>From 0 to 1, changing gradually over the given number of blocks.</summary>
    private static float Smooth(Trait trait, int x, int y, int span)
    {
        // Blends the noise at the four surrounding grid points. For x = 7 and a span of 4 these
        // lie in columns 4 and 8, and the eastern one weighs Ease(0.75), about 0.84. Adding the
        // span keeps row -1 in the cell that starts at -span.
        var (west, north) = (x - Wrap(x) % span, y - (y + span) % span);
        var (east, south) = (Ease((float)(x - west) / span), Ease((float)(y - north) / span));
        return float.Lerp(Along(north), Along(north + span), south);

        float Along(int row) => float.Lerp(Noise(trait, west, row), Noise(trait, west + span, row), east);
    }

    /// <summary>
    /// The top 24 bits, which a float holds exactly, so the result stays below 1.
    /// </summary>
    private static float Noise(Trait trait, int x, int y) => (Hash(trait, x, y) >> 40) / (float)(1 << 24);

    /// <summary>
    /// Keeps 31 bits, so the seed is never negative. Asking again for the same trait and block
    /// starts the same rolls over.
    /// </summary>
    private static Random Dice(Trait trait, int x, int y) => new((int)(Hash(trait, x, y) >> 33));

    /// <summary>
    /// The cast to uint keeps a negative row from flipping the bits of the trait through its sign.
    /// </summary>
    private static ulong Hash(Trait trait, int x, int y) =>
        (ulong)Scramble(Seed ^ (long)trait << 56 ^ (long)Wrap(x) << 28 ^ (uint)y);

    /// <summary>The square of blocks that a tile covers.</summary>
    private sealed class Sheet(BaseTile tile)
    {
        /// <summary>
        /// Blocks along one side of the tile: 5 at MaxZoom, 10 one level further out.
        /// </summary>
        private readonly int side = BlocksPerTile << (BaseTile.MaxZoom - tile.zoom);

        public VectorTile Tile { get; } = new();

        private int Left => tile.x * side;

        private int Top => tile.y * side;

        public IEnumerable<Block> Blocks(int margin) =>
            from y in Enumerable.Range(Top - margin, side + 2 * margin)
            from x in Enumerable.Range(Left - margin, side + 2 * margin)
            select new Block(x, y, Corner(x, y), Corner(x + 1, y), Corner(x + 1, y + 1), Corner(x, y + 1));

        private Vector2 Corner(int x, int y)
        {
            // From -0.5 to 0.5 each way, and taken from world block numbers, so neighbouring tiles
            // bend a shared corner alike.
            var bend =
                new Vector2(Smooth(Trait.BendEast, x, y, 4), Smooth(Trait.BendSouth, x, y, 4)) - new Vector2(0.5f);
            // A crossing moves at most 0.45 of a block, so neighbours cannot change places. The
            // tile's origin is taken off while the numbers are whole, before large ones could lose
            // precision as floats.
            return (new Vector2(x - Left, y - Top) + bend * 0.9f) / side;
        }
    }

    /// <summary>The land between four crossings, whose places are in tile widths from the tile's north-west corner.</summary>
    private sealed record Block(
        int X,
        int Y,
        Vector2 NorthWest,
        Vector2 NorthEast,
        Vector2 SouthEast,
        Vector2 SouthWest
    )
    {
        /// <summary>
        /// (0, 0) is the north-west corner and (1, 1) the south-east one; what lies between follows
        /// the bent sides, so neighbouring blocks agree along a shared edge.
        /// </summary>
        public Vector2 At(float east, float south) =>
            Vector2.Lerp(Vector2.Lerp(NorthWest, NorthEast, east), Vector2.Lerp(SouthWest, SouthEast, east), south);

        public Vector2[] Outline(float west, float north, float east, float south) =>
            [At(west, north), At(east, north), At(east, south), At(west, south)];
    }
}
