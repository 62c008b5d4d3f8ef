using static Tarv.Art.Kit.Palette;

namespace Tarv.Art.World;

/// <summary>
/// The deck on top of a map tower, high over the town at night, where the holder's city makes its stand. Its cells lie
/// where the asteroid's do.
/// </summary>
public static class TowerTop
{
    public const string Path = "World/TowerTop";

    private const float Half = Asteroid.Side / 2f;
    private const float SpireHeight = 9;

    /// <summary>From the middle of the deck: off the far corner, where it hides nothing.</summary>
    private static readonly Vector3 SpireFoot = new(Half + 2.5f, 0, Half + 2.5f);

    private static readonly Lazy<Makings> Made = new(() => new Makings());

    /// <summary>Also starts on the meshes, which take longer than a frame, so that the first spawn need not wait.</summary>
    public static void Register()
    {
        Assets.RegisterModel(Path, Build);
        _ = Made.Value;
    }

    private static SceneObject Build()
    {
        var (deck, works, town) = (Made.Value.Deck.Result, Made.Value.Works.Result, Made.Value.Town.Result);
        var top = new SceneObject("TowerTop").With(new Asteroid.Sunlight());
        top.AddMesh(works, Asteroid.Rock);
        top.AddHalo(Antimatter.WithAlpha(0.6f), 9, Asteroid.Center + SpireFoot + Vector3.Up * SpireHeight * 0.6f);
        return top.WithChildren(Asteroid.Ground("Deck", deck), Sky.Layer("Town", 0, town, Material.Unlit(Color.White)));
    }

    private static Mesh Works() => Group(Edge().Around(4), Spire().At(SpireFoot)).At(Asteroid.Center).ToMesh();

    /// <summary>One side of the deck: its rim with lights and pylons, and the storeys beneath.</summary>
    private static Shape Edge()
    {
        var pylon = Group(Box(1.5f, 3.4f, 1.5f, taper: 0.7f).Up(-2.6f).Paint(Hull), Lamp(Antimatter, 0.34f).Up(1.1f));
        var storey = Group(
            Block(2 * Half - 3, 2.6f, 2).Paint(Iron),
            Block(2.2f, 0.7f, 0.1f).At(0, 1, 1).Row(12, x: 3.6f).Glow(Titan, 0.8f)
        );
        return Group(
            Panel(0.9f, 0.22f).At(0, 0.01f, Half - Plateau.Border + 0.15f).Row(25, x: 1.8f).Paint(Hazard),
            Block(2 * Half + 2, 2, 1).At(0, -1.75f, Half + 0.5f).Paint(Steel),
            Block(2 * Half + 2.2f, 0.25f, 0.1f).At(0, -1, Half + 1.05f).Glow(Antimatter),
            pylon.At(0, 0, Half + 1.2f).Row(4, x: 10),
            Drum(1.9f, 3, 8).At(Half + 0.9f, -2.6f, Half + 0.9f).Paint(Hull),
            Disc(1.1f, 8).At(Half + 0.9f, 0.42f, Half + 0.9f).Glow(Antimatter, 0.8f),
            Each(8, i => storey.Scale(1 - 0.03f * i, 1, 1).At(0, -4.3f - 2.6f * i, (Half - 1.5f) * (1 - 0.03f * i) - 1))
        );
    }

    private static Shape Spire() =>
        Group(
            Drum(3.6f, 3.2f, 8).Up(-2.6f).Paint(Steel),
            Cone(2.2f, 0.9f, 2.4f, 8).Up(0.6f).Paint(Hull),
            Crystal(0.9f, SpireHeight - 3).Up(3).Glow(Antimatter),
            Ring(1.7f, 0.25f, 10).Up(5.2f).Row(2, y: 1.5f).Paint(Hull),
            Strut(new(0, 0.6f, 3), new(0, 6, 1.7f), 0.4f).Around(3).Paint(Iron)
        );

    private sealed class Makings
    {
        // A colony that has taken the tower brings its own ground along, so that it looks as it does at home.
        public Task<Mesh> Deck { get; } = Task.Run(Plateau.ToMesh);
        public Task<Mesh> Works { get; } = Task.Run(TowerTop.Works);
        public Task<Mesh> Town { get; } = Task.Run(TownBelow.ToMesh);
    }
}
