/*
 * Checks the geometry behind the map's meshes: the triangles of EarClipper, and the buildings,
 * bands and roofs that FeatureMesher makes from features. Expected areas are worked out by hand
 * and compared with the Y parts of the triangle normals from Faces, which give each triangle's
 * area seen from above. Random star-shaped rings cover the general case of the triangulation, and
 * fixed rings the degenerate ones. Feature, Square and Star build the input.
 */
using CsCheck;

namespace Tarv.Client.Tests.MapScene;

public sealed class TriangulationTests
{
    /// <summary>
    /// Roofs are expected at Y = 12, baseY plus wallHeight. Bands are expected 2 wide, lineWidth
    /// plus outlineWidth on both sides.
    /// </summary>
    private static readonly WUVORenderingOptions Style = new()
    {
        material = new(),
        outlineOrWallMaterial = new(),
        lineWidth = 1,
        outlineWidth = 0.5f,
        baseY = 2,
        wallHeight = 10,
    };

    /// <summary>One unit of the layer is one metre, and so is one unit of the mesh.</summary>
    private static readonly FeatureMesher Mesher = new(layerExtent: 1, tileSize: 1);

    [Fact]
    public void The_triangles_of_a_polygon_with_holes_cover_exactly_its_area()
    {
        Gen.Select(Gen.Int, Gen.Int[8, 200], Gen.Int[0, 4])
            .Sample(
                (seed, corners, holeCount) =>
                {
                    // The holes stay inside and apart: they reach at most 31.2 + 15 = 46.2 from
                    // the middle, while with 8 corners or more an outer edge comes no nearer than
                    // 60 * cos(22.5°), about 55.4. Their centres are over 41 apart, more than two
                    // reaches of 15.
                    var dice = new Random(seed);
                    (double X, double Y)[] holeCentres = [(-20, -21), (22, -20), (20, 23), (-24, 20)];
                    double[][] rings =
                    [
                        Star(dice, (0, 0), corners, least: 60, most: 200),
                        .. holeCentres[..holeCount].Select(at => Star(dice, at, dice.Next(3, 20), least: 4, most: 15)),
                    ];
                    double[] data = [.. rings.SelectMany(ring => ring)];
                    // A hole is given by the index of its first vertex, not of its first number.
                    // With 8 outer corners and a first hole of 5, the holes start at 8 and 13.
                    int[] holes =
                    [
                        .. Enumerable.Range(1, holeCount).Select(i => rings[..i].Sum(ring => ring.Length) / 2),
                    ];

                    Assert.InRange(
                        EarClipper.deviation(data, holes, 2, EarClipper.triangulate(data, holes, 2)),
                        0,
                        1e-9
                    );
                },
                iter: 500
            );
    }

    /// <summary>
    /// In order: no points, points on one line, a square that repeats its first corner, two
    /// triangles that touch at (2, 2), and a square whose hole is the single point (1, 2), which
    /// splits it into four triangles.
    /// </summary>
    [Theory]
    [InlineData(0, new double[0])]
    [InlineData(0, new double[] { 0, 0, 1, 1, 2, 2, 3, 3 })]
    [InlineData(2, new double[] { 0, 0, 4, 0, 4, 4, 0, 4, 0, 0 })]
    [InlineData(2, new double[] { 0, 0, 2, 2, 4, 0, 4, 4, 2, 2, 0, 4 })]
    [InlineData(4, new double[] { 0, 0, 4, 0, 4, 4, 0, 4, 1, 2 }, 4)]
    public void Degenerate_rings_lose_no_area(int triangleCount, double[] data, params int[] holes)
    {
        var triangles = EarClipper.triangulate(data, holes, 2);

        Assert.Equal((triangleCount, 0), (triangles.Count / 3, EarClipper.deviation(data, holes, 2, triangles)));
    }

    [Fact]
    public void Each_part_of_a_building_keeps_its_own_courtyard_and_its_walls_face_away_from_it()
    {
        // Outer rings and courtyards differ in winding, and each courtyard follows the ring it
        // belongs to.
        var building = Mesher.BuildPolygonMesh(
            Feature(
                "",
                Square(0, 10),
                [.. Square(2, 4).AsEnumerable().Reverse()],
                Square(20, 30),
                [.. Square(22, 25).AsEnumerable().Reverse()]
            ),
            Style
        );

        Assert.Equal(100 - 4 + 100 - 9, Faces(building.Mesh!).Sum(face => face.Y), 0.01);
        Assert.All(building.Mesh!.Vertices, vertex => Assert.Equal(12, vertex.Y));
        var northWall = Faces(building.SecondaryMesh!).First();
        Assert.Equal(Vector3.UnitZ, Vector3.Normalize(northWall));
    }

