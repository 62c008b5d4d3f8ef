namespace Tarv.Client.MapScene.Tiles.Meshing;

/// <summary>Sloping tops for simple outlines: a ridge over four corners, and a peak over any other number.</summary>
public static class Roofs
{
    /// <summary>Whether the closed ring is convex. Over any other, the slopes would cross.</summary>
    public static bool CanCover(List<Vector3> ring)
    {
        var corners = ring.Count - 1;
        for (var i = 0; i < corners; i++)
        {
            if (Vector3.Cross(ring[i + 1] - ring[i], ring[(i + 2) % corners] - ring[i + 1]).Y <= 0)
                return false;
        }
        return corners >= 3;
    }

    /// <param name="pitch">The rise for each unit inwards from the eaves.</param>
    public static void Add(List<Vector3> vertices, List<int> triangles, List<Vector3> ring, float pitch)
    {
        var tops = ring.Count == 5 ? Ridge(ring, pitch) : Peak(ring, pitch);
        for (var i = 0; i < tops.Length; i++)
        {
            var (first, nextTop) = (vertices.Count, tops[(i + 1) % tops.Length]);
            vertices.AddRange(ring[i], ring[i + 1], nextTop, tops[i]);
            triangles.AddRange(first, first + 1, first + 2);
            if (nextTop != tops[i])
                triangles.AddRange(first, first + 2, first + 3);
        }
    }

    /// <summary>For each corner, the end of the ridge that it rises to.</summary>
    private static Vector3[] Ridge(List<Vector3> ring, float pitch)
    {
        var gable = Vector3.Distance(ring[0], ring[1]) < Vector3.Distance(ring[1], ring[2]) ? 0 : 1;
        var (near, far) = ((ring[gable] + ring[gable + 1]) / 2, (ring[gable + 2] + ring[gable + 3]) / 2);
        var halfSpan = Vector3.Distance(ring[gable], ring[gable + 1]) / 2;
        var (inset, rise) = ((far - near).Normalized() * halfSpan * 0.6f, Vector3.Up * halfSpan * pitch);
        (near, far) = (near + inset + rise, far - inset + rise);
        return gable == 0 ? [near, near, far, far] : [far, near, near, far];
    }

    private static Vector3[] Peak(List<Vector3> ring, float pitch)
    {
        var corners = ring.Count - 1;
        var centre = ring.Skip(1).Aggregate(Vector3.Add) / corners;
        return [.. Enumerable.Repeat(centre + Vector3.Up * Vector3.Distance(centre, ring[0]) * pitch, corners)];
    }
}
