namespace Tarv.Art.World;

/// <summary>The world that a city stands in, with its light. The ground is y = 0, and the cells start at the origin.</summary>
public static class Asteroid
{
    public const string Path = "World/Asteroid";

    /// <summary>The side of the level ground, in cells.</summary>
    internal const int Side = 48;

    internal static readonly Vector3 Center = new(Side / 2f, 0, Side / 2f);

    internal static readonly Material Rock = new() { Gloss = 0, Fade = 0.12f };

    private static readonly Lazy<Makings> Made = new(() => new Makings());

    public static void Register() => Assets.RegisterModel(Path, Build);

    /// <summary>Starts on the meshes and pictures, which take too long for a frame, so that the first spawn need not wait.</summary>
    public static void Prepare() => _ = Made.Value;

    private static SceneObject Build()
    {
        var made = Made.Value;
        return new SceneObject("Asteroid")
            .With(new Sunlight())
            .WithChildren(
                made.Scenery.Result.Build(),
                made.Sky.Result.Build(),
                Ground("Plateau", made.PlateauMesh.Result),
                Ground("Crust", made.CrustMesh.Result)
            );
    }

    internal static SceneObject Ground(string name, Mesh mesh)
    {
        var ground = new SceneObject(name);
        ground.AddMesh(mesh, Rock).CastsShadows = false;
        return ground;
    }

    private sealed class Makings
    {
        public Task<Scenery> Scenery { get; } = Task.Run(() => new Scenery());
        public Task<Sky> Sky { get; } = Task.Run(() => new Sky());
        public Task<Mesh> PlateauMesh { get; } = Task.Run(Plateau.ToMesh);
        public Task<Mesh> CrustMesh { get; } = Task.Run(Crust.ToMesh);
    }

    internal sealed class Sunlight : Component
    {
        private const float ShadowMargin = 10;
        private const float ShadowHeight = 7;

        protected override void OnStart()
        {
            if (Camera.Main is not { } camera)
                return;
            camera.Lighting = Daylight.Over(
                new Bounds(
                    new Vector3(-ShadowMargin, -1, -ShadowMargin),
                    new Vector3(Side + ShadowMargin, ShadowHeight, Side + ShadowMargin)
                )
            );
        }
    }
}
