using SkiaSharp;

namespace Tarv.Art.Pictures;

/// <summary>
/// An immutable flat area on a sheet that runs from -50 to 50 both ways, with y down. Figures are joined with +, cut
/// with - and intersected with &amp;, and become a <see cref="Picture"/> when they are given a colour.
/// </summary>
internal sealed class Figure(SKPath path)
{
    public SKPath Path => path;

    public static Figure operator +(Figure a, Figure b) => a.Combine(b, SKPathOp.Union);

    public static Figure operator -(Figure a, Figure b) => a.Combine(b, SKPathOp.Difference);

    public static Figure operator &(Figure a, Figure b) => a.Combine(b, SKPathOp.Intersect);

    /// <summary>An area in the path notation of SVG.</summary>
    public static Figure Area(string svg) =>
        new(SKPath.ParseSvgPathData(svg) ?? throw new ArgumentException($"Not a path: {svg}", nameof(svg)));

    /// <summary>The trace of a round pen along a path in the notation of SVG.</summary>
    public static Figure Stroke(string svg, float width) => Area(svg).Traced(width);

    public static Figure Dot(float x, float y, float radius) => Oval(x, y, radius, radius);

    public static Figure Oval(float x, float y, float radiusX, float radiusY) =>
        Build(path => path.AddOval(new SKRect(x - radiusX, y - radiusY, x + radiusX, y + radiusY)));

    /// <summary>A rounded rectangle about a centre.</summary>
    public static Figure Slab(float x, float y, float width, float height, float corner = 4) =>
        Build(path => path.AddRoundRect(SKRect.Create(x - width / 2, y - height / 2, width, height), corner, corner));

    public static Figure Hoop(float radius, float width) => Dot(0, 0, radius).Traced(width);

    /// <summary>A star with one point up.</summary>
    public static Figure Burst(int points, float outer, float inner) =>
        Radial(2 * points, corner => corner % 2 == 0 ? outer : inner);

    /// <summary>A regular polygon with one corner up.</summary>
    public static Figure Polygon(int corners, float radius) => Radial(corners, _ => radius);

    public Figure At(float x, float y) => Then(SKMatrix.CreateTranslation(x, y));

    /// <summary>Turns clockwise about the sheet's centre.</summary>
    public Figure Turn(float degrees) => Then(SKMatrix.CreateRotationDegrees(degrees));

    public Figure Scale(float factor) => Scale(factor, factor);

    public Figure Scale(float x, float y) => Then(SKMatrix.CreateScale(x, y));

    /// <summary>The figure and its mirror image on the other side of x = 0.</summary>
    public Figure Mirrored() => this + Scale(-1, 1);

    /// <summary>Copies spaced evenly round the sheet's centre.</summary>
    public Figure Around(int count) =>
        Enumerable.Range(1, count - 1).Aggregate(this, (all, i) => all + Turn(360f * i / count));

    /// <summary>Grown all round, which rounds its corners.</summary>
    public Figure Rounded(float radius = 3) => this + Traced(2 * radius);

    /// <summary>Only the figure's edge.</summary>
    public Figure Traced(float width)
    {
        const float Precision = 8;
        using var pen = Inker.Pen(width);
        return new Figure(pen.GetFillPath(path, Precision));
    }

    /// <summary>A raised, glossy piece with an outline.</summary>
    public Picture Solid(Color color) => new([new Layer(this, color, Finish.Solid)]);

    /// <summary>A marking in one plain colour.</summary>
    public Picture Flat(Color color) => new([new Layer(this, color, Finish.Flat)]);

    /// <summary>A soft light.</summary>
    public Picture Halo(Color color) => new([new Layer(this, color, Finish.Halo)]);

    public Figure Then(SKMatrix change)
    {
        var changed = new SKPath();
        path.Transform(change, changed);
        return new Figure(changed);
    }

    private static Figure Radial(int corners, Func<int, float> radiusOf)
    {
        var points = new SKPoint[corners];
        for (var i = 0; i < corners; i++)
        {
            var (sin, cos) = float.SinCosPi(2f * i / corners);
            points[i] = new SKPoint(radiusOf(i) * sin, -radiusOf(i) * cos);
        }
        return Build(path => path.AddPoly(points));
    }

    private static Figure Build(Action<SKPathBuilder> add)
    {
        using var builder = new SKPathBuilder();
        add(builder);
        return new Figure(builder.Detach());
    }

    private Figure Combine(Figure other, SKPathOp operation) =>
        new(path.Op(other.Path, operation) ?? throw new InvalidOperationException("The figures cannot be combined."));
}
