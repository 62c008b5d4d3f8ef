/*
 * Photographs the asteroid from the outermost camera views and fails if a pixel of the background
 * shows through. The background is pure green, so any uncovered spot is found by exact comparison.
 */
using Tarv.Art;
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
        ArtLibrary.Register();
        var camera = new SceneObject("Camera").Add<Camera>();
        Assets.Spawn(Asteroid.Path);
        camera.Background = Void;

        foreach (var view in views)
        {
            camera.Transform.Rotation = Quaternion.Euler(view.Pitch, view.Yaw, 0);
            // Steps back from the aimed ground point along the view, so the rotation must be set
            // first. At pitch 90 the camera hangs 115 straight above (76, 24).
            camera.Transform.Position = new Vector3(view.X, 0, view.Z) - camera.Transform.Forward * view.Distance;
            var picture = window.Capture().Save($"asteroid-{view.Name}");
            Assert.Empty(picture.Find(new Rect(Vector2.Zero, window.ScreenSize), color => color == Void));
        }
    }
}
