namespace Tarv.Desktop.Tests.Harness;

/// <summary>What was on the screen. Pixels count from the bottom left, as they do in the engine.</summary>
public sealed class Screenshot(Texture picture)
{
    public Rect Area => new(0, 0, picture.Width, picture.Height);

    public Color this[Vector2 pixel] => picture[(int)pixel.X, picture.Height - 1 - (int)pixel.Y];

    public Color this[float x, float y] => this[new Vector2(x, y)];

    /// <summary>The pixels of an area whose colour passes a test.</summary>
    public List<Vector2> Find(Rect area, Func<Color, bool> test) =>
        [
            .. from y in Enumerable.Range((int)area.Y, (int)area.Height)
            from x in Enumerable.Range((int)area.X, (int)area.Width)
            where test(this[x, y])
            select new Vector2(x, y),
        ];

    /// <summary>A copy with a magenta cross where a click is aimed, so that a saved picture shows what the click was meant for.</summary>
    public Screenshot MarkAim(Vector2 pixel)
    {
        const int Reach = 14;
        var marked = new Texture(picture.Width, picture.Height);
        picture.Pixels.CopyTo(marked.Pixels, 0);
        var (x, y) = ((int)pixel.X, picture.Height - 1 - (int)pixel.Y);
        for (var step = -Reach; step <= Reach; step++)
        for (var across = -1; across <= 1; across++)
        {
            Paint(x + step, y + across);
            Paint(x + across, y + step);
        }
        return new Screenshot(marked);

        void Paint(int across, int down)
        {
            if (across >= 0 && across < picture.Width && down >= 0 && down < picture.Height)
                marked[across, down] = new Color32(255, 0, 255);
        }
    }

    /// <summary>Writes artifacts/screenshots/NAME.png, for people to look at.</summary>
    public Screenshot Save(string name)
    {
        var folder = Directory.CreateDirectory(Path.Join(Repository.Root, "artifacts", "screenshots"));
        File.WriteAllBytes(Path.Join(folder.FullName, $"{name}.png"), picture.EncodePng());
        return this;
    }
}
