using Tarv.Art;
using Tarv.Art.Kit;
using Tarv.Client.Ui.Displays;

namespace Tarv.Desktop.Tests.Harness;

/// <summary>Draws a labelled grid of assets in the real window and saves it under artifacts/screenshots.</summary>
public static class ContactSheet
{
    private const int Width = 1920;
    private const int Height = 1080;

    /// <summary>So narrow that every cell is seen from nearly the same angle.</summary>
    private const float FieldOfView = 6;

    /// <summary>Models on the plateau, in the city's light and from its camera's angle.</summary>
    /// <param name="name">The picture's file name.</param>
    /// <param name="paths">The models, in reading order.</param>
    /// <param name="columns">How many stand in a row.</param>
    /// <param name="cellSize">The side of the square that each gets, in world units.</param>
    /// <param name="prepare">Poses each model, or adds to it, once it is in place.</param>
    /// <param name="seconds">How long the models move before the picture is taken.</param>
    public static Screenshot OfModels(
        string name,
        IReadOnlyList<string> paths,
        int columns,
        float cellSize,
        Action<SceneObject, string>? prepare = null,
        double seconds = 0.3
    )
    {
        using var window = Open();
        var cells = Cells(paths.Count, columns, square: true);
        var camera = AddCamera(viewHeight: cellSize * Height / cells[0].Height);
        var canvas = Canvas.Create("Labels");
        foreach (var (path, cell) in paths.Zip(cells))
        {
            var ray = camera.ScreenPointToRay(new Vector2(cell.X + cell.Width / 2, cell.Y + cell.Height * 0.4f));
            var model = Assets.Spawn(path);
            model.Transform.Position += ray.PointAt(-ray.Origin.Y / ray.Direction.Y);
            prepare?.Invoke(model, path);
            AddCell(canvas, cell, path, show: null);
        }
        window.Wait(seconds);
        return window.Capture().Save(name);
    }

    /// <summary>Sprites on the colour of a card.</summary>
    public static Screenshot OfSprites(string name, IReadOnlyList<string> paths, int columns) =>
        OnCards(
            name,
            paths,
            columns,
            (image, path) => image.Add(new Image { Sprite = Assets.Load<Sprite>(path), PreserveAspect = true })
        );

    /// <summary>Models as a window shows them, on the colour of a card.</summary>
    public static Screenshot OfWindowModels(string name, IReadOnlyList<string> paths, int columns) =>
        OnCards(
            name,
            paths,
            columns,
            (image, path) =>
            {
                image.Add(new RawImage());
                image.Add(new TemplateRenderImage()).target = Assets.Spawn(path);
            }
        );

    private static Screenshot OnCards(
        string name,
        IReadOnlyList<string> paths,
        int columns,
        Action<Widget, string> show
    )
    {
        using var window = Open();
        var canvas = Canvas.Create("Sheet");
        Widget.Create("Card", canvas.Widget).Add(new Image { Color = Color.Hex(0x1F2A4D) });
        foreach (var (path, cell) in paths.Zip(Cells(paths.Count, columns, square: false)))
            AddCell(canvas, cell, path, show);
        window.Wait(0.1);
        return window.Capture().Save(name);
    }

    /// <summary>The registered paths that begin with any of the prefixes, in the order of the prefixes.</summary>
    public static List<string> PathsUnder(params string[] prefixes)
    {
        ArtLibrary.Register();
        return
        [
            .. prefixes.SelectMany(prefix =>
                Assets.Paths.Where(path => path.StartsWith(prefix, StringComparison.Ordinal))
            ),
        ];
    }

    private static RealWindow Open()
    {
        var window = new RealWindow(Width, Height);
        ArtLibrary.Register();
        return window;
    }

    private static List<Rect> Cells(int count, int columns, bool square)
    {
        var rows = (count + columns - 1) / columns;
        var step = new Vector2((float)Width / columns, (float)Height / rows);
        var size = square ? new Vector2(MathF.Min(step.X, step.Y)) : step;
        return
        [
            .. Enumerable
                .Range(0, count)
                .Select(i => new Rect(
                    new Vector2(i % columns + 0.5f, rows - i / columns - 0.5f) * step - size / 2,
                    size
                )),
        ];
    }

    private static Camera AddCamera(float viewHeight)
    {
        var distance = viewHeight / 2 / MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);
        var camera = new SceneObject("Camera").Add<Camera>();
        (camera.FieldOfView, camera.NearClip, camera.FarClip) = (FieldOfView, distance / 2, distance * 2);
        camera.Transform.Rotation = Daylight.View;
        camera.Transform.Position = -camera.Transform.Forward * distance;

        var reach = viewHeight * 1.2f;
        camera.Lighting = Daylight.Over(new Bounds(new(-reach, 0, -reach), new(reach, 6, reach)));
        var ground = Shapes.Panel(4 * reach, 4 * reach).Paint(Palette.Plateau).ToMesh();
        new SceneObject("Ground").AddMesh(ground, new Material { Gloss = 0, Fade = 0 }).CastsShadows = false;
        return camera;
    }

    private static void AddCell(Canvas canvas, Rect area, string path, Action<Widget, string>? show)
    {
        const float CaptionHeight = 22;
        var cell = Widget.Create(path, canvas.Widget).Pin(Vector2.Zero, area.X, area.Y).Sized(area.Width, area.Height);
        if (show is not null)
        {
            var image = Widget
                .Create("Picture", cell)
                .Pin(Anchor.Top, 0, -4)
                .Sized(area.Width - 8, area.Height - CaptionHeight - 8);
            show(image, path);
        }
        Widget
            .Create("Caption", cell)
            .Pin(Anchor.Bottom)
            .Sized(area.Width, CaptionHeight)
            .Add(
                new Label
                {
                    Text = string.Join('/', path.Split('/').TakeLast(2)),
                    FontSize = 15,
                    MinFontSize = 9,
                    Alignment = Anchor.Center,
                    OutlineWidth = 1.5f,
                }
            );
    }
}
