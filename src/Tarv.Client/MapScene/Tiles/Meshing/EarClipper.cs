namespace Tarv.Client.MapScene.Tiles.Meshing;

/// <summary>
/// Triangulates a polygon with holes. The holes are bridged into the outer ring, and corners that hold no other vertex
/// are cut off one by one. Map data are often degenerate, so a ring with no such corner gets three kinds of repair.
/// </summary>
public static partial class EarClipper
{
    /// <summary>Below this many vertices, testing them all is quicker than indexing them.</summary>
    private const int MostUnindexedVertices = 80;

    private enum Pass
    {
        Plain,
        Filtered,
        Cured,
    }

    /// <summary>
    /// Takes <paramref name="dim"/> numbers for each vertex, and the vertex at which each hole starts.
    /// Gives three vertex numbers for each triangle.
    /// </summary>
    public static List<int> triangulate(double[] data, int[]? holeIndices, int dim)
    {
        List<int> triangles = [];
        var rings = ringsOf(data, holeIndices, dim);
        var outer = linkedList(data, rings[0], dim, clockwise: true);
        if (outer is null)
            return triangles;

        var curve = data.Length > MostUnindexedVertices * dim ? ZCurve.around(outer) : null;
        var holes = rings[1..].Select(ring => linkedList(data, ring, dim, clockwise: false)).OfType<Node>();
        clipEars(eliminateHoles(holes, outer), new Cuts(triangles, dim, curve), Pass.Plain);
        return triangles;
    }

    /// <summary>The share by which the triangles' area differs from the polygon's.</summary>
    public static double deviation(double[] data, int[]? holeIndices, int dim, List<int> triangles)
    {
        var areas = ringsOf(data, holeIndices, dim).Select(ring => Math.Abs(signedArea(data, ring, dim))).ToList();
        var polygonArea = areas[0] - areas.Skip(1).Sum();
        var cutArea = triangles.Chunk(3).Sum(corners => Math.Abs(area(at(corners[0]), at(corners[1]), at(corners[2]))));
        return polygonArea == 0 && cutArea == 0 ? 0 : Math.Abs((cutArea - polygonArea) / polygonArea);

        Node at(int vertex) => new(vertex * dim, data[vertex * dim], data[vertex * dim + 1]);
    }

    private static (int Start, int End)[] ringsOf(double[] data, int[]? holeIndices, int dim)
    {
        int[] bounds = [0, .. (holeIndices ?? []).Select(vertex => vertex * dim), data.Length];
        return [.. bounds.Zip(bounds.Skip(1))];
    }

    private static Node? linkedList(double[] data, (int Start, int End) ring, int dim, bool clockwise)
    {
        var keepsOrder = signedArea(data, ring, dim) > 0 == clockwise;
        Node? last = null;
        for (var offset = 0; offset < ring.End - ring.Start; offset += dim)
        {
            var i = keepsOrder ? ring.Start + offset : ring.End - dim - offset;
            last = insertNode(i, data[i], data[i + 1], last);
        }

        if (last is null || !equals(last, last.next))
            return last;
        removeNode(last);
        return last.next;
    }

    private static void clipEars(Node? ear, Cuts cuts, Pass pass)
    {
        if (ear is null)
            return;
        if (pass == Pass.Plain)
            cuts.Curve?.indexCurve(ear);

        var stop = ear;
        while (ear.prev != ear.next)
        {
            if (cuts.Curve is { } curve ? isEarHashed(ear, curve) : isEar(ear))
            {
                cuts.Add(ear.prev, ear, ear.next);
                removeNode(ear);
                // Skipping a vertex gives fewer slivers.
                ear = stop = ear.next.next;
                continue;
            }

            ear = ear.next;
            if (ear == stop)
            {
                repairAndClip(ear, cuts, pass);
                return;
            }
        }
    }

    private static void repairAndClip(Node ring, Cuts cuts, Pass failed)
    {
        if (failed == Pass.Plain)
            clipEars(filterPoints(ring, ring), cuts, Pass.Filtered);
        else if (failed == Pass.Filtered)
            clipEars(cureLocalIntersections(ring, cuts), cuts, Pass.Cured);
        else
            splitAndClip(ring, cuts);
    }

    private static bool isEar(Node ear)
    {
        if (!isConvex(ear))
            return false;
        for (var p = ear.next.next; p != ear.prev; p = p.next)
        {
            if (intrudes(p, ear))
                return false;
        }
        return true;
    }

    /// <summary>Tests only the vertices on the stretch of the curve that crosses the ear's bounding box.</summary>
    private static bool isEarHashed(Node ear, ZCurve curve)
    {
        if (!isConvex(ear))
            return false;

        var (a, c) = (ear.prev, ear.next);
        var minZ = curve.zOrder(Math.Min(ear.x, Math.Min(a.x, c.x)), Math.Min(ear.y, Math.Min(a.y, c.y)));
        var maxZ = curve.zOrder(Math.Max(ear.x, Math.Max(a.x, c.x)), Math.Max(ear.y, Math.Max(a.y, c.y)));
        for (var p = ear.nextZ; p is not null && p.z <= maxZ; p = p.nextZ)
        {
            if (intrudes(p, ear))
                return false;
        }
        for (var p = ear.prevZ; p is not null && p.z >= minZ; p = p.prevZ)
        {
            if (intrudes(p, ear))
                return false;
        }
        return true;
    }