    /// <summary>
    /// A length of 10 gives 20, and two round ends add 3.06, a little under the area of a disc of
    /// radius 1. A right-angled join loses the 1 by 1 overlap inside and gains a quarter of 3.06
    /// outside, about -0.23 in all. The closed square has four joins and no ends: 80 - 0.94 =
    /// 79.06.
    /// </summary>
    [Theory]
    [InlineData("path", 2, 20 + 3.06, new float[] { 0, 0, 10, 0 })]
    [InlineData("path1", 2.08, 40, new float[] { 0, 0, 10, 0, 10, 0, 20, 0 })]
    [InlineData("path_1", 1.92, 3.06, new float[] { 5, 5, 5, 5 })]
    [InlineData("path1", 2.08, 39.77, new float[] { 0, 0, 10, 0, 10, 10 })]
    [InlineData("path1", 2.08, 39.77, new float[] { 0, 0, 10, 0, 10, -10 })]
    [InlineData("path", 2, 79.06, new float[] { 0, 0, 10, 0, 10, 10, 0, 10, 0, 0 })]
    [InlineData("path1", 2.08, 41.45, new float[] { 0, 0, 10, 0, 0, 0.5f })]
    public void A_band_faces_up_and_has_the_area_of_its_segments_joins_and_caps(
        string kind,
        double y,
        double area,
        float[] line
    )
    {
        var band = Mesher
            .BuildLinestringMesh(Feature(kind, [.. line.Chunk(2).Select(at => new Vector2(at))]), Style)
            .Mesh!;

        // With all faces upward nothing cancels in the sum, so a gap or an overlap shows in the
        // area.
        Assert.All(Faces(band), face => Assert.True(face.Y > 0));
        Assert.Equal(area, Faces(band).Sum(face => face.Y), 0.15);
        Assert.All(band.Vertices, vertex => Assert.Equal(y, vertex.Y, 0.001));
    }

    /// <summary>
    /// The areas are ground areas, which a slope leaves unchanged: 8 * 4, 4 * 8, 8 * 8 / 2, and 64
    /// - 16 for the L shape, which must stay flat.
    /// </summary>
    [Theory]
    [InlineData(true, 32, new float[] { 0, 0, 8, 0, 8, 4, 0, 4, 0, 0 })]
    [InlineData(true, 32, new float[] { 0, 0, 4, 0, 4, 8, 0, 8, 0, 0 })]
    [InlineData(true, 32, new float[] { 0, 0, 8, 0, 0, 8, 0, 0 })]
    [InlineData(false, 48, new float[] { 0, 0, 8, 0, 8, 4, 4, 4, 4, 8, 0, 8, 0, 0 })]
    public void A_roof_covers_its_house_once_and_slopes_only_over_a_convex_one(bool slopes, float area, float[] ring)
    {
        var house = Feature("building", [.. ring.Chunk(2).Select(at => new Vector2(at))]);
        var roof = Mesher.BuildPolygonMesh(house, new() { material = new(), roofPitch = 1 }).Mesh!;

        Assert.All(Faces(roof), face => Assert.True(face.Y > 0));
        Assert.Equal(area, Faces(roof).Sum(face => face.Y), 0.01);
        Assert.Equal(slopes, roof.Vertices.Any(vertex => vertex.Y > 0));
    }

    private static WuvoFeature Feature(string kind, params List<Vector2>[] geometries) =>
        new(1, GeomType.Unknown, [.. geometries], new() { ["kind"] = kind });

    /// <summary>
    /// The first corner is repeated at the end to close the ring. Reversed, the ring serves as a
    /// courtyard.
    /// </summary>
    private static List<Vector2> Square(float from, float to) =>
        [new(from, from), new(to, from), new(to, to), new(from, to), new(from, from)];

    /// <summary>Each triangle's normal, as long as its area.</summary>
    private static IEnumerable<Vector3> Faces(WuvoMesh mesh) =>
        mesh
            .Triangles.Select(i => mesh.Vertices[i])
            .Chunk(3)
            .Select(at => Vector3.Cross(at[1] - at[0], at[2] - at[0]) / 2);

    /// <summary>
    /// The angle rises by equal steps and only the reach is random, so the ring can't cross itself.
    /// The first corner is not repeated.
    /// </summary>
    private static double[] Star(Random dice, (double X, double Y) centre, int corners, double least, double most) =>
        [
            .. Enumerable
                .Range(0, corners)
                .Select(i => (Angle: i * Math.Tau / corners, Reach: double.Lerp(least, most, dice.NextDouble())))
                .SelectMany(ray =>
                    new[] { centre.X + ray.Reach * Math.Cos(ray.Angle), centre.Y + ray.Reach * Math.Sin(ray.Angle) }
                ),
        ];
}
