using Point = (double x, double y);

namespace Tarv.Client.MapScene.Tiles.Meshing;

public static partial class EarClipper
{
    private static Node insertNode(int i, double x, double y, Node? last)
    {
        var node = new Node(i, x, y);
        if (last is not null)
        {
            link(node, last.next);
            link(last, node);
        }
        return node;
    }

    /// <summary>The node keeps its own links, so that a walk can go on from it.</summary>
    private static void removeNode(Node node)
    {
        link(node.prev, node.next);
        node.prevZ?.nextZ = node.nextZ;
        node.nextZ?.prevZ = node.prevZ;
    }

    /// <summary>Joins two vertices by a double edge, which parts one ring in two or makes two rings one. Gives b's twin.</summary>
    private static Node splitPolygon(Node a, Node b)
    {
        var (a2, b2) = (new Node(a.i, a.x, a.y), new Node(b.i, b.x, b.y));
        var (afterA, beforeB) = (a.next, b.prev);
        link(a, b);
        link(a2, afterA);
        link(b2, a2);
        link(beforeB, b2);
        return b2;
    }

    private static void link(Node from, Node to) => (from.next, to.prev) = (to, from);

    private static bool equals(Node p, Node q) => p.x == q.x && p.y == q.y;

    private static double area(Node p, Node q, Node r) => (q.y - p.y) * (r.x - q.x) - (q.x - p.x) * (r.y - q.y);

    private static bool isConvex(Node corner) => area(corner.prev, corner, corner.next) < 0;

    private static double signedArea(double[] data, (int Start, int End) ring, int dim)
    {
        double sum = 0;
        for (int i = ring.Start, prev = ring.End - dim; i < ring.End; prev = i, i += dim)
            sum += (data[prev] - data[i]) * (data[i + 1] + data[prev + 1]);
        return sum;
    }

    /// <summary>A point on an edge is inside.</summary>
    private static bool pointInTriangle(Point a, Point b, Point c, Point p)
    {
        return isInward(c, a) && isInward(a, b) && isInward(b, c);

        bool isInward(Point from, Point to) => (from.x - p.x) * (to.y - p.y) - (to.x - p.x) * (from.y - p.y) >= 0;
    }

    /// <summary>Where the edge that leaves a node meets a horizontal line.</summary>
    private static double crossingX(Node p, double y) => p.x + (y - p.y) * (p.next.x - p.x) / (p.next.y - p.y);

    private static bool intersects(Node p1, Node q1, Node p2, Node q2) =>
        (equals(p1, q1) && equals(p2, q2))
        || (equals(p1, q2) && equals(p2, q1))
        || (area(p1, q1, p2) > 0 != area(p1, q1, q2) > 0 && area(p2, q2, p1) > 0 != area(p2, q2, q1) > 0);

    private static bool isValidDiagonal(Node a, Node b) =>
        a.next.i != b.i
        && a.prev.i != b.i
        && !intersectsPolygon(a, b)
        && locallyInside(a, b)
        && locallyInside(b, a)
        && middleInside(a, b);

    private static bool intersectsPolygon(Node a, Node b) =>
        a.ring()
            .Any(p => p.i != a.i && p.next.i != a.i && p.i != b.i && p.next.i != b.i && intersects(p, p.next, a, b));

    /// <summary>Whether the way from a to b starts into the polygon.</summary>
    private static bool locallyInside(Node a, Node b) =>
        isConvex(a)
            ? area(a, b, a.next) >= 0 && area(a, a.prev, b) >= 0
            : area(a, b, a.prev) < 0 || area(a, a.next, b) < 0;

    private static bool middleInside(Node a, Node b)
    {
        var (x, y) = ((a.x + b.x) / 2, (a.y + b.y) / 2);
        return int.IsOddInteger(a.ring().Count(p => p.y > y != p.next.y > y && x < crossingX(p, y)));
    }

    /// <summary>A vertex in its ring, and on the z-order curve when there is one.</summary>
    private sealed class Node
    {
        /// <summary>The place of its x in the input.</summary>
        public readonly int i;
        public readonly double x;
        public readonly double y;

        /// <summary>A hole of one point, which must not be dropped as redundant.</summary>
        public bool steiner;
        public int z = -1;
        public Node prev;
        public Node next;
        public Node? prevZ;
        public Node? nextZ;

        public Node(int i, double x, double y) => (this.i, this.x, this.y, prev, next) = (i, x, y, this, this);

        public Point at => (x, y);

        public IEnumerable<Node> ring()
        {
            var node = this;
            do yield return node;
            while ((node = node.next) != this);
        }
    }

    /// <summary>Orders points so that all those within a box lie between the box's least and greatest corner.</summary>
    private sealed class ZCurve(double minX, double minY, double size)
    {
        private const int Steps = 32767;

        public static ZCurve? around(Node outer)
        {
            var (minX, minY) = (outer.ring().Min(p => p.x), outer.ring().Min(p => p.y));
            var size = outer.ring().Max(p => Math.Max(p.x - minX, p.y - minY));
            return size == 0 ? null : new ZCurve(minX, minY, size);
        }

        public int zOrder(double x, double y) =>
            spread((int)((x - minX) * Steps / size)) | spread((int)((y - minY) * Steps / size)) << 1;

        public void indexCurve(Node start)
        {
            foreach (var node in start.ring().Where(node => node.z == -1))
                node.z = zOrder(node.x, node.y);
            sortLinked(start);
        }

        private static void sortLinked(Node start)
        {
            Node? previous = null;
            foreach (var node in start.ring().OrderBy(node => node.z))
            {
                (node.prevZ, node.nextZ) = (previous, null);
                previous?.nextZ = node;
                previous = node;
            }
        }

        /// <summary>Puts a zero between each two bits.</summary>
        private static int spread(int bits)
        {
            bits = (bits | bits << 8) & 0x00FF00FF;
            bits = (bits | bits << 4) & 0x0F0F0F0F;
            bits = (bits | bits << 2) & 0x33333333;
            return (bits | bits << 1) & 0x55555555;
        }
    }
}