    private static bool intrudes(Node p, Node ear) =>
        p != ear.prev && p != ear.next && pointInTriangle(ear.prev.at, ear.at, ear.next.at, p.at) && !isConvex(p);

    /// <summary>Drops repeated and collinear vertices. Null when nothing of the ring is left.</summary>
    private static Node? filterPoints(Node start, Node end)
    {
        var p = start;
        while (true)
        {
            if (!p.steiner && (equals(p, p.next) || area(p.prev, p, p.next) == 0))
            {
                removeNode(p);
                p = end = p.prev;
                if (p == p.next)
                    return null;
            }
            else if ((p = p.next) == end)
                return end;
        }
    }

    /// <summary>Cuts off the small loops where an edge crosses the next but one.</summary>
    private static Node cureLocalIntersections(Node start, Cuts cuts)
    {
        var p = start;
        do
        {
            var (a, b) = (p.prev, p.next.next);
            if (!equals(a, b) && intersects(a, p, p.next, b) && locallyInside(a, b) && locallyInside(b, a))
            {
                cuts.Add(a, p, b);
                removeNode(p);
                removeNode(p.next);
                p = start = b;
            }
            p = p.next;
        } while (p != start);
        return p;
    }

    private static void splitAndClip(Node start, Cuts cuts)
    {
        foreach (var a in start.ring())
        {
            for (var b = a.next.next; b != a.prev; b = b.next)
            {
                if (a.i == b.i || !isValidDiagonal(a, b))
                    continue;

                var other = splitPolygon(a, b);
                var (first, second) = (filterPoints(a, a.next), filterPoints(other, other.next));
                clipEars(first, cuts, Pass.Plain);
                clipEars(second, cuts, Pass.Plain);
                return;
            }
        }
    }

    private static Node? eliminateHoles(IEnumerable<Node> holes, Node? outer)
    {
        foreach (var hole in holes.Select(getLeftmost).OrderBy(node => node.x))
        {
            if (outer is null)
                break;
            hole.steiner = hole == hole.next;
            eliminateHole(hole, outer);
            outer = filterPoints(outer, outer.next);
        }
        return outer;
    }

    private static Node getLeftmost(Node start) => start.ring().MinBy(node => node.x)!;

    private static void eliminateHole(Node hole, Node outer)
    {
        if (findHoleBridge(hole, outer) is not { } bridge)
            return;
        var back = splitPolygon(bridge, hole);
        filterPoints(back, back.next);
    }

    /// <summary>A vertex of the outer ring that the hole's leftmost vertex can see, found by looking to the left.</summary>
    private static Node? findHoleBridge(Node hole, Node outer)
    {
        var hitX = double.NegativeInfinity;
        Node? edgeEnd = null;
        foreach (var p in outer.ring())
        {
            if (hole.y > p.y || hole.y < p.next.y || p.next.y == p.y)
                continue;
            var x = crossingX(p, hole.y);
            if (x > hole.x || x <= hitX)
                continue;
            if (x == hole.x && (hole.y == p.y || hole.y == p.next.y))
                return hole.y == p.y ? p : p.next;
            (hitX, edgeEnd) = (x, p.x < p.next.x ? p : p.next);
        }

        if (edgeEnd is null)
            return null;
        return hitX == hole.x ? edgeEnd.prev : nearestToRay(hole, hitX, edgeEnd);
    }

    /// <summary>Other vertices may hide the edge's end. The one at the least angle to the ray is never hidden.</summary>
    private static Node nearestToRay(Node hole, double hitX, Node edgeEnd)
    {
        var (a, c) = hole.y < edgeEnd.y ? (hole.at, (hitX, hole.y)) : ((hitX, hole.y), hole.at);
        var (best, leastTan) = (edgeEnd, double.PositiveInfinity);
        for (var p = edgeEnd.next; p != edgeEnd; p = p.next)
        {
            if (p.x >= hole.x || p.x < edgeEnd.x || !pointInTriangle(a, edgeEnd.at, c, p.at))
                continue;
            var tan = Math.Abs(hole.y - p.y) / (hole.x - p.x);
            if ((tan < leastTan || (tan == leastTan && p.x > best.x)) && locallyInside(p, hole))
                (best, leastTan) = (p, tan);
        }
        return best;
    }

    private sealed record Cuts(List<int> Triangles, int Dim, ZCurve? Curve)
    {
        public void Add(Node a, Node b, Node c) => Triangles.AddRange(a.i / Dim, b.i / Dim, c.i / Dim);
    }
}
