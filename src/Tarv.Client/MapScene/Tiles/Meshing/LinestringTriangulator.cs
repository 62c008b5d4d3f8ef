/*
 * Lays a line in stages: near repeats are dropped, a join is made at each corner, and then one
 * quad per segment is laid between the rungs at its two ends. The joins come first because a quad
 * needs the vertices of both. Indices count from the start of the caller's vertex list, so
 * vertices may only be appended, never moved. Walls and single points take shorter ways through
 * the same fan helper.
 */
namespace Tarv.Client.MapScene.Tiles.Meshing;

/// <summary>
/// Turns level lines into flat bands with round joins and caps, and rings into walls. Everything is appended to the
/// caller's lists, so that many lines can share a mesh. A width is always the reach to one side of the line.
/// </summary>
public static class LinestringTriangulator
{
    private const int StepsInCircle = 16;
    private const float StepDegrees = 360f / StepsInCircle;
    /// <summary>
    /// Squared, so points closer than 0.00001 count as one.
    /// </summary>
    private const float SamePointDistanceSq = 1e-10f;
    private const float Negligible = 1e-12f;

    /// <summary>One step of an arc, clockwise as seen from above.</summary>
    private static readonly Quaternion BoundaryRotation = Quaternion.Euler(0, StepDegrees, 0);

    private enum SegmentSide
    {
        On,
        Before,
        Beyond,
    }

    /// <summary>A bridge ends flat, since it meets the road below it there.</summary>
    public static void Triangulate(
        List<Vector3> vertices,
        List<int> triangles,
        List<Vector3> sourceGeometry,
        bool bridge,
        float width
    )
    {
        var points = WithoutRepeats(sourceGeometry);
        if (points.Count > 1)
            new Band(vertices, triangles, width).Lay(points, capped: !bridge);
        else if (points.Count == 1 && !bridge)
            TriangulatePoint(vertices, triangles, points[0], width);
    }

    public static void TriangulateTape(
        List<Vector3> vertices,
        List<int> triangles,
        List<Vector3> geometry,
        float height
    )
    {
        // Each point adds a foot and a top, which the quads on both sides share. No quad joins the
        // last point to the first, so a ring is closed only if it repeats its first point. Quads
        // run clockwise as seen from the left of the walk.
        if (geometry.Count < 2)
            return;

        for (var i = 0; i < geometry.Count; i++)
        {
            var foot = vertices.Count;
            vertices.AddRange(geometry[i], geometry[i] + Vector3.UnitY * height);
            if (i > 0)
                addConvexPoly(triangles, foot - 1, foot - 2, foot, foot + 1);
        }
    }

    public static void TriangulatePoint(List<Vector3> vertices, List<int> triangles, Vector3 point, float width)
    {
        var spoke = Vector3.UnitX * width;
        // The first spoke is a corner itself, so 15 more steps complete the 16.
        addConvexPoly(triangles, [Append(vertices, point + spoke), .. Arc(vertices, point, spoke, StepsInCircle - 1)]);
    }

    /// <summary>
    /// A segment without length has no direction, and LeftOf would give NaN for it. Points are
    /// compared with the last one kept, so a run of tiny steps still counts once it adds up.
    /// </summary>
    private static List<Vector3> WithoutRepeats(List<Vector3> points)
    {
        List<Vector3> kept = [];
        foreach (var point in points)
        {
            if (kept.Count == 0 || Vector3.DistanceSquared(kept[^1], point) >= SamePointDistanceSq)
                kept.Add(point);
        }
        return kept;
    }

    private static int Append(List<Vector3> vertices, Vector3 vertex)
    {
        vertices.Add(vertex);
        return vertices.Count - 1;
    }

    /// <summary>Appends the ends of the steps that follow a spoke, and gives their indices.</summary>
    private static int[] Arc(List<Vector3> vertices, Vector3 centre, Vector3 spoke, int steps)
    {
        var indices = new int[steps];
        for (var i = 0; i < steps; i++)
        {
            spoke = BoundaryRotation.Rotate(spoke);
            indices[i] = Append(vertices, centre + spoke);
        }
        return indices;
    }

