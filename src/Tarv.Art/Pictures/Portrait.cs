using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tarv.Art.Pictures;

/// <summary>Makes a sprite of a model, outlined like the drawn icons. It needs no window and no graphics card.</summary>
internal sealed class Portrait
{
    private const int Pixels = 320;
    private const float Size = 160;
    private const float Margin = 0.04f;
    private const int OutlinePixels = 7;

    /// <summary>A step in depth, in pixels, from which one piece is outlined against another.</summary>
    private const float SeamDepth = 16;
    private const int SeamWidth = 2;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);
    private static readonly Vector3 ToLight = Vector3.Normalize(new(0.15f, 0.72f, -0.68f));
    private static readonly Color Sunlit = new(1.12f, 1.08f, 1.02f);
    private static readonly Color Shaded = new(0.56f, 0.58f, 0.78f);

    /// <summary>Dark paint is lifted to this, or it would be lost against the panels.</summary>
    private static readonly Vector3 Blackest = new(0.27f, 0.3f, 0.38f);

    private readonly Color32[] colors = new Color32[Pixels * Pixels];
    private readonly float[] depths = new float[Pixels * Pixels];

    /// <summary>
    /// Reads the model at once, and draws it on another thread. A window that shows many portraits thus waits for the
    /// slowest, when it first paints them, rather than for all of them in turn.
    /// </summary>
    /// <param name="modelPath">A model registered with <see cref="Assets.RegisterModel"/>.</param>
    /// <param name="view">Which way the camera looks.</param>
    public static Sprite Of(string modelPath, Quaternion view)
    {
        var model =
            Assets.Load<Blueprint>(modelPath).Prototype
            ?? throw new ArgumentException($"{modelPath} is not a copied model.", nameof(modelPath));
        var corners = CornersOf(model, view);
        var image = Task.Run(() => new Portrait().Render(FitToSheet(corners)));
        return Sprite.Paint(Size, Size, canvas => canvas.DrawImage(image.Result, SKRect.Create(Size, Size), Smooth));
    }

    /// <summary>Three lit corners for each triangle, in the camera's axes.</summary>
    private static Point[] CornersOf(SceneObject model, Quaternion view)
    {
        var toView = Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(view));
        return
        [
            .. from renderer in model.GetAllInChildren<MeshRenderer>()
            where renderer.Mesh is not null && renderer.SharedMaterial.Blend == Blend.Opaque
            let placement = renderer.Transform.LocalToWorld * toView
            from index in renderer.Mesh!.Triangles
            select Light(renderer.Mesh!.Vertices[index], placement),
        ];
    }

    private static Point Light(Vertex vertex, Matrix4x4 placement)
    {
        var facing = Vector3.Dot(Vector3.TransformNormal(vertex.Normal, placement).Normalized(), ToLight);
        var light = Color.Lerp(Color.Lerp(Shaded, Sunlit, 0.25f + 0.8f * facing), Sunlit, vertex.Glow);
        var paint = Vector3.Max(Blackest, ((Color)vertex.Color).ToVector3());
        return new Point(Vector3.Transform(vertex.Position, placement), paint * light.ToVector3());
    }

    private static Point[] FitToSheet(Point[] corners)
    {
        var min = corners.Select(corner => corner.At).Aggregate(Vector3.Min);
        var max = corners.Select(corner => corner.At).Aggregate(Vector3.Max);
        var scale = Pixels * (1 - 2 * Margin) / MathF.Max(max.X - min.X, max.Y - min.Y);
        var (middle, toPixels) = ((min + max) / 2, new Vector3(scale, -scale, scale));
        return Array.ConvertAll(
            corners,
            corner => corner with { At = (corner.At - middle) * toPixels + new Vector3(Pixels / 2f) }
        );
    }

    private SKImage Render(Point[] corners)
    {
        Array.Fill(depths, float.PositiveInfinity);
        for (var i = 0; i < corners.Length; i += 3)
            Fill(corners[i], corners[i + 1], corners[i + 2]);
        InkEdges();
        var layout = new SKImageInfo(Pixels, Pixels, SKColorType.Rgba8888, SKAlphaType.Premul);
        return SKImage.FromPixelCopy(layout, MemoryMarshal.AsBytes(colors.AsSpan()));
    }

    private void Fill(Point a, Point b, Point c)
    {
        var area = Span(a.At, b.At, c.At.X, c.At.Y);
        if (area <= 0)
            return;

        var (min, max) = (Vector3.Min(a.At, Vector3.Min(b.At, c.At)), Vector3.Max(a.At, Vector3.Max(b.At, c.At)));
        for (var y = (int)min.Y; y <= max.Y; y++)
        for (var x = (int)min.X; x <= max.X; x++)
        {
            var (ofA, ofB, ofC) = (Span(b.At, c.At, x, y), Span(c.At, a.At, x, y), Span(a.At, b.At, x, y));
            var (pixel, depth) = (y * Pixels + x, (ofA * a.At.Z + ofB * b.At.Z + ofC * c.At.Z) / area);
            if (ofA < 0 || ofB < 0 || ofC < 0 || depth >= depths[pixel])
                continue;

            var color = (ofA * a.Color + ofB * b.Color + ofC * c.Color) / area;
            (depths[pixel], colors[pixel]) = (depth, new Color(color.X, color.Y, color.Z));
        }
    }

    private void InkEdges()
    {
        const int Rows = SeamWidth * Pixels;
        Color32 ink = Inker.Dark;
        for (var pixel = Rows; pixel < depths.Length - Rows; pixel++)
        {
            var across = MathF.Min(depths[pixel - SeamWidth], depths[pixel + SeamWidth]);
            var nearest = MathF.Min(across, MathF.Min(depths[pixel - Rows], depths[pixel + Rows]));
            if (depths[pixel] - nearest > SeamDepth)
                colors[pixel] = ink;
            if (
                IsCovered(pixel)
                && !(
                    IsCovered(pixel - 1)
                    && IsCovered(pixel + 1)
                    && IsCovered(pixel - Pixels)
                    && IsCovered(pixel + Pixels)
                )
            )
                InkAround(pixel, ink);
        }
    }

    private void InkAround(int centre, Color32 ink)
    {
        for (var y = -OutlinePixels; y <= OutlinePixels; y++)
        for (var x = -OutlinePixels; x <= OutlinePixels; x++)
        {
            var pixel = centre + y * Pixels + x;
            if (x * x + y * y <= OutlinePixels * OutlinePixels && !IsCovered(pixel))
                colors[pixel] = ink;
        }
    }

    private bool IsCovered(int pixel) => depths[pixel] < float.PositiveInfinity;

    /// <summary>Twice the area between an edge and a point, positive when they run clockwise.</summary>
    private static float Span(Vector3 from, Vector3 to, float x, float y) =>
        (to.X - from.X) * (y - from.Y) - (to.Y - from.Y) * (x - from.X);

    private readonly record struct Point(Vector3 At, Vector3 Color);
}
