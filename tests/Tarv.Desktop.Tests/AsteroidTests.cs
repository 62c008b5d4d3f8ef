using Tarv.Art;
using Tarv.Art.Kit;
using Tarv.Art.World;

namespace Tarv.Desktop.Tests;

public sealed class AsteroidTests
{
    private static readonly Color Void = new(0, 1, 0);

    [Fact]
    public void No_view_that_the_player_can_reach_shows_a_void()
    {
        (string Name, float Pitch, float Yaw, float X, float Z, float Distance)[] views =
        [
            ("far", 42, 45, 24, 24, 115),
            ("low", 30, 0, 50, 50, 115),
            ("low-turned", 30, 90, -2, -2, 115),
            ("above", 90, 45, 76, 24, 115),
            ("edge", 42, 45, 6, -2, 40),
        ];
        using var window = new RealWindow();
        var camera = AddCamera();
        Assets.Spawn(Asteroid.Path);
        camera.Background = Void;

        foreach (var view in views)
        {
            Aim(camera, Quaternion.Euler(view.Pitch, view.Yaw, 0), new Vector3(view.X, 0, view.Z), view.Distance);
            var picture = window.Capture().Save($"asteroid-{view.Name}");
            Assert.Empty(picture.Find(new Rect(Vector2.Zero, window.ScreenSize), color => color == Void));
        }
    }

    [Fact]
    public void A_full_city_keeps_to_its_budget_of_triangles()
    {
        using var window = new RealWindow(1920, 1080);
        var camera = AddCamera();
        ShowcaseCity.Build();
        window.Wait(3);

        foreach (var distance in new[] { 115, 75, 35 })
        {
            Aim(camera, Daylight.View, new Vector3(24, 0, 24), distance);
            window.Capture().Save($"showcase-city-{distance}");
        }
        Assert.InRange(Stage.FindAll<MeshRenderer>().Sum(renderer => renderer.Mesh!.TriangleCount), 1, 150_000);
    }

    private static Camera AddCamera()
    {
        ArtLibrary.Register();
        return new SceneObject("Camera").Add<Camera>();
    }

    private static void Aim(Camera camera, Quaternion rotation, Vector3 target, float distance)
    {
        camera.Transform.Rotation = rotation;
        camera.Transform.Position = target - camera.Transform.Forward * distance;
    }
}
