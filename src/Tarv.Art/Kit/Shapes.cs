namespace Tarv.Art.Kit;

/// <summary>
/// The pieces that models are made of. One unit is one cell. Unless it says otherwise, a piece stands on y = 0, centred
/// on the y axis.
/// </summary>
public static class Shapes
{
    /// <summary>With this many sides a round piece is shaded smoothly; with fewer, its facets show.</summary>
    private const int SmoothSides = 8;

    public static Shape Group(params ReadOnlySpan<Shape> pieces) => new([], [.. pieces]);

    public static Shape Each(int count, Func<int, Shape> piece) => Group([.. Enumerable.Range(0, count).Select(piece)]);

    /// <summary>A box with cut corners and a bevelled top: 44 triangles. <paramref name="taper"/> scales its top.</summary>
    public static Shape Box(float width, float height, float depth, float? bevel = null, float taper = 1)
    {
        var cut = bevel ?? MathF.Min(0.45f * height, 0.12f * MathF.Min(width, depth));
        return Loft(
            Outline(width, depth, 0),
            Outline(width * taper, depth * taper, height - cut),
            Outline(width * taper - 2 * cut, depth * taper - 2 * cut, height, cut * 0.5f)
        );

        Vector3[] Outline(float w, float d, float y, float? corner = null)
        {
            var (x, z, c) = (w / 2, d / 2, corner ?? cut);
            Vector3[] half = [new(x - c, y, z), new(x, y, z - c), new(x, y, c - z), new(x - c, y, -z)];
            return [.. half, .. half.Select(point => new Vector3(-point.X, y, -point.Z))];
        }
    }

    /// <summary>A plain box, for small details: 12 triangles. <paramref name="taper"/> scales its top.</summary>
    public static Shape Block(float width, float height, float depth, float taper = 1) =>
        Loft(Rectangle(width, depth, 0), Rectangle(width * taper, depth * taper, height));

    /// <summary>A single face that looks up, for windows, stripes and markings: 2 triangles.</summary>
    public static Shape Panel(float width, float depth) => Of([Face.Flat(Rectangle(width, depth, 0))]);

    /// <summary>A round face that looks up.</summary>
    public static Shape Disc(float radius, int sides = 10) => Of([Face.Flat(Circle(radius, 0, sides))]);

    /// <summary>A convex ground plan, clockwise as seen from above, raised to a height.</summary>
    public static Shape Prism(float height, params (float X, float Z)[] plan) =>
        Loft([.. plan.Select(p => new Vector3(p.X, 0, p.Z))], [.. plan.Select(p => new Vector3(p.X, height, p.Z))]);

    /// <summary>A convex side view in the x-y plane, in either order, given a thickness about z = 0: fins, ramps, roofs.</summary>
    public static Shape Profile(float thickness, params (float X, float Y)[] outline)
    {
        var area = outline.Zip([.. outline[1..], outline[0]], (a, b) => a.X * b.Y - b.X * a.Y).Sum();
        var clockwise = area < 0 ? outline : [.. Enumerable.Reverse(outline)];
        return Prism(thickness, clockwise).Up(-thickness / 2).Turn(x: -90);
    }

    /// <summary>A side view turned about the y axis. List it from the bottom up the outside, and on down any hollow.</summary>
    public static Shape Lathe(int sides, params (float Radius, float Y)[] profile) =>
        Revolve(sides, profile, capped: true);

    public static Shape Cylinder(float radius, float height, int sides = 10) => Cone(radius, radius, height, sides);

    /// <summary>A cylinder with a bevelled top.</summary>
    public static Shape Drum(float radius, float height, int sides = 12)
    {
        var bevel = MathF.Min(0.45f * height, 0.18f * radius);
        return Lathe(sides, (radius, 0), (radius, height - bevel), (radius - bevel, height));
    }

    public static Shape Cone(float bottomRadius, float topRadius, float height, int sides = 10) =>
        Lathe(sides, (bottomRadius, 0), (topRadius, height));

    public static Shape Dome(float radius, int sides = 12) =>
        Round(radius, sides, fromDegrees: 0, Math.Max(2, sides / 4));

    /// <summary>A ball round the origin.</summary>
    public static Shape Ball(float radius, int sides = 10) =>
        Round(radius, sides, fromDegrees: -90, Math.Max(2, sides / 2));

    /// <summary>A hoop of square section, lying flat round the origin.</summary>
    public static Shape Ring(float radius, float thickness, int sides = 12)
    {
        var (outer, inner, half) = (radius + thickness / 2, radius - thickness / 2, thickness / 2);
        return Revolve(
            sides,
            [(outer, -half), (outer, half), (inner, half), (inner, -half), (outer, -half)],
            capped: false
        );
    }

    /// <summary>Only the outer wall of a cylinder, for a stripe round one.</summary>
    public static Shape Band(float radius, float height, int sides = 12) =>
        Revolve(sides, [(radius, 0), (radius, height)], capped: false);

