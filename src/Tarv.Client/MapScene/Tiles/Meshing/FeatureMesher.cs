/*
 * Turns map features into vertex and index arrays in which the tile is one unit wide, x runs east
 * and z north. A polygon gets a top, either a pitched roof or a flat face cut by EarClipper, and
 * walls that rise to meet it. A line gets a band and a wider outline beneath it, both from
 * LinestringTriangulator. Heights stay in metres until Place or WallMesh scales them, and a null
 * mesh stands for a part that is not drawn.
 */
namespace Tarv.Client.MapScene.Tiles.Meshing;

/// <summary>Makes the mesh data of one layer's features. Lengths come in as metres and go out as tile widths.</summary>
public sealed class FeatureMesher(int layerExtent, double tileSize)
{
    private readonly float perCoordinate = 1f / layerExtent;
    private readonly float perMetre = (float)(1 / tileSize);

    public MeshWuvoFeature BuildPolygonMesh(WuvoFeature feature, WUVORenderingOptions rendering)
    {
        // The variant's extra height goes to the top and the walls alike, or they would come
        // apart. Its tint goes to the top alone.
        var variant = rendering.VariantOf(feature);
        var height = rendering.wallHeight + variant.ExtraHeight;
        var top = RoofMesh(feature, rendering, height) ?? PolygonMesh(feature, rendering, height);
        return new(feature, top with { Tint = variant.Tint }, WallMesh(feature.Geometries, rendering, height));
    }

    public MeshWuvoFeature BuildLinestringMesh(WuvoFeature feature, WUVORenderingOptions rendering)
    {
        var bridge = KindUtil.IsBridge(feature);
        // Tunnels have negative levels, so they sink below baseY.
        var y = rendering.baseY + rendering.perLayerY * KindUtil.GetLayer(feature);
        var (band, outline) = (rendering.lineWidth, rendering.lineWidth + rendering.outlineWidth);
        // The outline is a full band, not a rim, and shows only where it reaches past the line.
        // Half a layer down puts it under its own line yet over the lines one level below.
        return new MeshWuvoFeature(
            feature,
            LineStringMesh(NameOf(feature), rendering.material, baseWidth: 0, band, y),
            LineStringMesh("outline", rendering.outlineOrWallMaterial, band, outline, y - rendering.perLayerY / 2)
        );

        WuvoMesh? LineStringMesh(string name, Material? material, float baseWidth, float width, float height)
        {
            // An outline no wider than its line would be hidden, and a line without width has
            // nothing to show.
            if (baseWidth >= width || material is null)
                return null;

            var (vertices, triangles) = (new List<Vector3>(), new List<int>());
            foreach (var line in feature.Geometries)
                LinestringTriangulator.Triangulate(vertices, triangles, Place(line, height), bridge, width * perMetre);
            return new WuvoMesh(name, material, rendering.tag, [.. vertices], [.. triangles]);
        }
    }

    private static string NameOf(WuvoFeature feature) =>
        FormattableString.Invariant($"{KindUtil.KindText(feature)}#{feature.Id}");

    /// <summary>True for the winding that marks a hole.</summary>
    private static bool IsClockwise(List<Vector2> ring)
    {
        double sum = 0;
        for (var i = 0; i < ring.Count; i++)
        {
            var next = ring[(i + 1) % ring.Count];
            // The sum is twice the ring's signed area, and the modulo closes the ring. With y to
            // the south, (0,0), (0,1), (1,1), (1,0) gives 2, so that order marks a hole.
            sum += (next.X - ring[i].X) * (ring[i].Y + next.Y);
        }
        return sum > 0;
    }

    /// <summary>Each outer ring with the holes that follow it.</summary>
    private static IEnumerable<List<List<Vector2>>> Polygons(List<List<Vector2>> rings)
    {
        // The ring at start is taken as outer without a test of its winding. Outer, hole, hole,
        // outer gives the ranges 0..3 and 3..4.
        for (int start = 0, end = 1; start < rings.Count; start = end++)
        {
            while (end < rings.Count && IsClockwise(rings[end]))
                end++;
            yield return rings[start..end];
        }
    }

    private WuvoMesh? RoofMesh(WuvoFeature feature, WUVORenderingOptions rendering, float wallHeight)
    {
        if (rendering.roofPitch <= 0)
            return null;

        var rings = feature.Geometries.ConvertAll(ring => Place(ring, rendering.baseY + wallHeight));
        // One ring that cannot be covered gives the whole feature a flat top, since null sends the
        // caller on to PolygonMesh.
        if (!rings.TrueForAll(Roofs.CanCover))
            return null;

        var (vertices, triangles) = (new List<Vector3>(), new List<int>());
        rings.ForEach(ring => Roofs.Add(vertices, triangles, ring, rendering.roofPitch));
        return new(NameOf(feature), rendering.material, rendering.tag, [.. vertices], [.. triangles])
        {
            IsUpright = true,
        };
    }

    private WuvoMesh PolygonMesh(WuvoFeature feature, WUVORenderingOptions rendering, float wallHeight)
    {
        var (vertices, triangles) = (new List<Vector3>(), new List<int>());
        foreach (var polygon in Polygons(feature.Geometries))
        {
            var first = vertices.Count;
            var (coords, ringStarts) = (new List<double>(), new List<int>());
            foreach (var ring in polygon)
            {
                // Coordinates and vertices are added in the same order, so a vertex number from
                // the ear clipper, plus first, is an index into the mesh.
                ringStarts.Add(vertices.Count - first);
                ring.ForEach(point => coords.AddRange(point.X, point.Y));
                vertices.AddRange(Place(ring, rendering.baseY + wallHeight));
            }
            // The first ring start is always 0 and belongs to the outer ring; the ear clipper
            // wants only the holes.
            foreach (var index in EarClipper.triangulate([.. coords], [.. ringStarts[1..]], dim: 2))
                triangles.Add(first + index);
        }
        return new WuvoMesh(NameOf(feature), rendering.material, rendering.tag, [.. vertices], [.. triangles]);
    }

    private WuvoMesh? WallMesh(List<List<Vector2>> rings, WUVORenderingOptions rendering, float wallHeight)
    {
        if (wallHeight <= 0 || rendering.outlineOrWallMaterial is not { } material)
            return null;

        var (vertices, triangles) = (new List<Vector3>(), new List<int>());
        // TriangulateTape adds this to points that are already scaled, so it is converted here,
        // whereas Place converts baseY itself.
        var height = wallHeight * perMetre;
        foreach (var ring in rings)
            LinestringTriangulator.TriangulateTape(vertices, triangles, Place(ring, rendering.baseY), height);
        return new WuvoMesh("wall", material, rendering.tag, [.. vertices], [.. triangles]) { IsUpright = true };
    }

    /// <summary>
    /// Flips north and south: with an extent of 4096, the point (1024, 0) lands at x 0.25 and z 1,
    /// the north edge.
    /// </summary>
    private List<Vector3> Place(List<Vector2> points, float y) =>
        points.ConvertAll(at => new Vector3(at.X * perCoordinate, y * perMetre, (layerExtent - at.Y) * perCoordinate));
}
