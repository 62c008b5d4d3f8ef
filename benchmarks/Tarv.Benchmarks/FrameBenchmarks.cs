/*
 * Setup builds one scene in a test engine: a camera, 2000 watching objects of which 500 have a
 * mesh, and a window of 48 captioned tiles. Both benchmarks step that scene, one as it stands and
 * one after spawning and destroying a hundred models. The models come from a factory registered
 * under ModelPath, which must happen before the first spawn.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tarv.Engine.Animations;
using Tarv.Engine.Graphics;
using Tarv.Engine.Numerics;
using Tarv.Engine.Objects;
using Tarv.Engine.Rendering;
using Tarv.Engine.Storage;
using Tarv.Engine.Widgets;
using Tarv.Engine.Widgets.Controls;
using Tarv.Engine.Widgets.Drawing;
using Tarv.Engine.Widgets.Layout;
using Tarv.Engine.Widgets.Text;
using Tarv.Testing;

namespace Tarv.Benchmarks;

/// <summary>What the engine costs before the backend draws: a quiet frame, and putting a model into the scene.</summary>
public class FrameBenchmarks
{
    private const int IdleObjects = 2000;
    private const int WindowTiles = 48;
    private const string ModelPath = "Benchmark/Model";

    private TestEngine engine = null!;

    [GlobalSetup]
    public void BuildScene()
    {
        engine = new TestEngine();
        Assets.RegisterModel(ModelPath, BuildModel);
        new SceneObject("Camera").Add<Camera>().Transform.Position = new(25, 20, -60);
        for (var i = 0; i < IdleObjects; i++)
        {
            var idle = new SceneObject().With(new Watcher());
            // Fifty to a row by integer division, so object 1999 stands at (49, 39) and no y is
            // negative.
            idle.Transform.Position = new(i % 50, i / 50, 0);
            // About as many as a full city draws.
            if (i % 4 == 0)
                idle.Add(new MeshRenderer { Mesh = Mesh.Quad });
        }
        OpenWindow();
        // Keeps the work of the scene's first frames out of the measurements.
        engine.Step(10);
    }

    [GlobalCleanup]
    public void Stop() => engine.Dispose();

    [Benchmark]
    public void IdleFrameWithOpenWindow() => engine.Step();

    [Benchmark]
    public void FrameThatSpawnsAHundredModels()
    {
        // Each model is destroyed in the call that spawns it, so the scene does not grow from one
        // call to the next.
        for (var i = 0; i < 100; i++)
            Assets.Spawn(ModelPath).Destroy();
        engine.Step();
    }

    private static void OpenWindow()
    {
        var window = Widget.Create("Window", Canvas.Create("Canvas").Transform).Pin(Anchor.Center).Sized(1600, 900);
        window.Add(new Image());
        // The 48 tiles make six rows of eight, 1520 by 840, which fits the window's 1600 by 900.
        window.Add(
            new GridLayout
            {
                Columns = 8,
                CellWidth = 190,
                CellHeight = 140,
            }
        );
        for (var i = 0; i < WindowTiles; i++)
        {
            var tile = Widget.Create("Tile", window);
            tile.Add(new Image());
            tile.Add(new Button());
            Widget.Create("Caption", tile).Add(new Label { Text = $"Level {i}" });
        }
    }

    private static SceneObject BuildModel()
    {
        var model = new SceneObject("Model");
        foreach (var part in new[] { "Body", "Head", "LeftLeg", "RightLeg" })
            model.WithChildren(new SceneObject(part).With(new MeshRenderer { Mesh = Mesh.Quad }));
        // The clip names the part it turns, so this must match a name in the list above.
        var move = AnimationClip.Loop("move", 1).Turn("LeftLeg", Vector3.Right, Curve.Wave(30));
        return model.With(new Animator(new StateMachine().State(move)));
    }

    /// <summary>Looks every frame and finds nothing to do, as most views do.</summary>
    private sealed class Watcher : Component
    {
        /// <summary>
        /// With y from 0 to 39 this assigns true each time; a negative y would disable the
        /// component.
        /// </summary>
        protected override void OnUpdate() => Enabled = Transform.Position.Y >= 0;
    }
}