    /// <summary>
    /// Fans out from the first corner: 0, 1, 2, 3 gives (0, 1, 2) and (0, 2, 3). The triangles keep
    /// the winding of the list, and fewer than three corners give none.
    /// </summary>
    private static void addConvexPoly(List<int> triangles, params ReadOnlySpan<int> poly)
    {
        for (var k = 2; k < poly.Length; k++)
            addTriangle(triangles, poly[0], poly[k - 1], poly[k]);
    }

    private static void addTriangle(List<int> triangles, int p1, int p2, int p3) => triangles.AddRange(p1, p2, p3);

    /// <summary>
    /// The lines have no ends, so the meeting point may lie outside both segments. It fails for
    /// parallel lines and for lines not in one plane, and the zero it then gives must not be used.
    /// </summary>
    private static bool LineLineIntersection(
        out Vector3 intersection,
        Vector3 linePoint1,
        Vector3 lineVec1,
        Vector3 linePoint2,
        Vector3 lineVec2
    )
    {
        var between = linePoint2 - linePoint1;
        var normal = Vector3.Cross(lineVec1, lineVec2);
        var meet = MathF.Abs(Vector3.Dot(between, normal)) < Negligible && normal.LengthSquared() > Negligible;
        intersection = meet
            ? linePoint1 + lineVec1 * (Vector3.Dot(Vector3.Cross(between, lineVec2), normal) / normal.LengthSquared())
            : Vector3.Zero;
        return meet;
    }

    /// <summary>
    /// Expects a point on the segment's line, since it compares only direction and length. The
    /// start itself counts as Before, the end as On.
    /// </summary>
    private static SegmentSide PointOnWhichSideOfLineSegment(Vector3 linePoint1, Vector3 linePoint2, Vector3 point)
    {
        var (segment, toPoint) = (linePoint2 - linePoint1, point - linePoint1);
        if (Vector3.Dot(toPoint, segment) <= 0)
            return SegmentSide.Before;
        return toPoint.Length() <= segment.Length() ? SegmentSide.On : SegmentSide.Beyond;
    }

    /// <summary>The two vertices across a band where a segment starts or ends.</summary>
    private readonly record struct Rung(int Left, int Right);

    /// <summary>
    /// Incoming ends the segment that arrives at the corner, Outgoing starts the one that leaves;
    /// on a mitred corner both share the inner vertex.
    /// </summary>
    private readonly record struct Join(Rung Incoming, Rung Outgoing);

    private sealed class Band(List<Vector3> vertices, List<int> triangles, float width)
    {
        public void Lay(List<Vector3> points, bool capped)
        {
            var closed = points[0] == points[^1];
            List<Join> joins = [];
            // joins[i] belongs to points[i + 1]. For a closed line A, B, C, A the joins are at B,
            // C and, added last, A, whose two rungs serve as the end and the start.
            for (var i = 2; i < points.Count; i++)
                joins.Add(JoinAt(points[i - 2], points[i - 1], points[i]));
            if (closed)
                joins.Add(JoinAt(points[^2], points[0], points[1]));

            var (startLeft, endLeft) = (LeftOf(points[0], points[1]), LeftOf(points[^2], points[^1]));
            var start = closed ? joins[^1].Outgoing : RungAt(points[0], startLeft);
            var end = closed ? joins[^1].Incoming : RungAt(points[^1], endLeft);
            for (var i = 0; i < points.Count - 1; i++)
            {
                var from = i == 0 ? start : joins[i - 1].Outgoing;
                var to = i == points.Count - 2 ? end : joins[i].Incoming;
                // Right, left, far left, far right runs clockwise as seen from above.
                addConvexPoly(triangles, from.Right, from.Left, to.Left, to.Right);
            }

            if (closed || !capped)
                return;
            // Half a circle is 8 steps, but the last would land on a rung vertex that exists
            // already, so 7 are added.
            const int capSteps = StepsInCircle / 2 - 1;
            addConvexPoly(triangles, [start.Left, start.Right, .. Arc(vertices, points[0], -startLeft, capSteps)]);
            addConvexPoly(triangles, [end.Right, end.Left, .. Arc(vertices, points[^1], endLeft, capSteps)]);
        }

