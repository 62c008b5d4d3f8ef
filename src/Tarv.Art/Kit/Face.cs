namespace Tarv.Art.Kit;

internal readonly record struct Corner(Vector3 Position, Vector3 Normal);

/// <summary>A convex polygon whose corners run clockwise as seen from outside.</summary>
internal sealed record Face(Corner[] Corners)
{
    /// <summary>A face that catches the light as one facet; nothing when its points enclose no area.</summary>
    public static Face? Flat(params IEnumerable<Vector3> outline)
    {
        var points = outline.Distinct().ToArray();
        var normal = Vector3.Zero;
        for (var i = 2; i < points.Length; i++)
            normal += Vector3.Cross(points[i - 1] - points[0], points[i] - points[0]);
        return normal.LengthSquared() < 1e-14f
            ? null
            : new Face(Array.ConvertAll(points, point => new Corner(point, Vector3.Normalize(normal))));
    }

    /// <summary>The same face, lit as a part of a surface of revolution about the y axis.</summary>
    public Face RoundedAboutY() =>
        new(
            Array.ConvertAll(
                Corners,
                corner =>
                {
                    var outward = (corner.Position with { Y = 0 }).Normalized();
                    var level = corner.Normal with { Y = 0 };
                    var normal = outward * MathF.CopySign(level.Length(), Vector3.Dot(level, outward));
                    return corner with { Normal = (normal with { Y = corner.Normal.Y }).Normalized() };
                }
            )
        );
}