    /// <summary>A square beam from one point to another.</summary>
    public static Shape Strut(Vector3 from, Vector3 to, float thickness) =>
        Block(thickness, Vector3.Distance(from, to), thickness).Along(to - from).At(from);

    /// <summary>A tube through the given points, mitred at its bends.</summary>
    public static Shape Pipe(float radius, params Vector3[] path)
    {
        const int Sides = 6;
        var rings = new Vector3[path.Length][];
        var heading = Quaternion.Identity;
        for (var i = 0; i < path.Length; i++)
        {
            var inward = (path[i] - path[Math.Max(i - 1, 0)]).Normalized();
            var onward = (path[Math.Min(i + 1, path.Length - 1)] - path[i]).Normalized();
            // Turning on from the last ring, rather than from upright, keeps the tube from twisting.
            heading = Quaternion.FromTo(heading.Rotate(Vector3.UnitY), inward + onward) * heading;
            rings[i] = Array.ConvertAll(Circle(radius, 0, Sides), point => path[i] + heading.Rotate(point));
        }
        return Loft(rings);
    }

    /// <summary>A small glowing bulb round the origin: 8 triangles.</summary>
    public static Shape Lamp(Color color, float radius = 0.07f) =>
        Lathe(4, (0, -radius), (radius, 0), (0, radius)).Glow(color);

    public static Shape Crystal(float radius, float height) =>
        Lathe(5, (radius * 0.65f, 0), (radius, height * 0.68f), (0, height));

    /// <summary>A boulder. The same seed gives the same one.</summary>
    public static Shape Boulder(float radius, float height, int seed, int sides = 6)
    {
        var random = new Random(seed);
        (float Width, float Y)[] layers = [(0.85f, 0), (1, 0.4f), (0.55f, 0.92f)];
        return Loft([
            .. layers.Select(layer => Array.ConvertAll(Circle(radius * layer.Width, height * layer.Y, sides), Roughen)),
        ]);

        Vector3 Roughen(Vector3 point) => point * new Vector3(Jitter(0.2f), Jitter(0.12f), Jitter(0.2f));
        float Jitter(float share) => 1 + share * (2 * random.NextSingle() - 1);
    }

    /// <summary>A closed skin over outlines of equal length, listed from the bottom up, each clockwise as seen from above.</summary>
    public static Shape Loft(params Vector3[][] outlines) => Of([.. Walls(outlines), .. Caps(outlines)]);

    private static Shape Revolve(int sides, (float Radius, float Y)[] profile, bool capped)
    {
        var rings = Array.ConvertAll(profile, point => Circle(point.Radius, point.Y, sides));
        var walls = Walls(rings).Select(wall => sides >= SmoothSides ? wall?.RoundedAboutY() : wall);
        return Of(capped ? walls.Concat(Caps(rings)) : walls);
    }

    private static Shape Round(float radius, int sides, float fromDegrees, int bands)
    {
        var rings = new Vector3[bands + 1][];
        for (var i = 0; i <= bands; i++)
        {
            var (sin, cos) = float.SinCosPi(float.Lerp(fromDegrees, 90, (float)i / bands) / 180);
            rings[i] = Circle(radius * cos, radius * sin, sides);
        }
        return Of([.. Walls(rings).Select(wall => sides >= SmoothSides ? Smooth(wall) : wall), .. Caps(rings)]);

        static Face? Smooth(Face? face) =>
            face is null ? null : new([.. face.Corners.Select(c => c with { Normal = c.Position.Normalized() })]);
    }

    private static IEnumerable<Face?> Walls(Vector3[][] outlines) =>
        from layer in outlines.Zip(outlines.Skip(1))
        from i in Enumerable.Range(0, layer.First.Length)
        let next = (i + 1) % layer.First.Length
        select Face.Flat(layer.First[i], layer.First[next], layer.Second[next], layer.Second[i]);

    private static Face?[] Caps(Vector3[][] outlines) =>
        [Face.Flat(Enumerable.Reverse(outlines[0])), Face.Flat(outlines[^1])];

    private static Shape Of(IEnumerable<Face?> faces) => new([.. faces.OfType<Face>()], []);

    private static Vector3[] Rectangle(float width, float depth, float y) =>
        [
            new(width / 2, y, depth / 2),
            new(width / 2, y, -depth / 2),
            new(-width / 2, y, -depth / 2),
            new(-width / 2, y, depth / 2),
        ];

    // Begins half a step round, so that a flat side faces +z.
    private static Vector3[] Circle(float radius, float y, int sides) =>
        [
            .. Enumerable
                .Range(0, sides)
                .Select(i => float.SinCosPi((2f * i + 1) / sides))
                .Select(angle => new Vector3(radius * angle.SinPi, y, radius * angle.CosPi)),
        ];
}