        /// <summary>Mitres the inner side of a turn where the segments are long enough, and rounds the outer side.</summary>
        private Join JoinAt(Vector3 p0, Vector3 p1, Vector3 p2)
        {
            var (a, b) = (LeftOf(p0, p1), LeftOf(p1, p2));
            if (
                !LineLineIntersection(out var leftMitre, p0 + a, p1 - p0, p1 + b, p2 - p1)
                || !LineLineIntersection(out var rightMitre, p0 - a, p1 - p0, p1 - b, p2 - p1)
            )
            {
                // Parallel edges have no mitre, so both segments share one rung, square to the
                // first.
                var straight = RungAt(p1, a);
                return new Join(straight, straight);
            }

            // The inner mitre falls short of the corner and the outer one overshoots it. Going 1
            // east and then north with width 0.1, they lie at (0.9, 0.1) and (1.1, -0.1), so the
            // left one is nearer and the turn is to the left.
            var turnsLeft = Vector3.DistanceSquared(p0, leftMitre) < Vector3.DistanceSquared(p0, rightMitre);
            var (mitre, inA, inB) = turnsLeft ? (leftMitre, a, b) : (rightMitre, -a, -b);
            var mitreFits =
                PointOnWhichSideOfLineSegment(p0 + inA, p1 + inA, mitre) == SegmentSide.On
                && PointOnWhichSideOfLineSegment(p1 + inB, p2 + inB, mitre) == SegmentSide.On;

            // On segments too short for the width, the mitre would lie past their ends. The corner
            // point then becomes the pivot, and each segment keeps its own square inner end.
            var pivot = Append(vertices, mitreFits ? mitre : p1);
            var (innerA, innerB) = mitreFits
                ? (pivot, pivot)
                : (Append(vertices, p1 + inA), Append(vertices, p1 + inB));
            var (outerA, outerB) = (Append(vertices, p1 - inA), Append(vertices, p1 - inB));
            // The two outer corners leave a wedge open. It is filled clockwise, which on a left
            // turn means from the outgoing corner back to the incoming one.
            addRounder(pivot, fromI: turnsLeft ? outerA : outerB, toI: turnsLeft ? outerB : outerA, p1);
            return turnsLeft
                ? new Join(new Rung(innerA, outerA), new Rung(innerB, outerB))
                : new Join(new Rung(outerA, innerA), new Rung(outerB, innerB));
        }

        /// <summary>Fans clockwise from <paramref name="toI"/>; the first and last step share what whole steps leave over.</summary>
        private void addRounder(int pI, int fromI, int toI, Vector3 p)
        {
            var (from, to) = (vertices[fromI] - p, vertices[toI] - p);
            // Rounding can push the product just past 1, where Acos gives NaN.
            var cosine = Math.Clamp(Vector3.Dot(Vector3.Normalize(from), Vector3.Normalize(to)), -1, 1);
            var steps = float.RadiansToDegrees(MathF.Acos(cosine)) / StepDegrees;
            var whole = (int)steps;
            // A gap of 90 degrees is 4 whole steps and gets 3 points between its ends. One of 60
            // is 2.67 steps: the spoke starts a third of a step in, and one point lands near the
            // middle. Below two whole steps a single triangle does.
            var spoke = Quaternion.Lerp(Quaternion.Identity, BoundaryRotation, (steps - whole) / 2).Rotate(to);
            addConvexPoly(triangles, [pI, toI, .. Arc(vertices, p, spoke, Math.Max(whole - 1, 0)), fromI]);
        }

        /// <summary>
        /// Turns the direction a quarter to the left on the level plane: a line going east gives an
        /// offset to the north.
        /// </summary>
        private Vector3 LeftOf(Vector3 from, Vector3 to) =>
            Vector3.Normalize(new Vector3(from.Z - to.Z, 0, to.X - from.X)) * width;

        private Rung RungAt(Vector3 point, Vector3 left) =>
            new(Append(vertices, point + left), Append(vertices, point - left));
    }
}
