namespace Tarv.Art.World;

/// <summary>The world that a city stands in, with its light. The ground is y = 0, and the cells start at the origin.</summary>
public static class Asteroid
{
    public const string Path = "World/Asteroid";

    /// <summary>The side of the level ground, in cells.</summary>
    internal const int Side = 48;

    internal static readonly Vector3 Center = new(Side / 2f, 0, Side / 2f);

    internal static readonly Material Rock = new() { Gloss = 0, Fade = 0.12f };

    public static void Register() => Assets.RegisterModel(Path, Build);

    private static SceneObject Build()
    {
        // Meshes and pictures belong to no thread, and these share nothing.
        var (plateau, crust) = (Task.Run(Plateau.ToMesh), Task.Run(Crust.ToMesh));
        var nebula = Task.Run(Sky.PaintNebula);
        return new SceneObject("Asteroid")
            .With(new Sunlight())
            .WithChildren(
                Scenery.Build(),
                Sky.Build(nebula.Result),
                Ground("Plateau", plateau.Result),
                Ground("Crust", crust.Result)
            );
    }

    private static SceneObject Ground(string name, Mesh mesh)
    {
        var ground = new SceneObject(name);
        ground.AddMesh(mesh, Rock).CastsShadows = false;
        return ground;
    }

    private sealed class Sunlight : Component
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
